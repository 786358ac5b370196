/*
 * Checks the level selection screen against the shipped content: that its buttons match the
 * registered levels, that a press plays a burst and then opens the level, and that other screens
 * lead to it. Most tests open the real scene in a headless host and tap objects by path. The
 * registry is read separately through a content provider, so the scene file and the level list are
 * compared as two independent sources. The grid layout is tested alone on a bare runtime.
 */
using System.Numerics;
using LittleHelpers.Engine.Content;
using LittleHelpers.Engine.Hosting;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Shell.Selection;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Shell;

public class SelectionScreenTests
{
    /// <summary>
    /// The caller owns the host and must dispose it. Two steps let the buttons start before they
    /// are searched for or tapped.
    /// </summary>
    private static HeadlessHost OpenSelection()
    {
        var host = ShippedContent.Host();
        host.Load("Selection").Step(2);
        return host;
    }

    private static LevelButton[] Buttons(HeadlessHost host) => host.Runtime.FindObjectsOfType<LevelButton>();

    [Fact]
    public void Every_registered_level_scene_has_a_button_with_a_picture_and_every_button_opens_one()
    {
        using var host = OpenSelection();
        // Compares both ways: a level without a button, then a button whose scene is no registered
        // level. The separate count against the distinct names catches two buttons for one level,
        // which neither comparison would notice.
        var levels = new ContentSceneProvider(ShippedContent.Location).Levels;
        var buttons = Buttons(host);
        var offered = buttons.Select(b => b.scene).ToList();

        var missing = levels.Where(l => !offered.Contains(l)).ToList();
        Assert.True(missing.Count == 0,
            "Selection.yaml has no LevelButton for the level scene(s) " + string.Join(", ", missing.Select(m => $"'{m}'"))
            + " listed under levels: in registry.yaml");
        var strays = offered.Where(s => !levels.Contains(s)).ToList();
        Assert.True(strays.Count == 0, "LevelButton(s) open scene(s) not under levels: in registry.yaml: " + string.Join(", ", strays));
        Assert.Equal(offered.Count, offered.Distinct().Count());
        foreach (var b in buttons)
        {
            // A missing child, image or sprite ends as null and fails the pattern below. A
            // placeholder or the bare frame sprite also counts as having no picture.
            var picture = b.SceneObject.Transform.Find("Picture")?.SceneObject.GetComponent<Image>()?.sprite;
            Assert.True(picture is { IsPlaceholder: false } && picture.Name != "panels/level_frame", $"the button for '{b.scene}' has no picture of its level");
        }
    }

    // The project's level scenes: one of each file's names belongs under levels: once it is registered.
    private static readonly string[] LevelSceneNames =
    {
        "Level1", "Level2", "Level3", "Level4", "Workshop", "Kitchen", "Level4n", "Slush", "Shopping",
        "GlassDeco", "DressUp", "Level5", "Dresser", "SpaLevel", "Garden",
    };

    [Fact]
    public void Every_registered_level_scene_is_listed_for_the_selection_screen()
    {
        // A file can be registered under several names. It is reported when one of them is a known
        // level scene and none is listed under levels, so listing a single alias is enough.
        var registry = new ContentSceneProvider(ShippedContent.Location).Registry;
        var unlisted = registry.Files
            .Select(f => registry.NamesOf(f).ToArray())
            .Where(names => names.Any(LevelSceneNames.Contains) && !names.Any(registry.Levels.Contains))
            .Select(names => string.Join("/", names))
            .ToList();
        Assert.True(unlisted.Count == 0,
            "level scene(s) " + string.Join(", ", unlisted) + " are registered but not under levels: in registry.yaml, so the selection screen has no button for them");
    }

    [Fact]
    public void A_level_button_bursts_where_it_was_pressed_and_opens_its_level_after_the_burst()
    {
        using var host = OpenSelection();
        var burst = host.Get<ParticleEffect>("/Burst");
        var button = Buttons(host).First(b => b.scene == "Level1").SceneObject;

        host.Tap(button.Path);
        // Another tap during the burst changes nothing.
        host.Tap(Buttons(host).First(b => b.scene != "Level1").SceneObject.Path);
        Assert.True(burst.isPlaying);
        // Only x and y are compared, which leaves the burst free to keep its own depth.
        Assert.Equal(new Vector2(button.Transform.Position.X, button.Transform.Position.Y), new Vector2(burst.Transform.Position.X, burst.Transform.Position.Y));

        // The level opens between 1.35 and 1.65 seconds after the tap. The second tap, on another
        // level, must neither replace the choice nor change the scene early.
        host.RunSeconds(1.35f);
        Assert.Equal("Selection", host.SceneName);
        host.RunSeconds(0.3f);
        Assert.Equal("Level1", host.SceneName);
    }

    [Fact]
    public void Called_with_nothing_pressed_the_burst_plays_where_it_stands_and_the_level_still_opens()
    {
        using var host = OpenSelection();
        var burst = host.Get<ParticleEffect>("/Burst");
        var before = burst.Transform.Position;
        // The burst normally goes to the pressed button. With no selection it must stay where it
        // is, and the load must not depend on it.
        host.Runtime.Events.CurrentSelected = null;

        host.Get<Selection1>("/Selection").LoadLevel("GlassDeco");

        Assert.True(burst.isPlaying);
        Assert.Equal(before, burst.Transform.Position);
        host.RunSeconds(1.6f);
        Assert.Equal("GlassDeco", host.SceneName);
    }

    [Fact]
    public void The_home_button_goes_home_at_once_with_time_running()
    {
        using var host = OpenSelection();
        // Time is stopped first. The scene must still change within one step, and the scale must
        // be back at 1 so that the next scene does not start frozen.
        host.Runtime.Clock.TimeScale = 0;
        host.Tap("/Canvas/HomeBtn").Step();
        Assert.Equal("Home", host.SceneName);
        Assert.Equal(1f, host.Runtime.Clock.TimeScale);
    }

    [Theory]
    [InlineData("menu", "/Canvas/SelectionButton")]
    [InlineData("Home", "/SettingPanel/Popup/Panel/ShopBtn")]
    public void The_menu_and_the_settings_shop_button_land_on_the_selection_screen(string from, string button)
    {
        using var host = ShippedContent.Host();
        host.Prefs.SetInt("Term", 1);
        host.Load(from).RunSeconds(1f);
        // The shop button sits inside the settings panel, so the gear has to open it before the
        // tap.
        if (button.StartsWith("/SettingPanel", StringComparison.Ordinal))
        {
            host.Tap("/SettingPanel/Gear").RunSeconds(1f);
        }
        host.Tap(button);
        host.RunSeconds(0.5f);
        // Source files are compared instead of scene names, because one file may be reached under
        // more than one name.
        Assert.Equal(new ContentSceneProvider(ShippedContent.Location).SourceOf("Selection"), host.Runtime.ActiveScene.SourcePath);
        Assert.NotNull(host.Runtime.FindObjectOfType<Selection1>());
    }

    [Fact]
    public void The_grid_lays_buttons_out_in_centred_rows()
    {
        var rt = AnyScenes.NewRuntime(out _);
        var grid = rt.CreateObject("Grid");
        var items = Enumerable.Range(0, 7).Select(i => rt.CreateObject("B" + i, grid)).ToArray();
        // An inactive child must take no cell. Counted in, it would make the second row three
        // wide, at -100, 0 and 100.
        rt.CreateObject("Hidden", grid).SetActive(false);
        var layout = grid.AddComponent<LevelGrid>();
        layout.columns = 5;
        layout.cellStep = new Vector2(100, 50);
        layout.Arrange();

        // Seven items in five columns give rows of five and two, centred one by one: five cells
        // 100 apart run from -200 to 200, and two stand at -50 and 50. Two rows 50 apart sit at 25
        // and -25.
        var expected = new[] { (-200f, 25f), (-100f, 25f), (0f, 25f), (100f, 25f), (200f, 25f), (-50f, -25f), (50f, -25f) };
        Assert.Equal(expected, items.Select(i => (i.Transform.LocalPosition.X, i.Transform.LocalPosition.Y)));
    }
}

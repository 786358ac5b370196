/*
 * Tests SimpleDressup, a panel whose pictures are dragged by a proxy onto a part of a figure. In
 * set mode a drop changes the part and stores its index in the prefs; in get mode the stored index
 * is shown at startup and the panel hides itself. The constructor wires the panel but runs no
 * frame, so each test can still set modes and prefs before the panel's first start. The stored
 * choice lives under "DecorParts" followed by levelMode.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Storage;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Toolkit;

namespace LittleHelpers.Game.Tests.Toolkit;

public class SimpleDressupTests
{
    private readonly ToolkitRig _rig = new();
    private readonly List<int> _done = new();
    private readonly SimpleDressup _panel;
    private readonly SceneObject _hat;
    private readonly SceneObject _dummy;
    private readonly SceneObject _run;
    private readonly List<SceneObject> _choices = new();
    private static readonly Sprite[] Hats = { new("hat_0", 100, 100), new("hat_1", 100, 100), new("hat_2", 100, 100) };

    public SimpleDressupTests()
    {
        _hat = _rig.Obj("Hat");
        _hat.Transform.Position = new Vector3(0, 2, 0);
        // The name "bare" marks a hat that no choice has touched yet.
        _hat.GetComponent<Image>()!.sprite = new Sprite("bare", 100, 100);
        _dummy = _rig.Obj("HatDummy", active: false);
        _run = _rig.Obj("Proxy", active: false);
        var o = _rig.Obj("Panel", active: true);
        _panel = o.AddComponent<SimpleDressup>();
        _panel.part = _hat;
        _panel.partDummy = _dummy;
        _panel.runObj = _run;
        _panel.levelMode = "Hat";
        _panel.partSprs = Hats.ToList();
        _panel.OnComplete = ToolkitRig.Recording(_done, 1);
        for (int i = 0; i < 3; i++)
        {
            // Each choice is named after its index in the sprite list, and that index is also the
            // number stored for it.
            var c = _rig.Obj(i.ToString());
            c.GetComponent<Image>()!.sprite = Hats[i];
            c.Transform.Position = new Vector3(i * 2 - 2, -2, 0);
            _choices.Add(c);
        }
        _panel.panelProps = _choices;
    }

    private IPrefsStore Prefs => _rig.Rt.Services.Prefs;

    /// <summary>
    /// The proxy is moved between the two calls because the drop is judged by where it stands; 0.3
    /// beside the hat counts as a hit.
    /// </summary>
    private void DropOnHat(int i)
    {
        _panel.BeginDrag(_choices[i]);
        _run.Transform.Position = _hat.Transform.Position + new Vector3(0.3f, 0, 0);
        _panel.EndDrag();
    }

    private string? HatPicture => _hat.GetSprite()?.Name;

    /// <summary>
    /// With three hats the valid indexes are 0 to 2, so 3 and -1 fall back to the first. The null
    /// row stores nothing and ends there too.
    /// </summary>
    [Theory]
    [InlineData(2, "hat_2")]
    [InlineData(0, "hat_0")]
    [InlineData(3, "hat_0")]
    [InlineData(-1, "hat_0")]
    [InlineData(null, "hat_0")]
    public void In_get_mode_the_stored_choice_shows_and_one_out_of_range_falls_back_to_the_first(int? stored, string shown)
    {
        // The prefs must be written before the first frame, as the panel reads them when it
        // starts.
        if (stored is { } s) Prefs.SetInt("DecorPartsHat", s);
        _panel.isSpriteGetMode = true;
        _rig.Run(0.05f);
        Assert.Equal(shown, HatPicture);
        Assert.Equal(shown, _dummy.GetSprite()?.Name);
        Assert.False(_panel.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("Hat1", true)]   // "DecorPartsHat1" + index would read the dress-up's own keys
    [InlineData("Hat", false)]
    [InlineData("FriendHat", false)]
    public void A_mode_name_ending_in_a_digit_is_reported_as_a_content_error(string mode, bool reported)
    {
        _panel.levelMode = mode;
        _rig.Run(0.05f);
        Assert.Equal(reported, _rig.Rt.Log.Entries.Any(e => e.Level == LogLevel.Error && e.Text.Contains("ends in a digit", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_first_choice_wipes_in_over_nothing_and_a_later_one_over_the_one_before_and_both_are_stored()
    {
        _panel.isSpriteSetMode = true;
        _panel.isDefaultStart = true;
        _rig.Run(0.05f);
        Assert.True(_panel.SceneObject.ActiveSelf);

        DropOnHat(1);
        Assert.Equal("hat_1", HatPicture);
        // There is no earlier choice to show underneath, so the dummy stays hidden; the bare
        // picture does not count as one.
        Assert.False(_dummy.ActiveSelf);
        // The index is stored at the drop, before the wipe has finished.
        Assert.Equal(1, Prefs.GetInt("DecorPartsHat", -1));
        _rig.Run(0.5f);
        // Halfway through a wipe of about one second, the fill is near 0.5.
        Assert.InRange(_hat.GetFill(), 0.4f, 0.6f);
        _rig.Run(0.6f);
        Assert.Equal(1f, _hat.GetFill());

        DropOnHat(2);
        // During the second wipe the dummy shows hat_1 underneath, so the old hat stays in view
        // until the new one covers it; then it is hidden.
        Assert.True(_dummy.ActiveSelf);
        Assert.Equal("hat_1", _dummy.GetSprite()?.Name);
        Assert.Equal("hat_2", HatPicture);
        _rig.Run(1.1f);
        Assert.False(_dummy.ActiveSelf);
        Assert.Equal(2, Prefs.GetInt("DecorPartsHat", -1));
        Assert.False(_run.ActiveSelf);
        Assert.Equal(1f, _choices[2].getAlpha());
    }

    [Fact]
    public void A_drop_away_from_the_figure_changes_and_stores_nothing()
    {
        _panel.isSpriteSetMode = true;
        _panel.StartPanel();
        _panel.BeginDrag(_choices[1]);
        // The hat is at (0, 2), so this drop is 4 across and 5 down from it, about 6.4 units away.
        _run.Transform.Position = new Vector3(4, -3, 0);
        _panel.EndDrag();
        Assert.Equal("bare", HatPicture);
        // The fallback -1 comes back only if the key was never written.
        Assert.Equal(-1, Prefs.GetInt("DecorPartsHat", -1));
    }

    [Fact]
    public void A_panel_opened_before_its_first_start_stays_open()
    {
        _panel.SceneObject.SetActive(false);
        // The panel is opened before it has run a frame, so its own first start comes afterwards
        // and must not close it again.
        _panel.StartPanel();
        _rig.Run(0.1f);
        Assert.True(_panel.SceneObject.ActiveSelf);
        Assert.True(ToolkitRig.TakesInput(_panel.SceneObject));
    }

    [Fact]
    public void Done_shrinks_the_panel_away_once_and_a_drop_during_the_shrink_chooses_nothing()
    {
        _panel.StartPanel();
        DropOnHat(0);
        _rig.Run(1.1f);
        _panel.FromDone();
        // The second call arrives while the panel is already shrinking and must not complete the
        // step twice.
        _panel.FromDone();
        Assert.False(ToolkitRig.TakesInput(_panel.SceneObject));
        // The handlers are called directly, past the blocked input, so the panel itself has to
        // refuse the drop while it closes.
        DropOnHat(2);
        Assert.Equal("hat_0", HatPicture);
        _rig.Run(1f);
        Assert.Equal(new[] { 1 }, _done);
    }

    /// <summary>
    /// The style picks a row of three and the choice a picture within it: style 1, choice 1 is
    /// entry 1 * 3 + 1 = 4, or "s1_1". Style 5 does not exist and falls back to row 0, while its
    /// choice is kept.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "s1_1")]
    [InlineData(0, 2, "s0_2")]
    [InlineData(5, 1, "s0_1")]
    public void A_stored_style_fills_the_row_before_the_stored_choice_is_read(int style, int choice, string shown)
    {
        var all = new List<Sprite>();
        // The flat list holds all the pictures of style 0 and then those of style 1, the order in
        // which rows are cut from it.
        for (int s = 0; s < 2; s++)
            for (int i = 0; i < 3; i++) all.Add(new Sprite($"s{s}_{i}", 100, 100));
        _panel.partTotalSprs = all;
        // With the row left empty, the pictures shown can only have come from the full list.
        _panel.partSprs = new();
        _panel.isSprChangeMode = true;
        _panel.isSpriteGetMode = true;
        // The style is stored under the bare mode name, apart from the choice under the
        // "DecorParts" key.
        Prefs.SetInt("Hat", style);
        Prefs.SetInt("DecorPartsHat", choice);
        _rig.Run(0.05f);
        Assert.Equal(shown, HatPicture);
        // The first three characters name the style, so "s1_1" expects "s1_0" on the first choice:
        // the row of choices changes as well as the hat.
        Assert.Equal(shown[..3] + "0", _choices[0].GetSprite()?.Name);
    }
}

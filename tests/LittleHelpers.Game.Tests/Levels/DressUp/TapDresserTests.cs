/*
 * Checks a dresser worked by taps, where a button's name is the index of the category or item it
 * stands for. Press only makes a button the selected one; the test then calls the manager's
 * handler itself, which reads the selection. The constructor builds three categories with a grid
 * each, a dress and a hidden cap, and runs 72 frames, so each test begins with a manager that has
 * already started.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Audio;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Levels.DressUp;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Tests.Levels.DressUp;

public sealed class TapDresserTests : IDisposable
{
    private readonly LevelFixture _room = new("DressUp");
    private readonly DressUpManager _m;
    private readonly SceneObject _categories;

    public TapDresserTests()
    {
        _m = _room.Obj("Level").AddComponent<DressUpManager>();
        _categories = _room.Obj("Categories");
        for (int i = 0; i < 3; i++)
        {
            var b = _room.Obj(i.ToString(System.Globalization.CultureInfo.InvariantCulture), _categories);
            var grid = _room.Obj("Grid" + i);
            _room.Obj("Up", grid);
            _room.Obj("Down", grid);
            // The bar must be the third child, after Up and Down, because the scroll test fetches
            // it by index 2.
            _room.Obj("Scrollbar", grid).AddComponent<Scrollbar>();
            _m.DecoGrid = _m.DecoGrid.Append(grid).ToArray();
            _ = b;
        }
        _m.Dress = Part("Dress");
        _m.cap = Part("cap");
        _m.cap.SetActive(false);
        _m.LowerDress = Pictures("dress", 4);
        _m.capImges = Pictures("cap", 2);
        _room.Run(1.2f);
    }

    public void Dispose() => _room.Dispose();

    private SceneObject Part(string name)
    {
        var o = _room.Obj(name);
        o.AddComponent<SpriteRenderer>();
        return o;
    }

    private static Sprite?[] Pictures(string kind, int count) =>
        Enumerable.Range(0, count).Select(i => (Sprite?)new Sprite($"dressup/{kind}_{i}", 100, 100)).ToArray();

    private SceneObject Press(string name, SceneObject? parent = null)
    {
        // A child of that name is reused if the parent has one. Otherwise a new loose object is
        // made, so a misspelt category name gives a stray button instead of a failure here.
        var b = parent?.Transform.Find(name)?.SceneObject ?? _room.Obj(name);
        _room.Rt.Events.CurrentSelected = b;
        return b;
    }

    private Vector3 Size(int i) => _categories.Transform.GetChild(i).LocalScale;

    [Fact]
    public void A_category_grows_once_however_often_it_is_pressed_and_shrinks_when_another_is()
    {
        Press("1", _categories);
        _m.ShowDecoGrids();
        // The second press must not multiply the size again, which would give 1.1 x 1.1 = 1.21.
        Press("1", _categories);
        _m.ShowDecoGrids();
        Assert.Equal(new Vector3(1.1f), Size(1));
        Assert.Equal(Vector3.One, Size(0));
        Press("2", _categories);
        _m.ShowDecoGrids();
        Assert.Equal(Vector3.One, Size(1));
        Assert.Equal(new Vector3(1.1f), Size(2));
        Assert.Equal(2, _m.GridNumber);
    }

    /// <summary>
    /// There are four dresses, so "4" is one past the last index, 3, and also past the three grids.
    /// The other names are no number, negative or not whole.
    /// </summary>
    [Theory]
    [InlineData("Hat")]
    [InlineData("4")]
    [InlineData("-1")]
    [InlineData("2.5")]
    public void A_button_whose_name_picks_no_item_changes_nothing(string name)
    {
        _m.Dress!.GetComponent<SpriteRenderer>()!.sprite = _m.LowerDress[0];
        Press(name);
        _m.ChangeDress();
        Assert.Equal("dressup/dress_0", _m.Dress.GetComponent<SpriteRenderer>()!.sprite!.Name);
        // No category here has index 7, so finding it unchanged proves that the bad name was not
        // taken as a grid number.
        _m.GridNumber = 7;
        _m.ShowDecoGrids();
        Assert.Equal(7, _m.GridNumber);
        Assert.Contains(_room.Rt.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains(name));
    }

    [Fact]
    public void A_tapped_item_goes_on_at_once_and_a_hat_is_shown_with_a_bump_that_ends_at_its_size()
    {
        Press("3");
        _m.ChangeDress();
        Assert.Equal("dressup/dress_3", _m.Dress!.GetComponent<SpriteRenderer>()!.sprite!.Name);
        _m.cap!.Transform.LocalScale = new Vector3(0.9f);
        // Taps four frames apart restart the bump while the last one may still be running. If each
        // took the size of the moment as its base, the hat would drift away from 0.9.
        for (int i = 0; i < 4; i++)
        {
            Press("1");
            _m.ChangeCap();
            _room.Step(4);
        }
        Assert.True(_m.cap.ActiveSelf);
        _room.Run(0.6f);
        Assert.Equal(new Vector3(0.9f), _m.cap.Transform.LocalScale);
    }

    [Fact]
    public void The_scroll_buttons_move_the_grid_bar_a_tenth_and_stop_at_the_ends()
    {
        var grid = _m.DecoGrid[0]!;
        var bar = grid.Transform.GetChild(2).SceneObject.GetComponent<Scrollbar>()!;
        bar.value = 0.95f;
        // Up stays selected for the calls to DownScroller too, so the direction comes from the
        // handler called. The steps run 0.95 to 1.05, held at 1, then to 0.9, and later 0.05 to
        // -0.05, held at 0.
        Press("Up", grid);
        _m.UpScroller();
        Assert.Equal(1f, bar.value);
        _m.DownScroller();
        Assert.Equal(0.9f, bar.value, 4);
        bar.value = 0.05f;
        _m.DownScroller();
        Assert.Equal(0f, bar.value);
    }

    [Fact]
    public void The_sound_switch_switches_the_game_sound_and_music_and_remembers_its_state()
    {
        var audio = _room.Obj("Audio");
        audio.Tag = AudioManager.AudioTag;
        var player = audio.AddComponent<AudioManager>();
        player.btnClickSrc = _room.Obj("Click", audio).AddComponent<AudioSource>();
        player.bgmSrc = _room.Obj("Music", audio).AddComponent<AudioSource>();
        _room.Step();

        _m.SwitchSound();
        Assert.False(player.isSoundPlaying);
        Assert.False(player.isBGMPlaying);
        Assert.True(player.btnClickSrc.mute);
        Assert.True(player.bgmSrc.mute);
        // The stored value is 1 for silent and 0 for sounding. The default of -1 keeps a missing
        // key from passing as either.
        Assert.Equal(1, _room.Rt.Services.Prefs.GetInt(DressUpManager.SoundKey, -1));

        _m.SwitchSound();
        Assert.True(player.isSoundPlaying);
        Assert.True(player.isBGMPlaying);
        Assert.False(player.bgmSrc.mute);
        Assert.Equal(0, _room.Rt.Services.Prefs.GetInt(DressUpManager.SoundKey, -1));
    }

    [Fact]
    public void Home_marks_the_way_back_and_goes_to_the_selection_next_to_the_drag_dresser()
    {
        _m.home();
        Assert.Equal(1, _room.Rt.Services.Prefs.GetInt(DressUpManager.BackKey, 0));
        Assert.Equal("selection", _room.Rt.PendingSceneLoad);
        // No frame runs after home, so its scene load is still pending and this request replaces
        // it.
        _m.Next();
        Assert.Equal("SpaLevel", _room.Rt.PendingSceneLoad);
    }
}

/*
 * Checks a garden in which five things can each be given a new look, and the finish panel appears
 * once all five have been changed. A row of categories and the grids of looks take turns at one
 * point on screen: choosing a category sends the row away and brings its grid in, and
 * SelectionDone swaps them back. Most tests set the selected button and call the click handlers
 * directly; the last two go through SelectionDrage with the finger and with colliders.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Levels.Fourth;

namespace LittleHelpers.Game.Tests.Levels.Fourth;

public sealed class GardenTests : IDisposable
{
    private readonly LevelFixture _room = new("Garden");
    private readonly Level4Manager _m;
    private readonly SceneObject _row, _finish;
    private readonly SceneObject[] _grids;

    public GardenTests()
    {
        _m = _room.Obj("Level").AddComponent<Level4Manager>();
        _row = _room.Obj("SelectionGrid");
        // The row and the grids wait at x 10, outside the screen, whose right edge is at 6.4. The
        // run at the end of the constructor gives the row time to slide to the point at 4.9.
        _row.Transform.Position = new Vector3(10, -0.55f, 0);
        var point = _room.Obj("Point");
        point.Transform.Position = new Vector3(4.9f, 0, 0);
        _grids = new[] { "ShedGrid", "UmbrellaGrid" }.Select(n =>
        {
            var g = _room.Obj(n);
            g.Transform.Position = new Vector3(10, -0.55f, 0);
            return g;
        }).ToArray();
        _m.SelectionGrid = _row;
        _m.SelectionGridPoint = point;
        _m.Grids = _grids;
        _m.Shed = Thing("Shed");
        _m.Umbrella = Thing("Umbrella");
        _m.Kaleen = Thing("Kaleen");
        _m.pot = Thing("pot");
        _m.chair = Thing("chair");
        _m.shedSprites = Looks("shed");
        _m.UmbrellaSprites = Looks("umbrella");
        _m.shedTick = _room.Obj("ShedTick", active: false);
        _m.CompletePanel = _finish = _room.Obj("Finish", active: false);
        _room.Run(2.2f);
    }

    public void Dispose() => _room.Dispose();

    private SceneObject Thing(string name)
    {
        var o = _room.Obj(name);
        o.AddComponent<SpriteRenderer>();
        return o;
    }

    private static Sprite?[] Looks(string kind) => Enumerable.Range(0, 4).Select(i => (Sprite?)new Sprite($"garden/{kind}_{i}", 10, 10)).ToArray();

    /// <summary>A look button as the grids hold them: its name, and its picture on the first child.</summary>
    private void Press(string name, string? picture = null)
    {
        // Each press makes a new button, so a repeated tap can only be recognised by the thing it
        // changes, not by the button.
        var b = _room.Obj(name);
        if (picture is not null) _room.Obj("Picture", b).AddComponent<Image>().sprite = new Sprite(picture, 10, 10);
        _room.Rt.Events.CurrentSelected = b;
    }

    /// <summary>
    /// Only different things count: five taps with shed twice give 4 and no finish, and a sixth tap
    /// on a changed thing leaves the count at 5.
    /// </summary>
    [Theory]
    [InlineData("shed shed umbrella rug pot", 4, false)]
    [InlineData("shed umbrella rug pot chair", 5, true)]
    [InlineData("chair chair chair pot pot", 2, false)]
    [InlineData("shed umbrella rug pot chair shed", 5, true)]
    public void The_finish_comes_with_the_fifth_different_thing_changed(string taps, int counted, bool finished)
    {
        foreach (var t in taps.Split(' '))
        {
            // Shed and umbrella find their look by the button's name as an index into their
            // sprites. Rug, pot and chair take the picture from the button's first child, so their
            // presses must supply one.
            switch (t)
            {
                case "shed": Press("1"); _m.ShedClick(); break;
                case "umbrella": Press("2"); _m.UmbrellaClick(); break;
                case "rug": Press("0", "garden/rug_1"); _m.KaleenClick(); break;
                case "pot": Press("0", "garden/pot_2"); _m.potClick(); break;
                default: Press("0", "garden/chair_3"); _m.chairClick(); break;
            }
        }
        Assert.Equal(counted, _m.counter);
        Assert.Equal(finished, _finish.ActiveSelf);
    }

    [Fact]
    public void A_look_goes_on_at_once_and_ticks_its_category()
    {
        Press("3");
        _m.ShedClick();
        Assert.Equal("garden/shed_3", _m.Shed!.GetComponent<SpriteRenderer>()!.sprite!.Name);
        Assert.True(_m.shedTick!.ActiveSelf);
        Press("0", "garden/pot_2");
        _m.potClick();
        Assert.Equal("garden/pot_2", _m.pot!.GetComponent<SpriteRenderer>()!.sprite!.Name);
    }

    [Theory]
    [InlineData("Shed")]
    [InlineData("4")]
    [InlineData("-1")]
    public void A_look_button_whose_name_picks_no_look_changes_nothing(string name)
    {
        // Starting from look 0 makes an unwanted change visible. With four looks, "4" is one past
        // the end.
        _m.Shed!.GetComponent<SpriteRenderer>()!.sprite = _m.shedSprites[0];
        Press(name);
        _m.ShedClick();
        Assert.Equal("garden/shed_0", _m.Shed.GetComponent<SpriteRenderer>()!.sprite!.Name);
        Assert.Equal(0, _m.counter);
    }

    [Fact]
    public void A_category_opens_its_grid_and_one_with_no_grid_of_its_name_leaves_the_row_up()
    {
        Assert.Equal(4.9f, _row.Transform.Position.X, 3);
        // The stray has the right tag but matches no grid by name. If the row left anyway, the
        // screen would be left with neither row nor grid.
        var stray = _room.Obj("SwingGrid");
        stray.Tag = SelectionDrage.GridItemTag;
        _m.SelectionClick(stray);
        _room.Run(1.1f);
        Assert.Equal(4.9f, _row.Transform.Position.X, 3);
        Assert.All(_grids, g => Assert.Equal(10f, g.Transform.Position.X, 3));

        // This is a new, untagged object and not the grid itself, so the grid is found by name
        // alone.
        _m.SelectionClick(_room.Obj("UmbrellaGrid"));
        _room.Run(1.1f);
        Assert.Equal(10f, _row.Transform.Position.X, 3);
        Assert.Equal(4.9f, _grids[1].Transform.Position.X, 3);
        Assert.Equal(10f, _grids[0].Transform.Position.X, 3);
        _m.SelectionDone();
        _room.Run(1.1f);
        Assert.Equal(4.9f, _row.Transform.Position.X, 3);
        Assert.Equal(10f, _grids[1].Transform.Position.X, 3);
    }

    [Fact]
    public void Letting_go_on_a_category_item_opens_its_grid()
    {
        // It shares its name with the first grid, which is how letting go of it opens that grid.
        var item = _room.Body("ShedGrid", SelectionDrage.GridItemTag, 2, 2);
        item.AddComponent<SelectionDrage>();
        _room.Step();
        _room.Press(2, 2);
        _room.Release();
        _room.Run(1.1f);
        Assert.Equal(4.9f, _grids[0].Transform.Position.X, 3);
    }

    [Fact]
    public void A_knife_meeting_a_fruit_switches_both_off_at_once_and_is_free_ten_seconds_later()
    {
        var knife = _room.Body("Knife", x: -3, y: -3);
        var cut = knife.AddComponent<SelectionDrage>();
        var fruit = _room.Body("Apple", "fruit", -3, -3);
        // Both bodies lie on the same point, so they meet without a finger. The flags isStop and
        // isDone2 hold for the ten seconds, after which they clear and isDone is set.
        _room.Step(2);
        Assert.False(knife.GetComponent<Collider2D>()!.Enabled);
        Assert.False(fruit.GetComponent<Collider2D>()!.Enabled);
        Assert.True(cut.isStop);
        Assert.True(cut.isDone2);
        _room.Run(10.1f);
        Assert.False(cut.isStop);
        Assert.True(cut.isDone);
        Assert.False(cut.isDone2);
    }
}

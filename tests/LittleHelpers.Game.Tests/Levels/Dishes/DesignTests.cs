/*
 * Checks the last stage of the dish room, where a design is chosen for the floor, the wall and the
 * table. The constructor gives the DishRoom's PlateManager one target and three sprites for each
 * kind, and the grids that slide in and out. Most tests send a design through Drop to the
 * manager's method for that kind and read back DecCounter, the target's sprite and the complete
 * panel; one carries a real item with the pointer, and one works the category buttons.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Levels.Dishes;

namespace LittleHelpers.Game.Tests.Levels.Dishes;

public sealed class DesignTests : IDisposable
{
    private readonly DishRoom _room = new();
    /// <summary>
    /// Keyed by the letters used in the drop strings. The manager receives these same arrays, so a
    /// test can ask whether the target shows the very sprite object that was dropped.
    /// </summary>
    private readonly Dictionary<char, (SceneObject Target, Sprite[] Designs)> _kinds = new();

    public DesignTests()
    {
        var m = _room.M;
        _kinds['f'] = (Target("Floor", "floor", -3), Designs("floor"));
        _kinds['w'] = (Target("Wall", "wall", 0), Designs("wall"));
        _kinds['t'] = (Target("Table", "table", 3), Designs("table"));
        m.floorSprtes = _kinds['f'].Designs;
        m.wallSprtes = _kinds['w'].Designs;
        m.TableSprtes = _kinds['t'].Designs;
        m.CompletePanel = _room.Level.Obj("CompletePanel", active: false);
        // The category grid starts inside and the three design grids outside, as they stand before
        // a category is chosen.
        m.selectionGrid = Grid("SelectionGrid", PlateManager.GridIn);
        m.floorGrid = Grid("FloorGrid", PlateManager.GridOut);
        m.wallGrid = Grid("WallGrid", PlateManager.GridOut);
        m.TableGrid = Grid("TableGrid", PlateManager.GridOut);
    }

    public void Dispose() => _room.Dispose();

    private static Sprite[] Designs(string kind) => Enumerable.Range(0, 3).Select(i => new Sprite($"{kind}_{i}", 1, 1)).ToArray();

    private SceneObject Target(string name, string tag, float x) => _room.Level.Body(name, tag, x, 2);

    private SceneObject Grid(string name, Vector3 at)
    {
        var grid = _room.Level.Obj(name);
        grid.Transform.Position = at;
        return grid;
    }

    /// <summary>
    /// The item shows its picture through an Image, while the target uses a SpriteRenderer; the
    /// manager has to carry the sprite from one to the other.
    /// </summary>
    private SceneObject Item(Sprite picture)
    {
        var item = _room.Level.Obj("Item");
        item.AddComponent<Image>().sprite = picture;
        return item;
    }

    /// <summary>
    /// Calls the manager directly, without pointer or physics. Each kind has its own method, and a
    /// letter other than f or w goes to the table's, though it must still be a key of _kinds.
    /// </summary>
    private void Drop(char kind, int design)
    {
        var (target, designs) = _kinds[kind];
        var item = Item(designs[design]);
        switch (kind)
        {
            case 'f': _room.M.DecorationCollider(target, item); break;
            case 'w': _room.M.DecorationCollider2(target, item); break;
            default: _room.M.DecorationCollider3(target, item); break;
        }
    }

    // f, w, t: a floor, wall or table design; the level is complete once all three kinds are set.
    [Theory]
    [InlineData("f", 1, false)]
    [InlineData("ff", 1, false)]
    [InlineData("fw", 2, false)]
    [InlineData("wwtt", 2, false)]
    [InlineData("fwt", 3, true)]
    [InlineData("tffw", 3, true)]
    public void The_level_is_complete_once_every_kind_has_a_design(string drops, int counted, bool complete)
    {
        // The design changes with the position in the string: "tffw" drops table 0, floor 1, floor
        // 2 and wall 0, which counts 3 because the second floor design replaces the first.
        for (int i = 0; i < drops.Length; i++) Drop(drops[i], i % 3);
        Assert.Equal(counted, _room.M.DecCounter);
        Assert.Equal(complete, _room.M.CompletePanel!.ActiveSelf);
    }

    [Fact]
    public void A_design_dropped_again_changes_the_picture_but_not_the_count()
    {
        Drop('f', 0);
        Drop('f', 2);
        Assert.Equal(1, _room.M.DecCounter);
        Assert.Same(_kinds['f'].Designs[2], _kinds['f'].Target.GetComponent<SpriteRenderer>()!.sprite);
    }

    [Fact]
    public void A_picture_that_is_no_design_of_the_kind_changes_nothing()
    {
        var item = Item(_kinds['w'].Designs[0]);
        _room.M.DecorationCollider(_kinds['f'].Target, item);
        Assert.Equal(0, _room.M.DecCounter);
        Assert.Null(_kinds['f'].Target.GetComponent<SpriteRenderer>()!.sprite);
        // An accepted design turns its item transparent, so full alpha shows that the refused item
        // was left alone too.
        Assert.Equal(1f, item.GetComponent<Image>()!.color.a);
    }

    [Fact]
    public void A_design_carried_over_its_place_vanishes_and_comes_back_in_its_cell()
    {
        // A held canvas item is moved onto this object, so it has to exist for the return to the
        // cell to be tested.
        _room.Level.Obj("bgCanvas");
        var item = _room.Level.Item<PlateDrage>("Gridfloor", x: 5, y: -2);
        item.SceneObject.Layer = PlateDrage.UiLayer;
        item.SceneObject.AddComponent<Image>().sprite = _kinds['f'].Designs[1];
        var cell = item.Transform.Parent;
        _room.Level.Step();
        _room.Level.Press(5, -2);
        // The item is still held during these three frames: the design is taken on contact and
        // does not wait for the release.
        _room.Level.MoveHeld(-3, 2, frames: 3);
        Assert.Equal(0f, item.GetComponent<Image>()!.color.a);
        Assert.Same(_kinds['f'].Designs[1], _kinds['f'].Target.GetComponent<SpriteRenderer>()!.sprite);
        _room.Level.Release();
        // 2.5 s cover the way back, after which both the parent and the visibility must be
        // restored.
        _room.Level.Run(2.5f);
        Assert.Same(cell, item.Transform.Parent);
        Assert.Equal(1f, item.GetComponent<Image>()!.color.a);
    }

    [Fact]
    public void The_category_buttons_bring_their_grid_in_and_the_back_button_the_categories()
    {
        var button = _room.Level.Obj("floor", _room.Level.Obj("Cell0", _room.M.selectionGrid));
        // The button is pushed 0.4 out of its cell to show that choosing a category also puts the
        // buttons back to the middle of their cells.
        button.Transform.LocalPosition = new Vector3(0.4f, 0, 0);
        _room.M.Selection2();
        // Both grids slide at the same time, and 1.1 s sees them to their ends; the positions are
        // compared exactly.
        _room.Level.Run(1.1f);
        Assert.Equal(PlateManager.GridIn, _room.M.wallGrid!.Transform.Position);
        Assert.Equal(PlateManager.GridOut, _room.M.selectionGrid!.Transform.Position);
        Assert.Equal(Vector3.Zero, button.Transform.LocalPosition);
        _room.M.Selection4();
        _room.Level.Run(1.1f);
        Assert.Equal(PlateManager.GridOut, _room.M.wallGrid.Transform.Position);
        Assert.Equal(PlateManager.GridIn, _room.M.selectionGrid.Transform.Position);
    }
}

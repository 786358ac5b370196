/*
 * Checks the decoration: its categories, its grids and the choices that change pot, floor and
 * curtain. The Deco methods for a choice take no argument; they work from the event system's
 * selected object, so a test calls Button before the method it checks. The choice is carried by
 * that object's name, used as an index, or by the picture on its child. The category row and the
 * grids take time to move, so the room has to run before their positions are compared.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Levels.Repair;

namespace LittleHelpers.Game.Tests.Levels.Repair;

public sealed class DecoTests : IDisposable
{
    /// <summary>
    /// Away from the origin, so a result that misses this base shows. A shown grid ends at x 5.4 -
    /// 1.5 = 3.9 and one sent away at 5.4 + 10 = 15.4.
    /// </summary>
    private static readonly Vector3 Pos = new(5.4f, -0.4f, 0);
    private readonly RoomFixture _room = new("Level2");
    private readonly Deco _deco;

    public DecoTests()
    {
        _deco = _room.Rt.CreateObject("Deco").AddComponent<Deco>();
        _deco.pos = _room.Level.Obj("DecoPos");
        _deco.pos.Transform.Position = Pos;
        _deco.ButtonGrid = _room.Level.Obj("ButtonGrid", active: false);
        // Three grids make 0 to 2 the valid category names.
        _deco.DecoGrids = Enumerable.Range(0, 3).Select(i => _room.Level.Obj("Grid" + i)).ToArray();
        _deco.Rays = _room.Level.Obj("Rays", active: false);
        _room.Level.Step();
    }

    public void Dispose() => _room.Dispose();

    /// <summary>
    /// Builds a button with its picture on a child and selects it, which takes the place of a
    /// click. A later call replaces the selection.
    /// </summary>
    private SceneObject Button(string name, Sprite? picture = null)
    {
        var b = _room.Level.Obj(name);
        _room.Level.Obj("Picture", b).AddComponent<Image>().sprite = picture;
        _room.Rt.Events.CurrentSelected = b;
        return b;
    }

    [Fact]
    public void ShowDeco_brings_the_categories_to_their_place_and_shows_the_tilt_items_first_child()
    {
        var tilt = _room.Level.Obj("Navigation");
        var buttons = _room.Level.Obj("Buttons", tilt, active: false);
        // The second item has no child to show and must be passed over without an error.
        _deco.TiltItems = new SceneObject?[] { tilt, _room.Level.Obj("Childless") };
        _deco.ShowDeco();
        _room.Run(1.05f);
        Assert.True(_deco.ButtonGrid!.ActiveSelf);
        Assert.Equal(Pos, _deco.ButtonGrid.Transform.Position);
        Assert.True(buttons.ActiveSelf);
    }

    /// <summary>
    /// 7 is a number but lies beyond the three grids, and curtains is no number; both send all the
    /// grids away.
    /// </summary>
    [Theory]
    [InlineData("0", 0)]
    [InlineData("2", 2)]
    [InlineData("7", -1)]
    [InlineData("curtains", -1)]
    public void A_category_brings_its_grid_in_and_sends_the_others_away(string name, int shown)
    {
        var button = Button(name);
        _deco.ShowGrid();
        _room.Run(1.05f);
        for (int i = 0; i < _deco.DecoGrids.Length; i++)
        {
            var expected = Pos + (i == shown ? Deco.GridShown : Deco.GridAway);
            Assert.Equal(expected, _deco.DecoGrids[i]!.Transform.Position);
        }
        // The rays mark the choice by becoming the button's child at local zero.
        Assert.Same(button.Transform, _deco.Rays!.Transform.Parent);
        Assert.Equal(Vector3.Zero, _deco.Rays.Transform.LocalPosition);
        Assert.Equal(new Vector3(-1.5f, 0, 0), Deco.GridShown);
        Assert.Equal(new Vector3(10, 0, 0), Deco.GridAway);
    }

    public enum PotKind { Sprite, Image, Both }

    /// <summary>
    /// With both components the sprite renderer takes the picture and the UI image stays empty; the
    /// image is used when there is no renderer.
    /// </summary>
    [Theory]
    [InlineData(PotKind.Sprite)]
    [InlineData(PotKind.Image)]
    [InlineData(PotKind.Both)]
    public void The_pot_changes_whichever_picture_it_has_in_any_room(PotKind kind)
    {
        var pot = _room.Level.Obj("Pot", active: false);
        SpriteRenderer? sr = kind is PotKind.Sprite or PotKind.Both ? pot.AddComponent<SpriteRenderer>() : null;
        Image? img = kind is PotKind.Image or PotKind.Both ? pot.AddComponent<Image>() : null;
        _deco.potObj = pot;
        var cactus = new Sprite("repair/pot_1", 180, 240);
        Button("Choice1", cactus);

        _deco.changePot();

        Assert.True(pot.ActiveSelf);
        if (sr is not null) Assert.Same(cactus, sr.sprite);
        else Assert.Same(cactus, img!.sprite);
        if (sr is not null && img is not null) Assert.Null(img.sprite);
    }

    [Theory]
    [InlineData("0", 0)]
    [InlineData("2", 2)]
    public void The_floor_takes_the_picture_numbered_by_its_button(string name, int index)
    {
        // Distinct sprites compared by reference, so the name must select that very entry: button
        // 2 gives floors[2].
        var floors = Enumerable.Range(0, 3).Select(i => new Sprite("repair/floor_" + i, 1280, 230)).ToArray();
        _deco.FloorImages = floors;
        var floor = _room.Level.Obj("Floor", active: false);
        floor.AddComponent<Image>();
        _deco.floorObj = floor;
        Button(name);
        _deco.changeFloor();
        Assert.True(floor.ActiveSelf);
        Assert.Same(floors[index], floor.GetComponent<Image>()!.sprite);
    }

    [Fact]
    public void A_curtain_takes_the_buttons_picture_at_its_own_size_and_is_rewarded()
    {
        var curtain = _room.Level.Obj("Curtain", active: false);
        curtain.AddComponent<RectTransform>();
        curtain.AddComponent<Image>();
        _deco.CurtainObj = curtain;
        var star = _room.Level.Obj("Star").AddComponent<ParticleEffect>();
        _room.Manager.StarEffect = star;
        Button("Choice0", new Sprite("repair/curtain_2", 300, 420));

        _deco.Curtain();
        _room.Level.Step();

        Assert.True(curtain.ActiveSelf);
        // The size comes from the sprite's own 300 by 420.
        Assert.Equal(new Vector2(300, 420), curtain.GetComponent<RectTransform>()!.sizeDelta);
        Assert.Equal(curtain.Transform.Position, star.Transform.Position);
        Assert.True(star.isPlaying);
    }
}

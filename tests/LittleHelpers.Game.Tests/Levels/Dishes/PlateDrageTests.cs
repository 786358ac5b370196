/*
 * Checks how a dragged item of the dish room behaves in the hand and after it is let go: draw
 * order, size, parent, and the way home. Each test builds a bare LevelFixture with just the
 * objects it needs and drives the pointer with Press, MoveHeld and Release, or Drag for all three.
 * Leaving out the repair manager or the background canvas is deliberate in two of the tests, as
 * the item has to cope without them.
 */
using System.Numerics;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Levels.Dishes;

namespace LittleHelpers.Game.Tests.Levels.Dishes;

public sealed class PlateDrageTests : IDisposable
{
    private readonly LevelFixture _room = new("Level3");
    public void Dispose() => _room.Dispose();

    [Fact]
    public void The_order_raised_while_held_comes_back_on_release()
    {
        var plate = _room.Item<PlateDrage>("Plate", x: -3, y: 0);
        // A value other than the default shows that the item remembers its own order and does not
        // fall back to a fixed one.
        plate.GetComponent<SpriteRenderer>()!.sortingOrder = 7;
        _room.Step();
        _room.Press(-3, 0);
        _room.MoveHeld(-1, 0);
        Assert.Equal(50, plate.GetComponent<SpriteRenderer>()!.sortingOrder);
        _room.Release();
        // Read before the way home is run: the order returns at the release, not on arrival.
        Assert.Equal(7, plate.GetComponent<SpriteRenderer>()!.sortingOrder);
        _room.Run(1f);
        Assert.Equal(new Vector3(-3, 0, 0), plate.Transform.Position);
    }

    [Fact]
    public void A_plate_on_its_slot_in_a_room_without_the_repair_manager_just_goes_home()
    {
        var plate = _room.Item<PlateDrage>("Cup", x: -3, y: 0);
        // The slot has the plate's name and the tag of a valid target, so the missing manager is
        // the sole reason why nothing is placed and the slot keeps its collider.
        var slot = _room.Body("Cup", "plate", 2, 0);
        _room.Step();
        _room.Drag(new(-3, 0), new(2, 0));
        _room.Run(1.5f);
        Assert.False(plate.SceneObject.IsDestroyed);
        Assert.Equal(new Vector3(-3, 0, 0), plate.Transform.Position);
        Assert.True(slot.GetComponent<Engine.Physics.Collider2D>()!.Enabled);
    }

    [Fact]
    public void A_canvas_item_picked_up_in_a_room_without_the_background_canvas_keeps_its_parent()
    {
        var piece = _room.Item<PlateDrage>("Piece", x: -3, y: 0);
        // The layer marks the item as a canvas piece, the kind that changes its parent while held.
        // With no bgCanvas to move to, it has to stay where it is.
        piece.SceneObject.Layer = PlateDrage.UiLayer;
        var parent = piece.Transform.Parent;
        _room.Step();
        _room.Drag(new(-3, 0), new(0, 1));
        _room.Run(1.5f);
        Assert.Same(parent, piece.Transform.Parent);
        Assert.Equal(new Vector3(-3, 0, 0), piece.Transform.Position);
    }

    [Fact]
    public void A_canvas_item_rides_on_the_background_canvas_while_held_and_goes_back_to_its_cell()
    {
        var canvas = _room.Obj("bgCanvas");
        var piece = _room.Item<PlateDrage>("Piece", x: -3, y: 0);
        piece.SceneObject.Layer = PlateDrage.UiLayer;
        var cell = piece.Transform.Parent;
        _room.Step();
        _room.Press(-3, 0);
        // The parent changes on the press itself, before the piece is moved.
        Assert.Same(canvas.Transform, piece.Transform.Parent);
        _room.MoveHeld(0, 1);
        _room.Release();
        _room.Run(1.5f);
        // The piece returns to the cell it was taken from, which it must have noted before the
        // move to the canvas.
        Assert.Same(cell, piece.Transform.Parent);
    }

    [Fact]
    public void The_sponge_shows_its_foam_while_on_the_plate_and_scrubs_at_every_step()
    {
        var m = _room.Obj("Plates").AddComponent<PlateManager>();
        _room.Body("soapFoam", "plate", 2, 0);
        var sponge = _room.Item<PlateDrage>("yellosponge", x: -3, y: 0);
        var foam = _room.Obj("Foam", sponge.SceneObject, active: false);
        m.sponge = sponge.SceneObject;
        // Starts the wash before the sponge is lifted, so that contacts with the foam count.
        m.sink();
        _room.Step();
        _room.Press(-3, 0);
        // The sponge rests on the foam for ten frames. The fill has to grow from staying there,
        // not just from the moment of entering.
        _room.MoveHeld(2, 0, frames: 10);
        Assert.True(foam.ActiveSelf);
        Assert.InRange(m.fillValue, 0.05f, 0.2f);
        _room.MoveHeld(-3, 0, frames: 3);
        Assert.False(foam.ActiveSelf);
        var left = m.fillValue;
        _room.Step(5);
        // Five more frames off the plate must add nothing at all, hence the exact comparison.
        Assert.Equal(left, m.fillValue);
        _room.Release();
    }

    [Fact]
    public void The_hammer_grows_in_the_hand_and_shrinks_when_let_go()
    {
        var hammer = _room.Item<PlateDrage>("Hammer", x: -3, y: 0);
        _room.Step();
        _room.Press(-3, 0);
        // Both sizes are fixed values, 0.7 in the hand and 0.225 when let go, with z kept at 1;
        // the second is set at the release and does not wait for the hammer to reach home.
        Assert.Equal(new Vector3(0.7f, 0.7f, 1), hammer.Transform.LocalScale);
        _room.Release();
        Assert.Equal(new Vector3(0.225f, 0.225f, 1), hammer.Transform.LocalScale);
    }
}

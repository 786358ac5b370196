/*
 * Covers the flower stage, the painting stage after it and the step on to the decoration, in a
 * Level1 room. PlacingPlate counts filled slots in the manager's counter; the eighth starts a
 * timed sequence in which the vase comes in, gives way to the one at the back, and the painting
 * card opens. The tests call the manager directly and advance time, except for the last, which
 * drags a flower to check that it fits just the slot of its own name.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Levels.Dishes;
using LittleHelpers.Game.Levels.Repair;

namespace LittleHelpers.Game.Tests.Levels.Repair;

public sealed class FlowersAndPaintingTests : IDisposable
{
    private readonly RoomFixture _room = new("Level1");
    private Level1Manager M => _room.Manager;

    public FlowersAndPaintingTests()
    {
        // The flower panel starts open, while the vase, card and drawing tools start hidden, so
        // finding them active later shows that the sequence reached them.
        M.FlowerZoom = _room.Level.Obj("FlowerZoom");
        _room.Level.Obj("Panel", M.FlowerZoom);
        M.vase = _room.Level.Obj("Vase", active: false);
        M.Boque = _room.Level.Obj("Boque", M.vase);
        M.backVase = _room.Level.Obj("BackVase", active: false);
        M.backVase.Transform.Position = new Vector3(1.7f, -1.3f, 0);
        M.PaintingZoom = _room.Level.Obj("PaintingZoom", active: false);
        _room.Level.Obj("Card", M.PaintingZoom, active: false);
        M.pencilGrid = _room.Level.Obj("Pencils", active: false);
        M.PaintingButton = _room.Level.Obj("Done", active: false);
        M.LineRenderer = _room.Level.Obj("Drawing", active: false);
        _room.Run(0.1f);
    }

    public void Dispose() => _room.Dispose();

    /// <summary>
    /// Pairs a slot with a flower of the same name, which is what matches them; the slot carries
    /// the plate tag. Its alpha of 0.3 makes the change on filling visible.
    /// </summary>
    private (SceneObject slot, SceneObject flower)[] Flowers(int count) =>
        Enumerable.Range(0, count).Select(i =>
        {
            var slot = _room.Level.Body("Flower" + i, "plate", i, 2, parent: M.FlowerZoom);
            slot.GetComponent<SpriteRenderer>()!.color = new Color(1, 1, 1, 0.3f);
            var flower = _room.Level.Body("Flower" + i, "Untagged", i, -2, parent: M.FlowerZoom);
            return (slot, flower);
        }).ToArray();

    [Fact]
    public void The_vase_comes_at_the_eighth_flower_and_not_before()
    {
        var flowers = Flowers(8);
        // One short of eight: the counter stands at 7 and the vase must stay hidden.
        for (int i = 0; i < 7; i++) M.PlacingPlate(flowers[i].slot, flowers[i].flower);
        _room.Run(0.1f);
        Assert.False(M.vase!.ActiveSelf);
        Assert.Equal(7, M.counter);

        M.PlacingPlate(flowers[7].slot, flowers[7].flower);
        _room.Run(1.1f);
        Assert.True(M.vase.ActiveSelf);
        Assert.Equal(Level1Manager.VaseShown, M.vase.Transform.Position);
        // Time for the rest of the sequence: the back vase replaces the vase, the flower panel
        // closes and the painting opens.
        _room.Run(4f);
        Assert.True(M.backVase!.ActiveSelf);
        Assert.False(M.vase.ActiveSelf);
        Assert.False(M.FlowerZoom!.ActiveSelf);
        Assert.True(M.PaintingZoom!.ActiveSelf);
        Assert.All(new[] { M.pencilGrid, M.PaintingButton, M.LineRenderer }, o => Assert.True(o!.ActiveSelf));
        // The card is still moving when its panel opens, so it gets another second to reach its
        // height.
        _room.Run(1.1f);
        Assert.Equal(-0.6f, M.PaintingZoom.Transform.GetChild(0).Position.Y, 3);
    }

    [Fact]
    public void A_filled_slot_counts_once_and_more_slots_do_not_restart_the_vase()
    {
        var flowers = Flowers(10);
        M.PlacingPlate(flowers[0].slot, flowers[0].flower);
        // A second flower of that name on the same slot: the slot is closed.
        var twin = _room.Level.Body("Flower0", "Untagged", 0, -3, parent: M.FlowerZoom);
        M.PlacingPlate(flowers[0].slot, twin);
        Assert.Equal(1, M.counter);
        Assert.False(twin.IsDestroyed);
        Assert.False(RoomFixture.ColliderOn(flowers[0].slot));
        // Filling raises the slot from its faded 0.3 to 255.
        Assert.Equal(255f, flowers[0].slot.GetComponent<SpriteRenderer>()!.color.a);

        for (int i = 1; i < 8; i++) M.PlacingPlate(flowers[i].slot, flowers[i].flower);
        // Long enough for the vase sequence to end, so a restart by later flowers would show the
        // vase again.
        _room.Run(6f);
        Assert.False(M.vase!.ActiveSelf);

        // Slots past the eighth fill in, but the vase does not come back.
        M.PlacingPlate(flowers[8].slot, flowers[8].flower);
        M.PlacingPlate(flowers[9].slot, flowers[9].flower);
        _room.Run(1.5f);
        Assert.Equal(10, M.counter);
        Assert.False(M.vase.ActiveSelf);
        Assert.True(M.backVase!.ActiveSelf);
    }

    /// <summary>
    /// Names 0 to 3 have a colour; eraser has none here and leaves the pencil as it was.
    /// </summary>
    [Theory]
    [InlineData("0", 1f, 235f / 255f, 4f / 255f)]
    [InlineData("1", 0f, 0f, 1f)]
    [InlineData("2", 0f, 1f, 0f)]
    [InlineData("3", 1f, 0f, 0f)]
    [InlineData("eraser", 0.5f, 0.5f, 0.5f)]
    public void A_colour_button_sets_the_pencil_by_its_name(string name, float r, float g, float b)
    {
        // Grey differs from the four button colours, so an unchanged pencil can be told apart.
        M.PencilColor = new Color(0.5f, 0.5f, 0.5f, 1);
        _room.Rt.Events.CurrentSelected = _room.Level.Obj(name);
        M.ChangeColor();
        Assert.Equal(new Color(r, g, b, 1), M.PencilColor);
    }

    [Fact]
    public void Done_sends_the_card_away_and_opens_the_decoration()
    {
        var deco = _room.Rt.CreateObject("Deco").AddComponent<Deco>();
        deco.ButtonGrid = _room.Level.Obj("ButtonGrid", active: false);
        _room.Level.Step();
        M.PaintingZoom!.SetActive(true);
        M.pencilGrid!.SetActive(true);
        M.PaintingButton!.SetActive(true);
        M.LineRenderer!.SetActive(true);

        M.PaintingDone();
        // Gives the card time to travel down to y -20 before the decoration is checked.
        _room.Run(2.1f);

        Assert.Equal(-20f, M.PaintingZoom.Transform.Position.Y, 3);
        Assert.False(M.pencilGrid.ActiveSelf || M.PaintingButton.ActiveSelf || M.LineRenderer.ActiveSelf);
        Assert.False(_room.Bar.SceneObject.ActiveSelf);
        Assert.True(deco.IsOpen);
        Assert.True(deco.ButtonGrid.ActiveSelf);
    }

    [Fact]
    public void A_dragged_flower_is_placed_on_its_own_slot_only()
    {
        var slot = _room.Level.Body("Flower3", "plate", 2, 0, parent: M.FlowerZoom);
        var other = _room.Level.Body("Flower4", "plate", -2, 0, parent: M.FlowerZoom);
        var flower = _room.Level.Item<PlateDrage>("Flower3", "Untagged", 0, -2);
        _room.Level.Step();

        _room.Level.Drag(new Vector2(0, -2), new Vector2(-2, 0));
        // Dropped on the wrong slot, the flower goes back; the wait lets it reach (0, -2), where
        // the next drag starts.
        _room.Run(1f);
        Assert.False(flower.IsDestroyed);
        Assert.Equal(new Vector3(0, -2, 0), flower.Transform.Position);
        Assert.Equal(0, M.counter);
        Assert.True(RoomFixture.ColliderOn(other));

        _room.Level.Drag(new Vector2(0, -2), new Vector2(2, 0));
        _room.Level.Step();
        Assert.True(flower.SceneObject.IsDestroyed);
        Assert.Equal(1, M.counter);
        Assert.False(RoomFixture.ColliderOn(slot));
    }
}

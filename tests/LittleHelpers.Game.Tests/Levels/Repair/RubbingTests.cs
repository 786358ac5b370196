/*
 * Checks how rubbing fades a spot, when the spot is removed and how the progress bar follows.
 * Tests make a live spot, feed it contact events through the fixture and run a frame before
 * looking for its removal. The fixture stops feeding events once the spot's collider is off, so a
 * test may ask for more than are needed.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Levels.Repair;

namespace LittleHelpers.Game.Tests.Levels.Repair;

public sealed class RubbingTests : IDisposable
{
    private readonly RoomFixture _room = new();

    public void Dispose() => _room.Dispose();

    private SceneObject LiveSpot(string tag)
    {
        var spot = _room.Spot("Spot", tag);
        // The fixture makes spots with the collider off, and rubbing such a spot would do nothing.
        spot.GetComponent<Engine.Physics.BoxCollider2D>()!.Enabled = true;
        return spot;
    }

    private static float Alpha(SceneObject o) => o.GetComponent<SpriteRenderer>()!.color.a;

    [Theory]
    [InlineData(130, false)]
    [InlineData(131, true)]
    public void A_spot_goes_at_the_contact_event_that_brings_its_alpha_to_0_4(int events, bool gone)
    {
        // Each event multiplies alpha by 0.993: after 130 it is about 0.4012 and the spot stays,
        // after 131 about 0.3984 and it goes.
        var spot = LiveSpot("Dust");
        _room.Rub(spot, events);
        _room.Run(RoomFixture.Frame);

        Assert.Equal(gone, spot.IsDestroyed);
        Assert.Equal(gone ? 1 : 0, _room.Manager.dustCounter);
        if (!gone) Assert.Equal(MathF.Pow(0.993f, events), Alpha(spot), 4);
    }

    [Fact]
    public void A_spot_left_half_rubbed_keeps_its_alpha_and_the_next_rub_goes_on_from_there()
    {
        var spot = LiveSpot("water");
        _room.Rub(spot, 60);
        var left = Alpha(spot);
        _room.Run(2f);
        Assert.Equal(left, Alpha(spot));

        // 60 and 71 make 131, the same total as an uninterrupted rub.
        _room.Rub(spot, 71);
        _room.Run(RoomFixture.Frame);
        Assert.True(spot.IsDestroyed);
    }

    /// <summary>
    /// Each row holds the tag, the first target, the number of spots and the target after each
    /// removal. Three steps of 0.334 would reach 1.002, so the last target is 1.
    /// </summary>
    public static TheoryData<string, float, int, float[]> Tasks => new()
    {
        { "Dust", 0.125f, 8, new[] { 0.125f, 0.25f, 0.375f, 0.5f, 0.625f, 0.75f, 0.875f, 1f } },
        { "water", 0.334f, 3, new[] { 0.334f, 0.668f, 1f } },
        { "ClothDust", 0.334f, 3, new[] { 0.334f, 0.668f, 1f } },
    };

    [Theory]
    [MemberData(nameof(Tasks))]
    public void The_bar_closes_on_its_target_while_rubbing_and_jumps_to_it_at_each_removal(string tag, float first, int count, float[] targets)
    {
        var m = _room.Manager;
        m.BarFinalVaue = first;
        for (int k = 0; k < count; k++)
        {
            var spot = LiveSpot(tag);
            float before = _room.Bar.value;
            _room.Rub(spot, 60);
            float during = _room.Bar.value;
            Assert.InRange(during, before, targets[k]);
            // Strict on both sides, unlike the range check: the bar must have moved but not
            // arrived.
            Assert.True(during > before && during < targets[k]);

            // Only 71 more events are needed; the surplus is dropped.
            _room.Rub(spot, 200);
            _room.Run(RoomFixture.Frame);
            if (k < count - 1) Assert.Equal(targets[k], _room.Bar.value, 3);
        }
        // The last removal ends the task, which empties the bar.
        Assert.Equal(0f, _room.Bar.value);
    }
}

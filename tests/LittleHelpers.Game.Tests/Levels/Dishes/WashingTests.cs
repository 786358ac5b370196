/*
 * Checks the washing of the three plates, from the first scrub to the opened rack. The cycle is
 * sink, 459 contacts through Scrub, a tap through WaterNull and a rinse of about three seconds,
 * after which the next plate slides in; DishRoom.WashOne plays the part after sink in one call.
 * PlateManager keeps the plate counter, the status bar and the colliders that decide what the
 * player can touch, and the tests read these between the stages. Time moves only when a test runs
 * the level, so each wait has to be long enough for the slide or rinse it covers.
 */
using System.Numerics;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Levels.Dishes;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Tests.Levels.Dishes;

public sealed class WashingTests : IDisposable
{
    private readonly DishRoom _room = new();
    public void Dispose() => _room.Dispose();

    [Theory]
    [InlineData(458, false)]
    [InlineData(459, true)]
    public void A_plate_is_scrubbed_clean_at_the_459th_contact(int events, bool clean)
    {
        _room.M.sink();
        // The sponge's foam is shown by hand, because direct contact calls do not show it;
        // finishing the plate has to hide it.
        _room.Sponge.Transform.GetChild(0).SceneObject.SetActive(true);
        _room.Scrub(events);
        Assert.Equal(clean, _room.Washed(_room.M.DirtPlate1!));
        Assert.Equal(clean ? 1 : 0, _room.M.counter);
        // The foam's collider goes off with the last contact, so a sponge still resting there
        // cannot scrub on.
        Assert.Equal(!clean, DishRoom.ColliderOn(_room.Foam));
        Assert.Equal(clean, _room.Water.SceneObject.ActiveSelf);
        Assert.Equal(!clean, _room.Sponge.Transform.GetChild(0).SceneObject.ActiveSelf);
        // One contact short, the bar is nearly full; the 459th empties it for the next plate
        // instead of leaving it at 1.
        if (!clean) Assert.InRange(_room.M.statusSlider!.value, 0.98f, 0.99f);
        else Assert.Equal(0f, _room.M.statusSlider!.value);
    }

    [Fact]
    public void The_foam_rises_with_the_scrubbing_and_the_water_fades_it()
    {
        _room.M.sink();
        _room.Scrub(459);
        var foam = _room.Foam.GetComponent<SpriteRenderer>()!.color.a;
        Assert.InRange(foam, 0.8f, 0.9f);
        _room.Level.Run(1.1f);
        _room.M.WaterNull();
        // 12 s is well past the rinse, so the alpha is read when the fading is over, to three
        // decimals.
        _room.Level.Run(12f);
        Assert.Equal(0f, _room.Foam.GetComponent<SpriteRenderer>()!.color.a, 3);
    }

    [Fact]
    public void Contacts_after_the_plate_is_clean_do_not_start_the_next_one()
    {
        _room.M.sink();
        // The 300 extra contacts arrive with no frame in between. If they counted, the emptied bar
        // would start to fill again.
        _room.Scrub(459 + 300);
        Assert.Equal(1, _room.M.counter);
        Assert.Equal(0f, _room.M.statusSlider!.value);
    }

    [Fact]
    public void A_second_sink_call_in_the_middle_of_a_wash_leaves_the_tap_showing()
    {
        _room.M.sink();
        _room.Scrub(459);
        // Opening the sink hides the tap the first time; doing so again here would leave a
        // scrubbed plate with no way to rinse it.
        _room.M.sink();
        Assert.True(_room.Water.SceneObject.ActiveSelf);
        Assert.True(_room.Water.interactable);
    }

    [Fact]
    public void The_tap_shows_after_each_scrub_and_hides_when_tapped()
    {
        _room.M.sink();
        Assert.True(_room.M.PlateWashing!.ActiveSelf);
        Assert.False(_room.Water.SceneObject.ActiveSelf);
        for (int plate = 1; plate <= 3; plate++)
        {
            _room.Scrub(459);
            Assert.True(_room.Water.SceneObject.ActiveSelf, $"plate {plate}: the tap is not offered");
            _room.Level.Run(1.1f);
            _room.M.WaterNull();
            Assert.False(_room.Water.SceneObject.ActiveSelf, $"plate {plate}: the tap stays after its tap");
            Assert.True(_room.M.waterParticles!.ActiveSelf);
            // Covers the rinse and the slide of the next plate, so that the foam takes contacts
            // again when the loop returns to Scrub.
            _room.Level.Run(PlateManager.RinseSeconds + 1.2f);
        }
        Assert.Equal(3, _room.M.counter);
    }

    /// <summary>
    /// At 2.9 s the water still runs and the second plate is away; at 4.05 s the rinse and a slide
    /// of about one second are over.
    /// </summary>
    [Theory]
    [InlineData(2.9f, false)]
    [InlineData(3.05f + 1f, true)]
    public void The_next_plate_slides_to_the_sink_three_seconds_after_the_tap(float seconds, bool arrived)
    {
        _room.M.sink();
        _room.Scrub(459);
        _room.Level.Run(1.1f);
        _room.M.WaterNull();
        _room.Level.Run(seconds);
        // The first plate still marks the sink's position, so the second has arrived when the two
        // lie together.
        var at = Vector3.Distance(_room.M.DirtPlate2!.Transform.Position, _room.M.DirtPlate1!.Transform.Position) < 0.01f;
        Assert.Equal(arrived, at);
        // The foam takes contacts again once the plate is there, which keeps a wash from starting
        // on an empty sink.
        Assert.Equal(arrived, DishRoom.ColliderOn(_room.Foam));
        Assert.Equal(!arrived, _room.M.waterParticles!.ActiveSelf);
    }

    [Fact]
    public void The_third_rinse_opens_the_rack_and_the_puzzle_button()
    {
        _room.M.sink();
        _room.Level.Run(1.1f);
        Assert.Equal(new Vector3(0, -0.6f, 0), _room.WashingPopUp.Transform.Position);
        _room.WashOne();
        _room.WashOne();
        // The third plate is washed step by step, not with WashOne, so that the states during its
        // rinse can be read.
        _room.Scrub(459);
        _room.Level.Run(1.1f);
        Assert.True(_room.Washed(_room.M.DirtPlate3!));
        _room.M.WaterNull();
        Assert.False(DishRoom.ColliderOn(_room.M.PuzzleButton!));
        _room.Level.Run(3.05f);
        // The puzzle button wakes as the rinse ends, while the washing card is still open.
        Assert.True(DishRoom.ColliderOn(_room.M.PuzzleButton!));
        Assert.True(_room.M.PlateWashing!.ActiveSelf);
        // A further 3.6 s cover the closing of the washing card and the drop of the rack's pop-up
        // from y = 7 to y = -0.53.
        _room.Level.Run(2f + 0.5f + 1.1f);
        Assert.False(_room.M.PlateWashing!.ActiveSelf);
        Assert.True(_room.M.PlacingPlate2!.ActiveSelf);
        Assert.Equal(new Vector3(0.078f, -0.53f, 0), _room.PlacingPopUp.Transform.Position);
        // With no fourth plate to wash, the tap must not come back.
        Assert.False(_room.Water.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_before_any_plate_is_scrubbed_does_nothing()
    {
        _room.M.sink();
        // The sink is open but nothing is scrubbed, so the call has to leave the water off.
        _room.M.WaterNull();
        Assert.False(_room.M.waterParticles!.ActiveSelf);
    }

    [Fact]
    public void The_hand_points_at_the_sponge_then_at_the_tap_and_at_the_sponge_again()
    {
        var hand = _room.Level.Obj("HandPointer").AddComponent<Hand>();
        var picture = _room.Level.Obj("Pointer", hand.SceneObject);
        _room.Level.Step();
        _room.M.sink();
        _room.Level.Run(1.1f);
        Assert.True(picture.ActiveSelf);
        Assert.Equal(_room.Sponge.Transform.Position, hand.Transform.Position);
        // A single contact is enough to hide the hand; the 458 below make up the 459 that finish
        // the plate and bring it out again at the tap.
        _room.Scrub(1);
        Assert.False(picture.ActiveSelf);
        _room.Scrub(458);
        Assert.Equal(new Vector3(-0.62f, 0, 0), hand.Transform.Position);
        _room.Level.Run(1.1f);
        _room.M.WaterNull();
        Assert.False(picture.ActiveSelf);
        _room.Level.Run(PlateManager.RinseSeconds + 1.2f);
        // The hand returns to the sponge once the second plate has arrived, so the hint is
        // repeated for a later plate.
        Assert.True(picture.ActiveSelf);
        Assert.Equal(_room.Sponge.Transform.Position, hand.Transform.Position);
    }
}

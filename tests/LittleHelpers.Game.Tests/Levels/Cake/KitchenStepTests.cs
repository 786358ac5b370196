/*
 * Plays the opening steps of the Kitchen scene by calling the manager's methods directly, so turn
 * order and timing are tested apart from dragging. The manager's makingCounter holds the place in
 * the recipe, and an enabled collider marks the tool on offer. A test either rings the door and
 * waits out the entrance, or arms a tool and, where needed, sets the counter to begin in
 * mid-recipe. Delays are pinned by one check just before the moment and one just after it.
 */
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Game.Tests.Levels.Cake;

/// <summary>The chef's entrance, the ingredients one at a time, and the whisking.</summary>
public sealed class KitchenStepTests : IDisposable
{
    private readonly KitchenRoom _k = new();
    public void Dispose() => _k.Dispose();

    [Fact]
    public void The_first_tool_is_offered_about_eight_seconds_after_the_door_and_not_before_it()
    {
        var floor = _k["/Cake1Set/Cake1Tools/floor"];
        // Twenty idle seconds are far more than the entrance takes, so a timer that began at
        // loading instead of at the door would show here.
        _k.Run(20);
        Assert.False(KitchenRoom.ColliderOn(floor));

        _k.M.DoorClick();
        _k.Run(8.1f);
        Assert.False(KitchenRoom.ColliderOn(floor));
        // Off at 8.1 s and on at 8.3 s after the door, which leaves a window of 0.2 s.
        _k.Run(0.2f);
        Assert.True(KitchenRoom.ColliderOn(floor));
    }

    [Fact]
    public void The_chef_shows_after_a_moment_walks_in_and_stirs_at_the_bowl()
    {
        var chef = _k["/ChefParent/Chef"];
        Assert.False(chef.ActiveSelf);
        _k.Run(1.4f);
        Assert.True(chef.ActiveSelf);

        _k.M.DoorClick();
        _k.Run(2.5f);
        Assert.Equal("Walk", _k.M.ChefAnimator!.CurrentStateName);
        // This makes 8.5 s since the door, so the walk is over and the flour has already been
        // offered; no Arm call is needed below.
        _k.Run(6f);
        Assert.Equal("Stir", _k.M.ChefAnimator.CurrentStateName);
        Assert.True(System.Numerics.Vector3.Distance(_k["/Point3"].Transform.Position, chef.Transform.Position) < 1e-4f);
        // The negative x mirrors the chef while the size stays 0.18, so this checks facing and
        // scale together.
        Assert.Equal(new System.Numerics.Vector3(-0.18f, 0.18f, 0.18f), chef.Transform.LocalScale);

        // The hand shows the first drag, from the flour to the bowl, until the flour is in.
        var hand = _k["/HandParent/Pointer"];
        Assert.True(hand.ActiveSelf);
        Assert.True(_k.M.FloorCollide());
        _k.Run(0.1f);
        Assert.False(hand.ActiveSelf);
    }

    [Fact]
    public void The_next_tool_is_offered_five_seconds_after_a_drop()
    {
        KitchenRoom.Arm(_k["/Cake1Set/Cake1Tools/floor"]);
        var jug = _k["/Cake1Set/Cake1Tools/waterJug"];

        Assert.True(_k.M.FloorCollide());
        Assert.Equal(1, _k.M.makingCounter);
        _k.Run(4.9f);
        Assert.False(KitchenRoom.ColliderOn(jug));
        // The jug must come on between 4.9 s and 5.1 s after the drop.
        _k.Run(0.2f);
        Assert.True(KitchenRoom.ColliderOn(jug));
    }

    [Fact]
    public void A_tool_out_of_turn_is_not_taken_and_the_current_one_goes_off_when_it_is()
    {
        var floor = _k["/Cake1Set/Cake1Tools/floor"];
        KitchenRoom.Arm(floor);

        Assert.False(_k.M.JugCollide());
        Assert.False(_k.M.EggCollide0(_k["/Cake1Set/Cake1Tools/Eggsn1"]));
        Assert.Equal(0, _k.M.makingCounter);

        Assert.True(_k.M.FloorCollide());
        Assert.False(KitchenRoom.ColliderOn(floor));
        // The same call that was just accepted is refused now, because the recipe has moved on to
        // the next step.
        Assert.False(_k.M.FloorCollide());
        Assert.Equal(1, _k.M.makingCounter);
    }

    [Fact]
    public void An_egg_held_out_and_back_within_a_second_counts_once()
    {
        var egg = _k["/Cake1Set/Cake1Tools/Eggsn1"];
        // Starting at 6 skips the earlier steps and puts the recipe at this egg, so one accepted
        // egg gives 7.
        _k.M.makingCounter = 6;
        KitchenRoom.Arm(egg);

        Assert.True(_k.M.EggCollide0(egg));
        Assert.False(KitchenRoom.ColliderOn(egg));
        _k.Run(0.5f);
        Assert.False(_k.M.EggCollide0(egg));
        Assert.Equal(7, _k.M.makingCounter);

        // 5.6 s have passed since the egg was taken, enough for the five-second wait before the
        // next tool.
        _k.Run(5.1f);
        Assert.True(KitchenRoom.ColliderOn(_k["/Cake1Set/Cake1Tools/Mixture"]));
    }

    [Fact]
    public void The_last_tool_of_a_short_recipe_offers_nothing_and_breaks_nothing()
    {
        var floor = _k["/Cake1Set/Cake1Tools/floor"];
        // With a single tool the counter reaches 1, which is past the end of the array when the
        // next offer falls due; the 5.5 s run covers that moment.
        _k.M.Cake1Tools = new[] { floor };
        KitchenRoom.Arm(floor);

        Assert.True(_k.M.FloorCollide());
        _k.Run(5.5f);
        Assert.Equal(1, _k.M.makingCounter);
    }

    [Theory]
    [InlineData("/Cake1Set/Cake1Tools/Mixture", 1)]
    [InlineData("/Cake2Set/Mixture2", 2)]
    [InlineData("/Cake3Set/Mixture3", 3)]
    public void Whisking_ends_at_the_557th_stir_and_every_whisk_goes_off(string whiskPath, int recipe)
    {
        var whisk = _k[whiskPath];
        KitchenRoom.Arm(whisk);
        Action stir = recipe switch { 1 => _k.M.MixingCollide, 2 => _k.M.MixingCollide2, _ => _k.M.MixingCollide3 };

        for (int i = 0; i < 556; i++) stir();
        // After 556 stirs the value is still at most 0.98, and the next stir ends the whisking and
        // resets it to 0. A change to the step size or the limit moves the end to another stir and
        // fails one of these checks.
        Assert.InRange(_k.M.fillValue, 0.979f, 0.98f);
        Assert.True(KitchenRoom.ColliderOn(whisk));

        stir();
        Assert.Equal(0, _k.M.fillValue);
        Assert.False(KitchenRoom.ColliderOn(whisk));
        Assert.Equal(1, _k["/Kitchen/MakingBowl/CompleteLayer"].GetComponent<SpriteRenderer>()!.color.a);
        Assert.All(new[] { "FlourLayer", "WaterLayer", "SugarLayer", "CaramelLayer" },
            layer => Assert.Equal(System.Numerics.Vector3.Zero, _k["/Kitchen/MakingBowl/" + layer].Transform.LocalScale));

        // More stirring after the end starts nothing again.
        stir();
        // A stir that still counted would leave a value above 0.
        Assert.Equal(0, _k.M.fillValue);
    }
}

/*
 * Follows the tins from the filling spot through the batter and the oven to the take-out, calling
 * the manager's methods and routines directly. The Boolean results tell whether a contact was
 * accepted, while colliders, isStop and the counters show what it locked or released. In these
 * tests placeBowl frees the spot and unlocks the next tin, placeFloor offers the batter again, and
 * OvenClick leads on to the next recipe or to the cream. Counters are set beforehand to reach a
 * late stage without playing up to it.
 */
using LittleHelpers.Engine;
using LittleHelpers.Game.Levels.Cake;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Tests.Levels.Cake;

/// <summary>The tins on the filling spot, the batter, the oven and its two buttons.</summary>
public sealed class KitchenTinTests : IDisposable
{
    private readonly KitchenRoom _k = new();
    public void Dispose() => _k.Dispose();

    private SceneObject Tin1 => _k["/Kitchen/ShapedBowl (1)"];
    private SceneObject Tin2 => _k["/Cake1Set/ShapedBowl2"];
    private SceneObject Batter => _k["/Kitchen/MakingBowl/CompleteLayer"];

    [Fact]
    public void The_filling_spot_takes_one_tin_until_the_next_bowl_of_batter_is_ready()
    {
        Assert.True(_k.M.shapedBowlclick());
        Assert.False(_k.M.shapedBowlclick());
        Assert.Equal(2, _k.M.CakeCounter);

        _k.M.StartRoutine(_k.M.placeBowl());
        // A tenth of a second is enough to free the spot; unlocking the second tin, tested below,
        // is given 2.1 s.
        _k.Run(0.1f);
        Assert.True(_k.M.shapedBowlclick());
        Assert.Equal(3, _k.M.CakeCounter);
    }

    [Fact]
    public void The_second_tin_waits_locked_until_it_is_the_tin_to_fill()
    {
        var drag = Tin2.GetComponent<KitchenDrag>()!;
        Assert.True(drag.isStop);
        Assert.False(_k.M.TinIntoOven(Tin2, _k["/Oven"]));

        // A counter of 2 makes the second tin the one to fill, so placeBowl releases this one.
        _k.M.CakeCounter = 2;
        _k.M.StartRoutine(_k.M.placeBowl());
        _k.Run(2.1f);
        Assert.False(drag.isStop);
        Assert.True(Tin2.GetComponent<ScaleHelper2>()!.Enabled);
    }

    [Fact]
    public void Poured_batter_takes_no_second_pour_until_the_next_tin_is_set()
    {
        KitchenRoom.Arm(Batter);
        Assert.True(_k.M.BatterIntoTin(Tin1));
        Assert.False(KitchenRoom.ColliderOn(Batter));
        Assert.False(Batter.GetComponent<ScaleHelper>()!.Enabled);
        // Tin2 is empty, so the refusal comes from the batter being used up and not from the tin.
        Assert.False(_k.M.BatterIntoTin(Tin2));
        Assert.False(Tin2.Transform.GetChild(0).SceneObject.ActiveSelf);

        _k.M.StartRoutine(_k.M.placeFloor());
        _k.Run(1.1f);
        Assert.True(KitchenRoom.ColliderOn(Batter));
        // A tin that holds batter already takes no more.
        Assert.False(_k.M.BatterIntoTin(Tin1));
    }

    [Theory]
    [InlineData(0, "OvenButton")]
    [InlineData(1, "OvenButton")]
    [InlineData(2, "OvenButton2")]
    [InlineData(5, "OvenButton2")]
    public void The_first_two_bakes_come_out_with_the_first_button_and_later_ones_with_the_second(int bakesBefore, string button)
    {
        _k.M.f = bakesBefore;
        // Showing the first child makes the tin count as filled without a pour.
        Tin1.Transform.GetChild(0).SceneObject.SetActive(true);
        _k.M.Oven();
        Assert.True(_k.M.TinIntoOven(Tin1, _k["/Oven"]));
        Assert.False(_k.M.TinIntoOven(Tin1, _k["/Oven"]));

        _k.Run(4.9f);
        Assert.False(_k["/Front/" + button].ActiveSelf);
        _k.Run(0.2f);
        Assert.True(_k["/Front/" + button].ActiveSelf);
        // Only the first button's branch raises f: 0 becomes 1 and 1 becomes 2, while 2 and 5 stay
        // as they were.
        Assert.Equal(button == "OvenButton" ? bakesBefore + 1 : bakesBefore, _k.M.f);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_first_take_out_starts_recipe_one_again_and_the_second_brings_the_cream(int counter2, bool creamOffered)
    {
        _k.M.CakeCounter2 = counter2;
        _k["/Front/OvenButton"].SetActive(true);
        _k.M.OvenClick();
        _k.Run(1.1f);

        Assert.Equal(creamOffered, KitchenRoom.ColliderOn(_k["/Kitchen/cream"]));
        Assert.Equal(!creamOffered, KitchenRoom.ColliderOn(_k["/Cake1Set/Cake1Tools/floor"]));
        Assert.Equal(!creamOffered, Tin2.ActiveSelf);
        // Both cases end at 2: the first take-out raises the counter from 1, the second leaves it
        // alone.
        Assert.Equal(2, _k.M.CakeCounter2);
    }
}

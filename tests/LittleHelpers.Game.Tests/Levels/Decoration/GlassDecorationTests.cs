/*
 * Covers a glass from the choice in the row to the end panel, on the level that GlassFixture
 * builds in code. Tests about decorating first call Filled, which confirms a glass and pours until
 * it is full, then hand items and targets straight to the manager's change methods. Only the
 * ribbon test near the end goes through a real collider contact. The flags b1 and b2 and
 * decoCounter show which kinds have been accepted.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Levels.Decoration;

namespace LittleHelpers.Game.Tests.Levels.Decoration;

public sealed class GlassDecorationTests
{
    private static SceneObject Filled(GlassFixture f, int glass = 0)
    {
        var g = f.Confirm(glass);
        f.Run(0.2f);
        f.Press(0);
        // Filling from empty takes 402 frames at 60 fps, or 6.7 s, so 7.5 s leaves about 0.8 s to
        // spare.
        f.Run(7.5f);
        Assert.True(f.M.IsFull);
        return g;
    }

    [Fact]
    public void The_row_stops_hopping_the_moment_the_tick_is_pressed()
    {
        using var f = new GlassFixture();
        f.Run(1.7f);
        // The fixture sets the small glasses at y = -2, so another value proves that the hop is
        // under way and that the later stillness means something.
        Assert.NotEqual(-2f, f.Small[0].Transform.Position.Y);
        f.M.ChangeGlass(f.Small[2]);
        f.M.GridTickClick();
        var at = f.Small.Select(s => s.Transform.LocalPosition).ToArray();
        f.Run(0.9f);
        Assert.Equal(at, f.Small.Select(s => s.Transform.LocalPosition).ToArray());
        // Unchanged positions alone could be a pause; a count of 0 shows that the tweens are gone.
        Assert.Equal(0, f.Small.Sum(s => f.Rt.Tweens.Count(s)));
    }

    [Fact]
    public void Picking_another_glass_before_the_tick_shows_only_that_one()
    {
        using var f = new GlassFixture();
        f.Run(0.1f);
        f.M.ChangeGlass(f.Small[1]);
        f.M.ChangeGlass(f.Small[3]);
        Assert.Same(f.Big[3], f.M.CurrentGlass);
        Assert.Equal(new[] { false, false, false, true }, f.Big.Select(b => b.ActiveSelf).ToArray());
        Assert.True(f.Tick.ActiveSelf);
    }

    [Fact]
    public void The_targets_take_drops_two_seconds_after_the_glass_arrives()
    {
        using var f = new GlassFixture();
        var g = Filled(f);
        var ribbon = f.Target(g, "RibbonCollider").GetComponent<Collider2D>()!;
        // The glass has been full for only about 0.8 s here, so the target is still off.
        Assert.False(ribbon.Enabled);
        f.Run(2.1f);
        Assert.True(ribbon.Enabled);
    }

    [Fact]
    public void Each_kind_counts_once_and_a_straw_with_no_picture_of_its_name_is_ignored()
    {
        using var f = new GlassFixture();
        var g = Filled(f);
        var straw = f.Target(g, "StrawCollider");
        // The fixture supplies pictures for straw_0 and straw_1 only, so straw_7 finds none and
        // must leave the flag, the counter and the target untouched.
        f.M.changeStraw(f.Item("straw_7", "glassdeco/straw_7", "straw"), straw);
        Assert.False(f.M.b2);
        Assert.Equal(0, f.M.decoCounter);
        Assert.Null(straw.GetComponent<Image>()!.sprite);
        Assert.False(f.DoneTick.ActiveSelf);

        f.M.changeStraw(f.Item("straw_1", "glassdeco/straw_1", "straw"), straw);
        Assert.Equal("glassdeco/straw_1", straw.GetComponent<Image>()!.sprite!.Name);
        // The fixture starts the target image at alpha 0, so the picture would stay invisible if
        // the alpha were not raised too.
        Assert.Equal(1f, straw.GetComponent<Image>()!.color.a);
        // A second straw replaces the picture, but its kind has been counted already and the
        // counter stays at 1.
        f.M.changeStraw(f.Item("straw_0", "glassdeco/straw_0", "straw"), straw);
        Assert.Equal("glassdeco/straw_0", straw.GetComponent<Image>()!.sprite!.Name);
        Assert.Equal(1, f.M.decoCounter);
        Assert.True(f.DoneTick.ActiveSelf);
    }

    [Fact]
    public void The_ending_runs_once_when_the_tick_and_the_third_kind_both_arrive()
    {
        using var f = new GlassFixture();
        var g = Filled(f);
        f.M.changeRibbon(f.Item("Ribbons", "glassdeco/ribbon_0"), f.Target(g, "RibbonCollider"));
        f.M.changeStraw(f.Item("straw_0", "glassdeco/straw_0", "straw"), f.Target(g, "StrawCollider"));
        // The tick comes with two kinds placed, so the ending has to wait for the candy.
        f.M.tickComplete();
        f.Run(1f);
        f.M.changeCandy(f.Item("Candies", "glassdeco/candy_0"), f.Target(g, "CandyCollider"));
        Assert.Equal(3, f.M.decoCounter);
        f.Run(1.1f);
        Assert.True(f.Panel.ActiveSelf);
        // Closed by hand: a second ending would bring it back a second later.
        f.Panel.SetActive(false);
        f.Run(2f);
        Assert.False(f.Panel.ActiveSelf);
    }

    [Fact]
    public void A_ribbon_dropped_on_its_target_dresses_the_glass_and_is_back_home_at_once()
    {
        using var f = new GlassFixture();
        var g = Filled(f);
        // The targets accept drops only about two seconds after the glass arrives.
        f.Run(2.1f);
        var item = f.Item("Ribbons", "glassdeco/ribbon_2");
        item.Transform.Position = new Vector3(-4, 0, 0);
        item.AddComponent<BoxCollider2D>().isTrigger = true;
        var drag = item.AddComponent<DecoDrage>();
        drag.startPos = new Vector3(-4, 0, 0);
        var target = f.Target(g, "RibbonCollider");
        // Placing the item on the target makes the colliders overlap, and the contact is picked up
        // in the following frames.
        item.Transform.Position = target.Transform.Position;
        f.Run(0.1f);
        Assert.True(f.M.b1);
        Assert.Equal("glassdeco/ribbon_2", target.GetComponent<Image>()!.sprite!.Name);
        Assert.Equal(new Vector3(-4, 0, 0), item.Transform.Position);
        // The drag is held still right after the drop and must be released within about 0.6 s, or
        // the item could not be used again.
        Assert.True(drag.isStop);
        f.Run(0.5f);
        Assert.False(drag.isStop);
    }
}

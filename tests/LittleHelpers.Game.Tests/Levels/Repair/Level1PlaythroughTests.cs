/*
 * Plays the shipped Level1 content in a headless host and inspects the scene objects afterwards.
 * One test runs a whole recorded playthrough, checks the finished room and then leaves through
 * Next; the other makes a single drag and samples the hint hand frame by frame. Both end up
 * asserting that the host logged no errors, which catches failures that no specific check names.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.Hosting;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Levels.Dishes;
using LittleHelpers.Game.Levels.Repair;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Levels.Repair;

public sealed class Level1PlaythroughTests
{
    /// <summary>The room played from the bin through flowers, painting and decoration to Next; the file checks each task's end as it goes.</summary>
    [Fact]
    public void The_room_plays_from_the_bin_to_the_decoration_and_on()
    {
        using var host = ShippedContent.Host();
        var play = new RoomPlaythrough(host, "Level1-room-from-bin-to-decoration.yaml");
        play.PlayTheRoom();

        Assert.Empty(host.Errors());
        var m = host.Get<Level1Manager>("/Level");
        // A rubbed spot may leave a null entry or a destroyed object in the manager's arrays, and
        // either counts as gone.
        Assert.All(m.Dusts.Concat(m.Waters).Concat(m.spiders), spot => Assert.True(spot is null || spot.IsDestroyed));
        Assert.All(m.jocerShadow, o => Assert.Equal(Level1Manager.MatchedTag, o!.Tag));
        // Inactive children are included because a leftover flower in a hidden card would
        // otherwise go unnoticed.
        Assert.Empty(m.FlowerZoom!.GetComponentsInChildren<PlateDrage>(includeInactive: true));
        Assert.True(m.backVase!.ActiveSelf);

        // Two strokes on the card, red then blue; the press above the paper drew nothing.
        var lines = m.PaintingZoom!.GetComponentsInChildren<LineRenderer>(includeInactive: true);
        Assert.Equal(2, lines.Length);
        Assert.Equal(new Color(1, 0, 0, 1), lines[0].color);
        Assert.Equal(new Color(0, 0, 1, 1), lines[1].color);
        // The lower bound tells a drawn stroke from a mere press without tying the test to an
        // exact point count.
        Assert.All(lines, l => Assert.True(l.positionCount >= 5, $"a stroke of {l.positionCount} points"));

        var deco = host.Get<Deco>("/Decoration");
        Assert.True(deco.IsOpen);
        Assert.Equal("repair/floor_2", deco.floorObj!.GetComponent<Image>()!.sprite!.Name);
        Assert.Equal("repair/pot_2", deco.potObj!.GetComponent<SpriteRenderer>()!.sprite!.Name);

        // Leaving changes the active scene, so the checks on the room's objects have to come
        // before it.
        play.Leave();
        Assert.Equal("Level2", host.Runtime.ActiveScene.Name);
    }

    [Fact]
    public void The_hint_hand_moves_on_to_a_piece_still_on_the_floor_once_one_is_in_the_bin()
    {
        using var host = ShippedContent.Host();
        host.Load("Level1");
        host.RunSeconds(0.5f);
        var hand = host.Runtime.FindByPath("/HandParent")!.Transform;
        // Target positions are read before the drag and kept as plain values, so later movement of
        // these objects would not shift the goal.
        var next = host.Runtime.FindByPath("/FirstTasks/Rubbish/Rubbish2")!.Transform.Position;
        var bin = host.Runtime.FindByPath("/FirstTasks/BinClosed")!.Transform.Position;

        host.Drag("/FirstTasks/Rubbish/Rubbish0", "/FirstTasks/BinClosed/DustBin", 0.6f);
        host.RunSeconds(2.5f);
        Assert.True(host.Runtime.FindByPath("/FirstTasks/Rubbish/Rubbish0") is null or { IsDestroyed: true });

        // Each minimum starts at the largest float and can only shrink, so it ends as the hand's
        // closest approach over 180 frames. The hand need not be at either place on a particular
        // frame, only pass within 0.01 of both.
        float toNext = float.MaxValue, toBin = float.MaxValue;
        for (int i = 0; i < 3 * 60; i++)
        {
            host.StepFrame();
            toNext = MathF.Min(toNext, Flat(hand.Position - next));
            toBin = MathF.Min(toBin, Flat(hand.Position - bin));
        }
        Assert.True(toNext < 0.01f, $"hand never on the next piece ({toNext})");
        Assert.True(toBin < 0.01f, $"hand never at the bin ({toBin})");
        Assert.Empty(host.Errors());
    }

    /// <summary>
    /// Drops z, so a hand drawn at another depth than its target still measures as distance 0.
    /// </summary>
    private static float Flat(System.Numerics.Vector3 d) => new System.Numerics.Vector2(d.X, d.Y).Length();
}

/*
 * Covers the three jobs of a CleaningManager: showing the time on a clock, tidying things to their
 * place, and cleaning with tools in a set order. Level creates the manager, applies the test's
 * fields and then steps once, so startup sees them filled in. Cleaning builds on it with four
 * tools and no tidying at the start, and Stroke makes one drag of several moves with a chosen
 * tool. Results are read from patch alphas, the rub flags and the completion event.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Platform;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Toolkit.Cleaning;

namespace LittleHelpers.Game.Tests.Toolkit.Cleaning;

public sealed class CleaningManagerTests : IDisposable
{
    private readonly CleanRoom _room = new();
    public void Dispose() => _room.Dispose();

    private CleaningManager Level(Action<CleaningManager> setup)
    {
        var m = _room.Rt.CreateObject("Level").AddComponent<CleaningManager>();
        setup(m);
        _room.Room.Step();
        return m;
    }

    /// <summary>
    /// Brings any angle into 0 to 360, so -90 and 270 compare as equal: (-90 + 360) % 360 = 270.
    /// </summary>
    private static float Turn(SceneObject hand) => ((hand.Transform.EulerAngles.Z % 360) + 360) % 360;

    [Fact]
    public void The_clock_at_10_15_30_shows_its_hands_at_minus_180_90_and_300_degrees()
    {
        // The time is fixed before the manager starts. The hands turn clockwise, so the angles are
        // negative: 30 s * 6 = 180, 15 min * 6 = 90 and 10 h * 30 = 300. The minutes do not push
        // the hour hand on.
        _room.Rt.Services.LocalTime = new FixedLocalTime(new DateTime(2026, 5, 4, 10, 15, 30));
        var (s, m, h) = (_room.Rt.CreateObject("S"), _room.Rt.CreateObject("M"), _room.Rt.CreateObject("H"));
        Level(c => { c.secondStick = s; c.MinuteStick = m; c.HourStick = h; c.isSelfStart = false; });
        Assert.Equal(180f, Turn(s), 2);  // −180
        Assert.Equal(270f, Turn(m), 2);  // −90
        Assert.Equal(60f, Turn(h), 2);   // −300
        ((FixedLocalTime)_room.Rt.Services.LocalTime).Now = new DateTime(2026, 5, 4, 10, 15, 45);
        // A little over a second is enough for the clock to read the new time: 45 * 6 = 270, and
        // -270 is the same as 90.
        _room.Room.Run(1.05f);
        Assert.Equal(90f, Turn(s), 2);
    }

    [Theory]
    [InlineData(1.9f, true)]
    [InlineData(2.0f, false)]
    public void A_thing_is_tidied_within_2_units_of_its_place(float distance, bool placed)
    {
        var items = Enumerable.Range(0, 3).Select(i => _room.Patch("Item" + i, -4, i)).ToList();
        var shelf = _room.Patch("Shelf", 3, 0);
        var placedPics = items.Select(i => (SceneObject?)_room.Patch("On" + i.Name, 3, 0)).ToList();
        var count = _room.Rt.CreateObject("Count").AddComponent<Text>();
        var m = Level(c => { c.DragObjects = items; c.DragHit = new List<SceneObject> { shelf }; c.DragEndObjs = placedPics; c.dragCountText = count; });
        m.beginDragItems(items[0]);
        // The shelf is at x = 3, so the finger ends at 1.1 or at exactly 1.0. A distance of
        // exactly 2 no longer counts as in place.
        _room.Room.FingerAt(3 - distance, 0);
        m.onDragItems();
        m.EndDragItems();
        Assert.Equal(!placed, items[0].ActiveSelf);
        // The picture was created active, so finding it hidden after a miss means the manager put
        // it away at the start and shows it only for a placed item.
        Assert.Equal(placed, placedPics[0]!.ActiveSelf);
        Assert.Equal(new Vector3(-4, 0, 0), items[0].Transform.Position);
        Assert.Equal(placed ? "1/3" : "", count.text);
    }

    private CleaningManager Cleaning(string order, Action<CleaningManager>? setup = null)
    {
        // The position in this list is the digit used in the order, so "12" means T1 and then T2.
        var tools = Enumerable.Range(0, 4).Select(i => (SceneObject?)_room.Patch("T" + i, -5, -3)).ToList();
        return Level(c =>
        {
            c.isDragObjAtStart = false;
            c.CleanObjects = tools;
            c.cleaningOrder = order;
            setup?.Invoke(c);
        });
    }

    private void Stroke(CleaningManager m, int tool, float x, float y, int moves)
    {
        m.BeginClean(m.CleanObjects[tool]!);
        for (int i = 0; i < moves; i++)
        {
            // The finger swings between x and x + 0.1, so that each call of onDrag sees a changed
            // position.
            _room.Room.FingerAt(x + (i % 2) * 0.1f, y);
            m.onDrag();
        }
        m.EndClean();
    }

    [Fact]
    public void The_spray_wets_its_patches_then_the_wipe_dries_them_and_lifts_the_mud()
    {
        var spray = new List<SceneObject?> { _room.Patch("W0", 0, 0, 0f), _room.Patch("W1", 0.5f, 0, 0f) };
        var mud = new List<SceneObject?> { _room.Patch("M0", 0, 0) }; // fewer mud patches than spray patches
        int done = 0;
        var m = Cleaning("12", c => { c.sprayWater = spray; c.dirtyMud = mud; c.onCompleteCleaning.AddListener(() => done++); });
        Assert.True(m.rub[1]);
        // Both wet patches are in reach from here. One move adds 0.2, so the fifth move in all
        // fills them and passes the turn to tool 2; the sixth falls after the change and must do
        // no harm.
        Stroke(m, 1, 0.2f, 0, 1);
        Assert.Equal(0.2f, Patches.Alpha(spray[0]), 4);
        Stroke(m, 1, 0.2f, 0, 5);
        Assert.False(m.rub[1]);
        Assert.True(m.rub[2]);
        Assert.Equal(1f, Patches.Alpha(spray[0]), 4);

        Stroke(m, 2, 0.2f, 0, 10);
        // Ten moves give about 0.05, or 0.005 a move, and the mud shows 1 - 0.05 = 0.95. At that
        // rate 200 moves are a full job, so the next stroke is sure to finish it.
        Assert.InRange(m.scaleVal, 0.049f, 0.051f);
        Assert.Equal(0.95f, Patches.Alpha(mud[0]), 3);
        Stroke(m, 2, 0.2f, 0, 200);
        Assert.Equal(1, done);
        Assert.Equal(0f, Patches.Alpha(mud[0]));
        Assert.True(_room.Rt.Log.ContainsPart("CLEANING LEVEL FINSIHED"));
    }

    [Theory]
    [InlineData("3")]
    [InlineData("13")]
    public void Orders_naming_tools_past_their_own_length_run(string order)
    {
        // "3" is one character long but names tool 3, so anything kept per tool has to be sized by
        // the tools and not by the length of the order.
        var floor = new List<SceneObject?> { _room.Patch("F", 0, 0) };
        var spray = new List<SceneObject?> { _room.Patch("W", 2, 2, 0f) }; // one entry: no patch 1 to log
        int done = 0;
        var m = Cleaning(order, c => { c.floorWater = floor; c.sprayWater = spray; c.onCompleteCleaning.AddListener(() => done++); });
        if (order.Contains('1')) Stroke(m, 1, 2, 2, 5);
        Stroke(m, 3, 0, 0, 200);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_tool_dragged_before_it_is_offered_follows_nothing()
    {
        var floor = new List<SceneObject?> { _room.Patch("F", 0, 0) };
        // Tool 0 comes first and its patch at (3, 3) is not touched, so tool 3 is not offered
        // during the stroke. Twenty moves over the floor must then leave both the floor and the
        // tool as they were.
        var m = Cleaning("03", c => { c.floorWater = floor; c.dust1 = new List<SceneObject?> { _room.Patch("D", 3, 3) }; });
        Stroke(m, 3, 0, 0, 20);
        Assert.Equal(1f, Patches.Alpha(floor[0]));
        Assert.Equal(new Vector3(-5, -3, 0), m.CleanObjects[3]!.Transform.Position);
    }
}

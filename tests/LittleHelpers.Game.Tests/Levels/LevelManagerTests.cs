/*
 * Checks that a level manager's static Instance follows its life: set on waking, and cleared when
 * the manager is destroyed or its scene is replaced. It also checks that Instance belongs to the
 * current runtime, and that HandOvers.To reaches a component through its interface. RoomManager
 * and Sink count the calls they get.
 */
using LittleHelpers.Engine;
using LittleHelpers.Game.Levels;
using LittleHelpers.Game.Tests.Shell;

namespace LittleHelpers.Game.Tests.Levels;

public sealed class LevelManagerTests
{
    private sealed class RoomManager : LevelManager<RoomManager>
    {
        public int woke, destroyed;
        protected override void AfterAwake() => woke++;
        protected override void BeforeDestroy() => destroyed++;
    }

    private sealed class Sink : Component, IDishWashing
    {
        public int sinks;
        public void sink() => sinks++;
        public void Selection() { }
    }

    [Fact]
    public void Instance_is_the_woken_manager_until_it_is_destroyed()
    {
        var rt = AnyScenes.NewRuntime(out _);
        var holder = rt.CreateObject("Level");
        // An inactive holder delays waking, so the manager exists here without being the Instance
        // yet.
        holder.SetActive(false);
        var m = holder.AddComponent<RoomManager>();
        Assert.Null(RoomManager.Instance);

        holder.SetActive(true);
        Assert.Same(m, RoomManager.Instance);
        Assert.Equal(1, m.woke);

        rt.Destroy(holder);
        // The destroy is carried out by the time this frame ends.
        rt.Step(1f / 60);
        Assert.Null(RoomManager.Instance);
        Assert.Equal(1, m.destroyed);
    }

    [Fact]
    public void A_new_scene_leaves_no_manager_of_the_old_one_behind()
    {
        var rt = AnyScenes.NewRuntime(out _);
        rt.LoadSceneNow("Level1");
        rt.CreateObject("Level").AddComponent<RoomManager>();
        Assert.NotNull(RoomManager.Instance);

        rt.LoadSceneNow("Level2");
        Assert.Null(RoomManager.Instance);
    }

    [Fact]
    public void Each_runtime_sees_its_own_manager()
    {
        var first = AnyScenes.NewRuntime(out _);
        var a = first.CreateObject("Level").AddComponent<RoomManager>();
        var second = AnyScenes.NewRuntime(out _);
        // Making the second runtime already switches the view away from the first. From then on
        // Instance shows the manager of whichever runtime stepped last.
        Assert.Null(RoomManager.Instance);
        var b = second.CreateObject("Level").AddComponent<RoomManager>();

        first.Step(1f / 60);
        Assert.Same(a, RoomManager.Instance);
        second.Step(1f / 60);
        Assert.Same(b, RoomManager.Instance);
    }

    [Fact]
    public void A_hand_over_reaches_the_family_that_takes_it_and_logs_once_when_none_does()
    {
        var rt = AnyScenes.NewRuntime(out _);
        Assert.False(HandOvers.To<IDishWashing>(rt, d => d.sink()));
        // The repeat also returns false but must not add a second log entry, so a call made every
        // frame cannot flood the log.
        Assert.False(HandOvers.To<IDishWashing>(rt, d => d.sink()));
        Assert.Single(rt.Log.Entries, e => e.Text.Contains(nameof(IDishWashing)));

        var holder = rt.CreateObject("Sink");
        var sink = holder.AddComponent<Sink>();
        // A switched-off receiver still gets the call, so being inactive does not count as being
        // absent.
        holder.SetActive(false);
        Assert.True(HandOvers.To<IDishWashing>(rt, d => d.sink()));
        Assert.Equal(1, sink.sinks);
    }
}

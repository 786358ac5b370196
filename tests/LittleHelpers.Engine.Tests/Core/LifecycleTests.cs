/*
 * Pins down when component callbacks run. `Recorder` appends a word for each callback, and the
 * tests compare that list after creating, activating, stepping and destroying objects. Awake and
 * enable come as soon as the object is active, start and update come with a step, and a batch
 * holds wake-ups back until it is disposed.
 */
using LittleHelpers.Engine;

namespace LittleHelpers.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public List<string> calls = new();
        public string label = "";
        protected internal override void Awake() => calls.Add(label + "awake");
        protected internal override void OnEnable() => calls.Add(label + "enable");
        protected internal override void Start() => calls.Add(label + "start");
        protected internal override void Update() => calls.Add(label + "update");
        protected internal override void OnDisable() => calls.Add(label + "disable");
        protected internal override void OnDestroy() => calls.Add(label + "destroy");
    }

    [Fact]
    public void Order_is_awake_enable_start_update_and_destroy_waits_for_the_frame_end()
    {
        var rt = new Runtime();
        var obj = rt.CreateObject("A");
        var r = obj.AddComponent<Recorder>();
        Assert.Equal(new[] { "awake", "enable" }, r.calls);
        rt.Step(0.016f);
        Assert.Equal(new[] { "awake", "enable", "start", "update" }, r.calls);
        rt.Destroy(obj);
        Assert.False(obj.IsDestroyed);
        // The object still gets its update in the frame that destroys it, hence the second
        // "update" before "disable" and "destroy".
        rt.Step(0.016f);
        Assert.True(obj.IsDestroyed);
        Assert.Equal(new[] { "awake", "enable", "start", "update", "update", "disable", "destroy" }, r.calls);
    }

    [Fact]
    public void Inactive_parent_defers_awake_until_activation_and_disable_stops_routines()
    {
        var rt = new Runtime();
        var parent = rt.CreateObject("P");
        parent.SetActive(false);
        var child = rt.CreateObject("C", parent);
        var r = child.AddComponent<Recorder>();
        Assert.Empty(r.calls);
        parent.SetActive(true);
        Assert.Equal(new[] { "awake", "enable" }, r.calls);
        int ticks = 0;
        // The routine yields before it counts, so `ticks` rises when a step resumes it: two steps
        // give 2, and the step after the parent goes inactive adds nothing.
        r.StartRoutine(Ticker(() => ticks++));
        rt.Step(0.016f);
        rt.Step(0.016f);
        Assert.Equal(2, ticks);
        parent.SetActive(false);
        rt.Step(0.016f);
        Assert.Equal(2, ticks);
        Assert.Contains("disable", r.calls);
    }

    private sealed class SwitchesOwnObjectOff : Component
    {
        protected internal override void Awake() => SceneObject.SetActive(false);
    }

    [Fact]
    public void An_awake_that_switches_its_object_off_stops_the_wake_up_of_the_rest()
    {
        var rt = new Runtime();
        var obj = rt.CreateObject("Copy");
        // Switching the object off first holds back Awake while the components and the child are
        // added, so one activation wakes them together.
        obj.SetActive(false);
        // This component has to be added before the Recorder: its Awake runs first and turns the
        // object off again while the others are still waiting.
        obj.AddComponent<SwitchesOwnObjectOff>();
        var own = obj.AddComponent<Recorder>();
        var child = rt.CreateObject("Child", obj).AddComponent<Recorder>();
        obj.SetActive(true);
        Assert.False(obj.ActiveInHierarchy);
        Assert.Empty(own.calls);
        Assert.Empty(child.calls);
    }

    private static System.Collections.IEnumerator Ticker(Action tick)
    {
        // The loop has no end of its own, so it runs until its owner's routines are stopped.
        while (true) { yield return null; tick(); }
    }

    [Fact]
    public void Objects_switched_on_inside_a_batch_wake_when_it_closes()
    {
        var rt = new Runtime();
        var sleeper = rt.CreateObject("sleeper");
        sleeper.SetActive(false);
        var r = sleeper.AddComponent<Recorder>();
        var off = rt.CreateObject("off").AddComponent<Recorder>();
        // `off` was awake and enabled as soon as it was added, so disabling it records "disable".
        // That is why its list already has three entries inside the batch.
        off.Enabled = false;
        using (rt.Lifecycle.BeginBatch())
        {
            sleeper.SetActive(true);
            off.Enabled = true;
            Assert.Empty(r.calls);
            Assert.Equal(new[] { "awake", "enable", "disable" }, off.calls);
        }
        // Leaving the `using` block disposes the batch, which runs the held-back callbacks: the
        // sleeper wakes for the first time, while `off` gets only a second enable and no second
        // awake.
        Assert.Equal(new[] { "awake", "enable" }, r.calls);
        Assert.Equal(new[] { "awake", "enable", "disable", "enable" }, off.calls);
    }
}

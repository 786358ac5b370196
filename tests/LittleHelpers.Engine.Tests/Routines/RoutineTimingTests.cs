/*
 * Checks when routines and delayed calls go on, by stepping a Runtime by hand in small fixed
 * steps, so that no test depends on the machine's speed. Make builds a runtime with one Host
 * component, Run steps it for a stretch of game time, and the routines write labels to a list once
 * their waits end. The tests then compare that list, or a tick counter, with what should have
 * happened by then.
 */
using System.Collections;
using LittleHelpers.Engine;

namespace LittleHelpers.Engine.Tests.Routines;

public class RoutineTimingTests
{
    private sealed class Host : Component
    {
        public readonly List<string> log = new();
        public void Ping() => log.Add($"ping@{Time.Time:0.00}");
    }

    private static (Runtime rt, Host host) Make()
    {
        var rt = new Runtime();
        var host = rt.CreateObject("host").AddComponent<Host>();
        return (rt, host);
    }

    private static void Run(Runtime rt, float seconds, float dt = 0.01f)
    {
        // The small tolerance keeps rounding in the summed t from adding a step: 0.05 s at 0.01 s
        // should give five steps, not a sixth because t came out just under 0.05.
        for (float t = 0; t < seconds - 1e-4f; t += dt) rt.Step(dt);
    }

    private static IEnumerator Waits(List<string> log, YieldInstruction wait, string label)
    {
        yield return wait;
        // The label appears only once the wait is over, so its presence in the log shows that the
        // routine went on.
        log.Add(label);
    }

    [Theory]
    [InlineData(1f, false, 0.5f, false)]   // half-way: not yet
    [InlineData(1f, false, 1.05f, true)]   // scaled wait done after its time
    [InlineData(0f, false, 5f, false)]     // time scale 0 freezes a scaled wait
    [InlineData(0f, true, 1.05f, true)]    // a real-time wait ignores the time scale
    public void Waits_follow_scaled_or_real_time(float timeScale, bool realTime, float runFor, bool expectDone)
    {
        var (rt, host) = Make();
        rt.Clock.TimeScale = timeScale;
        host.StartRoutine(Waits(host.log, realTime ? Wait.RealSeconds(1) : Wait.Seconds(1), "done"));
        Run(rt, runFor);
        Assert.Equal(expectDone, host.log.Contains("done"));
    }

    [Fact]
    public void Until_end_of_frame_nested_and_stop()
    {
        var (rt, host) = Make();
        bool flag = false;
        host.StartRoutine(Waits(host.log, Wait.Until(() => flag), "until"));
        host.StartRoutine(Outer(host.log));
        var stopped = host.StartRoutine(Waits(host.log, Wait.Seconds(0.1f), "stopped"));
        // Stopped before the first step, so its label must stay out even after the later run of
        // 0.3 s, which outlasts its wait of 0.1 s.
        host.StopRoutine(stopped);
        rt.Step(0.01f);
        // After one step the flag is still false and the inner wait of 0.2 s is not over, so only
        // the end of the frame has been reached.
        Assert.Equal(new[] { "eof" }, host.log);
        flag = true;
        Run(rt, 0.3f);
        Assert.Equal(new[] { "eof", "until", "inner", "outer" }, host.log);
    }

    private static IEnumerator Outer(List<string> log)
    {
        yield return Wait.EndOfFrame;
        log.Add("eof");
        // Yielding another enumerator holds this routine until that one has finished, which puts
        // "inner" before "outer".
        yield return Waits(log, Wait.Seconds(0.2f), "inner");
        log.Add("outer");
    }

    private sealed class LateStarter : Component
    {
        public readonly List<string> log = new();
        public bool startInLate;
        /// <summary>
        /// The frame number goes into the label at the start, not at the end of the wait.
        /// </summary>
        public void Go() => StartRoutine(Waits(log, Wait.EndOfFrame, $"eof@{Time.FrameCount}"));
        protected internal override void LateUpdate()
        {
            if (!startInLate) return;
            // LateUpdate runs again in later frames; clearing the flag first keeps it to one
            // routine.
            startInLate = false;
            Go();
        }
    }

    [Theory]
    [InlineData(true)]   // started from LateUpdate
    [InlineData(false)]  // started from a delayed call
    public void A_routine_started_after_the_updates_still_reaches_this_frames_end(bool fromLateUpdate)
    {
        var rt = new Runtime();
        var c = rt.CreateObject("late").AddComponent<LateStarter>();
        rt.Step(0.01f);
        if (fromLateUpdate) c.startInLate = true;
        else c.Invoke(nameof(LateStarter.Go), 0);
        rt.Step(0.01f);
        // Checked right after the step that started the routine: had it waited for the next
        // frame's end, the log would still be empty.
        Assert.Equal(new[] { $"eof@{rt.Clock.FrameCount}" }, c.log);
    }

    [Fact]
    public void Routines_die_with_their_component_and_are_started_by_name()
    {
        var rt = new Runtime();
        var c = rt.CreateObject("x").AddComponent<Named>();
        // The argument after the name reaches the parameter n, so Count ticks three times and
        // ends, though five steps follow.
        c.StartRoutine(nameof(Named.Count), 3);
        Run(rt, 0.05f);
        Assert.Equal(3, c.ticks);
        c.StartRoutine(nameof(Named.Forever));
        rt.Destroy(c.SceneObject);
        rt.Step(0.01f);
        // Read only after the step that follows Destroy, so a tick made up to then does no harm;
        // from here on the number must stand still.
        var before = c.ticks;
        Run(rt, 0.05f);
        Assert.Equal(before, c.ticks);
        Assert.Equal(0, rt.Routines.Count);
    }

    private sealed class Named : Component
    {
        public int ticks;
        public IEnumerator Count(int n) { for (int i = 0; i < n; i++) { ticks++; yield return null; } }
        public IEnumerator Forever() { while (true) { ticks++; yield return null; } }
    }

    [Fact]
    public void Delayed_and_repeating_calls_run_in_scaled_time_and_cancel()
    {
        var (rt, host) = Make();
        host.Invoke(nameof(Host.Ping), 0.5f);
        Run(rt, 0.45f);
        Assert.Empty(host.log);
        Run(rt, 0.1f);
        Assert.Single(host.log);

        host.log.Clear();
        host.InvokeRepeating(nameof(Host.Ping), 0.1f, 0.1f);
        // Calls fall due at 0.1, 0.2 and 0.3 s, so 0.35 s holds three and leaves a margin for
        // rounding.
        Run(rt, 0.35f);
        Assert.Equal(3, host.log.Count);
        rt.Clock.TimeScale = 0;
        Run(rt, 1f);
        Assert.Equal(3, host.log.Count);
        // Time has to flow again before the cancel is tried, since at scale 0 no call would come
        // anyway.
        rt.Clock.TimeScale = 1;
        host.CancelInvoke(nameof(Host.Ping));
        Run(rt, 0.5f);
        Assert.Equal(3, host.log.Count);
    }

    [Fact]
    public void Invoking_an_unknown_operation_is_logged_not_thrown()
    {
        var (rt, host) = Make();
        host.Invoke("NoSuchThing", 0.1f);
        // No step has run yet, so the unknown name is noticed by Invoke itself and not when the
        // delay is over.
        Assert.True(rt.Log.ContainsPart("NoSuchThing"));
    }
}

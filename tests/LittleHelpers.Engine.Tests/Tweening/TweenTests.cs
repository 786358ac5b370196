/*
 * Checks the tween system through a real Runtime: starting, replacing, pausing, stopping, looping
 * and ending tweens, and the callbacks they make. xUnit creates the class anew for each test, so
 * _rt and _obj start fresh. A typical test starts tweens through Tweens, advances time with Run,
 * then reads the object's properties, the tween count and the calls noted by a Receiver. Expected
 * values follow from the frame length, 0.05 s unless a test steps by itself.
 */
using System.Numerics;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// Records callbacks in order. The tweens find these methods by their names as strings, so
    /// renaming one breaks the tests without a compile error.
    /// </summary>
    private sealed class Receiver : Component
    {
        public readonly List<string> calls = new();
        public void Done() => calls.Add("Done");
        public void DoneWith(int n) => calls.Add($"DoneWith {n}");
        public void Value(float v) => calls.Add($"Value {v:0.###}");
    }

    private readonly Runtime _rt = new();
    private readonly SceneObject _obj;

    public TweenTests() { _obj = _rt.CreateObject("obj"); }

    private TweenSystem Tweens => _rt.Tweens;

    private void Run(float seconds, float dt = 0.05f)
    {
        // Rounded so that a quotient such as 9.9999 still gives ten frames.
        int frames = (int)MathF.Round(seconds / dt);
        for (int i = 0; i < frames; i++) _rt.Step(dt);
    }

    private static void Near(float expected, float actual) => Assert.True(MathF.Abs(expected - actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Pairs each TweenKind with five eases, among them ones that swing past the target, since
    /// those are likeliest to stop slightly off it.
    /// </summary>
    public static TheoryData<TweenKind, EaseType> KindsAndEases()
    {
        var data = new TheoryData<TweenKind, EaseType>();
        foreach (var kind in Enum.GetValues<TweenKind>())
            foreach (var ease in new[] { EaseType.linear, EaseType.spring, EaseType.easeOutExpo, EaseType.easeInOutElastic, EaseType.punch })
                data.Add(kind, ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(KindsAndEases))]
    public void Every_kind_ends_exactly_on_its_target(TweenKind kind, EaseType ease)
    {
        var parent = _rt.CreateObject("parent");
        // The offset parent makes world and local position differ, so a tween that wrote the wrong
        // one would be noticed.
        parent.Transform.Position = new Vector3(1, 2, 0);
        _obj.Transform.SetParent(parent.Transform);
        var group = _obj.AddComponent<CanvasGroup>();
        var image = _obj.AddComponent<Image>();
        var target = new Vector3(0.3f, -1.7f, 2.9f);
        float lastValue = float.NaN;

        // The last arm catches the kind with no property of its own: its value can only be seen
        // through OnUpdate. For Path the 10 is a speed, not a duration, and the way is short
        // enough to finish within the second run below.
        _ = kind switch
        {
            TweenKind.Position => Tweens.MoveTo(_obj, target, 0.7f, ease),
            TweenKind.LocalPosition => Tweens.MoveLocalTo(_obj, target, 0.7f, ease),
            TweenKind.Scale => Tweens.ScaleTo(_obj, target, 0.7f, ease),
            TweenKind.Rotation => Tweens.RotateTo(_obj, new Vector3(10, 20, 290), 0.7f, ease),
            TweenKind.GroupAlpha => Tweens.FadeGroupTo(_obj, 0.3f, 0.7f, ease),
            TweenKind.ImageAlpha => Tweens.FadeImageTo(_obj, 0.3f, 0.7f, ease),
            TweenKind.Path => Tweens.MovePath(_obj, new[] { Vector3.Zero, target }, 10f, ease),
            _ => Tweens.ValueTo(_obj, 5f, 0.3f, 0.7f, ease).OnUpdate(v => lastValue = v),
        };
        Run(1f);

        var tr = _obj.Transform;
        // These comparisons have no tolerance, so the last frame must write the target itself and
        // not a computed value close to it. The rotation must also read back as 290 and not as the
        // equal angle -70.
        switch (kind)
        {
            case TweenKind.Position: Assert.Equal(target, tr.Position); break;
            case TweenKind.Path: Assert.Equal(target, tr.Position); break;
            case TweenKind.LocalPosition: Assert.Equal(target, tr.LocalPosition); break;
            case TweenKind.Scale: Assert.Equal(target, tr.LocalScale); break;
            case TweenKind.Rotation: Assert.Equal(new Vector3(10, 20, 290), tr.EulerAngles); break;
            case TweenKind.GroupAlpha: Assert.Equal(0.3f, group.alpha); break;
            case TweenKind.ImageAlpha: Assert.Equal(0.3f, image.renderAlpha); break;
            default: Assert.Equal(0.3f, lastValue); break;
        }
        Assert.Equal(0, Tweens.Count(_obj));
    }

    [Theory]
    [InlineData(EaseType.spring)]
    [InlineData(EaseType.easeOutBack)]
    public void Overshooting_eases_pass_the_target_and_settle_on_it(EaseType ease)
    {
        _obj.Transform.LocalScale = Vector3.Zero;
        Tweens.ScaleTo(_obj, Vector3.One, 0.5f, ease);
        float peak = 0;
        // 40 frames of 1/60 s last about 0.67 s, so the 0.5 s tween has both overshot and settled.
        for (int i = 0; i < 40; i++)
        {
            _rt.Step(1f / 60f);
            peak = MathF.Max(peak, _obj.Transform.LocalScale.X);
        }
        Assert.True(peak > 1.05f, $"peak {peak}");
        Assert.Equal(Vector3.One, _obj.Transform.LocalScale);
    }

    [Fact]
    public void Rotation_takes_the_short_way_round()
    {
        // From 350 to 10 the short way is 20 degrees forward through 360, so halfway is 0. The
        // long way back would be at 180.
        _obj.Transform.EulerAngles = new Vector3(0, 0, 350);
        Tweens.RotateTo(_obj, new Vector3(0, 0, 10), 1f, EaseType.linear);
        Run(0.5f);
        Near(0, MathUtil.Wrap360(_obj.Transform.EulerAngles.Z));
    }

    [Theory]
    [InlineData(LoopType.loop, 0.5f, 5f)]
    [InlineData(LoopType.loop, 1.25f, 2.5f)]
    [InlineData(LoopType.pingPong, 1.25f, 7.5f)]
    [InlineData(LoopType.pingPong, 2.5f, 5f)]
    public void Looping_tweens_repeat_or_turn_around_and_never_complete(LoopType loop, float at, float expectedX)
    {
        var r = _obj.AddComponent<Receiver>();
        Tweens.MoveTo(_obj, new Vector3(10, 0, 0), 1f, EaseType.linear).SetLoop(loop).OnComplete("Done");
        // After 1.25 s a loop is a quarter into its second pass, at 2.5, while a ping-pong is a
        // quarter of the way back, at 7.5. After 2.5 s the ping-pong is halfway through its third
        // leg, at 5.
        Run(at);
        Near(expectedX, _obj.Transform.Position.X);
        // Several more passes go by, and still no completion may be reported and the tween must
        // stay registered.
        Run(3f);
        Assert.Empty(r.calls);
        Assert.Equal(1, Tweens.Count(_obj));
    }

    [Fact]
    public void Same_kind_replaces_while_other_kinds_run_alongside()
    {
        var r = _obj.AddComponent<Receiver>();
        Tweens.MoveTo(_obj, new Vector3(5, 0, 0), 1f).OnComplete("Done");
        Tweens.ScaleTo(_obj, new Vector3(2), 1f);
        Run(0.2f);
        // Replaces the first move, whose "Done" must then never arrive. The scale tween is of
        // another kind and keeps running, hence the count of 2.
        Tweens.MoveTo(_obj, new Vector3(0, 5, 0), 1f).OnComplete("DoneWith", 2);
        Assert.Equal(2, Tweens.Count(_obj));
        Run(1.5f);
        Assert.Equal(new Vector3(0, 5, 0), _obj.Transform.Position);
        Assert.Equal(new Vector3(2), _obj.Transform.LocalScale);
        Assert.Equal(new[] { "DoneWith 2" }, r.calls);
    }

    [Fact]
    public void Pause_holds_and_resume_continues_from_there()
    {
        Tweens.MoveTo(_obj, new Vector3(10, 0, 0), 1f, EaseType.linear);
        Run(0.5f);
        Tweens.Pause(_obj);
        // Paused time must not count as elapsed: the object waits at 5 and after a further 0.25 s
        // stands at 7.5, not at the end.
        Run(2f);
        Near(5, _obj.Transform.Position.X);
        Tweens.Resume(_obj);
        Run(0.25f);
        Near(7.5f, _obj.Transform.Position.X);
    }

    [Fact]
    public void Stop_leaves_the_property_where_it_is_without_completion()
    {
        var r = _obj.AddComponent<Receiver>();
        Tweens.MoveTo(_obj, new Vector3(10, 0, 0), 1f, EaseType.linear).OnComplete("Done");
        Tweens.ScaleTo(_obj, new Vector3(3), 1f, EaseType.linear).OnComplete("DoneWith", 1);
        Run(0.5f);
        // Stops one kind only. The scale tween on the same object runs on and reports its
        // completion, while the stopped move reports nothing.
        Tweens.Stop(_obj, TweenKind.Position);
        Run(2f);
        Near(5, _obj.Transform.Position.X);
        Assert.Equal(new[] { "DoneWith 1" }, r.calls);
        var handle = Tweens.MoveTo(_obj, Vector3.Zero, 1f).OnComplete("Done");
        // Stopping through the handle must behave like stopping by kind: no completion call.
        handle.Stop();
        Run(2f);
        Assert.False(handle.IsRunning);
        Assert.Equal(new[] { "DoneWith 1" }, r.calls);
    }

    [Fact]
    public void Callbacks_by_name_reach_another_objects_component_with_and_without_argument()
    {
        var other = _rt.CreateObject("other").AddComponent<Receiver>();
        Tweens.MoveTo(_obj, Vector3.One, 0.2f).OnComplete(other.SceneObject, "Done");
        Tweens.ScaleTo(_obj, Vector3.One * 2, 0.3f).OnComplete(other.SceneObject, "DoneWith", 7);
        // No component has a method called "Missing". That must end up in the log and not as an
        // exception, and must not disturb the other callbacks.
        Tweens.ValueTo(_obj, 0, 1, 0.4f, EaseType.linear).OnUpdate(other.SceneObject, "Value").OnComplete(other.SceneObject, "Missing");
        Run(0.5f);
        Assert.Contains("Done", other.calls);
        Assert.Contains("DoneWith 7", other.calls);
        var values = other.calls.Where(c => c.StartsWith("Value", StringComparison.Ordinal)).ToList();
        Assert.Equal(8, values.Count); // one a frame over 0.4 s
        // The last update carries the exact end value, and no extra update follows it.
        Assert.Equal("Value 1", values[^1]);
        // Eight value updates plus "Done" and "DoneWith 7" make ten, so nothing was called twice.
        Assert.Equal(10, other.calls.Count);
        Assert.True(_rt.Log.ContainsPart("Missing"));
    }

    [Fact]
    public void Real_time_fade_runs_at_time_scale_zero_while_a_scaled_move_stays_frozen()
    {
        var image = _obj.AddComponent<Image>();
        var mover = _rt.CreateObject("mover");
        // Stops scaled time. The image fade runs on real time and still finishes, while the move
        // stays registered and waits.
        _rt.Clock.TimeScale = 0;
        Tweens.FadeImageTo(_obj, 0, 0.5f);
        Tweens.MoveTo(mover, new Vector3(3, 0, 0), 0.5f);
        Run(1f);
        Assert.Equal(0, image.renderAlpha);
        Assert.Equal(Vector3.Zero, mover.Transform.Position);
        Assert.Equal(1, Tweens.Count(mover));
    }

    [Fact]
    public void From_variants_jump_away_and_end_where_the_object_was()
    {
        var home = new Vector3(1.5f, -2, 0);
        _obj.Transform.Position = home;
        _obj.Transform.LocalScale = new Vector3(0.8f);
        Tweens.MoveFrom(_obj, new Vector3(9, 9, 0), 0.4f, EaseType.easeOutCirc);
        Tweens.ScaleFrom(_obj, Vector3.Zero, 0.4f, EaseType.easeOutBack);
        // Checked before any frame has run: the jump to the start value happens in the call
        // itself, so the object is not drawn at home first.
        Assert.Equal(new Vector3(9, 9, 0), _obj.Transform.Position);
        Assert.Equal(Vector3.Zero, _obj.Transform.LocalScale);
        Run(0.5f);
        // The target is the value the property had when the From call was made.
        Assert.Equal(home, _obj.Transform.Position);
        Assert.Equal(new Vector3(0.8f), _obj.Transform.LocalScale);
    }

    [Fact]
    public void Delay_waits_and_takes_the_start_value_when_it_begins()
    {
        var r = _obj.AddComponent<Receiver>();
        // The receiver's "Done" serves as the start callback here, and must come when the delay
        // ends, not when the tween is created.
        Tweens.MoveTo(_obj, new Vector3(10, 0, 0), 1f, EaseType.linear).SetDelay(0.5f).OnStart("Done");
        Run(0.25f);
        _obj.Transform.Position = new Vector3(6, 0, 0); // moved during the delay: the tween starts from here
        Run(0.25f);
        Assert.Equal(new[] { "Done" }, r.calls);
        Run(0.5f);
        // Half of the way from 6 to 10. Had the start value been taken at the call, the object
        // would be at 5.
        Near(8, _obj.Transform.Position.X);
    }

    [Fact]
    public void Tweens_keep_running_on_inactive_objects_and_die_with_destroyed_ones()
    {
        var other = _rt.CreateObject("other");
        _obj.SetActive(false);
        Tweens.MoveTo(_obj, Vector3.One, 0.2f);
        // A looping tween never ends by itself, so only the destruction of its object can bring
        // the count to 0.
        Tweens.MoveTo(other, Vector3.One, 5f).SetLoop(LoopType.loop);
        Run(0.3f);
        Assert.Equal(Vector3.One, _obj.Transform.Position);
        _rt.Destroy(other);
        // One more frame is run before counting, so the test does not ask for the tween to vanish
        // within Destroy itself.
        _rt.Step(0.05f);
        Assert.Equal(0, Tweens.Count(other));
        Assert.Equal(0, Tweens.ActiveCount);
    }

    /// <summary>
    /// Claims that any scene exists and builds nothing, so a scene can be loaded without scene
    /// data.
    /// </summary>
    private sealed class EmptyScenes : ISceneProvider
    {
        public bool Has(string name) => true;
        public string? SourceOf(string name) => null;
        public void Build(string name, Runtime runtime, Scene scene) { }
    }

    [Fact]
    public void A_scene_load_ends_the_scenes_tweens_but_not_those_of_kept_objects()
    {
        // Needs a runtime with its own scene provider, so the shared _rt is not used here.
        var rt = new Runtime(new RuntimeServices { Scenes = new EmptyScenes() });
        var kept = rt.CreateObject("kept");
        rt.KeepAcrossLoads(kept);
        var local = rt.CreateObject("local");
        rt.Tweens.MoveTo(kept, Vector3.One, 1f);
        rt.Tweens.MoveTo(local, Vector3.One, 1f);
        rt.LoadSceneNow("Next");
        Assert.Equal(1, rt.Tweens.ActiveCount);
        Assert.Equal(1, rt.Tweens.Count(kept));
    }

    [Fact]
    public void A_thousand_running_tweens_allocate_nothing_per_frame()
    {
        var objs = new SceneObject[1000];
        for (int i = 0; i < objs.Length; i++)
        {
            objs[i] = _rt.CreateObject("o" + i);
            // The numbers 0 to 32 are cast to eases so that many curves take part. With the scale
            // and rotation tweens, 1834 start in all: 1000 + 500 + 334.
            Tweens.MoveTo(objs[i], new Vector3(i, 1, 0), 2f, (EaseType)(i % 33)).SetLoop(LoopType.pingPong);
            if (i % 2 == 0) Tweens.ScaleTo(objs[i], new Vector3(2), 1f).SetLoop(LoopType.loop);
            if (i % 3 == 0) Tweens.RotateTo(objs[i], new Vector3(0, 0, 90), 1f).OnUpdate(_ => { });
        }
        // One full frame first, so that work done on a tween's first step stays out of the
        // measurement.
        _rt.Step(0.016f);
        // The jit may allocate while it re-compiles hot code; a steady window must show nothing.
        long best = long.MaxValue;
        for (int window = 0; window < 8 && best > 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Calls the tween system directly, so allocations elsewhere in a frame do not count.
            // The byte counter is per thread, which also keeps out tests running in parallel.
            for (int i = 0; i < 100; i++) Tweens.Update();
            best = Math.Min(best, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, best);
    }
}

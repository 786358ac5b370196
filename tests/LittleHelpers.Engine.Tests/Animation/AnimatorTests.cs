/*
 * Plays clips on a scene object and checks what they write to it, first through ClipAnimation and
 * then through Animator's state machine. Each test has its own Runtime with one object, "chef",
 * that carries a Listener, and Run moves time forward in fixed steps, so results do not depend on
 * the real clock. Most clips come from Slide, whose x position is ten times the clip time: reading
 * x tells where playback stands. Clip events reach the Listener by method name, and its list keeps
 * their order.
 */
using System.Numerics;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;

namespace LittleHelpers.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Target of the clip events: its public methods are found by the names the events carry, one
    /// without an argument and one with an int.
    /// </summary>
    private sealed class Listener : Component
    {
        public readonly List<string> calls = new();
        public void Hit() => calls.Add($"Hit@{Time.Time:0.00}");
        public void Sound(int n) => calls.Add($"Sound {n}");
    }

    private readonly Runtime _rt = new();
    private readonly SceneObject _obj;
    private readonly Listener _listener;

    public AnimatorTests()
    {
        _obj = _rt.CreateObject("chef");
        _listener = _obj.AddComponent<Listener>();
    }

    /// <summary>
    /// Rounds rather than truncates, because a float quotient such as 0.6 / 0.05 can fall just
    /// below the whole number and would lose a frame.
    /// </summary>
    private void Run(float seconds, float dt = 0.05f)
    {
        int frames = (int)MathF.Round(seconds / dt);
        for (int i = 0; i < frames; i++) _rt.Step(dt);
    }

    /// <summary>x goes 0 to 10 over 1 s.</summary>
    private static AnimationClip Slide(string name, WrapMode wrap)
    {
        var clip = new AnimationClip(name, 1f, wrap);
        clip.AddTrack("", TrackProperty.LocalPositionX).AddKey(0, 0).AddKey(1, 10);
        return clip;
    }

    /// <summary>
    /// At 1.25 s a loop is 0.25 into its second pass, x = 2.5, and pingPong is on its way back at
    /// 0.75, x = 7.5. Once holds the last key, x = 10.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.once, 0.25f, 2.5f)]
    [InlineData(WrapMode.once, 3f, 10f)]
    [InlineData(WrapMode.loop, 1.25f, 2.5f)]
    [InlineData(WrapMode.pingPong, 1.25f, 7.5f)]
    public void Clips_wrap_as_asked(WrapMode wrap, float at, float expectedX)
    {
        var anim = _obj.AddComponent<ClipAnimation>();
        anim.clip = Slide("slide", wrap);
        anim.Play();
        Run(at);
        Assert.Equal(expectedX, _obj.Transform.LocalPosition.X, 3);
        // Of these cases only the once clip run past its 1 s length has stopped.
        Assert.Equal(wrap != WrapMode.once || at < 1, anim.isPlaying);
    }

    [Fact]
    public void Keys_are_held_outside_and_eased_between()
    {
        // Keys are added out of order, so the track has to sort them. The easing given with the
        // key at 0.5 shapes the stretch from there to 1.5.
        var track = new AnimationClip("c", 2).AddTrack("", TrackProperty.ColorA)
            .AddKey(1.5f, 0).AddKey(0.5f, 1, EaseType.easeInQuad);
        Assert.Equal(1, track.Evaluate(0));
        Assert.Equal(0.75f, track.Evaluate(1f), 4); // eased: 1 - 0.5²
        Assert.Equal(0, track.Evaluate(2));
    }

    [Fact]
    public void Tracks_reach_children_and_switch_sprites_and_active()
    {
        var finger = _rt.CreateObject("Finger", _obj);
        var sr = finger.AddComponent<SpriteRenderer>();
        var up = new Sprite("up", 10, 10);
        var down = new Sprite("down", 10, 10);
        var clip = new AnimationClip("tap", 1f);
        clip.AddTrack("Finger", TrackProperty.Sprite).AddKey(0, up).AddKey(0.5f, down);
        clip.AddTrack("Finger", TrackProperty.Active).AddKey(0, 1).AddKey(0.8f, 0);
        clip.AddTrack("Nope", TrackProperty.LocalScaleX).AddKey(0, 3);
        var anim = _obj.AddComponent<ClipAnimation>();
        anim.clip = clip;
        anim.Play();
        // No step has run yet: Play itself applies the clip at time 0.
        Assert.Same(up, sr.sprite);
        Run(0.6f);
        Assert.Same(down, sr.sprite);
        Assert.True(finger.ActiveSelf);
        // Brings the total to 0.9 s, past the key at 0.8 that switches the object off.
        Run(0.3f);
        Assert.False(finger.ActiveSelf);
        // A track whose child does not exist is logged, and the Finger tracks of the same clip
        // have worked all the same.
        Assert.True(_rt.Log.ContainsPart("no child 'Nope'"));
    }

    [Fact]
    public void Events_fire_once_per_pass_with_and_without_argument()
    {
        var clip = Slide("slide", WrapMode.loop);
        clip.AddEvent(new AnimationEvent(0.5f, "Sound", 3, true)).AddEvent(new AnimationEvent(0, "Hit"));
        var anim = _obj.AddComponent<ClipAnimation>();
        anim.clip = clip;
        anim.Play();
        Run(2.2f, 0.0625f);
        Assert.Equal(new[] { "Hit@0.06", "Sound 3", "Hit@1.00", "Sound 3", "Hit@2.00" }, _listener.calls);
    }

    [Fact]
    public void Binding_a_clip_reports_once_an_event_no_component_offers_and_the_others_still_fire()
    {
        var clip = Slide("wave", WrapMode.loop);
        clip.AddEvent(new AnimationEvent(0.25f, "Hit")).AddEvent(new AnimationEvent(0.5f, "Wave"));
        var anim = _obj.AddComponent<ClipAnimation>();
        anim.clip = clip;
        anim.Play();
        Run(0.1f);
        // Playing again would double the error if it were reported per Play rather than once.
        anim.Play();
        Run(0.4f);

        var errors = _rt.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text).ToList();
        Assert.Equal(new[] { "Animation 'wave' on '/chef': its event at 0.5 s calls Wave, which no component there offers as a public operation" }, errors);
        Assert.Contains(_listener.calls, c => c.StartsWith("Hit", StringComparison.Ordinal));
    }

    /// <summary>
    /// Idle goes to Stir on the tap trigger and Stir returns when its clip ends, after 0.5 s at
    /// speed 2. The null source lets spoon = true lead to Spoon from any state, and spoon = false
    /// leads back to Idle. Spoon has no clip.
    /// </summary>
    private AnimatorController Chef()
    {
        var c = new AnimatorController("chef");
        c.Parameters.Add(new AnimatorParameter("tap", AnimatorParameterType.Trigger));
        c.Parameters.Add(new AnimatorParameter("spoon", AnimatorParameterType.Bool));
        c.AddState("Idle", Slide("idle", WrapMode.loop));
        c.AddState("Stir", Slide("stir", WrapMode.once)).Speed = 2;
        c.AddState("Spoon", null);
        c.AddTransition("Idle", "Stir").Conditions.Add(new AnimatorCondition("tap"));
        c.AddTransition("Stir", "Idle").ExitTime = 1;
        c.AddTransition(null, "Spoon").Conditions.Add(new AnimatorCondition("spoon"));
        c.AddTransition("Spoon", "Idle").Conditions.Add(new AnimatorCondition("spoon", false));
        return c;
    }

    [Fact]
    public void Triggers_bools_and_exit_time_move_between_states()
    {
        var animator = _obj.AddComponent<Animator>();
        animator.controller = Chef();
        Assert.Equal("Idle", animator.CurrentStateName);
        Run(0.5f);
        animator.SetTrigger("tap");
        // A single step is enough for the trigger to be seen and the state changed.
        _rt.Step(0.05f);
        Assert.True(animator.IsInState("Stir"));
        Run(0.5f); // twice the speed: the stir clip ends, exit time takes it back
        Assert.Equal("Idle", animator.CurrentStateName);
        Run(0.2f);
        Assert.Equal("Idle", animator.CurrentStateName); // the trigger was used up
        animator.SetBool("spoon", true);
        Run(0.5f);
        Assert.Equal("Spoon", animator.CurrentStateName);
        // The transition from any state stays satisfied while spoon is true, so without a guard it
        // would restart Spoon each step and hold the time near 0. A state without a clip still
        // counts time.
        Assert.True(animator.GetCurrentStateNormalizedTime() > 0.4f); // not re-entered every frame
        animator.SetBool("spoon", false);
        _rt.Step(0.05f);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Play_restarts_the_state_and_a_disabled_animator_writes_nothing()
    {
        var animator = _obj.AddComponent<Animator>();
        animator.controller = Chef();
        Run(0.5f);
        animator.Play("Idle");
        // Play takes effect at once, with no step in between: the state's time and the position
        // are both back at 0.
        Assert.Equal(0, animator.GetCurrentStateNormalizedTime());
        Assert.Equal(0, _obj.Transform.LocalPosition.X);
        // The third argument is a normalized start time: 0.5 is half of the clip, x = 5.
        animator.Play("Idle", 0, 0.5f);
        Assert.Equal(5, _obj.Transform.LocalPosition.X, 3);

        animator.Enabled = false;
        _obj.Transform.LocalPosition = new Vector3(-1, 0, 0);
        // While disabled the animator still changes state, but it must leave the transform alone:
        // at double speed Stir would have moved x to 6 after 0.3 s.
        animator.Play("Stir");
        Run(0.3f);
        Assert.Equal(-1, _obj.Transform.LocalPosition.X);
        Assert.Equal("Stir", animator.CurrentStateName);

        // Unknown state and parameter names are logged and do not throw.
        animator.Play("Nope");
        animator.SetTrigger("nope");
        Assert.True(_rt.Log.ContainsPart("no state 'Nope'"));
        Assert.True(_rt.Log.ContainsPart("no parameter 'nope'"));
    }
}

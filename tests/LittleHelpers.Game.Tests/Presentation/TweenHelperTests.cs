/*
 * Tests the tween helpers that game code calls on a SceneObject, by starting an effect and then
 * stepping the runtime's clock by hand. Run advances _rt in frames of 1/60 second, a little longer
 * than the tween under test where its end matters. Checks made before the first Run show what a
 * helper does at once, and those after it show where the effect ends.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Tests.Presentation;

public class TweenHelperTests
{
    private readonly Runtime _rt = new();

    /// <summary>
    /// Calls each after every frame with the time at which that frame began, so callers can sample
    /// a value while it is moving.
    /// </summary>
    private void Run(float seconds, Action<float>? each = null)
    {
        // The small margin absorbs float error in the summed time, which could otherwise add a
        // frame.
        for (float t = 0; t < seconds - 1e-4f; t += 1f / 60)
        {
            _rt.Step(1f / 60);
            each?.Invoke(t);
        }
    }

    private SceneObject At(string name, float x, float y, float z = 0)
    {
        var o = _rt.CreateObject(name);
        o.Transform.Position = new Vector3(x, y, z);
        return o;
    }

    [Fact]
    public void PopUp_activates_at_the_start_scale_overshoots_and_ends_on_the_end_scale()
    {
        var obj = _rt.CreateObject("Star");
        obj.SetActive(false);

        obj.popUp(0, 1, 0.5f);
        Assert.True(obj.ActiveSelf);
        // The start scale is set in the call itself, so the object doesn't flash up at full size
        // for a frame.
        Assert.Equal(Vector3.Zero, obj.Transform.LocalScale);

        float peak = 0;
        // Samples the scale in every frame, because the overshoot is over by the time the tween
        // ends on exactly 1.
        Run(0.6f, _ => peak = MathF.Max(peak, obj.Transform.LocalScale.X));
        Assert.True(peak > 1f, $"spring should overshoot, peak {peak}");
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
    }

    [Fact]
    public void MoveFromEffect_slides_in_and_leaves_the_object_where_it_was()
    {
        var obj = At("Panel", 1, 2);
        var from = At("Start", -5, 2);
        obj.SetActive(false);

        obj.moveFromEffect(from, EaseType.easeOutCirc, 0.4f);
        Assert.True(obj.ActiveSelf);
        // The jump to the start point happens at once, so the object's own place must be
        // remembered before it: that is where the slide ends.
        Assert.Equal(-5, obj.Transform.Position.X, 3);
        Run(0.5f);
        Assert.Equal(new Vector3(1, 2, 0), obj.Transform.Position);
    }

    [Fact]
    public void ArrowhandAnim_repeats_until_HideHand_stops_and_hides_it()
    {
        var hand = At("Hand", 0, 0);
        var a = At("A", 0, 0);
        var b = At("B", 2, 0);

        hand.arrowhandAnim(a, b, 0.5f);
        Run(0.75f);
        // 0.75 s is one pass of 0.5 s plus 0.25 s, so the hand is near x = 1 between 0 and 2.
        Assert.InRange(hand.Transform.Position.X, 0.9f, 1.1f); // half way through the second pass

        hand.HideHand();
        // Position and tween count are checked after more frames, since a tween that was merely
        // hidden would go on moving the hand.
        var stoppedAt = hand.Transform.Position;
        Run(0.5f);
        Assert.False(hand.ActiveSelf);
        Assert.Equal(stoppedAt, hand.Transform.Position);
        Assert.Equal(0, _rt.Tweens.Count(hand));
    }

    [Fact]
    public void MoveTo_with_a_callback_reaches_the_end_and_calls_the_named_operation_with_its_int()
    {
        var obj = At("Item", 0, 0);
        var end = At("End", 3, 1);
        var listener = _rt.CreateObject("Listener").AddComponent<CallRecorder>();

        // The object is passed as its own starting point, and the callback is found by name on the
        // listener object with 7 as its argument.
        obj.moveTo(obj, end, 0.3f, listener.SceneObject, nameof(CallRecorder.Got), 7);
        Run(0.4f);

        Assert.Equal(new Vector3(3, 1, 0), obj.Transform.Position);
        Assert.Equal(new[] { 7 }, listener.Calls);
    }

    [Fact]
    public void MoveTo_by_offset_does_not_activate_and_aims_at_z_0()
    {
        var obj = At("Item", 0, 0);
        obj.SetActive(false);
        // The start's depth of 5 must not carry over: the target is (1 + 2, 1 - 1, 0). The object
        // moves although it is inactive.
        var start = At("Start", 1, 1, 5);

        obj.moveTo(start, 2f, -1f, 0.2f);
        Run(0.3f);

        Assert.False(obj.ActiveSelf);
        Assert.Equal(new Vector3(3, 0, 0), obj.Transform.Position);
    }

    [Fact]
    public void ValueUpdate_reports_every_value_then_completes()
    {
        var host = _rt.CreateObject("Door");
        var rec = host.AddComponent<CallRecorder>();

        host.ValueUpdate(1, 0, 0.5f, host, nameof(CallRecorder.Value), nameof(CallRecorder.Done));
        Run(0.6f);

        Assert.Equal(0f, rec.Values[^1]);
        // Half a second holds about 30 frames, so more than 10 values prove steady reports rather
        // than just the two ends.
        Assert.True(rec.Values.Count > 10);
        // Pairs each value with the one after it.
        Assert.True(rec.Values.Zip(rec.Values.Skip(1)).All(p => p.First >= p.Second), "linear from 1 to 0 never rises");
        Assert.Equal(1, rec.DoneCount);
    }

    [Fact]
    public void FadeTo_runs_in_real_time_even_when_the_game_is_paused()
    {
        var obj = _rt.CreateObject("Card");
        var img = obj.AddComponent<Image>();
        obj.SetActive(false);
        // Game time stands still from here, so the fade can finish only if it runs on unscaled
        // time.
        _rt.Clock.TimeScale = 0;

        obj.FadeTo(0, 1, 0.3f);
        Assert.True(obj.ActiveSelf);
        Assert.Equal(0, img.renderAlpha);
        Run(0.4f);
        Assert.Equal(1, img.renderAlpha);
    }

    [Fact]
    public void DreamShow_grows_back_to_the_own_size_and_DreamHide_keeps_the_object_active()
    {
        var obj = _rt.CreateObject("Bubble");
        // A scale other than 1 shows that DreamShow returns to the object's own size and not to a
        // fixed one.
        obj.Transform.LocalScale = new Vector3(2);
        obj.DreamShow();
        Assert.Equal(Vector3.Zero, obj.Transform.LocalScale);
        Run(1.1f);
        Assert.Equal(new Vector3(2), obj.Transform.LocalScale);

        obj.DreamHide();
        Run(1.1f);
        // Hiding shrinks the object to nothing but leaves it active, so code that tests ActiveSelf
        // still sees it as shown.
        Assert.True(obj.ActiveSelf);
        Assert.Equal(Vector3.Zero, obj.Transform.LocalScale);
    }
}

/*
 * Checks movement along a list of points, where the caller gives a speed and the tween works out
 * its duration. The constructor puts the object at the origin, and the expected numbers depend on
 * that start. Tests step the runtime through Run and then look at the position, the handle or the
 * tween count.
 */
using System.Numerics;
using LittleHelpers.Engine.Tweening;

namespace LittleHelpers.Engine.Tests.Tweening;

public class PathTweenTests
{
    private readonly Runtime _rt = new();
    private readonly SceneObject _obj;

    public PathTweenTests()
    {
        _obj = _rt.CreateObject("scissors");
        _obj.Transform.Position = new Vector3(0, 0, 0);
    }

    private void Run(float seconds, float dt = 0.05f)
    {
        // Rounded, because a float quotient just under a whole number would lose a frame if
        // truncated.
        int frames = (int)MathF.Round(seconds / dt);
        for (int i = 0; i < frames; i++) _rt.Step(dt);
    }

    /// <summary>
    /// From the origin this is 3 units along x, then 4 along y: 7 in all. Speed 3.5 therefore gives
    /// 2 s, and a speed of zero or less gives 0 s.
    /// </summary>
    private static readonly Vector3[] Corner = { new(3, 0, 0), new(3, 4, 0) };

    [Theory]
    [InlineData(1f, 7f)]
    [InlineData(3.5f, 2f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    public void The_running_time_is_the_length_from_the_current_place_over_the_speed(float speed, float seconds)
    {
        var t = _rt.Tweens.MovePath(_obj, Corner, speed);
        Assert.Equal(seconds, t.Duration, 4);
    }

    [Theory]
    [InlineData(1.5f, 1.5f, 0f)]
    [InlineData(3f, 3f, 0f)]
    [InlineData(5f, 3f, 2f)]
    [InlineData(8f, 3f, 4f)]
    public void The_object_travels_the_segments_at_an_even_speed(float seconds, float x, float y)
    {
        var t = _rt.Tweens.MovePath(_obj, Corner, 1f);
        // At speed 1, 5 s covers the 3 units of the first segment and 2 of the second. 8 s is past
        // the end, so the object rests on the last point.
        Run(seconds);
        var p = _obj.Transform.Position;
        Assert.Equal(x, p.X, 3);
        Assert.Equal(y, p.Y, 3);
        Assert.Equal(seconds < 7f, t.IsRunning);
    }

    [Fact]
    public void A_path_of_repeated_points_arrives_at_once_without_dividing_by_nothing()
    {
        _rt.Tweens.MovePath(_obj, new[] { Vector3.Zero, Vector3.Zero }, 2f);
        Run(0.1f);
        Assert.Equal(Vector3.Zero, _obj.Transform.Position);
        Assert.Equal(0, _rt.Tweens.Count(_obj));
    }

    [Fact]
    public void A_new_path_replaces_the_running_one_but_not_a_move_of_another_kind()
    {
        _rt.Tweens.MovePath(_obj, Corner, 1f);
        var scale = _rt.Tweens.ScaleTo(_obj, new Vector3(2), 1f);
        // Two units at speed 1 take 2 s, so the 2.2 s below finish it.
        var second = _rt.Tweens.MovePath(_obj, new[] { new Vector3(-2, 0, 0) }, 1f);
        Assert.Equal(1, _rt.Tweens.Count(_obj, TweenKind.Path));
        Assert.True(scale.IsRunning);
        Run(2.2f);
        Assert.Equal(-2, _obj.Transform.Position.X, 3);
        Assert.False(second.IsRunning);
    }
}

/*
 * Checks the scale punch played on an object: its offset is zero at and outside the ends 0 and 1,
 * and an object stepped at 60 frames a second swells and then comes back to the very scale it had
 * before, even when punches follow one another.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Tests.Levels.Decoration;

public sealed class PunchScaleTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(-0.5f)]
    [InlineData(1.5f)]
    public void The_bump_is_nothing_at_and_beyond_its_ends(float t) => Assert.Equal(0f, PunchScale.Offset(t));

    [Fact]
    public void A_punch_grows_the_object_and_ends_exactly_at_its_resting_scale()
    {
        var rt = new Runtime();
        var o = rt.CreateObject("Cap");
        o.Transform.LocalScale = new Vector3(0.8f);
        PunchScale.Punch(o, Vector3.One, 0.5f);
        float most = 0;
        // 40 steps make about 0.67 s of play; by then the scale has to match its resting value
        // exactly, not nearly.
        for (int i = 0; i < 40; i++)
        {
            rt.Step(1f / 60);
            most = MathF.Max(most, o.Transform.LocalScale.X);
        }
        Assert.True(most > 1f);
        Assert.Equal(new Vector3(0.8f), o.Transform.LocalScale);
    }

    [Fact]
    public void Punches_in_quick_succession_start_again_from_the_resting_scale()
    {
        var rt = new Runtime();
        var o = rt.CreateObject("Cap");
        for (int k = 0; k < 5; k++)
        {
            PunchScale.Punch(o, Vector3.One, 0.5f);
            // A new punch puts the scale back to rest within the call itself. The 5 steps below
            // (about 0.08 s) leave the object in mid-punch, so taking the current scale as the
            // resting one would make it drift with every round.
            Assert.Equal(Vector3.One, o.Transform.LocalScale);
            for (int i = 0; i < 5; i++) rt.Step(1f / 60);
        }
        for (int i = 0; i < 40; i++) rt.Step(1f / 60);
        Assert.Equal(Vector3.One, o.Transform.LocalScale);
        Assert.Equal(Vector3.One, o.GetComponent<PunchScale>()!.RestScale);
    }
}

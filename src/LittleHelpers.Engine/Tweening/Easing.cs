/*
 * Turns a tween's progress into eased progress by pure arithmetic, with no state kept between
 * calls. Evaluate deals with the ends first, then its switch either computes the curve inline or
 * hands t, now strictly between 0 and 1, to a helper. Bounce and elastic are written as out curves
 * and back as an in curve; the opposite direction is the mirror 1 - f(1 - t), and the in-out forms
 * squeeze both directions into half the time and half the height each.
 */
namespace LittleHelpers.Engine.Tweening;

/// <summary>
/// The easing curves as functions of progress 0..1, giving 0 at the start and 1 at the end
/// (the overshooting ones leave 0..1 on the way).
/// </summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float HalfPi = MathF.PI / 2f;

    public static float Evaluate(EaseType ease, float t)
    {
        if (t <= 0f) return 0f;
        // Pins the end exactly, since some formulas only come close: ElasticOut(1) would give
        // about 1.0005, and a tween would stop just off its target.
        if (t >= 1f) return 1f;
        return ease switch
        {
            EaseType.linear => t,
            EaseType.spring => Spring(t),
            EaseType.easeInQuad => t * t,
            EaseType.easeOutQuad => Out(t, 2),
            EaseType.easeInOutQuad => InOutPow(t, 2),
            EaseType.easeInCubic => t * t * t,
            EaseType.easeOutCubic => Out(t, 3),
            EaseType.easeInOutCubic => InOutPow(t, 3),
            EaseType.easeInQuart => t * t * t * t,
            EaseType.easeOutQuart => Out(t, 4),
            EaseType.easeInOutQuart => InOutPow(t, 4),
            EaseType.easeInQuint => t * t * t * t * t,
            EaseType.easeOutQuint => Out(t, 5),
            EaseType.easeInOutQuint => InOutPow(t, 5),
            EaseType.easeInSine => 1f - MathF.Cos(t * HalfPi),
            EaseType.easeOutSine => MathF.Sin(t * HalfPi),
            EaseType.easeInOutSine => 0.5f * (1f - MathF.Cos(MathF.PI * t)),
            EaseType.easeInExpo => MathF.Pow(2f, 10f * (t - 1f)),
            EaseType.easeOutExpo => 1f - MathF.Pow(2f, -10f * t),
            EaseType.easeInOutExpo => t < 0.5f ? 0.5f * MathF.Pow(2f, 20f * t - 10f) : 1f - 0.5f * MathF.Pow(2f, 10f - 20f * t),
            EaseType.easeInCirc => 1f - MathF.Sqrt(1f - t * t),
            EaseType.easeOutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            EaseType.easeInOutCirc => t < 0.5f
                ? 0.5f * (1f - MathF.Sqrt(1f - 4f * t * t))
                : 0.5f * (1f + MathF.Sqrt(1f - (2f * t - 2f) * (2f * t - 2f))),
            EaseType.easeInBounce => 1f - BounceOut(1f - t),
            EaseType.easeOutBounce => BounceOut(t),
            EaseType.easeInOutBounce => t < 0.5f ? 0.5f * (1f - BounceOut(1f - 2f * t)) : 0.5f * (1f + BounceOut(2f * t - 1f)),
            EaseType.easeInBack => BackIn(t),
            EaseType.easeOutBack => 1f - BackIn(1f - t),
            EaseType.easeInOutBack => t < 0.5f ? 0.5f * BackIn(2f * t) : 0.5f * (2f - BackIn(2f - 2f * t)),
            EaseType.easeInElastic => 1f - ElasticOut(1f - t),
            EaseType.easeOutElastic => ElasticOut(t),
            EaseType.easeInOutElastic => t < 0.5f ? 0.5f * (1f - ElasticOut(1f - 2f * t)) : 0.5f * (1f + ElasticOut(2f * t - 1f)),
            EaseType.punch => Punch(t),
            _ => t,
        };
    }

    private static float Out(float t, int power)
    {
        // p already holds one factor of u, so the loop starts at 1. With t = 0.25 and power 2, p
        // is 0.75 * 0.75 = 0.5625 and the result 0.4375.
        float u = 1f - t, p = u;
        for (int i = 1; i < power; i++) p *= u;
        return 1f - p;
    }

    private static float InOutPow(float t, int power)
    {
        if (t < 0.5f)
        {
            float p = 1f;
            for (int i = 0; i < power; i++) p *= 2f * t;
            return 0.5f * p;
        }
        // Out starts from 0 here, so both halves meet at 0.5. With power 2, t = 0.25 gives 0.125
        // and t = 0.75 gives 0.875.
        return 0.5f + 0.5f * Out(2f * t - 1f, power);
    }

    /// <summary>
    /// Negative until t passes about 0.63, which is the pull backwards: t = 0.5 gives about -0.088.
    /// </summary>
    private static float BackIn(float t) => t * t * ((BackOvershoot + 1f) * t - BackOvershoot);

    private static float BounceOut(float t)
    {
        // Four parabolic hops of falling height.
        const float k = 7.5625f;
        // k is 2.75 squared, so this hop reaches exactly 1 at t = 1 / 2.75. The later offsets make
        // neighbouring hops meet at 1 too; change one number alone and the curve jumps.
        if (t < 1f / 2.75f) return k * t * t;
        if (t < 2f / 2.75f) { t -= 1.5f / 2.75f; return k * t * t + 0.75f; }
        if (t < 2.5f / 2.75f) { t -= 2.25f / 2.75f; return k * t * t + 0.9375f; }
        t -= 2.625f / 2.75f;
        return k * t * t + 0.984375f;
    }

    private static float ElasticOut(float t)
    {
        const float period = 0.3f;
        // The quarter-period shift makes the sine -1 at t = 0, so the curve starts from 0.
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t - period / 4f) * (2f * MathF.PI) / period) + 1f;
    }

    // A damped wobble around the target: overshoots by about a fifth, then settles on it.
    private static float Spring(float t)
    {
        float u = 1f - t;
        // The cosine first crosses zero at t = 0.2, where the target is passed; t = 0.4 gives 1 +
        // 0.216.
        return 1f - u * u * u * MathF.Cos(2.5f * MathF.PI * t);
    }

    // A shake along the path that dies out on the target.
    private static float Punch(float t) => t + 0.5f * MathF.Sin(4f * MathF.PI * t) * (1f - t);
}

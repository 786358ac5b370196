/*
 * Beats the object's scale between its starting size and that size times intensity, with
 * animationFlag as the baton. Start measures both sizes and raises the flag; Update lowers it and
 * starts one Pulse, which raises it again at the end of its beat, so beats follow one another
 * without overlapping.
 */
using System.Collections;
using LittleHelpers.Engine;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>A quick swell and a slower settle, again and again: the play button's heart beat.</summary>
public class HeartBeatAnimationEffect : Component
{
    // Smooth-step lands on its end value up to float rounding.
    private const float Tolerance = 1e-4f;

    public float intensity = 1.1f;
    public float animSpeed = 1.0f;
    public float delay;

    public bool animationFlag;
    public float startScaleX, startScaleY, endScaleX, endScaleY;

    protected override void Start()
    {
        animationFlag = true;
        var s = Transform.LocalScale;
        startScaleX = s.X;
        startScaleY = s.Y;
        endScaleX = startScaleX * intensity;
        endScaleY = startScaleY * intensity;
    }

    protected override void Update()
    {
        if (!animationFlag) return;
        animationFlag = false;
        StartRoutine(Pulse());
    }

    private IEnumerator Pulse()
    {
        yield return Wait.Seconds(delay);
        float p = 0;
        while (p <= 1)
        {
            // At animSpeed 1 the swell takes about 1 / 5.5 = 0.18 seconds, and the settle below 1
            // / 2 = 0.5 seconds.
            p += Time.DeltaTime * 5.5f * animSpeed;
            SetScale(MathUtil.SmoothStep(startScaleX, endScaleX, p), MathUtil.SmoothStep(startScaleY, endScaleY, p));
            yield return Wait.Frame;
        }
        if (Transform.LocalScale.X >= endScaleX - Tolerance)
        {
            float q = 0;
            while (q <= 1)
            {
                q += 2 * Time.DeltaTime * animSpeed;
                SetScale(MathUtil.SmoothStep(endScaleX, startScaleX, q), MathUtil.SmoothStep(endScaleY, startScaleY, q));
                yield return Wait.Frame;
            }
        }
        // The next beat, which waits delay again, is allowed only once the width is back at its
        // starting value within the tolerance.
        if (Transform.LocalScale.X <= startScaleX + Tolerance)
        {
            yield return Wait.Seconds(0.1f);
            animationFlag = true;
        }
    }

    private void SetScale(float x, float y) =>
        Transform.LocalScale = new System.Numerics.Vector3(x, y, Transform.LocalScale.Z);
}

namespace LittleHelpers.Engine.Tweening;

/// <summary>
/// Calm motion's curves: whatever shakes, wobbles or bounces on its way moves there smoothly instead,
/// to the same end in the same time. Every other curve is left as it is.
/// </summary>
public static class CalmEasing
{
    public static EaseType Of(EaseType ease) => ease switch
    {
        EaseType.punch or EaseType.spring or EaseType.easeOutElastic or EaseType.easeOutBounce => EaseType.easeOutQuad,
        EaseType.easeInElastic or EaseType.easeInBounce => EaseType.easeInQuad,
        EaseType.easeInOutElastic or EaseType.easeInOutBounce => EaseType.easeInOutQuad,
        _ => ease,
    };
}

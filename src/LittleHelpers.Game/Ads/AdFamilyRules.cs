using LittleHelpers.Engine;

namespace LittleHelpers.Game.Ads;

/// <summary>
/// When the run may show an ad at all: never in the scene the run opened with nor in its first
/// minute, and a full-screen card (the cross-promotion break included) at most once every three
/// minutes. One per run, kept across scene loads; the controller and the facade share it.
/// </summary>
public class AdFamilyRules : Component
{
    public const float LaunchWindowSeconds = 60f;
    public const float CardGapSeconds = 180f;

    /// <summary>Real seconds since the start of the run when the last card showed; null before the first.</summary>
    public float? lastCardAt;
    /// <summary>The frame whose back press an ad card already passed on, so it closes one card only.</summary>
    public long backHandledFrame = -1;

    /// <summary>The run's rules, made (and kept across loads) on first use.</summary>
    public static AdFamilyRules Of(Runtime runtime)
    {
        var found = runtime.FindObjectOfType<AdFamilyRules>(includeInactive: true);
        if (found is not null && !found.IsDestroyed) return found;
        var holder = runtime.CreateObject("AdFamilyRules");
        runtime.KeepAcrossLoads(holder);
        return holder.AddComponent<AdFamilyRules>();
    }

    /// <summary>Null when any ad may show now; otherwise why not.</summary>
    public string? WhyNoAd()
    {
        if (Runtime.ScenesLoaded <= 1) return "the run's first scene";
        if (Time.RealtimeSinceStartup < LaunchWindowSeconds) return "the run's first minute";
        return null;
    }

    /// <summary>Null when a full-screen card may show now; otherwise why not.</summary>
    public string? WhyNoCard()
    {
        if (WhyNoAd() is { } reason) return reason;
        if (lastCardAt is { } at && Time.RealtimeSinceStartup - at < CardGapSeconds) return "a card showed less than three minutes ago";
        return null;
    }

    public void CardShown() => lastCardAt = Time.RealtimeSinceStartup;
}

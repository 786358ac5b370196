using LittleHelpers.Engine;

namespace LittleHelpers.Game.Ads;

/// <summary>
/// Keeps a way into the cross-promotion (the more-games button) hidden while the family rules allow
/// no ad: in the run's first scene and its first minute.
/// </summary>
public class ShowWhenAdsAllowed : Component
{
    public SceneObject? target;

    private AdFamilyRules? _rules;

    protected override void Start() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        if (target is null) return;
        _rules = _rules is { IsDestroyed: false } ? _rules : AdFamilyRules.Of(Runtime);
        bool allowed = _rules.WhyNoAd() is null;
        if (target.ActiveSelf != allowed) target.SetActive(allowed);
    }
}

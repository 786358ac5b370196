using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Game.Ads;

/// <summary>A loaded ad: one of the game's own promotions, with its picture and link. Shown once.</summary>
public sealed class HouseAd
{
    public HouseAd(AdFormat format, string name, string link, Sprite? picture)
    {
        Format = format;
        Name = name;
        Link = link;
        Picture = picture;
    }

    public AdFormat Format { get; }
    public string Name { get; }
    public string Link { get; }
    public Sprite? Picture { get; }
    /// <summary>What closing a rewarded format grants.</summary>
    public int RewardAmount { get; init; } = 1;
    public string RewardType { get; init; } = "star";
    public bool IsShown { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the ad may still be shown: loaded, not yet shown and not destroyed.</summary>
    public bool CanShowAd() => !IsShown && !IsDestroyed;

    public void MarkShown() => IsShown = true;

    public void Destroy() => IsDestroyed = true;
}

namespace LittleHelpers.Game.Ads;

/// <summary>A list entry of the feed: one tile of the more-games panel.</summary>
public class MoreGameInfo1
{
    public string name = "";
    public string img = "";
    public string link = "";
}

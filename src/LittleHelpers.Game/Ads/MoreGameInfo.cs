namespace LittleHelpers.Game.Ads;

/// <summary>A big-panel entry of the feed: the promoted game's picture and its link.</summary>
public class MoreGameInfo
{
    public string name = "";
    public string potImg = "";
    public string landImg = "";
    public string link = "";
    public string isAdShow = "";
}

namespace LittleHelpers.Game.Ads;

/// <summary>What one fetch of the feed or of a picture brought: the bytes, or why there are none.</summary>
public sealed class FeedResult
{
    public byte[]? Bytes { get; internal set; }
    public string? Error { get; internal set; }
    public bool Ok => Bytes is not null && Error is null;
}

namespace LittleHelpers.Game.Ads;

/// <summary>
/// What a load asks for. Built fresh for every load. Child-directed treatment is always on and
/// nothing about the player or the device goes with it: no keyword, no identifier, no cookie.
/// </summary>
public sealed class AdRequest
{
    public bool TagForChildDirectedTreatment => true;
    public IReadOnlyList<string> Keywords { get; } = Array.Empty<string>();
}

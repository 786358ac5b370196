namespace LittleHelpers.Game.Shell.Gate;

/// <summary>
/// Operations that leave the game, reach a store or a web page, wipe progress or quit. Content may
/// call them only from a <see cref="GatedCalls"/> list (a content test holds every scene to it);
/// code calls them through <see cref="GrownUpGate.Guard"/>. A new way out adds its operation here.
/// </summary>
public static class GuardedOperations
{
    public static readonly IReadOnlyList<string> Names = new[]
    {
        "RateUs", "LearnMore", "ResetAndLoadMenu", "ExitApplication",
    };
}

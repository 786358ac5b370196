namespace LittleHelpers.Game.Shell;

/// <summary>The order of a grade's activity scenes, as the scene registry lists it.</summary>
public static class GradeChain
{
    /// <summary>Where the door and the last next button lead.</summary>
    public const string HomeScene = "HomeTitle";

    /// <summary>The scene after <paramref name="current"/>; home after the last one or for a scene outside the chain.</summary>
    public static string Next(IReadOnlyList<string> chain, string current)
    {
        for (int i = 0; i < chain.Count - 1; i++)
            if (chain[i] == current) return chain[i + 1];
        return HomeScene;
    }
}

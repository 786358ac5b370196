using System.Runtime.CompilerServices;
using LittleHelpers.Engine.Content;
using LittleHelpers.Engine.Hosting;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Tests.Playthroughs;

/// <summary>The repository's content folder and a headless host over it, with the game's components.</summary>
public static class ShippedContent
{
    public static ContentLocation Location => ContentLocation.Find(Root());

    public static string Playthroughs => Path.Combine(Root(), "playthroughs");

    public static HeadlessHost Host(string? prefsPath = null, int seed = 1)
    {
        var options = new HeadlessHostOptions { Content = Location, PrefsPath = prefsPath, Seed = seed };
        options.ComponentAssemblies.Add(typeof(SceneActivity).Assembly);
        return new HeadlessHost(options);
    }

    // Builds may sit outside the repository (a separate artifacts folder), so find content from this file.
    private static string Root([CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(thisFile)!, "..", "..", "..", "content"));
}

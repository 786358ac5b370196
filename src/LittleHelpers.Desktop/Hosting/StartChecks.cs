using LittleHelpers.Engine.Content;

namespace LittleHelpers.Desktop.Hosting;

/// <summary>
/// The command-line values that name files and folders, checked before anything starts: a mistake there
/// gets one line naming the option and a non-zero exit, not a stack trace or an empty window.
/// </summary>
public static class StartChecks
{
    public static IReadOnlyList<string> Problems(HostOptions options)
    {
        var problems = new List<string>();
        if (options.DataDir is { } data && File.Exists(data))
            problems.Add($"--data-dir: '{data}' is a file, not a folder");
        if (options.Content is { } content)
        {
            if (!Directory.Exists(content)) problems.Add($"--content: there is no folder '{content}'");
            else if (!File.Exists(new ContentLocation(content).Registry))
                problems.Add($"--content: '{content}' has no {ContentLocation.RegistryRelative}, so it is not a content folder");
        }
        if (options.Play is { } play)
        {
            if (Directory.Exists(play)) problems.Add($"--play: '{play}' is a folder, not a playthrough file");
            else if (!File.Exists(play)) problems.Add($"--play: there is no file '{play}'");
        }
        if (options.CaptureDir is { } capture && CannotWriteInto(capture) is { } why)
            problems.Add($"--capture: pictures cannot be written into '{capture}': {why}");
        return problems;
    }

    /// <summary>The --scene value against the registry, listing the names there are.</summary>
    public static string? SceneProblem(string? scene, ContentSceneProvider scenes) =>
        scene is null || scenes.Has(scene)
            ? null
            : $"--scene: there is no scene named '{scene}' (known: {string.Join(", ", scenes.SceneNames)})";

    private static string? CannotWriteInto(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}-{Guid.NewGuid():N}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return ex.Message;
        }
    }
}

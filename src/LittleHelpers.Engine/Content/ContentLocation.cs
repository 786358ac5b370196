namespace LittleHelpers.Engine.Content;

/// <summary>Where the content folder is, and its standard sub-folders.</summary>
public sealed class ContentLocation
{
    public const string EnvironmentVariable = "LITTLEHELPERS_CONTENT";
    public const string RegistryRelative = "scenes/registry.yaml";

    public ContentLocation(string root)
    {
        Root = Path.GetFullPath(root);
    }

    public string Root { get; }
    public string Scenes => Path.Combine(Root, "scenes");
    public string Prefabs => Path.Combine(Root, "prefabs");
    public string Sprites => Path.Combine(Root, "sprites");
    public string Sounds => Path.Combine(Root, "sounds");
    public string Animations => Path.Combine(Root, "animations");
    public string Registry => Path.Combine(Root, RegistryRelative);

    /// <summary>
    /// An explicit folder, else the environment variable, else content/ next to the program, else the
    /// first parent of the current or program directory holding content/scenes/registry.yaml.
    /// </summary>
    public static ContentLocation Find(string? explicitPath = null)
    {
        if (!string.IsNullOrEmpty(explicitPath))
        {
            if (!Directory.Exists(explicitPath))
                throw new DirectoryNotFoundException($"Content folder '{explicitPath}' does not exist");
            return new ContentLocation(explicitPath);
        }
        var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(env))
        {
            if (!Directory.Exists(env))
                throw new DirectoryNotFoundException($"Content folder '{env}' (from {EnvironmentVariable}) does not exist");
            return new ContentLocation(env);
        }
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (File.Exists(Path.Combine(beside, RegistryRelative))) return new ContentLocation(beside);
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content");
                if (File.Exists(Path.Combine(candidate, RegistryRelative))) return new ContentLocation(candidate);
            }
        }
        throw new DirectoryNotFoundException(
            $"No content folder found: set {EnvironmentVariable} or run from a folder below one holding content/{RegistryRelative}");
    }

    /// <summary>A file's path relative to the content root, '/' separated, for messages and asset names.</summary>
    public string Relative(string fullPath) => Path.GetRelativePath(Root, fullPath).Replace('\\', '/');

    public override string ToString() => Root;
}

using System.Reflection;
using LittleHelpers.Engine.Content;
using LittleHelpers.Engine.Storage;

namespace LittleHelpers.Engine.Hosting;

/// <summary>How a headless host is put together. Everything left out gets a safe stand-in.</summary>
public sealed class HeadlessHostOptions
{
    /// <summary>A content folder: its scenes and assets are used unless <see cref="Scenes"/>/<see cref="Assets"/> are given.</summary>
    public ContentLocation? Content { get; set; }
    public ISceneProvider? Scenes { get; set; }
    public IAssetSource? Assets { get; set; }
    /// <summary>A store to use; otherwise <see cref="PrefsPath"/> opens an SQLite file, else an in-memory store.</summary>
    public IPrefsStore? Prefs { get; set; }
    public string? PrefsPath { get; set; }
    public int? Seed { get; set; }
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    /// <summary>Assemblies whose components scenes may name (the game's, for example).</summary>
    public List<Assembly> ComponentAssemblies { get; } = new();
    /// <summary>Runs once the runtime exists, before any scene loads.</summary>
    public Action<Runtime>? Setup { get; set; }
    /// <summary>Writes the log to the console as well.</summary>
    public bool EchoLog { get; set; }
}

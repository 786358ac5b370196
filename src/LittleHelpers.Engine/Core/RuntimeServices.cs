using LittleHelpers.Engine.Content;
using LittleHelpers.Engine.Platform;
using LittleHelpers.Engine.Storage;

namespace LittleHelpers.Engine;

/// <summary>
/// What the runtime reaches outside itself. Hosts fill in the real ones; tests replace any of them.
/// The defaults are safe stand-ins: a store for the run only, no sound, no network, a browser that
/// only logs.
/// </summary>
public sealed class RuntimeServices
{
    public ISceneProvider? Scenes { get; set; }
    public IAssetSource Assets { get; set; } = new NullAssetSource();
    public IPrefsStore Prefs { get; set; } = new MemoryPrefsStore();
    /// <summary>Every profile's store; <see cref="Prefs"/> is the current profile's. Null until a host or the game makes one.</summary>
    public ProfileShelf? Profiles { get; set; }
    public Audio.IAudioBackend Audio { get; set; } = new Audio.SilentAudioBackend();
    public IBrowser Browser { get; set; } = new RecordingBrowser();
    public IHttpDownloader Http { get; set; } = new OfflineHttpDownloader();
    public IImageCodec Images { get; set; } = new NullImageCodec();
    public IVibrator Vibrator { get; set; } = new LoggingVibrator();
    public IScreenCapture? ScreenCapture { get; set; }
    /// <summary>The wall clock; a fixed ten past ten unless the host gives the device's own.</summary>
    public ILocalTime LocalTime { get; set; } = new FixedLocalTime(new DateTime(2026, 1, 1, 10, 10, 0));
    /// <summary>Raw files of the content folder (a shipped feed and its pictures).</summary>
    public IContentFiles Files { get; set; } = new NoContentFiles();
    /// <summary>Named settings the host was started with (its command line), for the game to read.</summary>
    public Dictionary<string, string> Settings { get; } = new(StringComparer.Ordinal);
}

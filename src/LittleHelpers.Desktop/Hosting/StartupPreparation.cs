using LittleHelpers.Engine;
using LittleHelpers.Engine.Content;
using LittleHelpers.Engine.Hosting;
using LittleHelpers.Engine.Platform;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Storage;

namespace LittleHelpers.Desktop.Hosting;

/// <summary>
/// What the game needs before its first scene that does not need the window: the content and its
/// registry, the checks of --scene and --play, the picture cache, the progress store and the other
/// services, and the warm-up of the first scene. It runs on a worker while the window opens; the host
/// joins it before the first scene is built.
/// </summary>
internal sealed class StartupPreparation
{
    private readonly HostOptions _options;
    private readonly DataFolders _folders;
    private readonly RuntimeServices _services;
    private readonly GameLog _log;
    private readonly StartupTimeline _timeline;
    private readonly Task _work;

    private StartupPreparation(HostOptions options, DataFolders folders, RuntimeServices services, GameLog log, StartupTimeline timeline)
    {
        _options = options;
        _folders = folders;
        _services = services;
        _log = log;
        _timeline = timeline;
        _work = Task.Run(Prepare);
    }

    /// <summary>Set when the game must not start: the exit code, its reason already logged.</summary>
    public int? Exit { get; private set; }
    public string First { get; private set; } = "";
    public Playthrough? Playthrough { get; private set; }
    public StartupWarmUp? WarmUp { get; private set; }
    public DiskRasterStore? Rasters { get; private set; }
    /// <summary>Every child's store; the current child's is the runtime's store.</summary>
    public ProfileShelf? Profiles { get; private set; }

    /// <summary>
    /// With --scene or --play the answer may be a one-line refusal, which must come before any window
    /// shows; only a plain start opens the window meanwhile.
    /// </summary>
    public bool MustFinishBeforeTheWindow => _options.Scene is not null || _options.Play is not null;

    public static StartupPreparation Start(HostOptions options, DataFolders folders, RuntimeServices services, GameLog log, StartupTimeline timeline) =>
        new(options, folders, services, log, timeline);

    /// <summary>Waits for the work; its exceptions (a broken content file) come out here, on the host's thread.</summary>
    public void Join() => _work.GetAwaiter().GetResult();

    /// <summary>Waits without throwing, for the host's clean-up.</summary>
    public void Settle()
    {
        try { _work.Wait(); }
        catch (AggregateException) { }
    }

    private void Prepare()
    {
        _timeline.BesideTheWindow();
        // The picture library loads its native part on first use (the house-ad picture in the first
        // frames); a throwaway picture loads it now, beside the registry.
        var codec = new SkiaImageCodec();
        _ = Task.Run(() => codec.Decode(codec.EncodeJpeg(new RasterImage(2, 2, new byte[16]), 50)));
        var content = ContentLocation.Find(_options.Content);
        ComponentTypes.Register(typeof(LittleHelpers.Game.GameSettings).Assembly);
        var scenes = new ContentSceneProvider(content);
        _services.Scenes = scenes;
        if (StartChecks.SceneProblem(_options.Scene, scenes) is { } unknown)
        {
            _log.Error(unknown);
            Exit = ExitCodes.BadCommandLine;
            return;
        }
        // The window keeps each picture as a texture, so no raster stays in memory after upload.
        Rasters = new DiskRasterStore(_folders.RasterCacheDirectory, _log);
        _services.Assets = new ContentAssets(content) { RasterStore = Rasters, KeptRastersPerPicture = 0 };
        _services.Images = codec;
        _services.Files = new ContentFiles(content);
        _timeline.MarkBeside("registry");
        // The warm-up needs no store: started now, it overlaps the store as well.
        if (_options.Play is null && (_options.Scene ?? scenes.FirstScene) is { Length: > 0 } plain)
            WarmUp = StartWarmUp(scenes, plain);
        Profiles = new ProfileShelf(_folders.PrefsPath, _log);
        _services.Profiles = Profiles;
        _services.Prefs = Profiles.CurrentStore;
        _timeline.MarkBeside("store");
        _services.Browser = new SystemBrowser(_log);
        _services.Http = new HttpDownloader(_log);
        if (_options.AdFeed is { } feed) _services.Settings[LittleHelpers.Game.Ads.AdSettings.FeedSetting] = feed;
        if (_options.AdHosts is { } hosts) _services.Settings[LittleHelpers.Game.Ads.AdSettings.HostsSetting] = hosts;
        _services.Vibrator = new LoggingVibrator(_log);
        _log.Info($"Content: {content.Root}");

        if (_options.Play is { } file)
        {
            try { Playthrough = PlaythroughReader.ReadFile(file); }
            catch (Exception ex) when (ex is PlaythroughException or IOException or UnauthorizedAccessException)
            {
                // A file that is not a playthrough is not a failed check: scripts must tell the two apart.
                _log.Error(ex.Message);
                Exit = ExitCodes.BadPlaythrough;
                return;
            }
        }
        var first = _options.Scene
            ?? (Playthrough is not null && Playthrough.Scene != Playthrough.Continue ? Playthrough.Scene : null)
            ?? scenes.FirstScene;
        if (string.IsNullOrEmpty(first))
        {
            _log.Error($"No scene to start: {content.Relative(content.Registry)} names no first scene and --scene was not given");
            Exit = 1;
            return;
        }
        First = first;
        _timeline.MarkBeside("services");
        WarmUp ??= StartWarmUp(scenes, first);
    }

    private StartupWarmUp StartWarmUp(ContentSceneProvider scenes, string first) =>
        StartupWarmUp.Start(scenes, _services.Assets, first, _services.Files, _services.Images);
}

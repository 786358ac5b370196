/*
 * Builds a Runtime from the options and drives it frame by frame for tests. Object paths and world
 * points are first turned into screen pixels through ScreenPoints; Gestures then plays the move by
 * calling back into this host's own MovePointer, Press, Release and StepFrame. Game time therefore
 * advances only in StepFrame, which steps the runtime and then the audio. Load a scene before
 * using paths, since they are looked up in the runtime when the call is made. Dispose closes the
 * preference file if the host opened one.
 */
using System.Numerics;
using LittleHelpers.Engine.Audio;
using LittleHelpers.Engine.Content;
using LittleHelpers.Engine.Platform;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Storage;

namespace LittleHelpers.Engine.Hosting;

/// <summary>
/// Runs the game without a window at a fixed 60 frames a second, with a finger that tests move by object
/// path or world point: <c>host.Load("Menu").Tap("/Canvas/Play").RunSeconds(2)</c>.
/// Sound is silent (and recorded), the browser records, the network is off; pictures decode as in the game.
/// </summary>
public sealed class HeadlessHost : IPlaythroughDriver, IDisposable
{
    public const float DefaultFrameTime = 1f / 60f;

    private readonly Gestures _gestures;
    /// <summary>
    /// Set only when the host opened the store itself from PrefsPath. A store handed in through
    /// Prefs stays the caller's to close, so Dispose does not touch it.
    /// </summary>
    private readonly ProfileShelf? _ownShelf;

    public HeadlessHost(HeadlessHostOptions? options = null)
    {
        options ??= new HeadlessHostOptions();
        // Registration comes first because both Setup and Load, which may bring in scenes naming
        // these components, run later.
        foreach (var a in options.ComponentAssemblies) ComponentTypes.Register(a);
        Audio = new SilentAudioBackend();
        Browser = new RecordingBrowser();
        var services = new RuntimeServices
        {
            Scenes = options.Scenes ?? (options.Content is { } c ? new ContentSceneProvider(c) : null),
            Audio = Audio,
            Browser = Browser,
        };
        // Content supplies the files, and also the scenes and assets unless the options give their
        // own, which take precedence.
        if (options.Content is { } files) services.Files = new ContentFiles(files);
        if (options.Assets is not null) services.Assets = options.Assets;
        else if (options.Content is { } content) services.Assets = new ContentAssets(content);
        Runtime = new Runtime(services, options.Seed);
        if (options.EchoLog) Runtime.Log.AddSink(GameLog.ConsoleSink());
        // The stores, vibrator and shelf are set on the services after the runtime is built,
        // because they write to the log it owns. PrefsPath counts only when Prefs is null; with
        // neither, preferences live in memory.
        if (options.Prefs is null && options.PrefsPath is { } path)
        {
            // The file opens as given: a test that hands a broken file sees the store's own recovery.
            _ownShelf = new ProfileShelf(path, Runtime.Log, p => new SqlitePrefsStore(p, Runtime.Log));
            services.Profiles = _ownShelf;
            services.Prefs = _ownShelf.CurrentStore;
        }
        else services.Prefs = options.Prefs ?? new MemoryPrefsStore();
        services.Vibrator = new LoggingVibrator(Runtime.Log);
        services.Images = new SkiaImageCodec();
        Runtime.Screen.Width = options.ScreenWidth;
        Runtime.Screen.Height = options.ScreenHeight;
        _gestures = new Gestures(this);
        // Setup runs last, so the callback finds the screen size, preferences and other services
        // already in place and may replace them.
        options.Setup?.Invoke(Runtime);
    }

    public Runtime Runtime { get; }
    /// <summary>
    /// Read anew on each step and each conversion from seconds to frames: RunSeconds(1) steps 60
    /// frames at the default and 30 after setting this to 1/30.
    /// </summary>
    public float FrameTime { get; set; } = DefaultFrameTime;
    public SilentAudioBackend Audio { get; }
    public RecordingBrowser Browser { get; }
    public IPrefsStore Prefs => Runtime.Services.Prefs;
    public GameLog Log => Runtime.Log;
    public string SceneName => Runtime.ActiveScene.Name;
    public Gestures Gestures => _gestures;
    /// <summary>Names passed to <see cref="Capture"/>; nothing is drawn here.</summary>
    public List<string> Captures { get; } = new();

    // ---- running ----

    public HeadlessHost Load(string scene)
    {
        Runtime.LoadSceneNow(scene);
        // Success is judged by the active scene's name, so a load that only logged its failure
        // still stops the test here, quoting the newest error in the log.
        if (Runtime.ActiveScene.Name != scene)
            throw new InvalidOperationException($"scene '{scene}' did not load: {LastError() ?? "no reason logged"}");
        return this;
    }

    public HeadlessHost Step(int frames = 1)
    {
        _gestures.Frames(frames);
        return this;
    }

    /// <summary>
    /// Rounds to the nearest whole frame: at 1/60, 0.02 s is 1.2 frames and steps one, while 0.005
    /// s steps none.
    /// </summary>
    public HeadlessHost RunSeconds(float seconds)
    {
        _gestures.Wait(seconds);
        return this;
    }

    /// <summary>Steps until the condition holds; false when the game time runs out first.</summary>
    public bool RunUntil(Func<bool> condition, float timeoutSeconds)
    {
        // Rounds up, so 0.04 s at 1/60 is 2.4 frames and allows 3. The condition is tested before
        // the first step and after each one, four times in that case; a zero timeout tests once
        // without stepping.
        int limit = (int)MathF.Ceiling(timeoutSeconds / FrameTime);
        for (int i = 0; i <= limit; i++)
        {
            if (condition()) return true;
            if (i < limit) StepFrame();
        }
        return false;
    }

    public void StepFrame()
    {
        // The delegate is created once and kept in the field, which spares an allocation per
        // frame. Audio follows the step so that it moves on by the delta of the frame just run.
        Runtime.Step(FrameTime, _runImagePasses ??= RunImagePasses);
        Runtime.Services.Audio.Update(Runtime.Clock.UnscaledDeltaTime);
    }

    private Action? _runImagePasses;
    // Nothing is drawn here, but the camera's image passes still keep their books each frame.
    private void RunImagePasses()
    {
        // Without a main camera there are no passes to run, and the frame goes on as usual.
        if (Camera.Main(Runtime) is not { } camera) return;
        var passes = camera.imagePasses;
        for (int i = 0; i < passes.Count; i++)
            if (passes[i].IsActive) passes[i].OnRenderImage(Runtime.Screen.Width, Runtime.Screen.Height);
    }

    // ---- the finger ----

    public HeadlessHost MoveTo(Vector2 world) { MovePointer(ToScreen(world)); return this; }
    public HeadlessHost MoveTo(string path) { MovePointer(ScreenPoints.OfObject(Runtime, path)); return this; }
    /// <summary>
    /// Leaves the finger down after one frame, so MoveTo and ReleaseAt can follow as separate
    /// calls.
    /// </summary>
    public HeadlessHost PressAt(string path) { MoveTo(path); Press(); StepFrame(); return this; }
    public HeadlessHost ReleaseAt(string path) { MoveTo(path); Release(); StepFrame(); return this; }

    public HeadlessHost Tap(string path) { _gestures.Tap(ScreenPoints.OfObject(Runtime, path)); return this; }
    public HeadlessHost Tap(Vector2 world) { _gestures.Tap(ToScreen(world)); return this; }

    /// <summary>
    /// Both ends are turned into pixels before the finger moves, so a target that shifts during the
    /// drag is not followed. With steps at 0 the pointer moves once per frame.
    /// </summary>
    public HeadlessHost Drag(string fromPath, string toPath, float seconds = 0.5f, int steps = 0) =>
        DragScreen(ScreenPoints.OfObject(Runtime, fromPath), ScreenPoints.OfObject(Runtime, toPath), seconds, steps);

    public HeadlessHost Drag(string fromPath, Vector2 toWorld, float seconds = 0.5f, int steps = 0) =>
        DragScreen(ScreenPoints.OfObject(Runtime, fromPath), ToScreen(toWorld), seconds, steps);

    public HeadlessHost Drag(Vector2 fromWorld, Vector2 toWorld, float seconds = 0.5f, int steps = 0) =>
        DragScreen(ToScreen(fromWorld), ToScreen(toWorld), seconds, steps);

    /// <summary>
    /// An empty list does nothing; a single point is pressed and released in place.
    /// </summary>
    public HeadlessHost DragAlong(float seconds, params Vector2[] worldPoints)
    {
        _gestures.Path(seconds, worldPoints.Select(ToScreen).ToArray());
        return this;
    }

    /// <summary>Rubs across an object: <paramref name="strokes"/> times there and back over a width in world units.</summary>
    public HeadlessHost Rub(string path, int strokes = 4, float width = 1f, float secondsPerStroke = 0.3f)
    {
        var centre = ScreenPoints.ObjectAt(Runtime, path).Transform.Position;
        // The world width becomes pixels by projecting both edges: edges at x 600 and 680 give a
        // centre of 640 and a width of 80. The object's own depth is used, unlike ToScreen, which
        // takes z as 0.
        var left = ScreenPoints.WorldToScreen(Runtime, centre - new Vector3(width / 2, 0, 0));
        var right = ScreenPoints.WorldToScreen(Runtime, centre + new Vector3(width / 2, 0, 0));
        _gestures.Rub((left + right) / 2, strokes, right.X - left.X, secondsPerStroke);
        return this;
    }

    public HeadlessHost Back() { _gestures.Back(); return this; }

    private HeadlessHost DragScreen(Vector2 from, Vector2 to, float seconds, int steps)
    {
        _gestures.Drag(from, to, seconds, steps);
        return this;
    }

    public Vector2 ToScreen(Vector2 world) => ScreenPoints.WorldToScreen(Runtime, new Vector3(world, 0));
    public Vector2 ToWorld(Vector2 screen) { var w = ScreenPoints.ScreenToWorld(Runtime, screen); return new Vector2(w.X, w.Y); }

    // IPlaythroughDriver
    public void MovePointer(Vector2 screen) => Runtime.Input.MoveTo(screen);
    /// <summary>
    /// The pointer and key calls do not step a frame; the caller must follow them with StepFrame
    /// before the game runs with the new input.
    /// </summary>
    public void Press() => Runtime.Input.Press();
    public void Release() => Runtime.Input.Release();
    public void PressBack() => Runtime.Input.PressBack();
    public void Capture(string name) => Captures.Add(name);

    // ---- looking ----

    public SceneObject? Find(string path) => Runtime.Find(path);

    /// <summary>The object at a path; throws naming the path and the scene when it is missing.</summary>
    public SceneObject Object(string path) => ScreenPoints.ObjectAt(Runtime, path);

    /// <summary>
    /// Throws in two cases: Object reports a missing path, and this line reports an object that
    /// lacks the component.
    /// </summary>
    public T Get<T>(string path) where T : class =>
        Object(path).GetComponent<T>() ?? throw new InvalidOperationException($"'{path}' has no {typeof(T).Name}");

    public bool LogContains(string fragment) => Runtime.Log.ContainsPart(fragment);

    public IEnumerable<string> Errors() => Runtime.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text);

    /// <summary>
    /// Null when no error was logged; Load then says so instead of giving a reason.
    /// </summary>
    private string? LastError() => Errors().LastOrDefault();

    public void Dispose()
    {
        _ownShelf?.Dispose();
    }
}

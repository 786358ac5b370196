/*
 * Runs the game from command-line options to an exit code. Run checks the options, makes the
 * runtime and its log, lets the start-up preparation work while the window opens, loads the first
 * scene, then loops over RunFrame or hands control to a playthrough that drives the same method. A
 * frame reads input, steps the runtime, which calls back into DrawScene, and ends in Present. The
 * view is drawn either straight into the window or into an off-screen texture, and _textureFrame
 * carries that choice from the drawing to Present. The window must be open before the painter is
 * made, and the painter must exist before a scene loads; Shutdown releases it all from Run's
 * finally block.
 */
using System.Diagnostics;
using System.Numerics;
using LittleHelpers.Desktop.Audio;
using LittleHelpers.Desktop.Rendering;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Audio;
using LittleHelpers.Engine.Content;
using LittleHelpers.Engine.Hosting;
using LittleHelpers.Engine.Platform;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Storage;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace LittleHelpers.Desktop.Hosting;

/// <summary>
/// The window: opens it, feeds the pointer and back key to the runtime, draws each frame into the
/// letterboxed game view, plays sound, and replays a playthrough when asked.
/// </summary>
public sealed class GameHost
{
    /// <summary>Longest frame the game is advanced by: a stall must not make a dragged object jump.</summary>
    public const float MaxFrameTime = 1f / 15f;
    /// <summary>
    /// Replayed frames advance the game by this fixed step whatever the real frame took, so a slow
    /// machine and a fast one put a playthrough through the same frame times.
    /// </summary>
    public const float ScriptedFrameTime = 1f / 60f;
    /// <summary>The drawn-picture cache stays below this; the oldest files go first.</summary>
    public const long MaxRasterCacheBytes = 256L * 1024 * 1024;

    private readonly HostOptions _options;
    private readonly FrameStats _stats = new();
    private readonly Stopwatch _clock = new();
    /// <summary>
    /// Null until Run has passed the command-line checks; the code that Run calls afterwards relies
    /// on it being set.
    /// </summary>
    private Runtime _runtime = null!;
    private DataFolders _folders = null!;
    private WindowSettings _settings = new();
    private ScenePainter? _painter;
    private BlurPass? _blur;
    private FrameCapture? _capture;
    /// <summary>
    /// Off-screen copy of the view, the same size as the letterbox. UpdateView makes and replaces
    /// it, Shutdown frees it, and it is null before the first UpdateView.
    /// </summary>
    private RenderTexture2D? _frame;
    private Letterbox _letterbox;
    /// <summary>
    /// Starts as the silent backend and stays so when sound is muted or cannot be opened, so the
    /// frame loop can call Update without asking.
    /// </summary>
    private IAudioBackend _audio = new SilentAudioBackend();
    /// <summary>
    /// Set once raylib reports the window ready; Shutdown touches raylib and saves the settings
    /// only when it is true.
    /// </summary>
    private bool _windowOpen;
    private bool _firstFrameLogged;
    private bool _memoryLogged;
    private long _frameCount;
    /// <summary>
    /// Frames finished since the latest scene load: the load sets it to 0 and RunFrame raises it,
    /// so 1 marks the scene's first frame and 3 the clean-up.
    /// </summary>
    private int _framesSinceLoad;
    private long _loadMark;
    private DiskRasterStore? _rasters;
    /// <summary>
    /// True between BeginDrawing and EndDrawing, which must be paired once per window frame.
    /// </summary>
    private bool _windowFrameBegun;
    /// <summary>
    /// True when the latest drawing of the view went into _frame. Present then copies the texture
    /// to the window, and a capture can reuse it without drawing again.
    /// </summary>
    private bool _textureFrame;
    private int _mostDrawn;
    private readonly PauseWatch _pauses = new();
    /// <summary>
    /// Timestamp of the step in progress. The SceneLoaded handler copies it to _switchStarted, so
    /// the logged switch time also covers the part of the step that ran before the event.
    /// </summary>
    private long _stepStarted;
    private long _switchStarted;
    private string? _switchScene;

    private readonly StartupTimeline _timeline;

    public GameHost(HostOptions options, StartupTimeline? timeline = null)
    {
        _options = options;
        _timeline = timeline ?? new StartupTimeline();
    }

    public Runtime Runtime => _runtime;

    /// <summary>
    /// Returns 0 after a normal end or a passed playthrough and a non-zero code otherwise.
    /// Exceptions thrown after the log is set up become exit codes here, and the finally block
    /// cleans up on the early returns too.
    /// </summary>
    public int Run()
    {
        _timeline.Mark("command line");
        // These checks run before the runtime and its log exist, so the problems go straight to
        // the error stream.
        var problems = StartChecks.Problems(_options);
        if (problems.Count > 0)
        {
            foreach (var problem in problems) Console.Error.WriteLine($"Little Helpers: {problem}");
            return ExitCodes.BadCommandLine;
        }
        _folders = new DataFolders(_options.DataDir);
        try { _folders.EnsureCreated(); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The store and the log each say what they cannot keep; the game plays on.
            Console.Error.WriteLine($"Warning: cannot make the data folders under {_folders.DataDirectory}: {ex.Message}");
        }
        var services = new RuntimeServices { LocalTime = new DeviceLocalTime() };
        _runtime = new Runtime(services);
        var log = _runtime.Log;
        log.AddSink(GameLog.ConsoleSink(_options.Verbose));
        try { log.AddSink(GameLog.FileSink(_folders.LogPath)); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Warning: cannot write the log file {_folders.LogPath}: {ex.Message}");
        }
        log.Info($"Little Helpers starting: progress in {_folders.PrefsPath}, log in {_folders.LogPath}");

        StartupPreparation? preparing = null;
        try
        {
            _timeline.Mark("log");
            preparing = StartupPreparation.Start(_options, _folders, services, log, _timeline);
            // When the preparation has to finish first, a refusal returns here before a window has
            // appeared. Otherwise it keeps running while OpenWindow works and is joined
            // afterwards.
            if (preparing.MustFinishBeforeTheWindow)
            {
                preparing.Join();
                _timeline.Mark("checks");
                if (preparing.Exit is int refused) return refused;
            }
            var windowProblem = OpenWindow();
            preparing.Join();
            _rasters = preparing.Rasters;
            if (preparing.Exit is int exit) return exit;
            // Said only now: a broken content file is the one line to read, even without a display.
            if (windowProblem is not null)
            {
                log.Error(windowProblem);
                return 1;
            }
            var warmUp = preparing.WarmUp!;
            CreatePainter(warmUp);
            var first = preparing.First;
            var playthrough = preparing.Playthrough;
            warmUp.WaitForScene();
            _timeline.Mark("warm-up wait");
            // Subscribed before the first load so that this load is timed and cleaned up like
            // later ones. The handler reads _painter, which CreatePainter has already set.
            _runtime.SceneLoaded += scene =>
            {
                _switchStarted = _stepStarted;
                _switchScene = scene.Name;
                _framesSinceLoad = 0;
                _loadMark = _painter!.Frame + 1;
            };
            // No RunFrame has run yet, so the start time is set by hand; without it the first
            // switch would be measured from timestamp 0.
            _stepStarted = Stopwatch.GetTimestamp();
            _runtime.LoadSceneNow(first);
            _timeline.Mark("first scene build");
            // The load can return without the wanted scene being active; the run then ends with a
            // failure code before the frame loop starts.
            if (_runtime.ActiveScene.Name != first) return 1;

            if (playthrough is not null) return Replay(playthrough);
            while (!ShouldStop()) RunFrame(scripted: false);
            return 0;
        }
        catch (PlaythroughException ex)
        {
            log.Error(ex.Message);
            return ExitCodes.CheckFailed;
        }
        catch (Exception ex) when (ex is ContentException or DirectoryNotFoundException)
        {
            // The message names the file, line and field; a stack trace would only bury it.
            log.Error($"The game cannot start: {ex.Message}");
            return ExitCodes.HostFailed;
        }
        catch (Exception ex)
        {
            log.Error($"The game stopped on an error: {ex}");
            return 1;
        }
        finally
        {
            preparing?.Settle();
            // Covers an exception thrown before the assignment above was reached, so Shutdown can
            // still flush and trim the store.
            _rasters ??= preparing?.Rasters;
            Shutdown();
            preparing?.Profiles?.Dispose();
        }
    }

    /// <summary>
    /// Returns 0 when the runner finishes and 3 when the window is closed on the way. A
    /// PlaythroughException is not caught here: it passes up to Run, which logs it and returns
    /// CheckFailed.
    /// </summary>
    private int Replay(Playthrough source)
    {
        // The host already opened the playthrough's scene; the runner continues from it.
        var p = new Playthrough { File = source.File, Scene = Playthrough.Continue, Seed = source.Seed };
        p.Steps.AddRange(source.Steps);
        var runner = new PlaythroughRunner(new WindowDriver(this));
        runner.StepStarting += (n, step) => _runtime.Log.Info($"Playthrough step {n}: {step.Kind}");
        try
        {
            runner.Run(p);
        }
        catch (WindowClosedException)
        {
            _runtime.Log.Warning("Playthrough stopped: the window was closed");
            return 3;
        }
        _runtime.Log.Info($"Playthrough passed: {source.File}");
        return 0;
    }

    /// <summary>
    /// Asked before each frame of Run's own loop, not during a playthrough. With Frames at 120 the
    /// loop draws 120 frames, and with 0 it draws none. The seconds count from the end of the first
    /// frame, because _clock starts there.
    /// </summary>
    private bool ShouldStop()
    {
        if (Raylib.WindowShouldClose() || _runtime.QuitRequested) return true;
        if (_options.Frames is int n && _frameCount >= n) return true;
        return _options.Seconds is double s && _clock.Elapsed.TotalSeconds >= s;
    }

    /// <summary>Opens the window; what stopped it, if it did not open.</summary>
    private string? OpenWindow()
    {
        // Command-line values win over the saved ones. Shutdown saves the state the window ends
        // in, so a size or mode given for one run also becomes the starting point of the next.
        _settings = WindowSettings.Load(_folders.SettingsPath);
        if (_options.Size is { } size) { _settings.Width = size.Width; _settings.Height = size.Height; }
        bool fullscreen = _options.Windowed is bool w ? !w : _settings.Fullscreen;

        // raylib crashes instead of failing when X is not there, so look first.
        X11Display? x11 = null;
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var display = Environment.GetEnvironmentVariable("DISPLAY");
            if (string.IsNullOrEmpty(display))
                return "Cannot open the window: no X display (DISPLAY is not set; run under Xvfb for a machine without a screen)";
            x11 = X11Display.Connect(display, out var reason);
            if (x11 is null) return $"Cannot open the window: {reason}";
        }
        // Keeps the X connection open until this method returns, on the failing paths as well; a
        // using declaration accepts the null of other systems.
        using var heldUntilTheWindowIsOpen = x11;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (!_options.Uncapped) flags |= ConfigFlags.VSyncHint;
        // raylib reads these flags when it creates the window, so they must be set before
        // InitWindow.
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(_settings.Width, _settings.Height, "Little Helpers");
        if (!Raylib.IsWindowReady()) return "Cannot open the window (no display? set DISPLAY or run under Xvfb)";
        _windowOpen = true;
        _timeline.Mark("window");
        // raylib closes the window on Escape by default; here Escape is the game's back key, read
        // in ReadPointer.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(_options.Uncapped ? 0 : 60);
        Raylib.SetWindowMinSize(320, 180);
        // A saved place is used only when both coordinates are present and within 0 to 16383; with
        // X at -40, for example, the system's own placement stands. The move comes before the fit
        // because the fit measures the monitor the window is on.
        if (_settings.X is int x && _settings.Y is int y && x >= 0 && y >= 0 && x < 16384 && y < 16384)
            Raylib.SetWindowPosition(x, y);
        FitWindowToMonitor();
        // Switched last, so the size to return to when leaving full screen is the one already
        // fitted to the monitor.
        if (fullscreen) Raylib.ToggleBorderlessWindowed();
        _runtime.Log.Info($"Window: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}{(fullscreen ? $", full screen on a {MonitorSize().Width}x{MonitorSize().Height} screen" : "")}, OpenGL via raylib");

        if (!_options.Mute && RaylibAudioBackend.TryOpen(_runtime.Log) is { } audio) _audio = audio;
        else if (_options.Mute) _runtime.Log.Info("Sound: muted");
        _runtime.Services.Audio = _audio;
        _timeline.Mark("audio");
        return null;
    }

    /// <summary>
    /// Needs the open window, since the blur and the texture live in its graphics context.
    /// UpdateView at the end gives the runtime its screen size before the first scene is built.
    /// </summary>
    private void CreatePainter(StartupWarmUp warmUp)
    {
        _painter = new ScenePainter(_runtime, warmUp.Fonts);
        _blur = new BlurPass();
        _blur.Load();
        // A capture reuses the texture if the view was last drawn through it and otherwise draws
        // the view again, because pixels drawn straight into the window are not in _frame.
        _capture = new FrameCapture(() => _textureFrame ? _frame : RenderToTexture());
        _runtime.Services.ScreenCapture = _capture;
        UpdateView();
        _timeline.Mark("painter and shader");
    }

    private static (int Width, int Height) MonitorSize()
    {
        int m = Raylib.GetCurrentMonitor();
        return (Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
    }

    // A size saved on a bigger screen, or asked for with --size, must not open past this screen's edges.
    private void FitWindowToMonitor()
    {
        var (mw, mh) = MonitorSize();
        // Without a usable monitor size there is nothing to fit to, so the window keeps its size.
        if (mw <= 0 || mh <= 0) return;
        var fit = WindowSettings.FitInside(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), mw, mh);
        if (fit == (Raylib.GetScreenWidth(), Raylib.GetScreenHeight())) return;
        _runtime.Log.Info($"Window: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()} does not fit the {mw}x{mh} screen; opening at {fit.Width}x{fit.Height}");
        Raylib.SetWindowSize(fit.Width, fit.Height);
        var pos = Raylib.GetWindowPosition();
        // A window that had to shrink is also pulled back on screen: fitted to 1800 wide on a 1920
        // screen and standing at x 300, it moves to 120, the largest x that leaves its right edge
        // visible.
        Raylib.SetWindowPosition(Math.Clamp((int)pos.X, 0, Math.Max(0, mw - fit.Width)), Math.Clamp((int)pos.Y, 0, Math.Max(0, mh - fit.Height)));
    }

    /// <summary>One window frame: input, the game's frame with drawing, presenting, captures.</summary>
    internal void RunFrame(bool scripted)
    {
        // A playthrough does not pass through ShouldStop, so closing the window is noticed here
        // and ends it by exception, which Replay catches.
        if (scripted && Raylib.WindowShouldClose()) throw new WindowClosedException();
        HandleWindowKeys();
        UpdateView();
        // Scripted frames leave the real mouse and touch alone, so they cannot disturb the input a
        // playthrough gives.
        if (!scripted) ReadPointer();
        // After a stall of half a second the game moves on by 1/15 s, about 67 ms, not by 500.
        float dt = scripted ? ScriptedFrameTime : Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameTime);
        var started = Stopwatch.GetTimestamp();
        _stepStarted = started;
        _audio.Update(dt);
        _runtime.Step(dt, DrawScene);
        Present(started);
        _mostDrawn = Math.Max(_mostDrawn, _painter!.DrawnLastFrame);
        _frameCount++;
        // A scene loaded inside this frame's Step has set the counter to 0, so the same frame
        // counts as its first and the time is logged after Present.
        if (++_framesSinceLoad == 1 && _switchScene is not null)
            _runtime.Log.Info($"Scene switch to '{_switchScene}': {Stopwatch.GetElapsedTime(_switchStarted).TotalMilliseconds:0} ms from the load to its first frame, resident memory {Environment.WorkingSet / (1024.0 * 1024.0):0} MB");
        // By the third frame the new scene has been drawn, so pictures unused since the load can
        // go. The collection is forced before the pause check below, which therefore books it
        // under the switch.
        if (_framesSinceLoad == 3)
        {
            _painter!.EvictUnusedSince(_loadMark);
            CompactAfterLoad();
        }
        // The frames of a switch (the load, its first pictures, the clean-up after it) are not play.
        _pauses.Check(loading: _framesSinceLoad <= 3);
        // _frameCount is already raised here, so a CaptureEvery of 30 writes frame-000030, then
        // frame-000060. NeedsTexture predicts the same frames by adding 1, as it is asked before
        // the count goes up.
        if (_options.CaptureDir is { } dir && _options.CaptureEvery > 0 && _frameCount % _options.CaptureEvery == 0)
            _capture!.SavePng(Path.Combine(dir, $"frame-{_frameCount:D6}.png"));
        LogMilestones();
    }

    internal void CaptureNamed(string name)
    {
        if (_options.CaptureDir is not { } dir)
        {
            _runtime.Log.Info($"Capture '{name}' skipped: no --capture folder");
            return;
        }
        // Characters other than letters, digits, '-', '_' and '.' become '_', so a name cannot add
        // folders to the path: "title screen/1" is saved as title_screen_1.png.
        var safe = string.Concat(name.Select(c => char.IsLetterOrDigit(c) || c is '-' or '_' or '.' ? c : '_'));
        var path = Path.Combine(dir, safe + ".png");
        // Drawn afresh: the window frame may not have gone through the texture, and right after a scene
        // load the last picture still shows the scene left behind.
        RenderToTexture();
        if (_capture!.SavePng(path)) _runtime.Log.Info($"Captured {path}");
        else _runtime.Log.Warning($"Capture '{name}' failed: nothing drawn yet");
    }

    private void HandleWindowKeys()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
        {
            // The place must be noted before the switch, since afterwards the size is the
            // screen's. Shutdown skips the noting in full screen, so this is what it saves as the
            // windowed place.
            if (!IsFullscreen) RememberWindowPlace();
            Raylib.ToggleBorderlessWindowed();
        }
    }

    private static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    /// <summary>
    /// The first touch wins over the mouse. The pointer is moved before a press or release is
    /// reported, so the press lands where the finger is now, and both are sent only on a change of
    /// state.
    /// </summary>
    private void ReadPointer()
    {
        var input = _runtime.Input;
        int touches = Raylib.GetTouchPointCount();
        var at = touches > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        input.MoveTo(_letterbox.WindowToScreen(at));
        bool down = touches > 0 || Raylib.IsMouseButtonDown(MouseButton.Left);
        // The real finger: an assist may be replaying a held one for the game meanwhile.
        if (down && !input.HostIsDown) input.Press();
        else if (!down && input.HostIsDown) input.Release();
        if (Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Back)) input.PressBack();
    }

    /// <summary>
    /// Runs before ReadPointer so that the pointer is mapped with this frame's letterbox. The
    /// texture is remade only when the view's size changes: growing a window from 1280x720 to
    /// 1280x800 keeps the 1280x720 view and merely moves it down by 40.
    /// </summary>
    private void UpdateView()
    {
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (_frame is { } rt && rt.Texture.Width == box.Width && rt.Texture.Height == box.Height)
        {
            _letterbox = box;
            return;
        }
        if (_frame is { } old) Raylib.UnloadRenderTexture(old);
        var made = Raylib.LoadRenderTexture(box.Width, box.Height);
        Raylib.SetTextureFilter(made.Texture, TextureFilter.Bilinear);
        _frame = made;
        _letterbox = box;
        _runtime.Screen.Width = box.Width;
        _runtime.Screen.Height = box.Height;
    }

    // Called by the runtime at its drawing point. Most frames draw straight into the window inside the
    // letterbox; the view goes through an off-screen texture only when something needs its pixels: the
    // camera's blur, or a capture of this frame.
    private void DrawScene()
    {
        var cam = MainCamera();
        if (NeedsTexture(cam))
        {
            RenderToTexture();
            return;
        }
        BeginWindowFrame();
        Raylib.DrawRectangle(_letterbox.X, _letterbox.Y, _letterbox.Width, _letterbox.Height, Background(cam));
        Rlgl.DisableBackfaceCulling();
        Rlgl.PushMatrix();
        // The painter draws in view coordinates; the shift puts the view's corner at the
        // letterbox's corner, clear of the bars.
        Rlgl.Translatef(_letterbox.X, _letterbox.Y, 0);
        _painter!.SetTarget(_letterbox.X, _letterbox.Y, (_letterbox.X, _letterbox.Y, _letterbox.Width, _letterbox.Height));
        _painter.Draw(ViewFor(cam, _letterbox.Width, _letterbox.Height));
        Rlgl.PopMatrix();
        // Without this reset, Present would lay an older texture over the picture just drawn.
        _textureFrame = false;
    }

    /// <summary>
    /// Draws the view into the off-screen texture with the camera's image passes and returns it. A pass
    /// that names objects to keep sharp (a card over the scene) gets only what lies beneath them; they
    /// and everything above are drawn over its result.
    /// </summary>
    private RenderTexture2D? RenderToTexture()
    {
        if (_frame is not { } rt) return null;
        var cam = MainCamera();
        var painter = _painter!;
        // Prepare comes first, because the count, the search for sharp objects and DrawRange below
        // all work on the items of this view.
        painter.Prepare(ViewFor(cam, rt.Texture.Width, rt.Texture.Height));
        var passes = cam is { Enabled: true } ? cam.imagePasses : null;
        // Index of the first item kept out of the passes, the lowest that any active pass asks
        // for. With 40 items and two passes naming 25 and 31, items 0 to 24 are filtered and 25 to
        // 39 drawn over the result.
        int sharp = painter.Count;
        if (passes is not null)
            foreach (var pass in passes)
                if (pass.IsActive) sharp = Math.Min(sharp, painter.FirstDrawnBy(pass.SharpFrom));
        // Opens and closes texture mode itself, because the passes work on the texture between the
        // two calls. The second call must not clear, or it would wipe the filtered picture.
        void Paint(int from, int to, bool clear)
        {
            Raylib.BeginTextureMode(rt);
            if (clear) Raylib.ClearBackground(Background(cam));
            Rlgl.DisableBackfaceCulling();
            painter.SetTarget(0, 0, null);
            painter.DrawRange(from, to);
            Raylib.EndTextureMode();
        }
        Paint(0, sharp, clear: true);
        _textureFrame = true;
        if (passes is null) return rt;
        // Passes run in list order on the same texture, so each works on the result of the one
        // before.
        foreach (var pass in passes)
        {
            if (!pass.IsActive) continue;
            pass.OnRenderImage(rt.Texture.Width, rt.Texture.Height);
            _blur!.Apply(rt, pass.Describe());
        }
        if (sharp < painter.Count) Paint(sharp, painter.Count, clear: false);
        return rt;
    }

    /// <summary>
    /// True when this frame is due for a periodic capture, even without a camera, or when an
    /// enabled camera has an active pass.
    /// </summary>
    private bool NeedsTexture(Camera? cam)
    {
        if (_options.CaptureDir is not null && _options.CaptureEvery > 0 && (_frameCount + 1) % _options.CaptureEvery == 0) return true;
        if (cam is null || !cam.Enabled) return false;
        foreach (var pass in cam.imagePasses)
            if (pass.IsActive) return true;
        return false;
    }

    private Camera? MainCamera() => Camera.Main(_runtime);

    /// <summary>
    /// Without a camera the view is centred on the origin with size 3.6, so a scene that lacks one
    /// can still be drawn.
    /// </summary>
    private static ViewMapping ViewFor(Camera? cam, int width, int height)
    {
        var pos = cam is null ? Vector3.Zero : cam.Transform.Position;
        return ViewMapping.For(new Vector2(pos.X, pos.Y), cam?.orthographicSize ?? 3.6f, width, height);
    }

    /// <summary>
    /// Alpha is forced to 1 so that a see-through camera colour cannot let the black window show
    /// through the texture.
    /// </summary>
    private static Color Background(Camera? cam) => cam is null ? Color.Black : QuadPainter.Straight(cam.backgroundColor.WithAlpha(1));

    /// <summary>
    /// Safe to repeat within a frame: DrawScene calls it when drawing straight to the window, and
    /// Present calls it again for frames that went through the texture or drew nothing.
    /// </summary>
    private void BeginWindowFrame()
    {
        if (_windowFrameBegun) return;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        _windowFrameBegun = true;
    }

    private void Present(long started)
    {
        BeginWindowFrame();
        if (_textureFrame && _frame is { } rt)
        {
            // The negative height flips the picture, since OpenGL stores a render texture with its
            // bottom row first.
            var src = new Rectangle(0, 0, rt.Texture.Width, -rt.Texture.Height);
            var dst = new Rectangle(_letterbox.X, _letterbox.Y, _letterbox.Width, _letterbox.Height);
            Raylib.DrawTexturePro(rt.Texture, src, dst, Vector2.Zero, 0, Color.White);
        }
        // Capped runs wait for the display inside EndDrawing: that wait is not the game's time.
        if (!_options.Uncapped) _stats.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        Raylib.EndDrawing();
        _windowFrameBegun = false;
        if (_options.Uncapped) _stats.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
    }

    /// <summary>
    /// Writes two one-time lines. A run that ends within 30 seconds of its first frame leaves out
    /// the memory line.
    /// </summary>
    private void LogMilestones()
    {
        if (!_firstFrameLogged)
        {
            _firstFrameLogged = true;
            _clock.Start(); // --seconds and the 30 s memory line count from the first frame
            _timeline.Mark("first frame");
            _runtime.Log.Info($"First frame drawn {_timeline.Now:0} ms after process start");
            _runtime.Log.Info($"Start-up split (ms): {_timeline.Describe()}");
        }
        if (!_memoryLogged && _clock.Elapsed.TotalSeconds >= 30)
        {
            _memoryLogged = true;
            _runtime.Log.Info($"Resident memory after 30 s: {Environment.WorkingSet / (1024.0 * 1024.0):0.0} MB");
        }
    }

    // A new scene's pictures are read in its first frames, leaving large temporary buffers behind; one
    // compacting collection then, while the switch settles, gives that memory back and spares play the
    // full collections those buffers would bring on later.
    private static void CompactAfterLoad()
    {
        // The setting falls back to its default after one blocking full collection, so it is set
        // again for each scene. Aggressive mode accepts only a blocking, compacting collection of
        // the highest generation.
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // Comes after the collection, so C memory released by it can be handed back as well.
        NativeHeap.Trim();
    }

    /// <summary>
    /// Call only while the window is not full screen; otherwise the screen's size would replace the
    /// windowed one.
    /// </summary>
    private void RememberWindowPlace()
    {
        var p = Raylib.GetWindowPosition();
        _settings.Width = Raylib.GetScreenWidth();
        _settings.Height = Raylib.GetScreenHeight();
        _settings.X = (int)p.X;
        _settings.Y = (int)p.Y;
    }

    /// <summary>
    /// The frame figures are logged even if the window never became ready, provided frames were
    /// counted; the rest needs an open window. Graphics objects are released before CloseWindow,
    /// which destroys the context they belong to.
    /// </summary>
    private void Shutdown()
    {
        if (_stats.Count > 0)
            _runtime.Log.Info($"Frames: {_stats.Count}, update + draw median {_stats.Median:0.00} ms, 95th percentile {_stats.Percentile(0.95):0.00} ms"
                + $"{(_options.Uncapped ? " (uncapped, presenting included)" : "")}, resident memory {Environment.WorkingSet / (1024.0 * 1024.0):0.0} MB, managed heap {GC.GetTotalMemory(false) / (1024.0 * 1024.0):0.0} MB, at most {_mostDrawn} items drawn a frame"
                + $"; {_pauses.Collections} collections, longest pause {_pauses.LongestMs:0.0} ms in play and {_pauses.LongestInLoadsMs:0.0} ms in scene switches, {_pauses.TotalMs:0} ms in all");
        if (!_windowOpen) return;
        // A failed save is only a warning, so the release steps below still run.
        try
        {
            bool full = IsFullscreen;
            if (!full) RememberWindowPlace();
            _settings.Fullscreen = full;
            _settings.Save(_folders.SettingsPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _runtime.Log.Warning($"Window settings not saved: {ex.Message}");
        }
        _painter?.Dispose();
        _blur?.Dispose();
        _rasters?.Flush();
        _rasters?.Trim(MaxRasterCacheBytes);
        if (_frame is { } rt) Raylib.UnloadRenderTexture(rt);
        _frame = null;
        if (_audio is IDisposable d) d.Dispose();
        Raylib.CloseWindow();
        _windowOpen = false;
    }
}

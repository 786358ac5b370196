/*
 * Runs the built game as a child process on an X display and judges it from outside: by exit code,
 * console output, the files it leaves in its data folder, and the colours of single pixels. Tests
 * that need only the exit code and output go through RunGame. The preference-file test calls
 * GameProcess.Run itself because it also needs standard error, and the letterbox test starts the
 * process through GameStart so that it can photograph the window while the game still runs. A
 * display is opened before the game starts and its name handed over; files go under the _work
 * folder, which Dispose deletes.
 */
using System.Diagnostics;
using LittleHelpers.Desktop.Hosting;

namespace LittleHelpers.Desktop.Tests;

/// <summary>
/// Starts the real program in a window, replays the smoke playthrough (drag the slider's handle to the
/// middle) and reads the captured frames. At 1280 x 720 a world unit is 100 pixels, the origin in the centre.
/// </summary>
public sealed class WindowSmokeTests : IDisposable
{
    /// <summary>
    /// Holds both the data folder and the captures of one test; the random part keeps tests from
    /// reading each other's files.
    /// </summary>
    private readonly string _work = Path.Combine(Path.GetTempPath(), "lh-window-" + Guid.NewGuid().ToString("N")[..8]);

    [WindowFact]
    public void The_window_draws_the_scene_maps_the_drag_and_quits_cleanly()
    {
        // Declared first and disposed at the end of the method, so the display outlives the game
        // that draws on it.
        using var display = TestDisplay.Open();
        var content = Path.Combine(AppContext.BaseDirectory, "smoke-content");
        var data = Path.Combine(_work, "data");
        var captures = Path.Combine(_work, "captures");
        var (code, output) = RunGame(display.Name,
            "--content", content, "--data-dir", data, "--size", "1280x720", "--windowed", "--mute",
            "--play", Path.Combine(content, "smoke.play.yaml"), "--capture", captures);

        // Checked before any picture is loaded, so that a failed start shows the game's own output
        // rather than a missing PNG.
        Assert.True(code == 0, $"exit code {code}\n{output}");
        Assert.Contains("Playthrough passed", output, StringComparison.Ordinal);

        var before = Picture.Load(Path.Combine(captures, "before.png"));
        Assert.Equal((1280, 720), (before.Width, before.Height));
        // Pixel positions follow from x = 640 + 100 * world x and y = 360 - 100 * world y: world
        // (-4, 1) lands on (240, 260). The y axis points up in the world and down in the picture.
        before.AssertColor(240, 260, "#e02020", "sprite at world (-4, 1)");
        before.AssertColor(300, 260, "#204060", "camera background right of the sprite");
        before.AssertColor(300, 410, "#ffff00", "line from world (-5, -0.5) to (-1, -0.5)");
        before.AssertColor(1040, 260, "#ff00ff", "particle at world (4, 1)");
        before.AssertColor(1190, 80, "#00ff80", "dot of a line whose points meet, at world (5.5, 2.8)");
        // This probe is 8 pixels right and 8 up from the dot's centre, about 11 away, and must be
        // covered; the next one, 20 below the centre, must not. Together they bound the dot's
        // size.
        before.AssertColor(1198, 72, "#00ff80", "the dot is round and as wide as the line");
        before.AssertColor(1190, 100, "#204060", "beside the dot");
        before.AssertColor(1040, 300, "#204060", "below the particle");
        // The mask covers pixels 240 to 440 across, so x = 340 is inside it while 200 and 500 fall
        // on the strip's cut-off parts and show the background.
        before.AssertColor(340, 360, "#00ffff", "masked strip inside its mask");
        before.AssertColor(200, 360, "#204060", "masked strip cut off left of its mask");
        before.AssertColor(500, 360, "#204060", "masked strip cut off right of its mask");
        before.AssertColor(700, 160, "#20c040", "bar, filled half");
        before.AssertColor(1000, 160, "#204060", "bar, unfilled half");
        before.AssertColor(150, 520, "#ffffff", "text panel corner");
        // Glyph shapes are not compared; a count of dark pixels is enough to tell a drawn label
        // from an empty white panel, whatever the exact rendering of the letters.
        Assert.True(before.CountDark(140, 510, 540, 610) > 800, "the label's letters are drawn on the panel");
        // The same pixel is read again after the drag, where it must have turned into the fill
        // colour.
        before.AssertColor(700, 560, "#808080", "slider track before the drag");

        // The handle went from the left end to world x = 2 (pixel 840): value 0.5, fill up to there.
        var after = Picture.Load(Path.Combine(captures, "after.png"));
        after.AssertColor(700, 560, "#ff8000", "slider fill after the drag");
        after.AssertColor(880, 560, "#808080", "slider track beyond the handle");
        after.AssertColor(840, 530, "#102080", "handle under the finger");

        Assert.Contains("Frames:", output, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(data, "logs", "game.log")), "log file in the data folder");
        // Read after the process has ended, so this is the size the game left behind for its next
        // start.
        Assert.Contains("windowWidth: 1280", File.ReadAllText(Path.Combine(data, "settings.yaml")), StringComparison.Ordinal);
    }

    [WindowFact]
    public void The_camera_blur_runs_on_the_gpu_and_softens_only_the_edges()
    {
        using var display = TestDisplay.Open();
        var captures = Path.Combine(_work, "captures");
        var (code, output) = RunGame(display.Name,
            "--content", Path.Combine(AppContext.BaseDirectory, "smoke-content"), "--data-dir", Path.Combine(_work, "data"),
            "--size", "1280x720", "--mute", "--scene", "Blurred", "--frames", "3", "--capture", captures, "--capture-every", "3");

        Assert.True(code == 0, $"exit code {code}\n{output}");
        // Three frames with a capture every three leave a picture numbered 3, which is the name
        // read here.
        var frame = Picture.Load(Path.Combine(captures, "frame-000003.png"));
        frame.AssertColor(640, 360, "#e02020", "centre of the square, far from its edges");
        frame.AssertColor(640, 100, "#204060", "background far from the square");
        // The square covers pixels 590..689: at its edge red and background mix.
        var edge = frame.At(590, 360);
        // Unblurred, this pixel would be pure background (red 32) or pure square (red 224).
        // Accepting only 73 to 183 rules out both.
        Assert.True(edge.R > 0x20 + 40 && edge.R < 0xe0 - 40, $"left edge should be a mix, got R = {edge.R}");
        // Ten pixels left of the square the red would stay at 32 without a blur, so anything above
        // 42 shows that colour has spread outwards.
        Assert.True(frame.At(580, 360).R > 0x20 + 10, "the blur reaches past the edge");
    }

    [WindowFact]
    public void A_card_stays_sharp_over_the_blurred_scene_and_the_blur_goes_with_it()
    {
        using var display = TestDisplay.Open();
        var content = Path.Combine(AppContext.BaseDirectory, "smoke-content");
        var captures = Path.Combine(_work, "captures");
        var (code, output) = RunGame(display.Name,
            "--content", content, "--data-dir", Path.Combine(_work, "data"), "--size", "1280x720", "--windowed", "--mute",
            "--play", Path.Combine(content, "card.play.yaml"), "--capture", captures);
        Assert.True(code == 0, $"exit code {code}\n{output}");

        // The square (pixels 290..389) is dimmed by the card's sheet and blurred beneath it.
        var up = Picture.Load(Path.Combine(captures, "card-up.png"));
        const string Dimmed = "#243654"; // the background under the sheet's tint
        up.AssertColor(640, 100, Dimmed, "background under the sheet, far from anything");
        // Both dimmed colours fit one tint that keeps about 65 % of what lies beneath: the red gap
        // between square and background, 224 - 32 = 192, shrinks to 161 - 36 = 125.
        up.AssertColor(340, 360, "#a1212b", "centre of the dimmed square");
        var edge = up.At(290, 360);
        // The margins are 30 here, not 40 as in the plain blur test, because dimming narrows the
        // range between the two reds: 67 to 130 passes.
        Assert.True(edge.R > 0x24 + 30 && edge.R < 0xa1 - 30, $"the square's edge should be a blurred mix, got R = {edge.R}");
        // The card (pixels 790..1089 across) is drawn over the blur: white to its edge, the dim sheet right beside it.
        up.AssertColor(792, 360, "#ffffff", "just inside the card's left edge");
        // The edge at 790 lies between probes at 792 and 787. If the card were blurred along with
        // the scene, white and tint would mix this close to the edge and at least one probe would
        // miss its colour.
        up.AssertColor(787, 360, Dimmed, "just outside the card's left edge");
        up.AssertColor(940, 262, "#ffffff", "just inside the card's top edge");
        up.AssertColor(940, 257, Dimmed, "just above the card");

        var closed = Picture.Load(Path.Combine(captures, "card-closed.png"));
        // Probes two and three pixels either side of the square's edge at 290 need full, unmixed
        // colours, so they fail if the blur or the tint outlives the card.
        closed.AssertColor(292, 360, "#e02020", "just inside the square once the card is gone");
        closed.AssertColor(287, 360, "#204060", "just outside the square once the card is gone");
        closed.AssertColor(792, 360, "#204060", "where the card was");
    }

    [WindowFact]
    public void A_window_bigger_than_the_screen_opens_inside_it_and_no_sound_card_costs_one_line()
    {
        using var display = TestDisplay.Open();
        var data = Path.Combine(_work, "data");
        // Unlike the other runs this one has no --mute, so that the audio start-up messages
        // checked below get a chance to appear.
        var (code, output) = RunGame(display.Name,
            "--content", Path.Combine(AppContext.BaseDirectory, "smoke-content"), "--data-dir", data,
            "--size", "6000x4000", "--windowed", "--frames", "3");

        Assert.True(code == 0, $"exit code {code}\n{output}");
        Assert.Contains("does not fit the", output, StringComparison.Ordinal);
        var saved = WindowSettings.Load(Path.Combine(data, "settings.yaml"));
        // Only an upper bound, because the screen size depends on the display the test runs on.
        Assert.True(saved.Width < 6000 && saved.Height < 4000, $"saved {saved.Width}x{saved.Height}");
        // On a machine without a sound card (CI), the console gets the game's one line and nothing else.
        Assert.DoesNotContain("ALSA lib", output, StringComparison.Ordinal);
        Assert.DoesNotContain("AUDIO: Failed", output, StringComparison.Ordinal);
        // Split returns one piece more than there are matches, so at most two pieces means at most
        // one such line. None at all also passes, as on a machine with a sound card.
        Assert.True(output.Split("running silent").Length <= 2, output);
    }

    [WindowFact]
    public void A_folder_in_place_of_the_preference_file_still_plays_and_says_once_that_progress_is_not_kept()
    {
        var data = Path.Combine(_work, "data");
        // A folder with the name of the preference file makes opening that file impossible; the
        // text file inside lets the last assertion check that the game left the folder's contents
        // alone.
        var inTheWay = Path.Combine(data, "prefs.db");
        Directory.CreateDirectory(inTheWay);
        File.WriteAllText(Path.Combine(inTheWay, "keep.txt"), "mine");
        using var display = TestDisplay.Open();

        var run = GameProcess.Run(display.Name, TimeSpan.FromSeconds(90),
            "--content", Path.Combine(AppContext.BaseDirectory, "smoke-content"), "--data-dir", data,
            "--size", "640x360", "--mute", "--frames", "3");

        Assert.True(run.Code == 0, $"exit code {run.Code}\n{run.Output}");
        // Looks at standard error line by line, so a repeated warning shows up as a second entry
        // and fails Assert.Single.
        var warnings = run.Stderr.Split('\n').Where(l => l.Contains("Progress will not be kept", StringComparison.Ordinal)).ToList();
        Assert.Single(warnings);
        Assert.Contains("is a folder", warnings[0], StringComparison.Ordinal);
        Assert.Contains("Progress will not be kept", File.ReadAllText(Path.Combine(data, "logs", "game.log")), StringComparison.Ordinal);
        Assert.Equal(new[] { Path.Combine(inTheWay, "keep.txt") }, Directory.GetFiles(inTheWay));
    }

    [WindowWithXwdFact]
    public void Frames_drawn_straight_into_the_window_sit_inside_the_letterbox_with_their_clips()
    {
        using var display = TestDisplay.Open();
        // 1500 x 800 is wider than 16:9, so the view, about 1422 pixels wide at full height,
        // leaves bars of about 39 at the sides. A 16:9 size would leave no bars to test.
        var psi = GameStart(display.Name,
            "--content", Path.Combine(AppContext.BaseDirectory, "smoke-content"), "--data-dir", Path.Combine(_work, "data"),
            "--scene", "Smoke", "--size", "1500x800", "--windowed", "--mute", "--seconds", "4");
        using var p = Process.Start(psi)!;
        var output = new System.Text.StringBuilder();
        // Set by the output handler on another thread and awaited by the test, since xwd can find
        // the window only once the game has opened it.
        using var firstFrame = new ManualResetEventSlim();
        p.OutputDataReceived += (_, e) =>
        {
            lock (output) output.AppendLine(e.Data);
            // Data is null when the stream closes, hence the null-safe test.
            if (e.Data?.Contains("First frame drawn", StringComparison.Ordinal) == true) firstFrame.Set();
        };
        // Reading starts only after the handler is attached, so that the first-frame line cannot
        // slip by unseen.
        p.BeginOutputReadLine();
        Assert.True(firstFrame.Wait(TimeSpan.FromSeconds(60)), "no first frame");
        // This pause plus the xwd call must fit in the four seconds the game runs; otherwise the
        // window is gone before it can be read.
        Thread.Sleep(1000);
        var shot = XwdPicture.OfWindow(display.Name, "Little Helpers");
        p.WaitForExit(60_000);
        Assert.NotNull(shot);

        // The view keeps 16:9 inside whatever window the screen allowed, with bars on the other sides.
        var box = Hosting.Letterbox.Fit(shot.Width, shot.Height);
        // Maps positions in the 1280 x 720 view to window pixels. With a box 1422 wide starting at
        // x = 39 the factor is about 1.11, and (240, 260) becomes (305, 288).
        float s = box.Width / 1280f;
        (int, int) At(int x, int y) => (box.X + (int)(x * s), box.Y + (int)(y * s));
        void Expect(int x, int y, string hex, string what) { var (wx, wy) = At(x, y); shot.AssertColor(wx, wy, hex, what); }
        Assert.True(box.Y > 0 || box.X > 0, $"a {shot.Width}x{shot.Height} window has bars");
        // Samples the middle of the bar, on whichever axis has one; the assertion above guarantees
        // that at least one does.
        if (box.Y > 0) shot.AssertColor(shot.Width / 2, box.Y / 2, "#000000", "bar above the view");
        else shot.AssertColor(box.X / 2, shot.Height / 2, "#000000", "bar beside the view");
        Expect(240, 260, "#e02020", "sprite at world (-4, 1)");
        Expect(300, 260, "#204060", "camera background right of the sprite");
        Expect(700, 160, "#20c040", "bar, filled half");
        Expect(1000, 160, "#204060", "bar, unfilled half");
        // The mask (pixels 240..440) is moved with the view: the strip is cut just outside it, on both sides.
        Expect(250, 360, "#00ffff", "masked strip at the left of its mask");
        // Shows that the clip is moved and scaled too: in a 1500 x 800 window the mask covers
        // about 305 to 527 and this probe lands near 516, which a clip left at 240 to 440 would
        // cut away.
        Expect(430, 360, "#00ffff", "masked strip at the right of its mask");
        Expect(230, 360, "#204060", "masked strip cut off left of its mask");
        Expect(450, 360, "#204060", "masked strip cut off right of its mask");
    }

    private static ProcessStartInfo GameStart(string display, params string[] args)
    {
        // Output redirection and a changed environment both need UseShellExecute to be false.
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "LittleHelpers.Desktop.dll"));
        // ArgumentList quotes each entry itself, so a path with spaces still arrives as one
        // argument.
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        // The child inherits the test run's environment; removing this keeps a value set on the
        // machine from reaching the game, which gets its content folder through --content.
        psi.Environment.Remove("LITTLEHELPERS_CONTENT");
        return psi;
    }

    /// <summary>
    /// Passes a limit of 90 seconds and keeps only the exit code and the output; use
    /// GameProcess.Run directly when standard error is needed on its own.
    /// </summary>
    private static (int Code, string Output) RunGame(string display, params string[] args)
    {
        var run = GameProcess.Run(display, TimeSpan.FromSeconds(90), args);
        return (run.Code, run.Output);
    }

    public void Dispose()
    {
        // Also covers a test that ended before anything was written: a missing folder raises an
        // IOException subclass, which must not fail the test.
        try { Directory.Delete(_work, recursive: true); }
        catch (IOException) { }
    }
}

/*
 * Turns the program's arguments into one HostOptions object and passes it to a function supplied
 * by the caller. Build declares the options, their checks and an action that gathers the parsed
 * values. Run parses with that command and either invokes the action or prints the collected
 * errors. Refusals are recorded while parsing, so by way of Run the action starts only with values
 * that passed every check.
 */
using System.CommandLine;
using System.Globalization;

namespace LittleHelpers.Desktop.Hosting;

/// <summary>The program's options.</summary>
public static class CommandLine
{
    /// <summary>
    /// Nothing runs here: the given function is called when the parsed command is invoked, and its
    /// return value becomes the exit code.
    /// </summary>
    public static RootCommand Build(Func<HostOptions, int> run)
    {
        var scene = new Option<string?>("--scene") { Description = "Start at this scene instead of the first one", HelpName = "NAME" };
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Keep progress, logs and window settings in this folder (default: ~/.local/share/LittleHelpers and ~/.config/LittleHelpers)",
            HelpName = "DIR",
        };
        var content = new Option<string?>("--content")
        {
            Description = "Load scenes, pictures and sounds from this content folder (default: the game's own; also LITTLEHELPERS_CONTENT)",
            HelpName = "DIR",
        };
        var windowed = new Option<bool>("--windowed") { Description = "Open in a window" };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Open full screen (F11 or Alt+Enter switches while playing)" };
        var size = new Option<string?>("--size") { Description = "Window size in pixels, e.g. 1280x720", HelpName = "WxH" };
        // The check uses the same ParseSize as the action below, so after a clean parse a null
        // Size means that the option was not given.
        size.Validators.Add(r =>
        {
            var text = r.GetValueOrDefault<string?>();
            if (text is not null && ParseSize(text) is null) r.AddError($"--size: '{text}' is not a window size WIDTHxHEIGHT from 160x90 to 16384x16384 (e.g. 1280x720)");
        });
        var mute = new Option<bool>("--mute") { Description = "No sound" };
        var play = new Option<string?>("--play") { Description = "Replay a playthrough file on screen, then quit (exit code 2 when a check fails)", HelpName = "FILE" };
        var capture = new Option<string?>("--capture")
        {
            Description = "Write PNG pictures into this folder: at the playthrough's capture steps, and every N frames with --capture-every",
            HelpName = "DIR",
        };
        var every = new Option<int>("--capture-every") { Description = "With --capture: a picture every N frames (default 60 without --play, none with it)", HelpName = "N" };
        // The cast to int cannot overflow, because AtLeastOne refuses anything above int.MaxValue.
        // Returning null goes together with an error it has already recorded.
        var frames = new Option<int?>("--frames") { Description = "Quit after N frames", HelpName = "N", CustomParser = r => AtLeastOne(r, "--frames", whole: true) is { } v ? (int)v : null };
        var seconds = new Option<double?>("--seconds") { Description = "Quit after S seconds", HelpName = "S", CustomParser = r => AtLeastOne(r, "--seconds", whole: false) };
        var uncapped = new Option<bool>("--uncapped") { Description = "No vsync or frame cap (for measuring frame times)" };
        var adFeed = new Option<string?>("--ad-feed")
        {
            Description = "Read the house-ad feed from this https address instead of the one shipped in content/ads",
            HelpName = "URL",
        };
        // Only an absolute address with the https scheme passes; plain http and relative addresses
        // are refused before the program starts.
        adFeed.Validators.Add(r =>
        {
            var text = r.GetValueOrDefault<string?>();
            if (text is not null && !(Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps))
                r.AddError($"--ad-feed: '{text}' is not an https address");
        });
        var adHosts = new Option<string?>("--ad-hosts")
        {
            Description = "Comma-separated hosts that house-ad pictures and links may come from (default: the game's own site and store)",
            HelpName = "HOSTS",
        };

        var verbose = new Option<bool>("--verbose") { Description = "Show the debug traces on the console too (the log file always has them)" };

        var root = new RootCommand("Little Helpers: sweep, rub, fill, repair, bake and dress up.")
        {
            scene, dataDir, content, windowed, fullscreen, size, mute, play, capture, every, frames, seconds, uncapped, adFeed, adHosts, verbose,
        };
        // Attached to the root command because the rule needs the values of two options.
        root.Validators.Add(r =>
        {
            if (r.GetValue(windowed) && r.GetValue(fullscreen)) r.AddError("--windowed and --fullscreen exclude each other");
        });
        root.SetAction(r =>
        {
            // Three states: true for --windowed, false for --fullscreen, and null when neither was
            // given, which leaves the choice to the host.
            bool? w = r.GetValue(windowed) ? true : r.GetValue(fullscreen) ? false : null;
            var captureDir = r.GetValue(capture);
            var playFile = r.GetValue(play);
            int n = r.GetValue(every);
            // Capturing without a playthrough would have no trigger of its own, so zero or less
            // becomes 60. With --play the playthrough's capture steps suffice: an omitted N stays
            // 0, and Math.Max below turns a negative one into 0.
            if (n <= 0 && captureDir is not null && playFile is null) n = 60;
            return run(new HostOptions
            {
                Scene = r.GetValue(scene),
                DataDir = r.GetValue(dataDir),
                Content = r.GetValue(content),
                Windowed = w,
                Size = r.GetValue(size) is { } s ? ParseSize(s) : null,
                Mute = r.GetValue(mute),
                Play = playFile,
                CaptureDir = captureDir,
                CaptureEvery = Math.Max(0, n),
                Frames = r.GetValue(frames),
                Seconds = r.GetValue(seconds),
                Uncapped = r.GetValue(uncapped),
                AdFeed = r.GetValue(adFeed),
                AdHosts = r.GetValue(adHosts),
                Verbose = r.GetValue(verbose),
            });
        });
        return root;
    }

    /// <summary>
    /// Parses and runs: a refused value gets one line per problem on <paramref name="error"/> and
    /// <see cref="ExitCodes.BadCommandLine"/>, instead of the whole help text.
    /// </summary>
    public static int Run(string[] args, Func<HostOptions, int> run, TextWriter error)
    {
        // A request for --help parses without errors and therefore goes through Invoke, which
        // prints the help text.
        var parsed = Build(run).Parse(args);
        if (parsed.Errors.Count == 0) return parsed.Invoke();
        foreach (var e in parsed.Errors) error.WriteLine($"Little Helpers: {e.Message} (--help lists the options)");
        return ExitCodes.BadCommandLine;
    }

    /// <summary>
    /// Reads a number from 1 to int.MaxValue, or records an error and returns null. With whole set,
    /// "2.5" is refused because the integer style allows no decimal point; without it 2.5 passes
    /// and 0.5 is refused as too small. "NaN" fails too, since its comparisons are false.
    /// </summary>
    private static double? AtLeastOne(System.CommandLine.Parsing.ArgumentResult result, string option, bool whole)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        var styles = whole ? NumberStyles.Integer : NumberStyles.Float;
        if (double.TryParse(text, styles, CultureInfo.InvariantCulture, out var value) && value >= 1 && value <= int.MaxValue) return value;
        result.AddError($"{option}: '{text}' is not {(whole ? "a whole number" : "a number")} of 1 or more");
        return null;
    }

    /// <summary>
    /// Returns null for anything but two plain numbers joined by one x or X, so "1280x720x1" fails
    /// with three parts.
    /// </summary>
    public static (int Width, int Height)? ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length != 2) return null;
        // NumberStyles.None admits digits only, which rules out signs and spaces: "+1280" and "
        // 1280" are both refused.
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)) return null;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)) return null;
        // The limits are inclusive: 160x90 is accepted, 159x90 is not.
        if (w < 160 || h < 90 || w > 16384 || h > 16384) return null;
        return (w, h);
    }
}

/*
 * Runs the game and the bare window program as child processes and reads the figures out of the
 * text they print. Run parses the options, locates both executables, warms the game's data folder
 * with one short run and then hands over to Split or Compare. Both start their processes through
 * RunProcess, which returns standard output only after an exit code of zero. The regular
 * expressions at the end depend on the exact wording of the printed lines, so a message and its
 * pattern must change together.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace LittleHelpers.Bench;

/// <summary>
/// The built game against the bare raylib window, interleaved round by round in one run (so both see
/// the same machine), as two ratios: first frame after process start, and the median frame time of the
/// busiest scene at the same number of drawn quads. "startup" prints the game's start-up split instead.
/// Needs a display (DISPLAY, e.g. under Xvfb) and both programs built in Release.
/// </summary>
internal static partial class SideBySide
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>
    /// Returns 2 for an unknown option or a missing executable and 0 once the rounds are done. A
    /// child process that fails surfaces as an exception, after the finally block has removed the
    /// data folder.
    /// </summary>
    public static int Run(string[] args, bool splitOnly)
    {
        int rounds = 5;
        string scene = "Level1";
        string? game = null, bare = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--rounds": rounds = int.Parse(args[++i], Inv); break;
                case "--scene": scene = args[++i]; break;
                case "--game": game = args[++i]; break;
                case "--bare": bare = args[++i]; break;
                default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
            }
        }
        var root = RepositoryRoot();
        // The default path is filled in only when the option was not given, so a build elsewhere
        // can be measured with --game or --bare.
        game ??= Path.Combine(root, "src", "LittleHelpers.Desktop", "bin", "Release", "net10.0", "LittleHelpers.Desktop");
        bare ??= Path.Combine(root, "bench", "LittleHelpers.BareWindow", "bin", "Release", "net10.0", "LittleHelpers.BareWindow");
        // Both programs must exist in either mode, and this is checked before any process starts.
        foreach (var exe in new[] { game, bare })
        {
            if (File.Exists(exe)) continue;
            Console.Error.WriteLine($"{exe} is not built: dotnet build -c Release {Path.GetDirectoryName(exe)}/../../../..");
            return 2;
        }
        // The process id keeps two benchmarks running at once out of each other's folder.
        var data = Path.Combine(Path.GetTempPath(), "littlehelpers-bench-" + Environment.ProcessId);
        try
        {
            // One run first so that the picture cache is warm, as on every start after the first.
            RunProcess(game, "--data-dir", data, "--mute", "--frames", "3");
            return splitOnly ? Split(game, data, rounds) : Compare(game, bare, data, scene, rounds);
        }
        finally
        {
            // DirectoryNotFoundException is an IOException, so a folder that was not created is
            // tolerated as well.
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
    }

    private static int Split(string game, string data, int rounds)
    {
        for (int r = 0; r < rounds; r++)
        {
            var output = RunProcess(game, "--data-dir", data, "--mute", "--frames", "3");
            // Only the first matching line of each run is printed; a run without one gets a
            // message and the rounds go on.
            var line = output.Split('\n').FirstOrDefault(l => l.Contains("Start-up split", StringComparison.Ordinal));
            Console.WriteLine(line?.Trim() ?? "no start-up split in the game's output");
        }
        return 0;
    }

    /// <summary>
    /// Each round starts four processes, and their order matters: the game must have played the
    /// scene before the bare window can be told how many quads to draw.
    /// </summary>
    private static int Compare(string game, string bare, string data, string scene, int rounds)
    {
        var startGame = new List<double>();
        var startBare = new List<double>();
        var frameGame = new List<double>();
        var frameBare = new List<double>();
        var startRatios = new List<double>();
        var frameRatios = new List<double>();
        for (int r = 0; r < rounds; r++)
        {
            // Three frames are enough here, since the figure concerns the first one only.
            double sg = FirstFrame(RunProcess(game, "--data-dir", data, "--mute", "--frames", "3"));
            double sb = FirstFrame(RunProcess(bare, "--frames", "3"));
            var played = RunProcess(game, "--data-dir", data, "--mute", "--scene", scene, "--uncapped", "--seconds", "4");
            double fg = Median(played);
            // The highest item count the game reports becomes the bare program's --quads, which
            // puts the same drawing load on both sides.
            int quads = int.Parse(MostDrawn().Match(played).Groups[1].Value, Inv);
            double fb = Median(RunProcess(bare, "--quads", quads.ToString(Inv), "--uncapped", "--seconds", "4"));
            startGame.Add(sg); startBare.Add(sb); frameGame.Add(fg); frameBare.Add(fb);
            // Ratios are taken within a round, so a slowdown that hits both programs in that round
            // largely cancels out. The median of these ratios can differ from the ratio of the two
            // medians.
            startRatios.Add(sg / sb); frameRatios.Add(fg / fb);
            Console.WriteLine(string.Format(Inv, "round {0}: first frame {1:0} / {2:0} ms ({3:0.00}x), '{4}' frame {5:0.00} / {6:0.00} ms at {7} quads ({8:0.00}x)",
                r + 1, sg, sb, sg / sb, scene, fg, fb, quads, fg / fb));
        }
        Console.WriteLine(string.Format(Inv, "first frame after process start: game {0}, bare window {1} ms; ratio {2}", Mmm(startGame), Mmm(startBare), Mmm(startRatios, "0.00")));
        Console.WriteLine(string.Format(Inv, "frame time in '{0}': game {1}, bare window {2} ms; ratio {3}", scene, Mmm(frameGame, "0.00"), Mmm(frameBare, "0.00"), Mmm(frameRatios, "0.00")));
        return 0;
    }

    /// <summary>
    /// Needs at least one value. With an even count the median is the upper of the two middle
    /// values: for four values, index 4 / 2 = 2 picks the third.
    /// </summary>
    private static string Mmm(List<double> values, string format = "0")
    {
        var s = values.Order().ToArray();
        return string.Format(Inv, "{0} / {1} / {2} (min / median / max)", s[0].ToString(format, Inv), s[s.Length / 2].ToString(format, Inv), s[^1].ToString(format, Inv));
    }

    /// <summary>
    /// Output without the expected line makes the parse throw a FormatException, so the benchmark
    /// stops instead of reporting a made-up figure.
    /// </summary>
    private static double FirstFrame(string output) => double.Parse(FirstFrameLine().Match(output).Groups[1].Value, Inv);

    private static double Median(string output) => double.Parse(MedianLine().Match(output).Groups[1].Value, Inv);

    private static string RunProcess(string exe, params string[] args)
    {
        // The streams can be redirected only with UseShellExecute off, and ArgumentList passes
        // each argument whole, so paths with spaces need no quoting.
        var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi) ?? throw new InvalidOperationException($"cannot start {exe}");
        // Standard error is drained in the background while standard output is read. Read one
        // after the other, a child filling the unread pipe would block, and both processes would
        // wait for ever.
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{exe} exited with {p.ExitCode}: {err.Result}");
        return output;
    }

    private static string RepositoryRoot()
    {
        // Climbs from the program's own folder to the first one holding the solution file, so the
        // benchmark can be started from any directory inside or outside the repository.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "LittleHelpers.slnx"))) return dir.FullName;
        return Directory.GetCurrentDirectory();
    }

    [GeneratedRegex(@"First frame drawn (\d+) ms")]
    private static partial Regex FirstFrameLine();

    /// <summary>
    /// Both programs must print this phrase with a decimal point: "update + draw median 1.25 ms"
    /// gives 1.25.
    /// </summary>
    [GeneratedRegex(@"update \+ draw median ([\d.]+) ms")]
    private static partial Regex MedianLine();

    [GeneratedRegex(@"at most (\d+) items drawn")]
    private static partial Regex MostDrawn();
}

/*
 * Starts the built program with faulty input and checks what a user would get: a fixed exit code
 * and a single line on stderr. The cases cover bad option values, a display that does not answer
 * and a registry that cannot be parsed. Each goes through GameProcess.Run and uses files in a
 * temporary folder that the constructor fills and Dispose removes. xUnit creates a new instance
 * for each case, so cases do not share that folder.
 */
namespace LittleHelpers.Desktop.Tests;

/// <summary>
/// Bad command-line values, run against the real program without a display: each must be refused in one
/// line with its own exit code before any window is tried (without the check the run would end at
/// "no X display" with code 1, or with a stack trace).
/// </summary>
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// Expected when an option's value is refused; a playthrough file that is found but has a bad
    /// step gives the next code instead.
    /// </summary>
    private const int BadCommandLine = 4;
    private const int BadPlaythrough = 5;
    /// <summary>
    /// Eight hex digits of a fresh GUID keep the folders of different cases apart.
    /// </summary>
    private readonly string _work = Path.Combine(Path.GetTempPath(), "lh-cli-" + Guid.NewGuid().ToString("N")[..8]);
    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "smoke-content");

    public CommandLineTests()
    {
        Directory.CreateDirectory(_work);
        // A plain file for the cases that pass it where a folder is needed.
        File.WriteAllText(Path.Combine(_work, "a-file"), "not a folder");
        // The unknown step stands on the third line and is the first in the list, which is where
        // the expected "unknown-step.yaml:3: step 1" comes from.
        File.WriteAllText(Path.Combine(_work, "unknown-step.yaml"), "scene: Smoke\nsteps:\n  - dance: 3\n");
    }

    public void Dispose()
    {
        // A folder that cannot be deleted is left behind rather than failing a test that has
        // passed.
        try { Directory.Delete(_work, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Attribute arguments must be constants, so {work} stands for the folder known only at run
    /// time; it is replaced in the arguments and in the expected text.
    /// </summary>
    [Theory]
    [InlineData("--play {work}/missing.yaml", BadCommandLine, "--play: there is no file")]
    [InlineData("--play {work}", BadCommandLine, "is a folder, not a playthrough file")]
    [InlineData("--content {work}/nowhere", BadCommandLine, "--content: there is no folder")]
    [InlineData("--content {work}", BadCommandLine, "has no scenes/registry.yaml")]
    [InlineData("--data-dir {work}/a-file", BadCommandLine, "--data-dir: '{work}/a-file' is a file, not a folder")]
    [InlineData("--capture {work}/a-file/pictures", BadCommandLine, "--capture: pictures cannot be written into")]
    [InlineData("--scene Nowhere", BadCommandLine, "--scene: there is no scene named 'Nowhere' (known: Smoke, Blurred, CardUp)")]
    [InlineData("--frames 0", BadCommandLine, "--frames: '0' is not a whole number of 1 or more")]
    [InlineData("--frames many", BadCommandLine, "--frames: 'many' is not a whole number of 1 or more")]
    [InlineData("--frames 2.5", BadCommandLine, "--frames: '2.5' is not a whole number")]
    [InlineData("--seconds 0.5", BadCommandLine, "--seconds: '0.5' is not a number of 1 or more")]
    [InlineData("--seconds soon", BadCommandLine, "--seconds: 'soon' is not a number of 1 or more")]
    [InlineData("--seconds -3", BadCommandLine, "--seconds: '-3' is not a number of 1 or more")]
    [InlineData("--play {work}/unknown-step.yaml", BadPlaythrough, "unknown-step.yaml:3: step 1: unknown step or check 'dance'")]
    public void A_bad_value_gets_one_line_and_its_own_exit_code_before_the_window(string args, int code, string expected)
    {
        // Arguments are cut at single spaces, so a value in a row cannot contain one.
        var argv = args.Replace("{work}", _work, StringComparison.Ordinal).Split(' ').ToList();
        // Good defaults fill in what the row does not set, leaving the row's own value as the only
        // fault.
        if (!argv.Contains("--content")) argv.AddRange(["--content", Content]);
        if (!argv.Contains("--data-dir")) argv.AddRange(["--data-dir", Path.Combine(_work, "data")]);

        // With no display, a value that slipped past its check would end in the display error,
        // which the last assertion rules out.
        var run = GameProcess.Run(display: null, TimeSpan.FromSeconds(60), argv.ToArray());

        Assert.True(code == run.Code, $"exit code {run.Code}, expected {code}\n{run.Output}");
        // Blank entries are dropped first, so the final line break does not count as a second
        // line.
        var line = Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.Contains(expected.Replace("{work}", _work, StringComparison.Ordinal), line, StringComparison.Ordinal);
        // .NET stack trace lines begin this way; stdout is searched as well as stderr.
        Assert.DoesNotContain("   at ", run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("X display", run.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_display_that_is_set_but_does_not_answer_is_reported_in_one_line()
    {
        // A display number nothing listens on: no socket for it on this machine.
        int n = Enumerable.Range(700, 100).First(i => !File.Exists($"/tmp/.X11-unix/X{i}") && !File.Exists($"/tmp/.X{i}-lock"));
        var run = GameProcess.Run($":{n}", TimeSpan.FromSeconds(60),
            "--content", Content, "--data-dir", Path.Combine(_work, "data"), "--frames", "2");

        Assert.True(run.Code == 1, $"exit code {run.Code}, expected 1\n{run.Output}");
        var line = Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.Contains($"the X display ':{n}' does not answer", line, StringComparison.Ordinal);
    }

    // A plain start reads the registry beside the opening window: its fault must still be the one line
    // to read, not hidden behind a window that cannot open, nor a window left open on nothing.
    [Fact]
    public void A_broken_registry_on_a_plain_start_is_the_one_line_without_a_display() => BrokenRegistryStart(null);

    [WindowFact]
    public void A_broken_registry_on_a_plain_start_is_the_one_line_while_the_window_opens()
    {
        // Stays open until the method returns, so the child has its display for the whole run.
        using var display = TestDisplay.Open();
        BrokenRegistryStart(display.Name);
    }

    private void BrokenRegistryStart(string? display)
    {
        // The registry exists but its bracket is never closed, so the fault lies in reading it.
        // Without a display the same line is expected, which shows that the registry fault is
        // reported ahead of the missing display.
        var content = Path.Combine(_work, "broken");
        Directory.CreateDirectory(Path.Combine(content, "scenes"));
        File.WriteAllText(Path.Combine(content, "scenes", "registry.yaml"), "first: Smoke\nscenes:\n  - file: [unclosed\n");
        var run = GameProcess.Run(display, TimeSpan.FromSeconds(60),
            "--content", content, "--data-dir", Path.Combine(_work, "data"), "--frames", "2", "--mute");

        Assert.True(run.Code == 1, $"exit code {run.Code}, expected 1\n{run.Output}");
        var line = Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.Contains("The game cannot start:", line, StringComparison.Ordinal);
        Assert.Contains("registry.yaml", line, StringComparison.Ordinal);
    }
}

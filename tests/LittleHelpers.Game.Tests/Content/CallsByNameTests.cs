/*
 * Searches the game's C# sources for calls that name a method with a string literal and fails with
 * a list of the places. SourceRoot finds the source folder, and LiteralCall is the pattern shared
 * by the scan and by the theory that tests the pattern on sample lines.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace LittleHelpers.Game.Tests.Content;

/// <summary>
/// A call by name from C# names its operation with nameof, so renaming the method renames the call
/// instead of leaving it to miss at run time.
/// </summary>
public sealed partial class CallsByNameTests
{
    [Fact]
    public void Calls_by_name_in_the_games_code_use_nameof_not_a_string()
    {
        var root = SourceRoot();
        var found = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .SelectMany(f => File.ReadLines(f).Select((line, i) => (f, i, line)))
            .Where(x => LiteralCall().IsMatch(x.line))
            .Select(x => $"{Path.GetRelativePath(root, x.f)}:{x.i + 1}: {x.line.Trim()}")
            .ToList();

        Assert.True(found.Count == 0, "Name these operations with nameof:" + Environment.NewLine + string.Join(Environment.NewLine, found));
    }

    [Theory]
    [InlineData("StartRoutine(\"AdFailCheck\");", true)]
    [InlineData("Invoke(\"Next\", 1f);", true)]
    [InlineData("obj.SendMessage(\"Play\");", true)]
    [InlineData("StartRoutine(nameof(AdFailCheck));", false)]
    [InlineData("Runtime.Tweens.Invoke(x);", false)]
    public void The_check_sees_a_string_named_call(string line, bool flagged) =>
        Assert.Equal(flagged, LiteralCall().IsMatch(line));

    /// <summary>
    /// Matches a listed name, an opening bracket, optional spaces and a quote. Invoke("Next", 1f)
    /// is caught, while Invoke(x) and StartRoutine(nameof(...)) have no quote there. A new method
    /// that takes a name has to be added to the list.
    /// </summary>
    [GeneratedRegex(@"\b(Invoke|InvokeRepeating|CancelInvoke|IsInvoking|StartRoutine|StopRoutine|SendMessage|BroadcastMessage)\(\s*""")]
    private static partial Regex LiteralCall();

    /// <summary>
    /// Called without an argument, so the compiler fills in this source's path at build time. Three
    /// steps up from Content lead to the folder that holds both tests and src, so moving this
    /// source to another depth means changing the steps, and the sources must be present where the
    /// test runs.
    /// </summary>
    private static string SourceRoot([CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(thisFile)!, "..", "..", "..", "src", "LittleHelpers.Game"));
}

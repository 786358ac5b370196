/*
 * Gathers the lines that scenes and prefabs give a child and compares them, in both directions,
 * with the voice files and the render script's list. CollectShipped loads the content and passes
 * its objects to Collect, which sorts text into spoken lines and labels that have no voice. The
 * two content tests share that result through a lazy field, so they must only read it. The
 * remaining tests run Collect on hand-made objects and pin the slug rule that ties a line to its
 * file name.
 */
using System.Reflection;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Content;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation.Animators;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Shell.Voice;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Content;

/// <summary>
/// Every line the shipped content writes for a child is spoken from a committed voice file, every voice
/// file is some line's, and the render script's list holds exactly those lines.
/// </summary>
public sealed class SpokenLinesTests
{
    private const string Remedy = "add the line to tools/voice/lines.txt and run tools/voice/render.sh";

    private sealed record Shipped(List<(string Line, string Where)> Lines, List<string> Unspoken);

    /// <summary>
    /// Loading every scene and prefab is slow work that both content tests need, so it happens
    /// once, on first use.
    /// </summary>
    private static readonly Lazy<Shipped> Content = new(CollectShipped);

    [Fact]
    public void Every_written_line_has_its_voice_file()
    {
        var shipped = Content.Value;
        // Copies the shared list, because adding missing files to the original would leak them
        // into the other test's data.
        var problems = new List<string>(shipped.Unspoken);
        foreach (var (line, where) in shipped.Lines)
        {
            var file = VoiceFile(line);
            if (!File.Exists(file)) problems.Add($"{where}: \"{line}\" has no voice file sounds/{VoiceLines.AssetFor(line)}.wav: {Remedy}");
        }
        // Without this check, a collector that found nothing would let the test pass with an empty
        // problem list.
        Assert.True(shipped.Lines.Count > 0, "no spoken line found in the shipped content");
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Fact]
    public void Every_voice_file_belongs_to_a_line_and_the_script_lists_every_line()
    {
        // The settings sample is added by hand because it comes from a code constant; without it,
        // its voice file and list entry could be reported as belonging to no line.
        var said = Content.Value.Lines.Select(l => l.Line).Append(SettingsManager.VoiceSampleLine).ToHashSet();
        var folder = Path.Combine(ShippedContent.Location.Sounds, VoiceLines.Folder.TrimEnd('/'));
        // Files are matched by slug and the script list by exact text. Two spellings such as
        // "Let's go!" and "Let's go!!" both give let_s_go and share one file, yet each needs its
        // own entry in the list.
        var slugs = said.Select(VoiceLines.Slug).ToHashSet();
        var unused = Directory.EnumerateFiles(folder, "*.wav").Select(Path.GetFileNameWithoutExtension)
            .Where(f => !slugs.Contains(f!)).Select(f => $"sounds/{VoiceLines.Folder}{f}.wav is no line's voice");

        // Blank lines are dropped so they may separate groups in the list; other lines must equal
        // the written text character for character, spaces included.
        var listed = File.ReadAllLines(ScriptList()).Where(l => l.Length > 0).ToHashSet();
        var notListed = said.Where(l => !listed.Contains(l)).Select(l => $"\"{l}\" is missing from tools/voice/lines.txt");
        var stale = listed.Where(l => !said.Contains(l)).Select(l => $"tools/voice/lines.txt lists \"{l}\", which nothing writes");

        var problems = unused.Concat(notListed).Concat(stale).ToList();
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Fact]
    public void The_check_finds_words_written_without_a_voice_and_skips_counters_and_grown_up_notes()
    {
        // Five objects cover the cases: a bare label, a counter, a label with Spoken, a grown-up
        // note and two components that carry lines of their own. Only the bare label may end up in
        // the unspoken list.
        var rt = new Runtime();
        Label(rt, "Bare", "Tap the bell");
        Label(rt, "Counter", "3/4");
        Label(rt, "Said", "Pick a glass").AddComponent<Spoken>();
        Label(rt, "Note", "Privacy for grown-ups").AddComponent<GrownUpText>();
        rt.CreateObject("Card").AddComponent<Spoken>().line = "Let's tidy the park!";
        var talk = rt.CreateObject("Talk").AddComponent<Typewritter>();
        talk.Dialogues = new() { "Hi!", "And I am Pip!" };

        var lines = new List<(string, string)>();
        var unspoken = new List<string>();
        Collect(rt.AllObjects(), "test", lines, unspoken);

        Assert.Equal(new[] { "test: /Bare: \"Tap the bell\" is written but not spoken: give it `Spoken: {}` (or `GrownUpText: {}` for a note to grown-ups)" }, unspoken);
        // The order matters here: objects are expected in creation order, and a dialogue's lines
        // in the order they were written.
        Assert.Equal(new[] { "Pick a glass", "Let's tidy the park!", "Hi!", "And I am Pip!" }, lines.Select(l => l.Item1));
    }

    [Theory]
    [InlineData("Pick a glass", "pick_a_glass")]
    [InlineData("Hi! I am Tiko.", "hi_i_am_tiko")]
    [InlineData("Grown-ups: hold the button", "grown_ups_hold_the_button")]
    [InlineData("  Let's go!! ", "let_s_go")]
    [InlineData("3/4", "3_4")]
    [InlineData("?!", "")]
    public void A_line_is_found_by_its_words_in_lower_case(string line, string slug) =>
        Assert.Equal(slug, VoiceLines.Slug(line));

    private static SceneObject Label(Runtime rt, string name, string text)
    {
        var o = rt.CreateObject(name);
        o.AddComponent<Text>().text = text;
        return o;
    }

    private static Shipped CollectShipped()
    {
        // The game's component types must be registered before any scene is read, since the
        // content refers to them by name.
        ComponentTypes.Register(Assembly.Load("LittleHelpers.Game"));
        var lines = new List<(string, string)>();
        var unspoken = new List<string>();
        var provider = new ContentSceneProvider(ShippedContent.Location);
        var assets = new ContentAssets(ShippedContent.Location);
        foreach (var file in provider.Registry.Files)
        {
            // A fresh runtime per file keeps objects of one scene from being collected again under
            // the next file's name.
            var runtime = new Runtime(new RuntimeServices { Scenes = provider, Assets = assets }, seed: 1);
            runtime.LoadSceneNow(provider.Registry.NamesOf(file).First());
            Collect(runtime.AllObjects(), $"scenes/{file}", lines, unspoken);
        }
        // Prefabs are also instantiated on their own, which covers those that no scene contains
        // and that code places during play.
        foreach (var path in Directory.EnumerateFiles(ShippedContent.Location.Prefabs, "*.yaml"))
        {
            var runtime = new Runtime(new RuntimeServices { Scenes = provider, Assets = assets }, seed: 1);
            var made = provider.InstantiatePrefab(Path.GetFileNameWithoutExtension(path), runtime);
            Collect(Walk(made), $"prefabs/{Path.GetFileName(path)}", lines, unspoken);
        }
        return new Shipped(lines, unspoken);
    }

    /// <summary>
    /// Appends to both lists supplied by the caller. A component that offers spoken lines
    /// contributes those that count as words, while a Text counts as unspoken only when its own
    /// object has neither Spoken nor GrownUpText; a marker on a parent does not help. "3/4" is not
    /// words, so it lands in neither list.
    /// </summary>
    private static void Collect(IEnumerable<SceneObject> objects, string where, List<(string, string)> lines, List<string> unspoken)
    {
        foreach (var obj in objects)
        {
            foreach (var c in obj.GetComponents<Component>())
            {
                if (c is ISpokenLines spoken)
                    lines.AddRange(spoken.Lines.Where(VoiceLines.IsWords).Select(l => (l, $"{where}: {obj.Path}")));
                if (c is Text { text: var text } && VoiceLines.IsWords(text)
                    && obj.GetComponent<Spoken>() is null && obj.GetComponent<GrownUpText>() is null)
                    unspoken.Add($"{where}: {obj.Path}: \"{text}\" is written but not spoken: give it `Spoken: {{}}` (or `GrownUpText: {{}}` for a note to grown-ups)");
            }
        }
    }

    /// <summary>
    /// Yields the object itself before its descendants, parents first, so a prefab's root is
    /// examined too.
    /// </summary>
    private static IEnumerable<SceneObject> Walk(SceneObject o) =>
        new[] { o }.Concat(o.Transform.Children.SelectMany(c => Walk(c.SceneObject)));

    /// <summary>
    /// AssetFor gives a path below the sounds folder without an extension, so the extension is
    /// added here.
    /// </summary>
    private static string VoiceFile(string line) =>
        Path.Combine(ShippedContent.Location.Sounds, VoiceLines.AssetFor(line) + ".wav");

    private static string ScriptList() =>
        Path.Combine(ShippedContent.Location.Root, "..", "tools", "voice", "lines.txt");
}

/*
 * Feeds the scene loader broken or oversized YAML and checks that it answers with a readable
 * content error. Most tests build their text or prefabs in a loop and pass a scene to
 * ContentFolder.ErrorsOf, which loads it and returns the error lines. The bounds covered are flow
 * nesting, alias expansion, prefab depth, object depth and objects per scene, each exceeded while
 * the others relevant to it are kept.
 */
using System.Text;
using LittleHelpers.Engine.Tests.Content.Fixtures;

namespace LittleHelpers.Engine.Tests.Content;

public sealed class ContentLimitsTests : IDisposable
{
    private readonly ContentFolder _content = new();

    public void Dispose() => _content.Dispose();

    // Each of these once came back without a line, or as the reader's own "not valid due to the current state".
    [Theory]
    [InlineData("objects:\n  - name: A\n    components: [\n", 4)]
    [InlineData("objects: [\n  { name: A },\n  { name: B\n", 4)]
    [InlineData("objects:\n  - { name: A, children: [ { name: B }\n  - name: C\n", 3)]
    [InlineData("objects:\n  - name: A\n     bad: indent\n", 3)]
    [InlineData("objects:\n  - name: A\n    position: [1, 2\n  - name: B\n", 3)]
    [InlineData("objects: []\nextra: [1, 2\nmore: 3\n", 2)]
    [InlineData("objects:\n  - name: A\n    tag: *nowhere\n", 3)]
    [InlineData("objects:\n  - &loop { name: A, children: [*loop] }\n", 2)]
    public void Every_yaml_reader_failure_names_the_file_and_line(string text, int line)
    {
        var errors = _content.ErrorsOf(text);
        var error = Assert.Single(errors);
        Assert.StartsWith("scenes/Broken.yaml:", error, StringComparison.Ordinal);
        Assert.Contains("YAML syntax", error, StringComparison.Ordinal);
        Assert.DoesNotContain("current state of the object", error, StringComparison.Ordinal);
        // The message starts "scenes/Broken.yaml:4: ", so the second piece between colons is the
        // line number.
        var at = int.Parse(error.Split(':')[1], System.Globalization.CultureInfo.InvariantCulture);
        // The number in the row is the last line acceptable, since the reader may notice the
        // mistake on an earlier one.
        Assert.InRange(at, 1, line);
    }

    [Fact]
    public void Nesting_of_some_thousands_in_flow_style_is_refused_without_overflowing()
    {
        // The brackets are balanced, so the text is valid YAML and depth alone can be the reason
        // for refusal. A stack overflow would end the whole test process, not fail one test.
        var deep = "objects:\n  - name: A\n    components:\n      - Probe: { numbers: " + new string('[', 5000) + new string(']', 5000) + " }\n";
        var error = Assert.Single(_content.ErrorsOf(deep));
        Assert.Contains("scenes/Broken.yaml:4: YAML syntax: nested deeper than", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_few_lines_of_anchors_standing_for_a_million_objects_are_refused()
    {
        // Each line lists ten of the line before as children: six lines stand for a million objects.
        var text = new StringBuilder("objects:\n  - &o0 { name: A }\n");
        // o1 stands for ten o0, o2 for a hundred, and o6 for 10^6, so the expanded size has to be
        // bounded, not the length of the text.
        for (int i = 1; i <= 6; i++)
            text.Append($"  - &o{i} {{ name: A{i}, children: [{string.Join(", ", Enumerable.Repeat($"*o{i - 1}", 10))}] }}\n");
        var error = Assert.Single(_content.ErrorsOf(text.ToString()));
        Assert.Contains("once its aliases are expanded", error, StringComparison.Ordinal);
        Assert.StartsWith("scenes/Broken.yaml:", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_chain_of_some_thousands_of_prefabs_is_refused_at_a_sane_depth()
    {
        // The chain ends in a leaf at P1999 and never repeats a prefab, so the check for a prefab
        // including itself cannot stop it; the depth bound must.
        for (int i = 0; i < 2000; i++)
            _content.Prefab($"P{i}", i == 1999 ? "name: Leaf\n" : $"name: N{i}\nchildren:\n  - prefab: P{i + 1}\n");
        var errors = _content.ErrorsOf("objects:\n  - prefab: P0\n");
        Assert.Contains(errors, e => e.Contains("prefabs nested more than 32 deep (P0 > P1 > P2 > ... >", StringComparison.Ordinal));
    }

    [Fact]
    public void Objects_nested_too_deep_across_prefabs_are_refused()
    {
        // Each prefab nests five objects; thirty of them stay inside the prefab bound but go 150 objects deep.
        for (int i = 0; i < 30; i++)
        {
            // The last prefab gets an empty children entry, which ends the chain. The others put
            // the next prefab below E, indented further than its "children:" key.
            var inner = i == 29 ? "" : $"\n{new string(' ', 10 * 2)}  - prefab: Q{i + 1}";
            _content.Prefab($"Q{i}", $"name: A\nchildren:\n  - name: B\n    children:\n      - name: C\n        children:\n          - name: D\n            children:\n              - name: E\n                children:{inner}\n");
        }
        var errors = _content.ErrorsOf("objects:\n  - prefab: Q0\n");
        Assert.Contains(errors, e => e.Contains("objects nested more than 100 deep", StringComparison.Ordinal));
    }

    [Fact]
    public void A_scene_of_more_objects_than_the_bound_is_refused_once()
    {
        // Prefabs of ten copies of the one below: two copies of the top one make over 20 000 objects.
        _content.Prefab("F0", "name: Leaf\n");
        for (int level = 1; level <= 4; level++)
        {
            // Each level holds ten of the one below plus itself: 1, 11, 111, 1111, 11111. Two F4
            // make 22222 objects.
            var kids = string.Concat(Enumerable.Range(0, 10).Select(_ => $"  - prefab: F{level - 1}\n"));
            _content.Prefab($"F{level}", $"name: L{level}\nchildren:\n{kids}");
        }
        var errors = _content.ErrorsOf("objects:\n  - prefab: F4\n  - prefab: F4\n");
        // One error for the scene, not one for each object past the bound.
        var error = Assert.Single(errors);
        Assert.Contains("more than 10000 objects in one scene", error, StringComparison.Ordinal);
    }
}

/*
 * Checks that mistakes in scenes, prefabs and overrides are reported with the file, line, object
 * path and field an author needs to find them. Each theory row puts one mistake into an otherwise
 * valid text, loads it through ContentFolder.ErrorsOf and looks for the expected wording among the
 * errors. Expected line numbers depend on the surrounding text, so changing a template means
 * recounting them.
 */
using LittleHelpers.Engine.Tests.Content.Fixtures;

namespace LittleHelpers.Engine.Tests.Content;

public sealed class LoaderErrorTests : IDisposable
{
    private readonly ContentFolder _content = new();

    public void Dispose() => _content.Dispose();

    private static string Scene(string components) =>
        "objects:\n  - name: Root\n    children:\n      - name: Item\n        components:\n" + components + "  - name: Other\n";

    [Theory]
    [InlineData("          - Nope: {}\n", "scenes/Broken.yaml:6: /Root/Item: Nope: unknown component type")]
    [InlineData("          - Probe: { nmber: 1 }\n", "scenes/Broken.yaml:6: /Root/Item: Probe.nmber: Probe has no public field or settable property 'nmber'")]
    [InlineData("          - Probe: { number: fast }\n", "scenes/Broken.yaml:6: /Root/Item: Probe.number: expected a whole number, not 'fast'")]
    [InlineData("          - Probe: { mode: Sleeping }\n", "/Root/Item: Probe.mode: 'Sleeping' is not a ProbeMode (one of: Idle, Busy)")]
    [InlineData("          - Probe: { tint: red }\n", "/Root/Item: Probe.tint: expected a colour")]
    [InlineData("          - Probe: { picture: ui/nope }\n", "scenes/Broken.yaml:6: /Root/Item: Probe.picture: no sprite named 'ui/nope'")]
    [InlineData("          - Probe: { sound: ui/nope }\n", "/Root/Item: Probe.sound: no sound named 'ui/nope'")]
    [InlineData("          - Probe: { other: /Root/Missing }\n", "/Root/Item: Probe.other: no object at '/Root/Missing' ('/Root' has no child 'Missing')")]
    [InlineData("          - Probe: { other: Missing }\n", "Probe.other: 'Missing' is not a path")]
    [InlineData("          - Probe: { peer: /Other }\n", "/Root/Item: Probe.peer: '/Other' has no Probe")]
    [InlineData("          - Probe: { any: /Other }\n", "Probe.any: name the component: '/Other#TypeName'")]
    [InlineData("          - Probe: { numbers: [1, x] }\n", "/Root/Item: Probe.numbers[1]: expected a whole number, not 'x'")]
    [InlineData("          - Probe: { nested: [{ lable: a }] }\n", "Probe.nested[0].lable: ProbeNested has no public field or settable property 'lable'")]
    [InlineData("          - Probe: { done: [{ target: /Other, operation: Ping }] }\n", "/Root/Item: Probe.done[0]: no component of '/Other' has an operation 'Ping'")]
    [InlineData("          - Probe: { done: [{ target: ., component: Probe, operation: Pong }] }\n", "/Root/Item: Probe.done[0]: Probe has no operation 'Pong'")]
    [InlineData("          - Probe: { done: [{ target: ., component: Image, operation: Ping }] }\n", "/Root/Item: Probe.done[0]: '/Root/Item' has no Image")]
    [InlineData("          - Probe: { done: [{ target: ., operation: TakeInt, string: hi }] }\n", "/Root/Item: Probe.done[0]: 'TakeInt' takes no string argument")]
    [InlineData("          - Probe: { done: [{ target: ., operation: TakeInt, int: 1.5 }] }\n", "Probe.done[0].int: expected a whole number, not '1.5'")]
    [InlineData("          - Probe: { done: [{ target: ., operation: Ping, int: 1, bool: true }] }\n", "Probe.done[0]: an action takes at most one argument")]
    public void Each_mistake_names_file_line_object_and_field(string components, string expected)
    {
        // FakeAssets knows only ui/star and ui/click, so ui/nope is missing whatever the folder
        // holds.
        var errors = _content.ErrorsOf(Scene(components), new FakeAssets());
        // Matches part of a message, so rows may leave out the file and line and check only the
        // wording.
        Assert.Contains(errors, e => e.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void Every_error_of_a_file_is_reported_and_nothing_stays_loaded()
    {
        // Three mistakes: an unknown component, and two bad fields within one Probe. All must be
        // found, so loading cannot stop at the first, nor at the first within a component.
        _content.Scene("Broken.yaml", Scene("          - Nope: {}\n          - Probe: { number: x, other: /Nowhere }\n"));
        // Built here and not through ErrorsOf, which returns only the messages, because the
        // runtime itself is examined after the failure.
        var runtime = new Runtime(new RuntimeServices { Scenes = new LittleHelpers.Engine.Content.ContentSceneProvider(_content.Root), Assets = new FakeAssets() });

        var ex = Assert.Throws<LittleHelpers.Engine.Content.ContentException>(() => runtime.LoadSceneNow("Broken"));

        Assert.Equal(3, ex.Errors.Count);
        // A failed load leaves neither objects in the scene nor components registered with the
        // lifecycle.
        Assert.Empty(runtime.ActiveScene.Roots);
        Assert.Equal(0, runtime.Lifecycle.ComponentCount);
    }

    [Theory]
    [InlineData("Leaf", "name: Leaf\ncomponents:\n  - Probe: { other: /Root }\n", "prefabs/Leaf.yaml:3: /Root/Item/Leaf: Probe.other: '/Root': a prefab may only use relative paths")]
    [InlineData("Leaf", "name: Leaf\ncomponents:\n  - Probe: { other: ../Other }\n", "prefabs/Leaf.yaml:3: /Root/Item/Leaf: Probe.other: '../Other' leaves the prefab")]
    [InlineData("Leaf", "prefab: Leaf\n", "prefab 'Leaf' includes itself")]
    public void Prefab_mistakes_name_the_prefab_file(string name, string prefab, string expected)
    {
        _content.Prefab(name, prefab);
        var errors = _content.ErrorsOf("objects:\n  - name: Root\n    children:\n      - name: Item\n        children:\n          - prefab: Leaf\n  - name: Other\n");
        Assert.Contains(errors, e => e.Contains(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// An override is written in the scene, so its line there is reported even though the field
    /// belongs to the prefab. The part before "#" is the path below the prefab's root; left empty,
    /// it means the root itself.
    /// </summary>
    [Theory]
    [InlineData("\"Missing#Probe.number\": 1", "override 'Missing#Probe.number': the prefab has no child 'Missing'")]
    [InlineData("\"#Image.color\": \"#fff\"", "/Leaf: Image.color: override '#Image.color': the object has no Image component")]
    [InlineData("\"#Probe.number\": x", "scenes/Broken.yaml:6: /Leaf: Probe.number: expected a whole number, not 'x'")]
    [InlineData("\"Probe.number\": 1", "must look like \"Child/Path#Component.field\"")]
    public void Override_mistakes_name_the_scene_file(string overrideLine, string expected)
    {
        _content.Prefab("Leaf", "name: Leaf\ncomponents:\n  - Probe: {}\n");
        var errors = _content.ErrorsOf($"objects:\n  - prefab: Leaf\n    overrides:\n      \"#Probe.flag\": true\n\n      {overrideLine}\n");
        Assert.Contains(errors, e => e.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void Yaml_syntax_errors_name_the_line()
    {
        var errors = _content.ErrorsOf("objects:\n  - name: A\n    components: [\n");
        // Both conditions must hold for the same entry, so a syntax error that does not name the
        // file would not pass.
        Assert.Contains(errors, e => e.StartsWith("scenes/Broken.yaml:", StringComparison.Ordinal) && e.Contains("YAML syntax", StringComparison.Ordinal));
    }
}

/*
 * Checks how YAML content becomes live scene objects. Each test writes scenes, prefabs or a
 * registry through `_content`, then either loads a scene into a `Runtime` or builds a
 * `ContentSceneProvider` straight from the folder. Loaded objects are looked up by path and their
 * `Probe` fields are compared with the YAML. Reference checks use `Assert.Same`, because a field
 * must hold the very object in the scene and not an equal one. The registry tests stop at the
 * provider unless they need to see which scene a name opens.
 */
using System.Numerics;
using LittleHelpers.Engine.Content;
using LittleHelpers.Engine.Tests.Content.Fixtures;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Engine.Tests.Content;

public sealed class SceneLoadingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case and disposes it afterwards, so
    /// files written by one case go through a different ContentFolder object from those of the
    /// next.
    /// </summary>
    private readonly ContentFolder _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Objects_transforms_and_every_kind_of_field_are_set()
    {
        // References are written in several forms: `/B` starts at the top of the scene, `./Child`
        // and `../B` start at the object that owns the component, `.` is that object itself, and
        // `#Image` or `/B#Probe` picks out a component.
        _content.Scene("Main.yaml", """
            objects:
              - name: A
                tag: Player
                layer: 5
                position: [1, 2]
                rotation: 30
                scale: 2
                components:
                  - Image: { color: [1, 0, 0, 0.5] }
                  - Probe:
                      number: 7
                      speed: 1.5
                      flag: true
                      word: ~
                      mode: Busy
                      v2: [1, 2]
                      v3: [1, 2, 3]
                      tint: "#ff000080"
                      picture: ui/star
                      sound: ui/click
                      other: ./Child
                      otherTransform: /B
                      peer: /B
                      image: .
                      graphic: "#Image"
                      any: /B#Probe
                      numbers: [1, 2, 3]
                      objects: [/B, ./Child]
                      nested:
                        - { label: first, count: 2, at: [3, 4], target: ../B }
                      point: { x: 5, y: 6 }
                      maybe: ~
                      Level: 3
                children:
                  - name: Child
                    active: false
                    rotation: [10, 20, 30]
                    scale: [1, 3]
              - name: B
                components:
                  - Probe: {}
            """);
        var rt = _content.Load("Main", new FakeAssets());

        var a = rt.FindByPath("/A")!;
        var b = rt.FindByPath("/B")!;
        var child = rt.FindByPath("/A/Child")!;
        var p = a.GetComponent<Probe>()!;
        Assert.Equal(("Player", 5), (a.Tag, a.Layer));
        // Short forms are filled up to three axes. Two position numbers leave z at 0, a single
        // rotation number turns about z, and a single scale number goes to all three axes, whereas
        // the child's two-number scale `[1, 3]` leaves z at 1.
        Assert.Equal(new Vector3(1, 2, 0), a.Transform.LocalPosition);
        Assert.Equal(new Vector3(0, 0, 30), a.Transform.LocalEulerAngles);
        Assert.Equal(new Vector3(2, 2, 2), a.Transform.LocalScale);
        Assert.False(child.ActiveSelf);
        Assert.Equal(new Vector3(10, 20, 30), child.Transform.LocalEulerAngles);
        Assert.Equal(new Vector3(1, 3, 1), child.Transform.LocalScale);

        // The bare `~` is YAML's null, so `word` must be null and not a string holding a tilde.
        Assert.Equal((7, 1.5f, true, null, ProbeMode.Busy), (p.number, p.speed, p.flag, p.word, p.mode));
        Assert.Equal((new Vector2(1, 2), new Vector3(1, 2, 3)), (p.v2, p.v3));
        // The last hex pair is alpha: 80 is 128 of 255, about 0.502. The expected value is
        // therefore written as a fraction, while the list form used for the Image takes 0.5 as it
        // stands.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), p.tint);
        Assert.Equal(new Color(1, 0, 0, 0.5f), a.GetComponent<Image>()!.color);
        Assert.Equal(("ui/star", "ui/click"), (p.picture!.Name, p.sound!.Name));
        Assert.Same(child, p.other);
        Assert.Same(b.Transform, p.otherTransform);
        // The same text `/B` gave a Transform in `otherTransform` and gives the Probe component
        // here, so the field decides what is taken from the object the path leads to.
        Assert.Same(b.GetComponent<Probe>(), p.peer);
        Assert.Same(a.GetComponent<Image>(), p.image);
        Assert.Same(a.GetComponent<Image>(), p.graphic);
        Assert.Same(b.GetComponent<Probe>(), p.any);
        Assert.Equal(new[] { 1, 2, 3 }, p.numbers);
        // The list keeps the order written in the file, B before Child, even though Child comes
        // first in the hierarchy.
        Assert.Equal(new[] { b, child }, p.objects);
        var n = Assert.Single(p.nested);
        Assert.Equal(("first", 2, new Vector2(3, 4)), (n.label, n.count, n.at));
        // The path inside the nested entry is still counted from A, the owner of the Probe: `..`
        // leaves A for the top level, where B is found.
        Assert.Same(b, n.target);
        Assert.Equal((5f, 6f), (p.point.x, p.point.y));
        Assert.Null(p.maybe);
        Assert.Equal(3, p.Level);
        // `peer` points at B, which the file lists after A, so waking A as soon as it was read
        // would be too early for this check to hold.
        Assert.True(p.awakeSawPeer, "Awake runs after every field of the file is set");
    }

    [Fact]
    public void Action_lists_call_the_bound_operation_with_each_kind_of_argument()
    {
        // The first entry names the component as well as the operation and the rest give the
        // operation alone, so both ways of finding the receiver are covered. `steps` is a list
        // whose items are action lists themselves.
        _content.Scene("Main.yaml", """
            objects:
              - name: Panel
                components:
                  - Probe:
                      done:
                        - { target: /Target, component: Probe, operation: Ping }
                        - { target: /Target, operation: TakeInt, int: 3 }
                        - { target: /Target, operation: TakeFloat, float: 0.25 }
                        - { target: /Target, operation: TakeString, string: Level1 }
                        - { target: /Target, operation: TakeBool, bool: true }
                        - { target: /Target, operation: TakeObject, object: /Panel }
                      steps:
                        - [{ target: /Target, operation: TakeInt, int: 1 }]
                        - [{ target: /Target, operation: TakeInt, int: 2 }]
              - name: Target
                components:
                  - Probe: {}
            """);
        var rt = _content.Load("Main");
        var panel = rt.FindByPath("/Panel")!.GetComponent<Probe>()!;
        var target = rt.FindByPath("/Target")!.GetComponent<Probe>()!;

        Assert.Equal(6, panel.done.GetPersistentEventCount());
        panel.done.Invoke();
        // Running just the second item shows that the lists in `steps` stay separate: "int 2" is
        // recorded and "int 1" is not.
        panel.steps[1].Invoke();
        Assert.Equal(new[] { "Ping", "int 3", "float 0.25", "string Level1", "bool True", "object /Panel", "int 2" }, target.calls);
    }

    [Fact]
    public void Prefabs_resolve_their_own_references_take_overrides_and_nest()
    {
        // The number is set at three levels: Leaf says 1, Branch overrides it with 2, and the
        // scene overrides Right's with 3. An override key is a path from the prefab's root, then
        // `#Component.field`; with no path, as in `#Probe.number`, it means the root itself.
        _content
            .Prefab("Leaf", """
                name: Leaf
                components:
                  - Probe: { number: 1, other: ./Tip }
                children:
                  - name: Tip
                """)
            .Prefab("Branch", """
                name: Branch
                components:
                  - Probe: { peer: ./Slot/Leaf, done: [{ target: ./Slot/Leaf, operation: Ping }] }
                children:
                  - name: Slot
                    children:
                      - prefab: Leaf
                        overrides:
                          "#Probe.number": 2
                """)
            .Scene("Main.yaml", """
                objects:
                  - name: World
                  - prefab: Branch
                    name: Left
                    position: [-1, 0]
                  - prefab: Branch
                    name: Right
                    overrides:
                      "Slot/Leaf#Probe.number": 3
                      "Slot/Leaf#Probe.other": /World
                """);
        var rt = _content.Load("Main");

        var left = rt.FindByPath("/Left")!;
        var leftLeaf = rt.FindByPath("/Left/Slot/Leaf")!.GetComponent<Probe>()!;
        var rightLeaf = rt.FindByPath("/Right/Slot/Leaf")!.GetComponent<Probe>()!;
        Assert.Equal(new Vector3(-1, 0, 0), left.Transform.LocalPosition);
        // `./Slot/Leaf` is written once in Branch but the scene holds two copies of it, so the
        // reference has to land on the leaf under the same copy.
        Assert.Same(leftLeaf, left.GetComponent<Probe>()!.peer);
        Assert.Same(rt.FindByPath("/Left/Slot/Leaf/Tip"), leftLeaf.other);
        Assert.Equal(2, leftLeaf.number);
        Assert.Equal(3, rightLeaf.number);
        // An override given in the scene may point outside the prefab: `/World` is a scene object
        // and replaces the `./Tip` that Leaf sets for itself.
        Assert.Same(rt.FindByPath("/World"), rightLeaf.other);

        // Invoking Right's list must reach Right's leaf alone, which shows that action targets are
        // bound per copy just as plain references are.
        rt.FindByPath("/Right")!.GetComponent<Probe>()!.done.Invoke();
        Assert.Equal(new[] { "Ping" }, rightLeaf.calls);
        Assert.Empty(leftLeaf.calls);
    }

    [Fact]
    public void A_list_written_empty_or_as_null_is_an_empty_list()
    {
        // Nothing after the colon, `~` and `null` are three YAML spellings of null. `Assert.Empty`
        // fails on a null collection, so the fields must hold real lists that code can loop over
        // without a null check.
        _content.Scene("Main.yaml", """
            objects:
              - name: A
                components:
                  - Probe:
                      numbers:
                      objects: ~
                      steps: null
            """);
        var p = _content.Load("Main", new FakeAssets()).FindByPath("/A")!.GetComponent<Probe>()!;

        Assert.Empty(p.numbers);
        Assert.Empty(p.objects);
        Assert.Empty(p.steps);
    }

    [Fact]
    public void A_prefab_can_be_instantiated_at_run_time()
    {
        _content.Prefab("Leaf", """
            name: Leaf
            components:
              - Probe: { other: ./Tip }
            children:
              - name: Tip
            """).Scene("Main.yaml", "objects:\n  - name: Holder\n");
        var rt = _content.Load("Main");
        // The provider is taken from the running runtime, so the prefab is read by the same
        // provider that serves its scenes.
        var provider = (ContentSceneProvider)rt.Services.Scenes!;

        var copy = provider.InstantiatePrefab("Leaf", rt, rt.FindByPath("/Holder"));

        // The copy is placed under the parent passed in, and its `./Tip` resolves within the copy
        // although no scene is being loaded at this point.
        Assert.Equal("/Holder/Leaf", copy.Path);
        Assert.Same(copy.Transform.Find("Tip")!.SceneObject, copy.GetComponent<Probe>()!.other);
    }

    [Fact]
    public void Registry_names_share_files_and_name_the_first_scene()
    {
        // `Menu` and `menu` are registered as two names of one file. Names are matched by exact
        // case, which is why `home` is unknown below while `Home` is known.
        _content.Write("scenes/Menu.yaml", "objects:\n  - name: M\n")
            .Write("scenes/Home.yaml", "objects:\n  - name: H\n")
            .Write("scenes/registry.yaml", """
                first: menu
                scenes:
                  - { file: Menu.yaml, names: [Menu, menu] }
                  - { file: Home.yaml, names: [Home, HomeTitle] }
                chain: [Home, Menu]
                levels: [HomeTitle]
                """);
        var provider = new ContentSceneProvider(_content.Root);
        Assert.Equal(new[] { "HomeTitle" }, provider.Levels);

        Assert.Equal("menu", provider.FirstScene);
        // Names come out in registry order, entry by entry and then in the order within each
        // `names` list; the first scene is not moved to the front.
        Assert.Equal(new[] { "Menu", "menu", "Home", "HomeTitle" }, provider.SceneNames);
        Assert.Equal(new[] { "Home", "Menu" }, provider.Chain);
        Assert.Equal(provider.SourceOf("Home"), provider.SourceOf("HomeTitle"));
        Assert.False(provider.Has("home"));

        var rt = new Runtime(new RuntimeServices { Scenes = provider });
        rt.LoadSceneNow("HomeTitle");
        // The active scene carries the name that was asked for, not the file name or the first
        // name of its entry.
        Assert.Equal("HomeTitle", rt.ActiveScene.Name);
        Assert.NotNull(rt.FindByPath("/H"));
    }

    [Theory]
    [InlineData("scenes:\n  - { file: Missing.yaml, names: [X] }\n", "registry.yaml:2: scenes: no scene file 'Missing.yaml'")]
    [InlineData("scenes:\n  - { file: A.yaml, names: [X] }\n  - { file: A.yaml, names: [X] }\n", "scene name 'X' is already given to 'A.yaml'")]
    [InlineData("first: Nope\nscenes:\n  - { file: A.yaml, names: [X] }\n", "registry.yaml:1: first: 'Nope' is not a registered scene name")]
    [InlineData("scenes:\n  - { file: A.yaml }\n", "each entry is { file: X.yaml, names: [A, B] }")]
    [InlineData("scenes:\n  - { file: A.yaml, names: [X] }\nlevels: [X, Y]\n", "registry.yaml:3: levels: 'Y' is not a registered scene name")]
    [InlineData("scenes:\n  - { file: A.yaml, names: [X] }\nlevels: [X, X]\n", "registry.yaml:3: levels: 'X' is listed twice")]
    public void Registry_mistakes_are_reported(string registry, string expected)
    {
        // A.yaml exists so that a row naming it fails for its own mistake and not for a missing
        // file. The errors must surface while the provider is being built, before a scene is asked
        // for.
        _content.Write("scenes/A.yaml", "objects: []\n").Write("scenes/registry.yaml", registry);
        var ex = Assert.Throws<ContentException>(() => new ContentSceneProvider(_content.Root));
        Assert.Contains(ex.Errors, e => e.Contains(expected, StringComparison.Ordinal));
    }
}

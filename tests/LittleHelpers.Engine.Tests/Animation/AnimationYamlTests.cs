/*
 * Feeds YAML text to AnimationYaml and checks the clips and controllers it builds, or the
 * ContentException it throws. LoadClip and LoadController supply the lookups the loader uses to
 * resolve names; these know one sprite, hand/up, and one clip, hand/tap, so another name acts as a
 * broken reference. The error tests match fragments of the message, which runs file, line, asset
 * name, field path, problem.
 */
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Content;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;

namespace LittleHelpers.Engine.Tests.Animation;

public class AnimationYamlTests
{
    /// <summary>
    /// Serves only as the label in error messages; nothing is read from disk. Inside this class the
    /// name hides System.IO.File.
    /// </summary>
    private const string File = "animations/hand/tap.clip.yaml";

    /// <summary>
    /// The events are out of time order on purpose, so that the test can see them sorted. The ~ is
    /// YAML's null and means no sprite from 0.3 s on.
    /// </summary>
    private const string Clip = """
        length: 0.6
        wrap: pingPong
        tracks:
          - path: ""
            property: localScale.x
            keys:
              - [0, 1]
              - [0.3, 0.85, easeOutQuad]
              - [0.6, 1]
          - path: Finger
            property: sprite
            keys: [[0, hand/up], [0.3, ~]]
          - property: active
            keys: [[0, true]]
        events:
          - { time: 0.3, op: PlaySound, arg: 2 }
          - { time: 0.1, op: Wave }
        """;

    /// <summary>
    /// The default is the second state, so a loader that simply took the first would be caught.
    /// Stir's loop: false has to override the clip's own pingPong.
    /// </summary>
    private const string Controller = """
        default: Stir
        parameters:
          tap: trigger
          spoon: true
        states:
          - { name: Idle, clip: hand/tap }
          - { name: Stir, clip: hand/tap, speed: 1.5, loop: false }
        transitions:
          - { from: Idle, to: Stir, when: { tap: true } }
          - { from: any, to: Idle, when: { spoon: false } }
          - { from: Stir, to: Idle, exitTime: true }
        """;

    private static readonly Sprite Up = new("hand/up", 10, 10);

    /// <summary>
    /// Null is the answer for an unknown name, which the loader turns into its "no sprite" error.
    /// </summary>
    private static Sprite? FindSprite(string name) => name == Up.Name ? Up : null;

    private static AnimationClip LoadClip(string text) => AnimationYaml.LoadClip(text, "hand/tap", FindSprite, File);

    /// <summary>
    /// Parses the sample clip anew on each lookup of hand/tap; any other clip name gives null and
    /// so an error.
    /// </summary>
    private static AnimatorController LoadController(string text) =>
        AnimationYaml.LoadController(text, "hand", n => n == "hand/tap" ? LoadClip(Clip) : null, "animations/hand.controller.yaml");

    [Fact]
    public void The_documented_clip_and_controller_load()
    {
        var clip = LoadClip(Clip);
        Assert.Equal((0.6f, WrapMode.pingPong, 3), (clip.Length, clip.Wrap, clip.Tracks.Count));
        var scale = clip.Tracks[0];
        Assert.Equal(TrackProperty.LocalScaleX, scale.Property);
        Assert.Equal(EaseType.easeOutQuad, scale.Keys[1].Ease);
        // A sprite is held from its key until the next: 0.1 s still shows the key at 0, while 0.4
        // s lies past the null key at 0.3.
        Assert.Equal(("Finger", Up), (clip.Tracks[1].Path, clip.Tracks[1].SpriteAt(0.1f)));
        Assert.Null(clip.Tracks[1].SpriteAt(0.4f));
        Assert.Equal(new[] { "Wave", "PlaySound" }, clip.Events.Select(e => e.Operation));
        Assert.Equal((object)2, clip.Events[1].Argument);

        var ctrl = LoadController(Controller);
        Assert.Equal("Stir", ctrl.Default!.Name);
        // loop: false becomes WrapMode.once on the state, although the clip itself says pingPong.
        Assert.Equal((1.5f, WrapMode.once), (ctrl.States[1].Speed, ctrl.States[1].Wrap));
        Assert.True(ctrl.Parameters[1].DefaultBool);
        // "from: any" is stored as a null source state.
        Assert.Null(ctrl.Transitions[1].From);
        // "exitTime: true" stands for 1, the end of one full pass of the clip.
        Assert.Equal(1f, ctrl.Transitions[2].ExitTime);
    }

    [Theory]
    [InlineData("length: 1\nloop: true", ":2: hand/tap: loop: unknown field")]
    [InlineData("wrap: loop", ":1: hand/tap: length: missing")]
    [InlineData("length: 1\nwrap: forever", "wrap: unknown value 'forever'")]
    [InlineData("length: 1\ntracks:\n  - property: position.x\n    keys: [[0, 1]]", ":3: hand/tap: tracks[0].property: unknown property 'position.x'")]
    [InlineData("length: 1\ntracks:\n  - property: sprite\n    keys: [[0, hand/none]]", ":4: hand/tap: tracks[0].keys[0].value: no sprite 'hand/none'")]
    [InlineData("length: 1\ntracks:\n  - property: color.a\n    keys: [[2, 1]]", "tracks[0].keys[0].time: 2 is outside the clip")]
    [InlineData("length: 1\ntracks:\n  - property: color.a\n    keys: [[0, 1, bouncy]]", "tracks[0].keys[0].easing: unknown value 'bouncy'")]
    [InlineData("length: 1\nevents:\n  - { time: 0.5 }", "events[0].op: missing")]
    [InlineData("length: [1", "not valid YAML")]
    public void Clip_errors_name_the_file_line_and_field(string text, string expected)
    {
        var ex = Assert.Throws<ContentException>(() => LoadClip(text));
        // Checked in all cases, including text that is not YAML at all, where no field can be
        // named.
        Assert.Contains(File, ex.Message, StringComparison.Ordinal);
        Assert.Contains(expected, ex.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The path in the message leads to the exact entry, counting from zero: transitions[0].when.go
    /// is condition go of the first transition.
    /// </summary>
    [Theory]
    [InlineData("states:\n  - { name: A, clip: hand/gone }", ":2: hand: states[0].clip: no animation clip 'hand/gone'")]
    [InlineData("states:\n  - { name: A }\ndefault: B", "default: no state 'B'")]
    [InlineData("states:\n  - { name: A }\n  - { name: A }", "state 'A' given twice")]
    [InlineData("states:\n  - { name: A }\ntransitions:\n  - { from: A, to: C, when: {} }", "transitions[0].to: no state 'C'")]
    [InlineData("states:\n  - { name: A }\ntransitions:\n  - { from: any, to: A, when: { go: true } }", "transitions[0].when.go: no parameter 'go'")]
    [InlineData("states:\n  - { name: A }\ntransitions:\n  - { from: A, to: A }", "needs a when or an exitTime")]
    [InlineData("parameters: { x: float }\nstates:\n  - { name: A }", "parameters.x: expected trigger, bool")]
    [InlineData("states: []", "states: needs at least one state")]
    public void Controller_errors_name_the_file_line_and_field(string text, string expected)
    {
        var ex = Assert.Throws<ContentException>(() => LoadController(text));
        Assert.Contains("animations/hand.controller.yaml", ex.Message, StringComparison.Ordinal);
        Assert.Contains(expected, ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_problem_of_a_file_is_reported_at_once()
    {
        var ex = Assert.Throws<ContentException>(() => LoadClip("length: -1\nwrap: x\nfoo: 1"));
        // One error each for the negative length, the unknown wrap value and the unknown field:
        // loading must go on past the first problem.
        Assert.Equal(3, ex.Errors.Count);
    }
}

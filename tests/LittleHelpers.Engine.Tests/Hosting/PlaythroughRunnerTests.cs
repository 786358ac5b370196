/*
 * Feeds YAML playthroughs to PlaythroughReader and runs the result with PlaythroughRunner on a
 * headless host. Reading and running fail separately: a malformed text is rejected by the reader
 * before a step is played, while a step that fails names its number, its line and what differed.
 * Both raise PlaythroughException, so the tests tell them apart by message. Successful runs are
 * judged by the host's state and by the PointerProbe in the scene.
 */
using LittleHelpers.Engine.Hosting;

namespace LittleHelpers.Engine.Tests.Hosting;

public sealed class PlaythroughRunnerTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Scenes = new CodeScenes() });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The name passed to the reader is only a label for error messages here; the text itself comes
    /// from the argument.
    /// </summary>
    private void Run(string yaml) => new PlaythroughRunner(_host).Run(PlaythroughReader.Read(yaml, "taps.yaml"));

    [Fact]
    public void A_sample_file_plays_through_to_the_next_scene_with_its_checks()
    {
        // The order of steps matters. The tap and the press at the item's position (-2, 1) make
        // two counted presses, and the drag and rub start on the target, so they add none. The
        // last tap is the third, which makes the probe store 3 and load the next scene.
        Run("""
            scene: Play
            seed: 5
            steps:
              - active: /Canvas/Item
              - inactive: /Canvas/Hidden
              - capture: start
              - tap: /Canvas/Item
              - press: [-2, 1]
              - release
              - field: "/Canvas/Item#PointerProbe.taps"
                equals: 2
              - drag: { from: /Canvas/Target, to: [0, 0], seconds: 0.2 }
              - rub: { path: /Canvas/Target, strokes: 2, width: 1 }
              - back
              - check: { field: "/Canvas/Item#PointerProbe.backPresses", equals: 1 }
              - tap: /Canvas/Item
              - waitUntil: { scene: Done, timeout: 1 }
              - prefInt: taps
                equals: 3
              - log: "Scene loaded: Done"
              - wait: 0.5
            """);
        Assert.Equal("Done", _host.SceneName);
        Assert.Equal(new[] { "start" }, _host.Captures);
    }

    [Fact]
    public void A_rub_from_a_tool_presses_on_the_tool_carries_it_over_and_rubs_there_without_letting_go()
    {
        Run("scene: Play\nsteps:\n  - rub: { from: /Canvas/Item, path: /Canvas/Target, strokes: 3, width: 2 }\n");
        // Reaches the item as the first child of the canvas, so this depends on the order of
        // children in the scene.
        var probe = _host.Runtime.Find("Canvas")!.Transform.GetChild(0).SceneObject.GetComponent<PointerProbe>()!;
        Assert.Equal(1, probe.taps); // one press, on the tool
        var path = probe.downPath;
        Assert.Equal(-2f, path[0].X, 1);
        // The number 1 is the count of decimal places compared, not a tolerance.
        Assert.Equal(1f, path[0].Y, 1);
        // The finger then goes back and forth across the target, 2 units wide, still held.
        var overTarget = path.SkipWhile(p => p.X < 1.9f).ToList();
        // The target is at x = 3 and the rub is 2 wide, so it runs from 2 to 4. Frames of the
        // carry are skipped up to x = 1.9; a later return below that would still fail here.
        Assert.InRange(overTarget.Min(p => p.X), 1.9f, 2.1f);
        Assert.InRange(overTarget.Max(p => p.X), 3.9f, 4.1f);
        Assert.All(overTarget, p => Assert.Equal(-1.5f, p.Y, 1));
        // Counts recorded frames near the right end, which three strokes must reach at least three
        // times.
        Assert.True(overTarget.Count(p => p.X > 3.9f) >= 3);
    }

    [Theory]
    [InlineData("hold: { at: [-2, 1], seconds: 1.5 }", 1.5f)]
    [InlineData("hold: [-2, 1]", 1f)]
    public void A_hold_presses_once_and_keeps_the_finger_still_there_for_its_time(string step, float seconds)
    {
        // The wait after the hold would lengthen the recorded time if the finger stayed down. The
        // bare point form has no duration and holds for one second.
        Run($"scene: Play\nsteps:\n  - {step}\n  - wait: 0.5\n");
        var probe = _host.Get<PointerProbe>("/Canvas/Item");
        Assert.Equal(1, probe.taps);
        Assert.All(probe.downPath, p => Assert.True(System.Numerics.Vector2.Distance(p, new(-2, 1)) < 0.001f, $"moved to {p}"));
        Assert.InRange(probe.downTimes[^1] - probe.downTimes[0], seconds - 0.05f, seconds + 0.05f);
        Assert.False(_host.Runtime.Input.IsDown);
    }

    [Fact]
    public void A_load_step_changes_scene_the_way_the_game_does_and_fails_on_an_unknown_name()
    {
        // The 'scene' step checks the active scene, whereas 'load' changes it.
        Run("scene: Play\nsteps:\n  - load: Done\n  - scene: Done\n  - load: Play\n  - active: /Canvas/Item\n");
        Assert.Equal("Play", _host.SceneName);

        var ex = Assert.Throws<PlaythroughException>(() => Run("scene: Play\nsteps:\n  - load: Nowhere\n"));
        Assert.Contains("step 1 (line 3, load Nowhere)", ex.Message);
        Assert.Contains("scene 'Nowhere' did not load (active: 'Play')", ex.Message);
    }

    [Theory]
    [InlineData("- scene: Done", "step 1 (line 3", "expected scene 'Done', actual 'Play'")]
    [InlineData("- wait: 0.1\n  - field: \"/Canvas/Item#PointerProbe.taps\"\n    equals: 4", "step 2 (line 4", "expected /Canvas/Item#PointerProbe.taps = 4, actual 0")]
    [InlineData("- prefString: level\n    equals: \"1100\"", "step 1", "actual (no string value)")]
    [InlineData("- active: /Canvas/Hidden", "step 1", "expected '/Canvas/Hidden' active, actual inactive")]
    [InlineData("- tap: /Canvas/Missing", "step 1", "no object at '/Canvas/Missing'")]
    [InlineData("- waitUntil: { scene: Done, timeout: 0.5 }", "step 1", "still not true after 0.5 s")]
    [InlineData("- field: \"/Canvas/Item#PointerProbe.nope\"\n    equals: 1", "step 1", "no public field or property 'nope'")]
    public void A_failing_step_names_the_file_the_step_and_what_differed(string steps, string where, string what)
    {
        // Only the first line of the inserted text gets its indent from here; further lines in the
        // test data must bring their own.
        var ex = Assert.Throws<PlaythroughException>(() => Run($"scene: Play\nsteps:\n  {steps}\n"));
        Assert.StartsWith("taps.yaml: ", ex.Message);
        Assert.Contains(where, ex.Message);
        Assert.Contains(what, ex.Message);
    }

    [Theory]
    [InlineData("scene: Play\nsteps:\n  - jump: 3\n", "taps.yaml:3: step 1: unknown step or check 'jump'")]
    [InlineData("scene: Play\nsteps:\n  - wait: soon\n", "'soon' is not a number")]
    [InlineData("scene: Play\nsteps:\n  - tap: Canvas/Item\n", "neither an object path")]
    [InlineData("scene: Play\nsteps:\n  - field: /A#B.c\n", "'field' needs 'equals'")]
    [InlineData("scene: Play\nspeed: 2\nsteps: []\n", "unknown key 'speed'")]
    [InlineData("scene: [Play\n", "not valid YAML")]
    [InlineData("scene: Play\nsteps:\n  - hold: { seconds: 2 }\n", "taps.yaml:3: step 1: hold has no 'at'")]
    [InlineData("scene: Play\nsteps:\n  - hold: { at: /Canvas/Item, for: 2 }\n", "hold takes 'at' and 'seconds', not 'for'")]
    public void A_file_that_cannot_be_read_names_the_line_and_the_problem(string yaml, string expected)
    {
        // Only the reader is called, so these errors must come from the text alone, without a
        // scene or host to consult.
        var ex = Assert.Throws<PlaythroughException>(() => PlaythroughReader.Read(yaml, "taps.yaml"));
        Assert.Contains(expected, ex.Message);
    }

    [Fact]
    public void Continue_keeps_the_scene_the_host_is_in_and_a_missing_start_scene_fails()
    {
        _host.Load("Play");
        // Two presses are set in advance, so one tap reaches the probe's limit of three. Had
        // 'continue' reloaded the scene, the count would be 1 after the tap and the wait would
        // time out.
        _host.Get<PointerProbe>("/Canvas/Item").taps = 2;
        Run("scene: continue\nsteps:\n  - tap: /Canvas/Item\n  - waitUntil: { scene: Done, timeout: 0.2 }\n");
        // The start scene is loaded even when there are no steps, so an empty list still fails.
        var ex = Assert.Throws<PlaythroughException>(() => Run("scene: Nowhere\nsteps: []\n"));
        Assert.Contains("'Nowhere' did not load", ex.Message);
    }
}

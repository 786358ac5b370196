/*
 * Turns playthrough YAML into a Playthrough, checking its form as it goes so that mistakes surface
 * before anything is replayed. Read walks the top-level map and hands each list item to ReadStep,
 * which chooses the step by the item's first key; a key it does not know is passed to ReadCheck as
 * a possible check. The small helpers at the end convert nodes and raise a PlaythroughException
 * with file and line through Error. Objects named in the file are not looked up here, only the
 * shape of their paths or points is examined.
 */
using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace LittleHelpers.Engine.Hosting;

/// <summary>
/// Reads a playthrough file:
/// <code>
/// scene: Menu            # or "continue"
/// seed: 7
/// steps:
///   - wait: 1.5
///   - tap: /Canvas/Play            # an object path, or a world point [x, y]
///   - hold: { at: /Canvas/Dirt, seconds: 2 }   # press and keep still there, then let go (1 s alone)
///   - press: /Canvas/Item          # press: / release: move there first; "release" alone lets go where it is
///   - drag: { from: /Canvas/Item, to: /Canvas/Target, seconds: 0.5 }
///   - rub: { path: /Dirt, strokes: 4, width: 1.5 }
///   - rub: { from: /Canvas/Sponge, path: /Dirt }   # pick the tool up first, carry it over, rub, let go
///   - back
///   - capture: menu-open
///   - scene: Home                  # checks: scene, active, inactive, field, prefInt, prefFloat, prefString, log
///   - field: "/Canvas/Bar#Image.fillAmount"
///     equals: 1
///   - waitUntil: { scene: Home, timeout: 5 }
/// </code>
/// </summary>
public static class PlaythroughReader
{
    /// <summary>
    /// ReadCheck tries these in order and takes the first key present in the map. NeedsValue marks
    /// the checks that must have an "equals" beside them. A new check kind needs an entry here and
    /// a case in PlaythroughChecks.Failure.
    /// </summary>
    private static readonly (string Key, PlaythroughCheckKind Kind, bool NeedsValue)[] CheckKeys =
    {
        ("scene", PlaythroughCheckKind.SceneIs, false),
        ("active", PlaythroughCheckKind.Active, false),
        ("inactive", PlaythroughCheckKind.Inactive, false),
        ("field", PlaythroughCheckKind.FieldEquals, true),
        ("prefInt", PlaythroughCheckKind.PrefInt, true),
        ("prefFloat", PlaythroughCheckKind.PrefFloat, true),
        ("prefString", PlaythroughCheckKind.PrefString, true),
        ("log", PlaythroughCheckKind.LogContains, false),
    };

    /// <summary>
    /// The path doubles as the file name quoted in error messages and kept on the result.
    /// </summary>
    public static Playthrough ReadFile(string path) => Read(File.ReadAllText(path), path);

    public static Playthrough Read(string yaml, string fileName)
    {
        if (!Content.BoundedYaml.TryLoad(yaml, out var top, out var line, out var problem))
            throw new PlaythroughException($"{fileName}:{line}: not valid YAML: {problem}");
        if (top is not YamlMappingNode root)
            throw new PlaythroughException($"{fileName}: expected a map with 'scene', 'seed' and 'steps'");

        string scene = Playthrough.Continue;
        int? seed = null;
        YamlSequenceNode? steps = null;
        // Unknown keys are refused, so a misspelt "sede" stops the read instead of quietly leaving
        // the seed unset. The order of the three keys does not matter.
        foreach (var (k, v) in root.Children)
        {
            var key = Scalar(k, fileName, "key");
            switch (key)
            {
                case "scene": scene = Scalar(v, fileName, "scene"); break;
                case "seed": seed = Int(v, fileName, "seed"); break;
                case "steps":
                    steps = v as YamlSequenceNode ?? throw Error(fileName, v, "'steps' must be a list");
                    break;
                default: throw Error(fileName, k, $"unknown key '{key}' (expected scene, seed, steps)");
            }
        }
        var result = new Playthrough { File = fileName, Scene = scene, Seed = seed };
        // The list must be present but may be empty, which gives a playthrough without steps.
        if (steps is null) throw new PlaythroughException($"{fileName}: no 'steps' list");
        int n = 0;
        // Counting up before the call numbers the steps from 1 in messages.
        foreach (var node in steps.Children) result.Steps.Add(ReadStep(node, fileName, ++n));
        return result;
    }

    private static PlaythroughStep ReadStep(YamlNode node, string file, int number)
    {
        // Kept on the step so that whatever handles it later can still point to its place in the
        // file.
        int line = (int)node.Start.Line;
        string where = $"step {number}";
        // A bare word is a whole step. Here "press" and "release" leave To null, meaning the
        // pointer's present place.
        if (node is YamlScalarNode s)
        {
            return s.Value switch
            {
                "back" => new PlaythroughStep(PlaythroughStepKind.Back, line),
                "release" => new PlaythroughStep(PlaythroughStepKind.Release, line),
                "press" => new PlaythroughStep(PlaythroughStepKind.Press, line),
                _ => throw Error(file, node, $"{where}: unknown step '{s.Value}'"),
            };
        }
        // Empty maps are turned away here because the next line takes the first entry.
        if (node is not YamlMappingNode map || map.Children.Count == 0) throw Error(file, node, $"{where}: expected a step");

        // The first key names the step, so in an item such as "tap" it must be written before
        // anything else.
        var (firstKey, firstValue) = map.Children.First();
        var kind = Scalar(firstKey, file, where);
        switch (kind)
        {
            case "wait":
                return new PlaythroughStep(PlaythroughStepKind.Wait, line) { Seconds = Float(firstValue, file, where) };
            case "waitUntil":
                {
                    var inner = firstValue as YamlMappingNode ?? throw Error(file, firstValue, $"{where}: waitUntil needs a check and a timeout");
                    // Ten seconds of waiting when no timeout is given.
                    float timeout = Get(inner, "timeout") is { } t ? Float(t, file, where) : 10f;
                    // The check and its timeout share one map, so "timeout" is passed as an
                    // allowed extra key; otherwise ReadCheck would reject it.
                    return new PlaythroughStep(PlaythroughStepKind.WaitUntil, line) { Seconds = timeout, Check = ReadCheck(inner, file, where, "timeout") };
                }
            case "tap":
                return new PlaythroughStep(PlaythroughStepKind.Tap, line) { To = Target(firstValue, file, where) };
            case "hold":
                {
                    // Anything but a map is the short form, a path or a point held for one second.
                    if (firstValue is not YamlMappingNode h)
                        return new PlaythroughStep(PlaythroughStepKind.Hold, line) { To = Target(firstValue, file, where), Seconds = 1f };
                    // Only the two known keys may appear, so a misspelt "second" is an error
                    // rather than a silent fall back to one second.
                    foreach (var (k, _) in h.Children)
                        if (Scalar(k, file, where) is not ("at" or "seconds"))
                            throw Error(file, k, $"{where}: hold takes 'at' and 'seconds', not '{Scalar(k, file, where)}'");
                    return new PlaythroughStep(PlaythroughStepKind.Hold, line)
                    {
                        To = Target(Get(h, "at") ?? throw Error(file, h, $"{where}: hold has no 'at'"), file, where),
                        Seconds = Get(h, "seconds") is { } hs ? Float(hs, file, where) : 1f,
                    };
                }
            case "press":
                // With a target the step carries it in To; an empty value or "here" leaves it
                // null, the same as the bare word.
                return new PlaythroughStep(PlaythroughStepKind.Press, line) { To = OptionalTarget(firstValue, file, where) };
            case "release":
                return new PlaythroughStep(PlaythroughStepKind.Release, line) { To = OptionalTarget(firstValue, file, where) };
            case "drag":
                {
                    // Both ends are required and may each be a path or a point; the half second
                    // default equals that of HeadlessHost.Drag.
                    var d = firstValue as YamlMappingNode ?? throw Error(file, firstValue, $"{where}: drag needs from and to");
                    return new PlaythroughStep(PlaythroughStepKind.Drag, line)
                    {
                        From = Target(Get(d, "from") ?? throw Error(file, d, $"{where}: drag has no 'from'"), file, where),
                        To = Target(Get(d, "to") ?? throw Error(file, d, $"{where}: drag has no 'to'"), file, where),
                        Seconds = Get(d, "seconds") is { } sec ? Float(sec, file, where) : 0.5f,
                    };
                }
            case "rub":
                {
                    // Null for the short form "rub: /Dirt", which then takes the defaults below: 4
                    // strokes, width 1 and 0.3 seconds, the same as HeadlessHost.Rub.
                    var r = firstValue as YamlMappingNode;
                    // The place to rub must be an object, since a list [x, y] fails in Scalar;
                    // only the tool in "from" may be a point.
                    var path = r is null ? Scalar(firstValue, file, where) : Scalar(Get(r, "path") ?? throw Error(file, r, $"{where}: rub has no 'path'"), file, where);
                    return new PlaythroughStep(PlaythroughStepKind.Rub, line)
                    {
                        To = PlaythroughTarget.Object(path),
                        From = r is not null && Get(r, "from") is { } f ? Target(f, file, where) : null,
                        Strokes = r is not null && Get(r, "strokes") is { } st ? Int(st, file, where) : 4,
                        Width = r is not null && Get(r, "width") is { } w ? Float(w, file, where) : 1f,
                        Seconds = r is not null && Get(r, "seconds") is { } sp ? Float(sp, file, where) : 0.3f,
                    };
                }
            case "back":
                return new PlaythroughStep(PlaythroughStepKind.Back, line);
            case "capture":
                return new PlaythroughStep(PlaythroughStepKind.Capture, line) { Name = Scalar(firstValue, file, where) };
            case "load":
                return new PlaythroughStep(PlaythroughStepKind.Load, line) { Name = Scalar(firstValue, file, where) };
            case "check":
                {
                    // The wrapped form: "check: { scene: Home }" gives the same check as "scene:
                    // Home" alone.
                    var c = firstValue as YamlMappingNode ?? throw Error(file, firstValue, $"{where}: check needs a map");
                    return new PlaythroughStep(PlaythroughStepKind.Check, line) { Check = ReadCheck(c, file, where) };
                }
            default:
                // The whole map is passed, not just the first value, because the check's key and
                // its "equals" sit side by side in it. Misspelt step names also land here and are
                // reported by ReadCheck.
                return new PlaythroughStep(PlaythroughStepKind.Check, line) { Check = ReadCheck(map, file, where) };
        }
    }

    /// <summary>
    /// Builds the single check a map describes; allowed names extra keys the caller reads for
    /// itself.
    /// </summary>
    private static PlaythroughCheck ReadCheck(YamlMappingNode map, string file, string where, params string[] allowed)
    {
        foreach (var (key, kind, needsValue) in CheckKeys)
        {
            if (Get(map, key) is not { } subject) continue;
            string? expected = null;
            // A check that compares a value is refused without "equals", so Expected is never null
            // for those kinds.
            if (needsValue)
                expected = Get(map, "equals") is { } e ? Scalar(e, file, where) : throw Error(file, map, $"{where}: '{key}' needs 'equals'");
            // Looks for leftovers once the check is known. With both "scene" and "active" in one
            // map, "scene" is chosen by table order and "active" is reported, so a map cannot hold
            // two checks.
            foreach (var (k, _) in map.Children)
            {
                var name = ((YamlScalarNode)k).Value;
                if (name != key && name != "equals" && !allowed.Contains(name))
                    throw Error(file, k, $"{where}: unexpected '{name}' beside '{key}'");
            }
            return new PlaythroughCheck(kind, Scalar(subject, file, where), expected);
        }
        // Reached when no check key was found; the first key is quoted as the likely misspelling.
        var first = ((YamlScalarNode)map.Children.First().Key).Value;
        throw Error(file, map, $"{where}: unknown step or check '{first}'");
    }

    /// <summary>
    /// YAML gives a key without a value an empty scalar, so "- press:" counts as no target, as do
    /// "~", "here" and "true". Other values must pass Target.
    /// </summary>
    private static PlaythroughTarget? OptionalTarget(YamlNode node, string file, string where) =>
        node is YamlScalarNode { Value: null or "" or "~" or "here" or "true" } ? null : Target(node, file, where);

    private static PlaythroughTarget Target(YamlNode node, string file, string where)
    {
        // A list of exactly two numbers is a world point: [1.5, -2] gives x 1.5 and y -2. A list
        // of another length falls through to Scalar and fails there.
        if (node is YamlSequenceNode seq && seq.Children.Count == 2)
            return PlaythroughTarget.Point(Float(seq.Children[0], file, where), Float(seq.Children[1], file, where));
        var text = Scalar(node, file, where);
        // The leading slash tells a path from stray text, so "Canvas/Play" is refused while
        // "/Canvas/Play" passes.
        if (!text.StartsWith('/')) throw Error(file, node, $"{where}: '{text}' is neither an object path (/Root/Child) nor a point [x, y]");
        return PlaythroughTarget.Object(text);
    }

    /// <summary>
    /// Scalar nodes compare by content, so a new node with the same text finds the entry. Case
    /// counts: "prefint" does not find "prefInt". Null means the key is absent.
    /// </summary>
    private static YamlNode? Get(YamlMappingNode map, string key) =>
        map.Children.TryGetValue(new YamlScalarNode(key), out var v) ? v : null;

    /// <summary>
    /// Lists and maps are refused here, so callers get plain text or an exception, never null.
    /// </summary>
    private static string Scalar(YamlNode node, string file, string what) =>
        node is YamlScalarNode { Value: { } v } ? v : throw Error(file, node, $"{what}: expected a single value");

    /// <summary>
    /// The invariant culture makes the point the decimal sign everywhere: "0.5" reads as a half and
    /// "0,5" is an error.
    /// </summary>
    private static float Float(YamlNode node, string file, string what) =>
        float.TryParse(Scalar(node, file, what), NumberStyles.Float, CultureInfo.InvariantCulture, out var f)
            ? f : throw Error(file, node, $"{what}: '{Scalar(node, file, what)}' is not a number");

    /// <summary>
    /// Takes whole numbers only, so "4.0" is refused although it equals 4.
    /// </summary>
    private static int Int(YamlNode node, string file, string what) =>
        int.TryParse(Scalar(node, file, what), NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)
            ? i : throw Error(file, node, $"{what}: '{Scalar(node, file, what)}' is not a whole number");

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Error(...)" inside
    /// ?? and ?: expressions. A message reads like "menu.yaml:12: step 3: drag has no 'to'".
    /// </summary>
    private static PlaythroughException Error(string file, YamlNode node, string message) =>
        new($"{file}:{node.Start.Line}: {message}");
}

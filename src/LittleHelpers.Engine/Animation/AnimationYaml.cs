/*
 * Builds an AnimationClip or an AnimatorController from YAML text in one walk over the parsed
 * nodes. Each load method gets the root map, checks its field names, then hands the list entries
 * to the Read methods, which add what they read to the object being built. One YamlNodeReader
 * travels through the calls and collects the errors, so a Read method can give up on its own entry
 * while the rest is still checked. Only ThrowIfAny at the end decides whether the caller gets the
 * object. Order matters: a clip's length comes before its tracks and events, and a controller's
 * parameters and states before the default and the transitions that name them.
 */
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using YamlDotNet.RepresentationModel;

namespace LittleHelpers.Engine.Animation;

/// <summary>
/// Reads animation clips (<c>*.clip.yaml</c>) and animator controllers (<c>*.controller.yaml</c>).
/// Strict: an unknown field, property, easing, sprite, clip, state or parameter is an error naming
/// the file, line and field; all errors of a file are reported together.
/// <code>
/// # hand/tap.clip.yaml
/// length: 0.6                  # seconds
/// wrap: loop                   # once (default) | loop | pingPong
/// tracks:
///   - path: ""                 # "" = the animated object itself, else "Child/Grandchild"
///     property: localScale.x   # localPosition.x|y|z, localScale.x|y|z, localEulerAngles.x|y|z,
///     keys:                    # color.r|g|b|a, sprite, active
///       - [0, 1]               # [time, value]
///       - [0.3, 0.85, easeOutQuad]   # optional easing towards the next key (default linear)
///       - [0.6, 1]
///   - path: Finger
///     property: sprite         # values are sprite names, ~ for none
///     keys: [[0, hand/finger_up], [0.3, hand/finger_down]]
///   - property: active         # values true / false
///     keys: [[0, true]]
/// events:                      # called by name on the animated object
///   - { time: 0.3, op: PlaySound, arg: 2 }   # arg optional: whole number, number or text
///
/// # chef.controller.yaml
/// default: Idle                # optional, else the first state
/// parameters:                  # trigger | bool | true | false (a bool with that start value)
///   tap: trigger
///   spoon: bool
/// states:
///   - { name: Idle, clip: chef/idle }                 # clip optional (an empty state)
///   - { name: Stir, clip: chef/stir, speed: 1.5, loop: false }   # loop overrides the clip's wrap
/// transitions:                 # from a state, or "any"; at least one of when / exitTime
///   - { from: Idle, to: Stir, when: { tap: true } }   # triggers must be true; bools true or false
///   - { from: any, to: Idle, when: { spoon: false } } # from any never re-enters the playing state
///   - { from: Stir, to: Idle, exitTime: 1 }           # normalized: 1 = end of the clip; true = 1
/// </code>
/// </summary>
public static class AnimationYaml
{
    /// <summary>
    /// Sprites are looked up by name through findSprite, where null means there is no such sprite
    /// and becomes an error at that key.
    /// </summary>
    public static AnimationClip LoadClip(string yamlText, string name, Func<string, Sprite?> findSprite, string fileForErrors)
    {
        var r = new YamlNodeReader(fileForErrors, name);
        var root = r.Root(yamlText);
        // Without a root there is nothing to read. ThrowIfAny reports what was recorded, and the
        // second throw ends the method even if nothing was, so root is not null below.
        if (root is null) { r.ThrowIfAny(); throw new InvalidOperationException(); }
        var f = r.Fields(root, "", "length", "wrap", "tracks", "events");

        // Length has no default in the format: leaving it out is an error, and the 0 here only
        // lets reading go on to find further errors.
        float length = 0;
        if (!f.TryGetValue("length", out var lengthNode)) r.Error(root, "length", "missing");
        else if (r.Float(lengthNode, "length", out length) && length < 0) r.Error(lengthNode, "length", "must not be negative");
        var wrap = WrapMode.once;
        if (f.TryGetValue("wrap", out var wrapNode)) r.Enum(wrapNode, "wrap", out wrap);

        // The clip needs its length now, because ReadKey and ReadEvent check their times against
        // clip.Length.
        var clip = new AnimationClip(name, length, wrap);
        // Tracks and events may both be left out. The index goes into the context text, so an
        // error deep inside reads like tracks[2].keys[0].time.
        if (f.TryGetValue("tracks", out var tracksNode) && r.List(tracksNode, "tracks") is { } tracks)
            for (int i = 0; i < tracks.Children.Count; i++)
                ReadTrack(r, clip, tracks.Children[i], $"tracks[{i}]", findSprite);
        if (f.TryGetValue("events", out var eventsNode) && r.List(eventsNode, "events") is { } events)
            for (int i = 0; i < events.Children.Count; i++)
                ReadEvent(r, clip, events.Children[i], $"events[{i}]");
        // A clip with any recorded error never leaves this method, which is why the readers may
        // leave half-filled tracks behind.
        r.ThrowIfAny();
        return clip;
    }

    /// <summary>
    /// Clips are looked up by name through findClip, where null becomes an error at the state that
    /// names the clip.
    /// </summary>
    public static AnimatorController LoadController(string yamlText, string name, Func<string, AnimationClip?> findClip, string fileForErrors)
    {
        var r = new YamlNodeReader(fileForErrors, name);
        var root = r.Root(yamlText);
        if (root is null) { r.ThrowIfAny(); throw new InvalidOperationException(); }
        var f = r.Fields(root, "", "default", "parameters", "states", "transitions");
        var ctrl = new AnimatorController(name);

        // Parameters are read before transitions, since ReadTransition resolves each condition
        // with IndexOfParameter and would report them as unknown otherwise.
        if (f.TryGetValue("parameters", out var paramsNode) && r.Map(paramsNode, "parameters") is { } ps)
            foreach (var (k, v) in ps.Children)
                ReadParameter(r, ctrl, k, v);

        if (!f.TryGetValue("states", out var statesNode)) r.Error(root, "states", "missing");
        else if (r.List(statesNode, "states") is { } states)
        {
            // An empty list is refused because an animator would have no state to enter.
            if (states.Children.Count == 0) r.Error(statesNode, "states", "needs at least one state");
            for (int i = 0; i < states.Children.Count; i++)
                ReadState(r, ctrl, states.Children[i], $"states[{i}]", findClip);
        }

        // Checked after the states are read, since FindState only sees states already added. An
        // unknown name is still stored, but the recorded error keeps the controller from being
        // returned.
        if (f.TryGetValue("default", out var defNode) && r.String(defNode, "default") is { } def)
        {
            if (ctrl.FindState(def) is null) r.Error(defNode, "default", $"no state '{def}'");
            ctrl.DefaultState = def;
        }
        // Last, because both ends of a transition must name a state that is already in the
        // controller, wherever the file lists them.
        if (f.TryGetValue("transitions", out var transNode) && r.List(transNode, "transitions") is { } trans)
            for (int i = 0; i < trans.Children.Count; i++)
                ReadTransition(r, ctrl, trans.Children[i], $"transitions[{i}]");
        r.ThrowIfAny();
        return ctrl;
    }

    /// <summary>
    /// Serves both the lookup in ReadTrack and the list of expected names in its error text. Names
    /// match exactly, including case. A new property needs an entry here and a branch in
    /// ClipBinding that writes it; ReadKey reads it as a plain number unless it gets its own case.
    /// </summary>
    private static readonly (string Name, TrackProperty Property)[] PropertyNames =
    {
        ("localPosition.x", TrackProperty.LocalPositionX), ("localPosition.y", TrackProperty.LocalPositionY),
        ("localPosition.z", TrackProperty.LocalPositionZ), ("localScale.x", TrackProperty.LocalScaleX),
        ("localScale.y", TrackProperty.LocalScaleY), ("localScale.z", TrackProperty.LocalScaleZ),
        ("localEulerAngles.x", TrackProperty.LocalEulerX), ("localEulerAngles.y", TrackProperty.LocalEulerY),
        ("localEulerAngles.z", TrackProperty.LocalEulerZ), ("color.r", TrackProperty.ColorR),
        ("color.g", TrackProperty.ColorG), ("color.b", TrackProperty.ColorB), ("color.a", TrackProperty.ColorA),
        ("sprite", TrackProperty.Sprite), ("active", TrackProperty.Active),
    };

    private static void ReadTrack(YamlNodeReader r, AnimationClip clip, YamlNode node, string ctx, Func<string, Sprite?> findSprite)
    {
        if (r.Map(node, ctx) is not { } map) return;
        var f = r.Fields(map, ctx, "path", "property", "keys");
        string path = "";
        // A path that is left out or gives no text counts as "", the animated object itself.
        if (f.TryGetValue("path", out var pathNode)) path = YamlNodeReader.Text(pathNode) ?? "";
        if (!f.TryGetValue("property", out var propNode)) { r.Error(map, ctx + ".property", "missing"); return; }
        var propName = YamlNodeReader.Text(propNode);
        // FindIndex gives -1 for an unknown name, and also when the node has no text.
        int found = Array.FindIndex(PropertyNames, p => p.Name == propName);
        if (found < 0)
        {
            r.Error(propNode, ctx + ".property", $"unknown property '{propName}' (expected one of: {string.Join(", ", PropertyNames.Select(p => p.Name))})");
            return;
        }
        // Outer slashes are dropped, so "/Finger/" becomes "Finger" and "/" becomes "", which
        // ClipBinding takes as the animated object itself. The track joins the clip before its
        // keys are read, as ReadKey adds to it directly.
        var track = clip.AddTrack(path.Trim('/'), PropertyNames[found].Property);
        if (!f.TryGetValue("keys", out var keysNode)) { r.Error(map, ctx + ".keys", "missing"); return; }
        if (r.List(keysNode, ctx + ".keys") is not { } keys) return;
        if (keys.Children.Count == 0) r.Error(keysNode, ctx + ".keys", "needs at least one key");
        for (int i = 0; i < keys.Children.Count; i++)
            ReadKey(r, clip, track, keys.Children[i], $"{ctx}.keys[{i}]", findSprite);
    }

    /// <summary>
    /// Checks shape, time and easing first, as these are common to all properties, then reads the
    /// value in the form the track's property calls for. A key with an error is not added, and the
    /// remaining keys are still read.
    /// </summary>
    private static void ReadKey(YamlNodeReader r, AnimationClip clip, AnimationTrack track, YamlNode node, string ctx, Func<string, Sprite?> findSprite)
    {
        if (node is not YamlSequenceNode seq || seq.Children.Count is < 2 or > 3)
        {
            r.Error(node, ctx, "expected [time, value] or [time, value, easing]");
            return;
        }
        if (!r.Float(seq.Children[0], ctx + ".time", out var time)) return;
        // Both ends are allowed: in a clip of length 0.6, keys at 0 and 0.6 pass and one at 0.7 is
        // an error.
        if (time < 0 || time > clip.Length) { r.Error(seq.Children[0], ctx + ".time", $"{time} is outside the clip (0 to {clip.Length})"); return; }
        var ease = EaseType.linear;
        // An easing on a sprite or active key is checked but not stored, because those tracks hold
        // each value until the next key and never blend.
        if (seq.Children.Count == 3 && !r.Enum(seq.Children[2], ctx + ".easing", out ease)) return;
        var valueNode = seq.Children[1];
        switch (track.Property)
        {
            case TrackProperty.Sprite:
                // An explicit null is a valid key that shows no sprite from this time on, unlike
                // an unknown name, which is an error.
                if (YamlNodeReader.IsNull(valueNode)) { track.AddKey(time, (Sprite?)null); return; }
                var spriteName = r.String(valueNode, ctx + ".value");
                if (spriteName is null) return;
                var sprite = findSprite(spriteName);
                if (sprite is null) r.Error(valueNode, ctx + ".value", $"no sprite '{spriteName}'");
                else track.AddKey(time, sprite);
                return;
            case TrackProperty.Active:
                // Stored as 1 or 0 so that it fits the float value of a key; ClipBinding turns it
                // back with a threshold of 0.5.
                if (r.Bool(valueNode, ctx + ".value", out var on)) track.AddKey(time, on ? 1 : 0);
                return;
            default:
                if (r.Float(valueNode, ctx + ".value", out var v)) track.AddKey(time, v, ease);
                return;
        }
    }

    /// <summary>
    /// A missing or bad time does not end the method, so errors in op and arg of the same event are
    /// found too.
    /// </summary>
    private static void ReadEvent(YamlNodeReader r, AnimationClip clip, YamlNode node, string ctx)
    {
        if (r.Map(node, ctx) is not { } map) return;
        var f = r.Fields(map, ctx, "time", "op", "arg");
        float time = 0;
        if (!f.TryGetValue("time", out var timeNode)) r.Error(map, ctx + ".time", "missing");
        else if (r.Float(timeNode, ctx + ".time", out time) && (time < 0 || time > clip.Length))
            r.Error(timeNode, ctx + ".time", $"{time} is outside the clip (0 to {clip.Length})");
        if (!f.TryGetValue("op", out var opNode)) { r.Error(map, ctx + ".op", "missing"); return; }
        var op = r.String(opNode, ctx + ".op");
        if (op is null) return;
        if (!f.TryGetValue("arg", out var argNode)) { clip.AddEvent(new AnimationEvent(time, op)); return; }
        // A map or list cannot be an argument. The last value passed below sets HasArgument, which
        // tells an event with an argument from one without, whatever value ArgumentOf returns.
        if (argNode is not YamlScalarNode s) { r.Error(argNode, ctx + ".arg", "expected a single value"); return; }
        clip.AddEvent(new AnimationEvent(time, op, YamlNodeReader.ArgumentOf(s), true));
    }

    /// <summary>
    /// Adds one parameter. Its place in the list becomes its index in the values each Animator
    /// keeps.
    /// </summary>
    private static void ReadParameter(YamlNodeReader r, AnimatorController ctrl, YamlNode key, YamlNode value)
    {
        var name = YamlNodeReader.Text(key) ?? "";
        var ctx = "parameters." + name;
        // Names must be unique because IndexOfParameter returns the first match, so a second entry
        // could not be reached.
        if (ctrl.IndexOfParameter(name) >= 0) { r.Error(key, ctx, "given twice"); return; }
        switch (YamlNodeReader.Text(value))
        {
            case "trigger": ctrl.Parameters.Add(new AnimatorParameter(name, AnimatorParameterType.Trigger)); break;
            // Both words declare a bool that starts false, which is the default of DefaultBool.
            case "bool" or "false": ctrl.Parameters.Add(new AnimatorParameter(name, AnimatorParameterType.Bool)); break;
            case "true": ctrl.Parameters.Add(new AnimatorParameter(name, AnimatorParameterType.Bool, true)); break;
            default: r.Error(value, ctx, $"expected trigger, bool, true or false, got {YamlNodeReader.Describe(value)}"); break;
        }
    }

    private static void ReadState(YamlNodeReader r, AnimatorController ctrl, YamlNode node, string ctx, Func<string, AnimationClip?> findClip)
    {
        if (r.Map(node, ctx) is not { } map) return;
        var f = r.Fields(map, ctx, "name", "clip", "speed", "loop");
        if (!f.TryGetValue("name", out var nameNode)) { r.Error(map, ctx + ".name", "missing"); return; }
        var name = r.String(nameNode, ctx + ".name");
        if (name is null) return;
        // ReadTransition takes "any" as every state, so a state of that name could not be named as
        // the start of a transition.
        if (name == "any") { r.Error(nameNode, ctx + ".name", "'any' is reserved for transitions from any state"); return; }
        // FindState returns the first match, so a second state of the same name could never be
        // entered by name.
        if (ctrl.FindState(name) is not null) { r.Error(nameNode, ctx + ".name", $"state '{name}' given twice"); return; }
        AnimationClip? clip = null;
        if (f.TryGetValue("clip", out var clipNode) && r.String(clipNode, ctx + ".clip") is { } clipName)
        {
            clip = findClip(clipName);
            if (clip is null) r.Error(clipNode, ctx + ".clip", $"no animation clip '{clipName}'");
        }
        // The state is added even when its clip was not found, so that transitions naming it do
        // not report a missing state as well.
        var state = ctrl.AddState(name, clip);
        if (f.TryGetValue("speed", out var speedNode) && r.Float(speedNode, ctx + ".speed", out var speed)) state.Speed = speed;
        // Loop stays null when the field is absent, and AnimatorState.Wrap then follows the clip.
        if (f.TryGetValue("loop", out var loopNode) && r.Bool(loopNode, ctx + ".loop", out var loop)) state.Loop = loop;
    }

    /// <summary>
    /// Checks both ends before giving up, so a wrong from and a wrong to are reported together. An
    /// unknown state name still gives a transition, which lets the exit time and the conditions be
    /// checked too.
    /// </summary>
    private static void ReadTransition(YamlNodeReader r, AnimatorController ctrl, YamlNode node, string ctx)
    {
        if (r.Map(node, ctx) is not { } map) return;
        var f = r.Fields(map, ctx, "from", "to", "when", "exitTime");
        string? from = null, to = null;
        if (!f.TryGetValue("from", out var fromNode)) r.Error(map, ctx + ".from", "missing (a state name or any)");
        else if ((from = r.String(fromNode, ctx + ".from")) is not null && from != "any" && ctrl.FindState(from) is null)
            r.Error(fromNode, ctx + ".from", $"no state '{from}'");
        if (!f.TryGetValue("to", out var toNode)) r.Error(map, ctx + ".to", "missing");
        else if ((to = r.String(toNode, ctx + ".to")) is not null && ctrl.FindState(to) is null)
            r.Error(toNode, ctx + ".to", $"no state '{to}'");
        if (from is null || to is null) return;

        // A null From is how the controller marks a transition from any state;
        // Animator.TakeTransition tests for it.
        var t = ctrl.AddTransition(from == "any" ? null : from, to);
        if (f.TryGetValue("exitTime", out var exitNode))
        {
            // Values above 1 count rounds of a looping clip: 2 waits until it has played twice.
            if (YamlNodeReader.Text(exitNode) == "true") t.ExitTime = 1;
            else if (r.Float(exitNode, ctx + ".exitTime", out var exit)) t.ExitTime = exit;
        }
        // All entries must hold together: { tap: true, spoon: false } adds two conditions, and
        // Animator.Holds wants both.
        if (f.TryGetValue("when", out var whenNode) && r.Map(whenNode, ctx + ".when") is { } when)
            foreach (var (k, v) in when.Children)
            {
                var p = YamlNodeReader.Text(k) ?? "";
                var pctx = $"{ctx}.when.{p}";
                int index = ctrl.IndexOfParameter(p);
                if (index < 0) { r.Error(k, pctx, $"no parameter '{p}'"); continue; }
                if (!r.Bool(v, pctx, out var value)) continue;
                // The condition is added despite the error, so the check below does not also
                // complain that the transition has none.
                if (!value && ctrl.Parameters[index].Type == AnimatorParameterType.Trigger)
                    r.Error(v, pctx, "a trigger condition can only be true");
                t.Conditions.Add(new AnimatorCondition(p, value));
            }
        // Animator.Holds returns true when there is neither an exit time nor a condition to fail.
        if (t.Conditions.Count == 0 && t.ExitTime is null)
            r.Error(map, ctx, "needs a when or an exitTime, or it would fire every frame");
    }
}

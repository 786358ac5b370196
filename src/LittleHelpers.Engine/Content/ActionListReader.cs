/*
 * Turns a YAML list into an ActionList, checking each entry against the live scene objects while
 * it reads. TryRead walks the entries and ReadCall handles one: it gathers the keys, resolves the
 * target, reads the argument, then looks for a component that has the operation and accepts that
 * argument. Problems go to the shared error list with file, line, object and member, and reading
 * continues with the next entry. The target and its components must therefore exist before the
 * list is read.
 */
using YamlDotNet.RepresentationModel;

namespace LittleHelpers.Engine.Content;

/// <summary>
/// Reads an action list: entries of target, optional component, operation and at most one argument
/// (int, float, string, bool or object). Checks that the operation exists where it will be called and
/// that it takes the argument given.
/// </summary>
internal sealed class ActionListReader
{
    private static readonly HashSet<string> Keys = new() { "target", "component", "operation", "int", "float", "string", "bool", "object" };

    private readonly ValueReader _values;
    private readonly ErrorList _errors;
    private readonly ObjectPaths _paths;

    public ActionListReader(ValueReader values, ErrorList errors, ObjectPaths paths)
    {
        _values = values;
        _errors = errors;
        _paths = paths;
    }

    public bool TryRead(YamlNode node, in ValueContext ctx, out ActionList? list)
    {
        // The list is created before any check, so it is not null even on failure; it then holds
        // just the entries that passed. A null node is a valid empty list.
        list = new ActionList();
        if (Yaml.IsNull(node)) return true;
        if (node is not YamlSequenceNode seq) return Fail(node, ctx, $"an action list is a list of {{ target, operation }} entries, not {Yaml.Describe(node)}");
        bool ok = true;
        for (int i = 0; i < seq.Children.Count; i++)
        {
            // The index goes into the member name, so an error in the third entry of "onClick" is
            // reported at "onClick[2]".
            var call = ReadCall(seq.Children[i], ctx.WithMember($"{ctx.Member}[{i}]"));
            if (call is null) ok = false;
            else list.Calls.Add(call);
        }
        return ok;
    }

    private ActionCall? ReadCall(YamlNode node, in ValueContext ctx)
    {
        if (node is not YamlMappingNode map)
        {
            Fail(node, ctx, "an action is a map: { target: <path>, operation: <name> }");
            return null;
        }
        string? targetPath = null, componentName = null, operation = null;
        YamlNode? argNode = null;
        string? argKind = null;
        bool ok = true;
        // Keys are collected before anything is resolved, so their order in the file does not
        // matter. Fail returns false, which lets a bad key clear ok while the loop goes on to find
        // further problems.
        foreach (var (k, v) in map.Children)
        {
            var key = Yaml.Scalar(k) ?? "";
            if (!Keys.Contains(key)) { ok = Fail(k, ctx, $"unknown key '{key}' in an action (allowed: {string.Join(", ", Keys)})"); continue; }
            switch (key)
            {
                case "target": targetPath = Yaml.Scalar(v); break;
                case "component": componentName = Yaml.Scalar(v); break;
                case "operation": operation = Yaml.Scalar(v); break;
                default:
                    // Every key that reaches this default case is an argument kind, so a second
                    // one is an error even if it is of another kind. The continue moves on to the
                    // next key and keeps the first argument.
                    if (argKind is not null) { ok = Fail(k, ctx, "an action takes at most one argument"); continue; }
                    argKind = key;
                    argNode = v;
                    break;
            }
        }
        if (string.IsNullOrEmpty(targetPath)) return FailNull(map, ctx, "an action needs a 'target' path");
        if (string.IsNullOrEmpty(operation)) return FailNull(map, ctx, "an action needs an 'operation'");
        var target = _paths.Resolve(targetPath, ctx, out var problem);
        if (target is null) return FailNull(map, ctx, problem!);

        // An empty component name counts as none, which makes every component of the target a
        // candidate.
        var call = new ActionCall { Target = target, Operation = operation, ComponentType = string.IsNullOrEmpty(componentName) ? null : componentName };
        // A bad argument does not return at once, so a wrong component or operation in the same
        // entry is reported too.
        if (argKind is not null && !ReadArgument(call, argKind, argNode!, ctx)) ok = false;

        var receivers = target.Components.Where(c => !c.IsDestroyed
            && (call.ComponentType is null || ActionList.IsOfType(c.GetType(), call.ComponentType))).ToList();
        // Without a component name, an empty receiver list falls through to the operation check,
        // whose message names the target instead.
        if (call.ComponentType is not null && receivers.Count == 0)
            return FailNull(map, ctx, $"'{target.Path}' has no {call.ComponentType}");
        var withOperation = receivers.Where(c => Messaging.HasOperation(c.GetType(), operation)).ToList();
        if (withOperation.Count == 0)
        {
            return FailNull(map, ctx, call.ComponentType is not null
                ? $"{call.ComponentType} has no operation '{operation}'"
                : $"no component of '{target.Path}' has an operation '{operation}'");
        }
        // Skipped when an earlier error cleared ok, because the argument may then be unset. One
        // component that accepts the argument is enough, even if others with the same operation do
        // not.
        if (ok && call.ArgumentKind != ActionArgumentKind.None && !withOperation.Any(c => Accepts(c.GetType(), operation, call.Argument)))
            return FailNull(map, ctx, $"'{operation}' takes no {argKind} argument");
        return ok ? call : null;
    }

    private bool ReadArgument(ActionCall call, string kind, YamlNode node, in ValueContext ctx)
    {
        // Errors in the value carry the kind as well, as in "onClick[2].int".
        var argCtx = ctx.WithMember($"{ctx.Member}.{kind}");
        // Each case sets ArgumentKind only after its value was read, so on failure the call keeps
        // no argument. ReadCall filters the keys, which leaves "object" as the one kind for the
        // default case.
        switch (kind)
        {
            case "int":
                if (!_values.TryRead(node, typeof(int), argCtx, out var i)) return false;
                call.ArgumentKind = ActionArgumentKind.Int; call.IntArgument = (int)i!; return true;
            case "float":
                if (!_values.TryRead(node, typeof(float), argCtx, out var f)) return false;
                call.ArgumentKind = ActionArgumentKind.Float; call.FloatArgument = (float)f!; return true;
            case "string":
                if (!_values.TryRead(node, typeof(string), argCtx, out var s)) return false;
                call.ArgumentKind = ActionArgumentKind.String; call.StringArgument = (string?)s; return true;
            case "bool":
                if (!_values.TryRead(node, typeof(bool), argCtx, out var b)) return false;
                call.ArgumentKind = ActionArgumentKind.Bool; call.BoolArgument = (bool)b!; return true;
            default:
                if (!_values.ReadReference(node, typeof(SceneObject), argCtx, out var o)) return false;
                call.ArgumentKind = ActionArgumentKind.Object; call.ObjectArgument = (SceneObject?)o; return true;
        }
    }

    private static bool Accepts(Type type, string operation, object? argument)
    {
        // An operation may have overloads; one with exactly one parameter that the argument
        // converts to is enough.
        foreach (var m in Messaging.Find(type, operation))
        {
            var ps = m.GetParameters();
            if (ps.Length == 1 && Messaging.TryConvert(argument, ps[0].ParameterType, out _)) return true;
        }
        return false;
    }

    /// <summary>
    /// Returns false so that callers can report and fail in one expression.
    /// </summary>
    private bool Fail(YamlNode node, in ValueContext ctx, string what)
    {
        _errors.Add(ctx.File, Yaml.Line(node), ctx.Self.Path, ctx.Member, what);
        return false;
    }

    private ActionCall? FailNull(YamlNode node, in ValueContext ctx, string what)
    {
        Fail(node, ctx, what);
        return null;
    }
}

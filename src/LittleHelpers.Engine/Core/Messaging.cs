using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace LittleHelpers.Engine;

/// <summary>
/// Calling an operation by name on components: tween callbacks, delayed calls, action lists and
/// animation events all go through here. A name that no component has is logged, never thrown.
/// A method returning <see cref="IEnumerator"/> is started as a routine of its component.
/// </summary>
public static class Messaging
{
    // Public only: content and callbacks reach what a component offers, never its private steps.
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.FlattenHierarchy;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

    /// <summary>The methods of that name on the type that take zero or one argument.</summary>
    public static MethodInfo[] Find(Type type, string operation) =>
        Cache.GetOrAdd((type, operation), key =>
            key.Item1.GetMethods(Flags)
                .Where(m => m.Name == key.Item2 && !m.IsGenericMethodDefinition && m.GetParameters().Length <= 1
                            && m.DeclaringType != typeof(object))
                .OrderBy(m => m.GetParameters().Length)
                .ToArray());

    public static bool HasOperation(Type type, string operation) => Find(type, operation).Length > 0;

    /// <summary>Calls the operation on every component of the object that has it.</summary>
    public static bool Send(SceneObject target, string operation, object? argument, bool hasArgument)
    {
        bool any = false;
        // Copy: the called operation may add or remove components.
        foreach (var c in target.components.ToArray())
            if (!c.IsDestroyed && Call(c, operation, argument, hasArgument, out _)) any = true;
        if (!any)
            target.Runtime.Log.Warning($"SendMessage {operation} has no receiver on '{target.Path}'");
        return any;
    }

    /// <summary>Calls the operation on one component; false when it has no such operation.</summary>
    public static bool Call(Component component, string operation, object? argument, bool hasArgument, out object? result)
    {
        result = null;
        var methods = Find(component.GetType(), operation);
        if (methods.Length == 0) return false;
        var method = Pick(methods, argument, hasArgument, out var args);
        if (method is null)
        {
            component.Runtime.Log.Error($"Cannot call {operation} of {component}: no overload takes {(hasArgument ? DescribeArgument(argument) : "no argument")}");
            return true;
        }
        try
        {
            result = method.Invoke(component, args);
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            component.Runtime.Log.Error($"{operation} of {component} failed: {ex.InnerException}");
            return true;
        }
        if (result is IEnumerator routine) component.Runtime.Routines.Start(component, routine, operation);
        return true;
    }

    private static string DescribeArgument(object? argument) => argument is null ? "null" : argument.GetType().Name;

    private static MethodInfo? Pick(MethodInfo[] methods, object? argument, bool hasArgument, out object?[]? args)
    {
        args = null;
        if (hasArgument)
        {
            foreach (var m in methods)
            {
                var ps = m.GetParameters();
                if (ps.Length == 1 && TryConvert(argument, ps[0].ParameterType, out var converted))
                {
                    args = new[] { converted };
                    return m;
                }
            }
        }
        foreach (var m in methods)
            if (m.GetParameters().Length == 0) return m;
        return null;
    }

    public static bool TryConvert(object? value, Type type, out object? converted)
    {
        converted = value;
        if (value is null) return !type.IsValueType || Nullable.GetUnderlyingType(type) is not null;
        if (type.IsInstanceOfType(value)) return true;
        try
        {
            if (type == typeof(float) && value is IConvertible) { converted = Convert.ToSingle(value, System.Globalization.CultureInfo.InvariantCulture); return value is not string and not bool; }
            if (type == typeof(double) && value is IConvertible) { converted = Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture); return value is not string and not bool; }
            if (type == typeof(int) && value is int or short or byte or long) { converted = Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture); return true; }
            if (type == typeof(SceneObject) && value is Component comp) { converted = comp.SceneObject; return true; }
            if (typeof(Component).IsAssignableFrom(type) && value is SceneObject so)
            {
                converted = so.GetComponent(type);
                return converted is not null;
            }
        }
        catch (FormatException) { }
        catch (InvalidCastException) { }
        catch (OverflowException) { }
        return false;
    }
}

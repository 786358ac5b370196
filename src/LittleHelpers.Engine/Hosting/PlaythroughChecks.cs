/*
 * Tests one PlaythroughCheck against the running game and words the outcome. Failure picks the
 * comparison by kind; a field check goes on to FieldFailure, which finds the member by reflection,
 * and Matches, which compares it by its runtime type. Bad input, such as a malformed subject or a
 * number that does not parse, comes back as failure text like any mismatch, so callers need only
 * test for null. Numbers are parsed in the invariant culture, so a playthrough reads the same on
 * any machine.
 */
using System.Globalization;
using System.Reflection;

namespace LittleHelpers.Engine.Hosting;

/// <summary>Evaluates a check against a runtime: null when it holds, else what was found instead.</summary>
public static class PlaythroughChecks
{
    public static string? Failure(Runtime runtime, PlaythroughCheck check)
    {
        switch (check.Kind)
        {
            case PlaythroughCheckKind.SceneIs:
                return runtime.ActiveScene.Name == check.Subject ? null : $"expected scene '{check.Subject}', actual '{runtime.ActiveScene.Name}'";
            case PlaythroughCheckKind.Active:
            case PlaythroughCheckKind.Inactive:
                {
                    var obj = runtime.Find(check.Subject);
                    // A missing object fails both kinds: Inactive asks for an object that exists
                    // and is switched off.
                    if (obj is null) return $"no object at '{check.Subject}'";
                    bool want = check.Kind == PlaythroughCheckKind.Active;
                    return obj.ActiveInHierarchy == want ? null
                        : $"expected '{check.Subject}' {(want ? "active" : "inactive")}, actual {(obj.ActiveInHierarchy ? "active" : "inactive")}";
                }
            case PlaythroughCheckKind.FieldEquals:
                // A missing expected value becomes an empty string, which Matches accepts for a
                // null or an empty string member.
                return FieldFailure(runtime, check.Subject, check.Expected ?? "");
            case PlaythroughCheckKind.PrefInt:
                {
                    var prefs = runtime.Services.Prefs;
                    if (!int.TryParse(check.Expected, NumberStyles.Integer, CultureInfo.InvariantCulture, out var want)) return $"'{check.Expected}' is not an integer";
                    // int.MinValue serves as the "nothing found" default, and the message reports
                    // it as no int value rather than printing the number.
                    var actual = prefs.GetInt(check.Subject, int.MinValue);
                    return actual == want ? null : $"expected int pref '{check.Subject}' = {want}, actual {(prefs.HasKey(check.Subject) && actual != int.MinValue ? actual.ToString(CultureInfo.InvariantCulture) : "(no int value)")}";
                }
            case PlaythroughCheckKind.PrefFloat:
                {
                    if (!float.TryParse(check.Expected, NumberStyles.Float, CultureInfo.InvariantCulture, out var want)) return $"'{check.Expected}' is not a number";
                    // NaN is the default because a comparison with it is false, so a missing key
                    // fails whatever number was expected.
                    var actual = runtime.Services.Prefs.GetFloat(check.Subject, float.NaN);
                    // The tolerance absorbs float rounding: for 0.5, a stored 0.50005 passes and
                    // 0.501 fails.
                    return MathF.Abs(actual - want) <= 1e-4f ? null : $"expected float pref '{check.Subject}' = {want}, actual {(float.IsNaN(actual) ? "(no float value)" : actual.ToString(CultureInfo.InvariantCulture))}";
                }
            case PlaythroughCheckKind.PrefString:
                {
                    var prefs = runtime.Services.Prefs;
                    // The leading NUL character keeps this marker apart from ordinary stored text,
                    // so an empty stored string is still told from a missing one.
                    const string missing = "\u0000missing";
                    var actual = prefs.GetString(check.Subject, missing);
                    return actual == check.Expected ? null : $"expected string pref '{check.Subject}' = '{check.Expected}', actual {(actual == missing ? "(no string value)" : $"'{actual}'")}";
                }
            case PlaythroughCheckKind.LogContains:
                return runtime.Log.ContainsPart(check.Subject) ? null : $"the log has no line containing '{check.Subject}'";
            default:
                return $"unknown check {check.Kind}";
        }
    }

    /// <summary>"path#Component.field": the value of a public field or property, compared by its type.</summary>
    private static string? FieldFailure(Runtime runtime, string subject, string expected)
    {
        // The dot is searched from the hash onwards, so dots in object names do no harm:
        // "/A.b#Image.fillAmount" splits into "/A.b", "Image" and "fillAmount". Everything after
        // that dot is one member name; nested members are not followed.
        int hash = subject.IndexOf('#', StringComparison.Ordinal);
        int dot = hash < 0 ? -1 : subject.IndexOf('.', hash);
        if (hash <= 0 || dot < 0) return $"'{subject}' is not of the form /Path#Component.field";
        var path = subject[..hash];
        var componentName = subject[(hash + 1)..dot];
        var member = subject[(dot + 1)..];
        var obj = runtime.Find(path);
        if (obj is null) return $"no object at '{path}'";
        // Compares the short name of the component's exact type, so a base class name does not
        // match. The first live component wins when several share the type.
        var component = obj.Components.FirstOrDefault(c => c.GetType().Name == componentName && !c.IsDestroyed);
        if (component is null) return $"'{path}' has no component {componentName}";
        var type = component.GetType();
        object? value;
        Type valueType;
        // A public instance field is tried before a readable property. The declared type is kept
        // beside the value because a null value carries none.
        if (type.GetField(member, BindingFlags.Public | BindingFlags.Instance) is { } f) { value = f.GetValue(component); valueType = f.FieldType; }
        else if (type.GetProperty(member, BindingFlags.Public | BindingFlags.Instance) is { CanRead: true } p) { value = p.GetValue(component); valueType = p.PropertyType; }
        else return $"{componentName} has no public field or property '{member}'";
        return Matches(value, valueType, expected) ? null : $"expected {subject} = {expected}, actual {Show(value)}";
    }

    /// <summary>
    /// Expected text that does not parse as the value's type is a mismatch, not an exception: "1.0"
    /// does not equal the int 1.
    /// </summary>
    private static bool Matches(object? value, Type type, string expected)
    {
        var inv = CultureInfo.InvariantCulture;
        switch (value)
        {
            case null: return expected is "~" or "null" or "";
            case float fl: return float.TryParse(expected, NumberStyles.Float, inv, out var ef) && MathF.Abs(fl - ef) <= 1e-4f;
            case double d: return double.TryParse(expected, NumberStyles.Float, inv, out var ed) && Math.Abs(d - ed) <= 1e-6;
            case int i: return int.TryParse(expected, NumberStyles.Integer, inv, out var ei) && i == ei;
            case long l: return long.TryParse(expected, NumberStyles.Integer, inv, out var el) && l == el;
            // Parsing a bool ignores case, so "True" and "true" both match; enum names below must
            // match in case.
            case bool b: return bool.TryParse(expected, out var eb) && b == eb;
            case string s: return s == expected;
            case Enum e: return string.Equals(e.ToString(), expected, StringComparison.Ordinal);
        }
        _ = type;
        // Types without a case of their own are compared by their invariant text, so a short
        // holding 3 matches "3".
        return Show(value) == expected;
    }

    /// <summary>
    /// Strings are quoted so that an empty or padded value can be seen in the message.
    /// </summary>
    private static string Show(object? value) => value switch
    {
        null => "null",
        float f => f.ToString(CultureInfo.InvariantCulture),
        double d => d.ToString(CultureInfo.InvariantCulture),
        string s => $"'{s}'",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };
}

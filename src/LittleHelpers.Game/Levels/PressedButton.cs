using System.Globalization;
using LittleHelpers.Engine;

namespace LittleHelpers.Game.Levels;

/// <summary>
/// The button the UI reports as just pressed, and the index its name carries. A name that is no number,
/// or a number past the list it picks from, gives nothing and one log line, so a mislabelled button
/// does nothing instead of stopping the screen.
/// </summary>
public static class PressedButton
{
    public static SceneObject? Current(Runtime runtime) => runtime.Events.CurrentSelected is { IsDestroyed: false } o ? o : null;

    /// <summary>The index in [0, <paramref name="count"/>) that the object's name reads as, or null.</summary>
    public static int? Index(SceneObject? button, int count, string what)
    {
        if (button is null) return null;
        if (!int.TryParse(button.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
        {
            button.Runtime.Log.Once($"pressed-name:{button.Path}", LogLevel.Warning, $"'{button.Path}': the name is not a number, so it picks no {what}");
            return null;
        }
        if (n < 0 || n >= count)
        {
            button.Runtime.Log.Once($"pressed-range:{button.Path}:{what}", LogLevel.Warning, $"'{button.Path}': {what} {n} is not one of the {count} there are");
            return null;
        }
        return n;
    }

    /// <summary>The pressed button and the index its name reads as, bounded by <paramref name="count"/>.</summary>
    public static bool TryIndex(Runtime runtime, int count, string what, out SceneObject button, out int index)
    {
        button = Current(runtime)!;
        index = -1;
        if (button is null || Index(button, count, what) is not int n) return false;
        index = n;
        return true;
    }
}

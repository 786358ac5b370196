using System.Globalization;
using LittleHelpers.Engine;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Toolkit.Drag;

/// <summary>Reading the index a draggable object carries in its name.</summary>
public static class NameIndex
{
    /// <summary>The whole name as an integer; anything else leaves <paramref name="index"/> as it was.</summary>
    public static bool TryPlain(SceneObject obj, ref int index)
    {
        if (!obj.NameCheck()) return false;
        index = int.Parse(obj.Name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        return true;
    }

    /// <summary>"id-group": the first two fields split at '-'.</summary>
    public static bool TryPair(string name, out int first, out int second)
    {
        first = second = 0;
        var parts = name.Split('-');
        return parts.Length >= 2 && Parse(parts[0], out first) && Parse(parts[1], out second);
    }

    /// <summary>"DragObjects-step-index": the second and third fields.</summary>
    public static bool TryStep(string name, out int step, out int index)
    {
        step = index = 0;
        var parts = name.Split('-');
        return parts.Length >= 3 && Parse(parts[1], out step) && Parse(parts[2], out index);
    }

    private static bool Parse(string s, out int value) =>
        int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}

using LittleHelpers.Engine;

namespace LittleHelpers.Game.Toolkit.Cleaning;

/// <summary>The tool indices a digit string names, in order; anything that is not a usable index is logged and left out.</summary>
public static class CleanOrder
{
    public static int[] Parse(string? order, int toolCount, SceneObject owner, string field)
    {
        var list = new List<int>();
        foreach (char c in order ?? "")
        {
            int n = c - '0';
            if (c is >= '0' and <= '9' && n < toolCount) list.Add(n);
            else owner.Runtime.Log.Warning($"{owner.Path}: {field} '{order}': '{c}' is not one of the {toolCount} tools; left out");
        }
        return list.ToArray();
    }
}

using System.Globalization;

namespace LittleHelpers.Game.Toolkit.Drag;

/// <summary>
/// Which sub-step each item of a drag-and-drop step belongs to, from the item counts per sub-step
/// written as text. Counts that are not numbers, or that cover fewer items than exist, are
/// reported; the items left over join the last sub-step so every item can still be placed.
/// </summary>
public static class SubSteps
{
    public static int[] Parse(IReadOnlyList<string> separator, Action<string> report)
    {
        var counts = new int[separator.Count];
        for (int i = 0; i < separator.Count; i++)
        {
            if (int.TryParse(separator[i]?.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var n)) counts[i] = n;
            else report($"ItemSeparator entry {i} '{separator[i]}' is not a count of items; it counts as 0");
        }
        return counts;
    }

    /// <summary>
    /// The sub-step of every item. A sub-step advances at most once per item, so a count of 0 after
    /// the first sub-step still receives one item.
    /// </summary>
    public static int[] Assign(int[] counts, int itemCount, Action<string> report, int startStep = 0)
    {
        var steps = new int[itemCount];
        if (counts.Length == 0)
        {
            if (itemCount > 0) report("ItemSeparator is empty; every item goes to sub-step 0");
            return steps;
        }
        int total = 0;
        foreach (var c in counts) total += c;
        if (total < itemCount)
            report($"ItemSeparator counts add up to {total} but there are {itemCount} items; the rest go to the last sub-step");

        int last = counts.Length - 1;
        int s = Math.Min(startStep, last);
        for (int i = 0; i < itemCount; i++)
        {
            int prev = 0;
            for (int k = 0; k < s; k++) prev += counts[k];
            if (i >= counts[s] + prev && s < last) s++;
            steps[i] = s;
        }
        return steps;
    }

    public static string ItemName(int step, int index) => $"DragObjects-{step}-{index}";
}

/*
 * Fills an array front to back with candidates picked by random index from a list, removing each
 * once used so that none is drawn twice.
 */
using LittleHelpers.Engine;

namespace LittleHelpers.Game.Presentation;

/// <summary>Draws without replacement, the way the game's shuffles are defined, from the runtime's seeded random.</summary>
internal static class RandomOrder
{
    public static int[] Permutation(int[] ary, int n, GameRandom random)
    {
        if (n < 1) return ary;
        var left = new List<int>(n);
        for (int i = 0; i < n; i++) left.Add(i);
        for (int i = 0; i < n; i++)
        {
            int k = random.Range(0, left.Count);
            ary[i] = left[k];
            left.RemoveAt(k);
        }
        return ary;
    }

    public static T[] Shuffle<T>(T[] ary, GameRandom random)
    {
        // The copy is needed because the loop overwrites ary while it is still drawing from the
        // old elements.
        var left = new List<T>(ary);
        for (int i = 0; i < ary.Length; i++)
        {
            int k = random.Range(0, left.Count);
            ary[i] = left[k];
            left.RemoveAt(k);
        }
        return ary;
    }
}

using LittleHelpers.Engine.Storage;

namespace LittleHelpers.Game.Shell;

/// <summary>
/// How long the child may sit without a correct move before the hand comes back: the choices the
/// settings popup steps through, in order, 0 being off. A stored value that is none of them reads as
/// the default, so a hand edit of the store cannot leave the hints in a state the popup cannot show.
/// </summary>
public static class HintDelays
{
    public const int Off = 0;
    public const int Default = 6;

    /// <summary>The popup's order: quick, the default, slow, off, and round again.</summary>
    public static readonly IReadOnlyList<int> Choices = new[] { 3, 6, 12, Off };

    public static int Normalize(int stored) => Choices.Contains(stored) ? stored : Default;

    public static int Next(int current)
    {
        int i = IndexOf(current);
        return Choices[(i + 1) % Choices.Count];
    }

    /// <summary>The choice's place in <see cref="Choices"/>: the picture the popup shows for it.</summary>
    public static int IndexOf(int delay)
    {
        for (int i = 0; i < Choices.Count; i++) if (Choices[i] == Normalize(delay)) return i;
        return 0;
    }

    public static int Stored(IPrefsStore prefs) => Normalize(prefs.GetInt(SettingsManager.HintDelayKey, Default));

    /// <summary>Seconds before the hand returns, or null when the tutorial switch or the delay says no.</summary>
    public static float? Seconds(IPrefsStore prefs)
    {
        if (prefs.GetInt(SettingsManager.MiniTutorKey, 1) != 1) return null;
        int d = Stored(prefs);
        return d == Off ? null : d;
    }
}

using LittleHelpers.Engine.Storage;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Shell;

/// <summary>The two writes that change progress: finishing a grade and the reset.</summary>
public static class LevelProgress
{
    /// <summary>
    /// Marks the current grade completed and unlocks the next one (there is none after grade 3), in one
    /// transaction: a grade done with the next one still locked would leave the child stuck.
    /// </summary>
    public static void CompleteGrade(IPrefsStore prefs) => prefs.InTransaction(() =>
    {
        int g = CurrentGrade.Read(prefs);
        prefs.SetString(GameKeys.LevelFin, CommonManager.UpdateLevels(prefs.GetString(GameKeys.LevelFin, GameKeys.LevelFinDefault), g));
        if (g <= GameKeys.GradeCount - 2)
            prefs.SetString(GameKeys.Level, CommonManager.UpdateLevels(prefs.GetString(GameKeys.Level, GameKeys.LevelDefault), g + 1));
    });

    /// <summary>Forgets everything: progress, settings and caches return to their defaults.</summary>
    public static void Reset(IPrefsStore prefs) => prefs.DeleteAll();
}

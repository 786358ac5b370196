namespace LittleHelpers.Game.Shell;

/// <summary>The preference keys of the game's progress and the defaults their readers pass.</summary>
public static class GameKeys
{
    public const string Level = "level";
    public const string LevelFin = "levelFin";
    public const string Grade = "Grade";
    public const string Term = "Term";
    public const string CoinCount = "CoinCount";

    public const string LevelDefault = "1000";
    public const string LevelFinDefault = "0000";

    /// <summary>Grades 0..3; the last one unlocks nothing.</summary>
    public const int GradeCount = 4;
}

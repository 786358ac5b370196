using LittleHelpers.Engine.Storage;

namespace LittleHelpers.Game.Shell;

/// <summary>
/// The grade picked on the home screen, read the same way by everything that dresses a scene for it.
/// Before any pick it is the first grade, the one a new player starts in, so the card, the room and the
/// host's greeting never disagree.
/// </summary>
public static class CurrentGrade
{
    public const int Default = 0;

    public static int Read(IPrefsStore prefs) => prefs.GetInt(GameKeys.Grade, Default);
}

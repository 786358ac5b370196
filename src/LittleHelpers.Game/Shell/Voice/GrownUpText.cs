using LittleHelpers.Engine;

namespace LittleHelpers.Game.Shell.Voice;

/// <summary>
/// Marks a text written for grown-ups (the privacy note): it is read, not spoken, so it needs no voice
/// file and no speaker button.
/// </summary>
public class GrownUpText : Component
{
}

namespace LittleHelpers.Game.Shell.Voice;

/// <summary>
/// Something that writes lines a child should hear: every line it may show (each needs its voice
/// file) and the one on screen now, which a speaker button beside it says again.
/// </summary>
public interface ISpokenLines
{
    IEnumerable<string> Lines { get; }

    /// <summary>The line shown now; null while none is.</summary>
    string? Current { get; }
}

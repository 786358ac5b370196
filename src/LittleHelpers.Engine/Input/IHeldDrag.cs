namespace LittleHelpers.Engine.Input;

/// <summary>
/// A component moved by holding the pointer on it, without drag events: the press picks it up, it
/// follows the pointer while held, the release lets it go. Tap to place lifts these as it lifts drag receivers.
/// </summary>
public interface IHeldDrag
{
    /// <summary>False while a press would not move it (a pinned one that acts as a button, say).</summary>
    bool CanBeCarried { get; }
}

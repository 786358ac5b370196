namespace LittleHelpers.Engine.Input;

/// <summary>
/// A drag receiver the finger rubs where it lies instead of carrying it (a blob of shampoo, say). Tap to
/// place never lifts it, and a press held still on it rubs as a drag held still does.
/// </summary>
public interface IRubbedInPlace
{
}

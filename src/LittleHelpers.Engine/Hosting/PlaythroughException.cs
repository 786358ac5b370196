namespace LittleHelpers.Engine.Hosting;

/// <summary>A playthrough that cannot be read or whose step failed; the message names file, step and line.</summary>
public sealed class PlaythroughException : Exception
{
    public PlaythroughException(string message) : base(message) { }
    public PlaythroughException(string message, Exception inner) : base(message, inner) { }
    public PlaythroughException() { }
}

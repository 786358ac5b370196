namespace LittleHelpers.Engine.Content;

/// <summary>
/// Content that cannot be loaded: every problem found in a file, one per line, each naming the
/// file, line, object and field.
/// </summary>
public sealed class ContentException : Exception
{
    public ContentException() : this("Content error") { }

    public ContentException(string message) : base(message) { Errors = new[] { message }; }

    public ContentException(string message, Exception innerException) : base(message, innerException) { Errors = new[] { message }; }

    public ContentException(IReadOnlyList<string> errors)
        : base(errors.Count == 1 ? errors[0] : $"{errors.Count} content errors:{Environment.NewLine}{string.Join(Environment.NewLine, errors)}")
    {
        Errors = errors;
    }

    public IReadOnlyList<string> Errors { get; }
}

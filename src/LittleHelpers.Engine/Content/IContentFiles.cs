namespace LittleHelpers.Engine.Content;

/// <summary>Raw files shipped in the content folder (feeds, pictures), read by a path relative to it.</summary>
public interface IContentFiles
{
    /// <summary>
    /// The file's bytes, or null when it is missing, larger than <paramref name="maxBytes"/>, or the path
    /// is not a plain relative path inside the content folder.
    /// </summary>
    byte[]? Read(string relativePath, long maxBytes);
}

/// <summary>No content folder: every read finds nothing.</summary>
public sealed class NoContentFiles : IContentFiles
{
    public byte[]? Read(string relativePath, long maxBytes) => null;
}

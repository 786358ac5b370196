namespace LittleHelpers.Engine.Content;

/// <summary>
/// Reads files under a content folder. Paths come from content (a feed names its pictures), so only
/// forward-slash paths of plain names are taken: nothing absolute, no "..", nothing outside the folder.
/// </summary>
public sealed class ContentFiles : IContentFiles
{
    private readonly string _root;

    public ContentFiles(ContentLocation location) : this(location.Root) { }

    public ContentFiles(string root)
    {
        _root = Path.GetFullPath(root);
    }

    public static bool IsPlainRelativePath(string path)
    {
        if (string.IsNullOrEmpty(path) || path.Length > 260 || path[0] == '/') return false;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == "..") return false;
            foreach (var ch in part)
                if (!(char.IsAsciiLetterOrDigit(ch) || ch is '_' or '-' or '.')) return false;
        }
        return true;
    }

    public byte[]? Read(string relativePath, long maxBytes)
    {
        if (!IsPlainRelativePath(relativePath)) return null;
        var full = Path.GetFullPath(Path.Combine(_root, relativePath));
        if (!full.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
        try
        {
            var info = new FileInfo(full);
            if (!info.Exists || info.Length > maxBytes) return null;
            return File.ReadAllBytes(full);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}

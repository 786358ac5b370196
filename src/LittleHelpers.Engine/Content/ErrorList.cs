namespace LittleHelpers.Engine.Content;

/// <summary>Problems found while loading one file; thrown together so an author sees them all at once.</summary>
internal sealed class ErrorList
{
    private readonly List<string> _items = new();

    public int Count => _items.Count;
    public IReadOnlyList<string> Items => _items;

    /// <summary>"file:line: /Object/Path: Component.field: what is wrong" (parts left out when not known).</summary>
    public void Add(string file, long line, string? objectPath, string? member, string what)
    {
        var text = $"{file}:{line}: ";
        if (!string.IsNullOrEmpty(objectPath)) text += objectPath + ": ";
        if (!string.IsNullOrEmpty(member)) text += member + ": ";
        _items.Add(text + what);
    }

    public void ThrowIfAny()
    {
        if (_items.Count > 0) throw new ContentException(_items.ToArray());
    }
}

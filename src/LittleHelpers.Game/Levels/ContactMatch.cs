using LittleHelpers.Engine;

namespace LittleHelpers.Game.Levels;

/// <summary>One side of a contact row: an object name, a tag, a set of names, or anything.</summary>
public readonly struct ContactMatch
{
    private readonly string[]? _names;
    private readonly string? _tag;
    private readonly bool _sameAsItem;

    private ContactMatch(string[]? names, string? tag, bool sameAsItem)
    {
        _names = names;
        _tag = tag;
        _sameAsItem = sameAsItem;
    }

    public static ContactMatch Any => default;
    public static ContactMatch Name(string name) => new(new[] { name }, null, false);
    public static ContactMatch Names(params string[] names) => new(names, null, false);
    public static ContactMatch Tag(string tag) => new(null, tag, false);
    /// <summary>A target named like the item (a toy and its outline).</summary>
    public static ContactMatch SameNameAsItem => new(null, null, true);

    /// <summary>A name written alone means that name: <c>"Bin"</c> is <c>Name("Bin")</c>.</summary>
    public static implicit operator ContactMatch(string name) => Name(name);

    public bool Matches(SceneObject obj, SceneObject item)
    {
        if (_sameAsItem) return obj.Name == item.Name;
        if (_tag is not null) return obj.Tag == _tag;
        return _names is null || Array.IndexOf(_names, obj.Name) >= 0;
    }

    public override string ToString() =>
        _sameAsItem ? "(same name)" : _tag is not null ? "tag " + _tag : _names is null ? "(any)" : string.Join("|", _names);
}

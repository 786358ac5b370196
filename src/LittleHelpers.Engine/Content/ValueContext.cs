namespace LittleHelpers.Engine.Content;

/// <summary>Where a value is being read: for messages (file, object, member) and for paths (self, boundary).</summary>
internal readonly record struct ValueContext(
    string File,
    string Member,
    SceneObject Self,
    SceneObject? PrefabRoot,
    bool InPrefab)
{
    public ValueContext WithMember(string member) => this with { Member = member };
}

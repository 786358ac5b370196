namespace LittleHelpers.Game.Levels;

/// <summary>
/// Marks a family's class of name constants: its nested <c>Objects</c> and <c>Tags</c> classes hold the
/// object names and tags the family's code compares against, and a content test checks that each one
/// appears in one of <see cref="Scenes"/> (or is listed in the class's <c>StillToCome</c>).
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false)]
public sealed class NameContractAttribute : Attribute
{
    public NameContractAttribute(params string[] scenes) { Scenes = scenes; }

    /// <summary>The registry names of the family's scenes; ones not registered yet are skipped.</summary>
    public IReadOnlyList<string> Scenes { get; }
}

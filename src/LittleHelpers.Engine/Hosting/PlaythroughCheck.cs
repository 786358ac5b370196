namespace LittleHelpers.Engine.Hosting;

/// <summary>
/// One condition on the running game. <see cref="Subject"/> is the scene name, object path,
/// "path#Component.field", preference key or log text; <see cref="Expected"/> the value it must have.
/// </summary>
public sealed record PlaythroughCheck(PlaythroughCheckKind Kind, string Subject, string? Expected = null)
{
    public override string ToString() => Expected is null ? $"{Kind} {Subject}" : $"{Kind} {Subject} = {Expected}";
}

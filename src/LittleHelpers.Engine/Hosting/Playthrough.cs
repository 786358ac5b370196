namespace LittleHelpers.Engine.Hosting;

/// <summary>
/// A scripted session: where it starts ("continue" keeps the scene the host is in), the random seed,
/// and the steps. Written as YAML (see <see cref="PlaythroughReader"/>) and replayed by <see cref="PlaythroughRunner"/>.
/// </summary>
public sealed class Playthrough
{
    public const string Continue = "continue";

    public required string File { get; init; }
    public string Scene { get; init; } = Continue;
    public int? Seed { get; init; }
    public List<PlaythroughStep> Steps { get; } = new();
}

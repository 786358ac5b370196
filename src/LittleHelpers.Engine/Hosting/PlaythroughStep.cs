namespace LittleHelpers.Engine.Hosting;

/// <summary>One step of a playthrough, with the line it was written on.</summary>
public sealed record PlaythroughStep(PlaythroughStepKind Kind, int Line)
{
    public float Seconds { get; init; }
    public PlaythroughTarget? From { get; init; }
    public PlaythroughTarget? To { get; init; }
    public int Strokes { get; init; } = 4;
    public float Width { get; init; } = 1f;
    public string? Name { get; init; }
    public PlaythroughCheck? Check { get; init; }
}

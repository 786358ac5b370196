using System.Numerics;

namespace LittleHelpers.Engine.Hosting;

/// <summary>Where a step puts the finger: an object by path, or a world point.</summary>
public readonly record struct PlaythroughTarget(string? Path, Vector2 World)
{
    public static PlaythroughTarget Object(string path) => new(path, default);
    public static PlaythroughTarget Point(float x, float y) => new(null, new Vector2(x, y));

    public Vector2 ToScreen(Runtime runtime) =>
        Path is not null ? ScreenPoints.OfObject(runtime, Path) : ScreenPoints.WorldToScreen(runtime, new Vector3(World, 0));

    public override string ToString() => Path ?? $"[{World.X}, {World.Y}]";
}

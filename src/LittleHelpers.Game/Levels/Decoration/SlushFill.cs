namespace LittleHelpers.Game.Levels.Decoration;

/// <summary>
/// How fast a held colour button fills the glass: an ease toward full that closes 0.4 % of the gap
/// every sixtieth of a second, worked out from the frame's length so any frame rate fills alike.
/// </summary>
public static class SlushFill
{
    public const float ReferenceFrame = 1f / 60f;
    public const float ReferenceFactor = 0.004f;
    /// <summary>The level at which the glass counts as full.</summary>
    public const float Full = 0.8f;

    public static float Step(float value, float deltaTime)
    {
        if (deltaTime <= 0) return value;
        float keep = MathF.Pow(1f - ReferenceFactor, deltaTime / ReferenceFrame);
        return 1f - (1f - value) * keep;
    }
}

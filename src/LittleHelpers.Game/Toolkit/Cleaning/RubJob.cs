using LittleHelpers.Engine;

namespace LittleHelpers.Game.Toolkit.Cleaning;

/// <summary>
/// One rub job's settings for a pass: the patches, their optional mirror patches (moved the other
/// way), the direction, the radius of the working point and the alpha step per move.
/// </summary>
public sealed class RubJob
{
    public IReadOnlyList<SceneObject?> Dust = Array.Empty<SceneObject?>();
    public IReadOnlyList<SceneObject?> Mirror = Array.Empty<SceneObject?>();
    public bool Plus;
    public float Radius;
    public float Step;
    /// <summary>The completion check runs after every unfinished patch, not only after hits.</summary>
    public bool CheckEveryPatch;
}

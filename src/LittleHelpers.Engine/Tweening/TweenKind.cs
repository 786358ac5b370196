namespace LittleHelpers.Engine.Tweening;

/// <summary>The property a tween drives; one running tween per kind and object.</summary>
public enum TweenKind
{
    Position,
    LocalPosition,
    Scale,
    Rotation,
    GroupAlpha,
    ImageAlpha,
    Value,
    /// <summary>World position along a list of points.</summary>
    Path,
}

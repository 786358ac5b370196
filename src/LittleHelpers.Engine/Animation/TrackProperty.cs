namespace LittleHelpers.Engine.Animation;

/// <summary>
/// What a track animates. Colour channels go to the object's SpriteRenderer, else its UI graphic;
/// <see cref="Sprite"/> and <see cref="Active"/> are discrete (they switch at each key).
/// </summary>
public enum TrackProperty
{
    LocalPositionX,
    LocalPositionY,
    LocalPositionZ,
    LocalScaleX,
    LocalScaleY,
    LocalScaleZ,
    LocalEulerX,
    LocalEulerY,
    LocalEulerZ,
    ColorR,
    ColorG,
    ColorB,
    ColorA,
    Sprite,
    Active,
}

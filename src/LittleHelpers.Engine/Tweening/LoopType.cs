namespace LittleHelpers.Engine.Tweening;

/// <summary>What a tween does at its end: stop, start over, or turn around.</summary>
public enum LoopType
{
    none,
    loop,
    pingPong,
}

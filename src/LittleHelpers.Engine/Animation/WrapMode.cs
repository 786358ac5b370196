namespace LittleHelpers.Engine.Animation;

/// <summary>What a clip does past its end: hold the last frame, start over, or play backwards.</summary>
public enum WrapMode
{
    once,
    loop,
    pingPong,
}

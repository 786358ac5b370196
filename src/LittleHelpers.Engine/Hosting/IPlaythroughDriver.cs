namespace LittleHelpers.Engine.Hosting;

/// <summary>
/// What a playthrough needs from a host: the pointer in screen pixels (origin bottom left), the back key,
/// one frame at a time and, where the host draws, a saved picture. The headless host and the window host
/// both implement it, so one file replays the same way in both.
/// </summary>
public interface IPlaythroughDriver
{
    Runtime Runtime { get; }
    /// <summary>Seconds of game time one <see cref="StepFrame"/> advances.</summary>
    float FrameTime { get; }
    void MovePointer(System.Numerics.Vector2 screen);
    void Press();
    void Release();
    void PressBack();
    void StepFrame();
    /// <summary>Saves what is on screen under a name; hosts that draw nothing ignore it.</summary>
    void Capture(string name);
}

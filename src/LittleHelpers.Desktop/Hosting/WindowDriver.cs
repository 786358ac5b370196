using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Hosting;

namespace LittleHelpers.Desktop.Hosting;

/// <summary>Replays a playthrough in the window: the script is the pointer, every step is a drawn frame.</summary>
public sealed class WindowDriver : IPlaythroughDriver
{
    private readonly GameHost _host;

    public WindowDriver(GameHost host) { _host = host; }

    public Runtime Runtime => _host.Runtime;
    public float FrameTime => GameHost.ScriptedFrameTime;
    public void MovePointer(Vector2 screen) => Runtime.Input.MoveTo(screen);
    public void Press() => Runtime.Input.Press();
    public void Release() => Runtime.Input.Release();
    public void PressBack() => Runtime.Input.PressBack();
    public void StepFrame() => _host.RunFrame(scripted: true);
    public void Capture(string name) => _host.CaptureNamed(name);
}

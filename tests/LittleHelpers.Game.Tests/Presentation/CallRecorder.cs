using LittleHelpers.Engine;

namespace LittleHelpers.Game.Tests.Presentation;

/// <summary>Notes the named calls a tween or a scene makes on it.</summary>
public sealed class CallRecorder : Component
{
    public List<int> Calls { get; } = new();
    public List<float> Values { get; } = new();
    public int DoneCount { get; private set; }

    public void Got(int n) => Calls.Add(n);
    public void Value(float v) => Values.Add(v);
    public void Done() => DoneCount++;
}

namespace LittleHelpers.Engine.Tests.UI;

/// <summary>Receives onValueChanged calls and keeps the values.</summary>
internal sealed class ValueRecorder : Component
{
    public List<object> values = new();
    public void Changed(float v) => values.Add(v);
    public void Switched(bool on) => values.Add(on);
}

using LittleHelpers.Engine;

namespace LittleHelpers.Game.Shell.Gate;

/// <summary>
/// Content's way through the grown-up gate: a button calls <see cref="Ask"/>, and
/// <see cref="onPassed"/> runs only after a grown-up has held the gate's ring.
/// </summary>
public class GatedCalls : Component
{
    public ActionList onPassed = new();

    public void Ask() => GrownUpGate.Guard(Runtime, SceneObject.Path, () => onPassed.Invoke());
}

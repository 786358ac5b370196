using LittleHelpers.Engine;

namespace LittleHelpers.Game.Toolkit.Drag;

/// <summary>
/// A toolkit step whose idle set-up (records, pointer events off, things hidden) runs exactly once,
/// before any arming: at its first Start, or earlier when a level calls a start operation on the
/// still inactive object. Start then comes a frame later and must not shut the finger out again.
/// Every start operation calls <see cref="EnsureSetUp"/> first.
/// </summary>
public abstract class ToolkitStep : Component
{
    private bool _setUp;

    public bool IsSetUp => _setUp;

    /// <summary>False for a step whose set-up waits (it then calls <see cref="EnsureSetUp"/> itself).</summary>
    protected virtual bool SetsUpAtStart => true;

    protected override void Start()
    {
        if (SetsUpAtStart) EnsureSetUp();
        OnStarted();
    }

    protected void EnsureSetUp()
    {
        if (_setUp) return;
        _setUp = true;
        SetUp();
    }

    /// <summary>The idle state of the step; runs once.</summary>
    protected virtual void SetUp() { }

    /// <summary>What Start does after the set-up: a default start, a delayed set-up.</summary>
    protected virtual void OnStarted() { }
}

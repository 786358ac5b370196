using LittleHelpers.Engine;

namespace LittleHelpers.Game.Shell;

/// <summary>Runs its calls once, as soon as no card is up (at once when the scene opens without one).</summary>
public class AfterCards : Component
{
    public ActionList onClear = new();

    private bool _done;

    protected override void Update()
    {
        if (_done || HintTurns.Of(Runtime).CardUp) return;
        _done = true;
        onClear.Invoke();
    }
}

using LittleHelpers.Engine;

namespace LittleHelpers.Game.Shell;

/// <summary>Runs a list of calls once, when the scene starts: how a scene starts its opening routines by name.</summary>
public class StartCalls : Component
{
    public ActionList onStart = new();
    /// <summary>Seconds after start; 0 runs them in the first frame.</summary>
    public float delay;

    protected override void Start()
    {
        if (delay > 0) Invoke(nameof(Run), delay);
        else Run();
    }

    public void Run() => onStart.Invoke();
}

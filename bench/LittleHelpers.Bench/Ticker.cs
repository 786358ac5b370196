using System.Collections;
using LittleHelpers.Engine;

namespace LittleHelpers.Bench;

/// <summary>Runs a routine that alternates between a frame wait and a short timed wait, like the game's step routines.</summary>
public sealed class Ticker : Component
{
    public int ticks;
    private static readonly WaitSeconds Short = new(0.05f);

    protected override void Start() => StartRoutine(Tick());

    private IEnumerator Tick()
    {
        while (true)
        {
            ticks++;
            yield return null;
            yield return Short;
        }
    }
}

using System.Collections;
using LittleHelpers.Engine;

namespace LittleHelpers.Game.Toolkit.Cleaning;

/// <summary>
/// Switches its own object off after a while. A fallen leaf carries it, so the leaf goes even when the
/// tool that knocked it down has been put away first.
/// </summary>
public sealed class SwitchOffAfter : Component
{
    public float seconds = 1f;

    protected override void Start() => StartRoutine(Later());

    private IEnumerator Later()
    {
        yield return Wait.Seconds(seconds);
        SceneObject.SetActive(false);
    }
}

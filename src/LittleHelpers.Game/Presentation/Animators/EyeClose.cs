using System.Collections;
using LittleHelpers.Engine;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>A face drawn with open eyes and lashes: every couple of seconds the shut eyes show for a moment.</summary>
public class EyeClose : Component
{
    public SceneObject? closeEye;
    public SceneObject? EyeLashes;

    // Routines stop with the object, so the cycle restarts each time it shows again.
    protected override void OnEnable()
    {
        StopAllRoutines();
        StartRoutine(Cycle());
    }

    private IEnumerator Cycle()
    {
        while (true)
        {
            yield return Wait.Seconds(Runtime.Random.Range(1.7f, 2f));
            closeEye?.SetActive(true);
            EyeLashes?.SetActive(false);
            yield return Wait.Seconds(0.4f);
            closeEye?.SetActive(false);
            EyeLashes?.SetActive(true);
        }
    }
}

using LittleHelpers.Engine;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>
/// Lets a scene start the flower shower. The set that plays may be one kept from an earlier scene,
/// so it is looked up when it is due rather than bound by path.
/// </summary>
public class FlowerShower : Component
{
    public float delay = 0.5f;
    /// <summary>Seconds between showers; 0 plays once.</summary>
    public float repeatEvery;

    protected override void Start()
    {
        if (repeatEvery > 0) InvokeRepeating(nameof(Play), delay, repeatEvery);
        else Invoke(nameof(Play), delay);
    }

    public void Play()
    {
        foreach (var set in Runtime.FindObjectsOfType<FlowerParticle>())
        {
            if (set.IsDestroyed) continue;
            set.PlayFlowerParticle();
            return;
        }
        Log.Once("flowers-missing", LogLevel.Warning, "FlowerShower: no flower set in the scene");
    }
}

using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>
/// The flower shower, one set for the whole run: the first one survives scene loads and the copies
/// that later scenes bring (tagged "Respawn" like it) remove themselves.
/// </summary>
public class FlowerParticle : Component
{
    public const string SetTag = "Respawn";

    public ParticleEffect?[] FlowerP = Array.Empty<ParticleEffect?>();

    protected override void Awake()
    {
        foreach (var p in FlowerP) p?.SceneObject.SetActive(false);
        if (Runtime.FindAllWithTag(SetTag).Length >= 2)
        {
            Runtime.Destroy(SceneObject);
            return;
        }
        Runtime.KeepAcrossLoads(SceneObject);
        Runtime.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => Runtime.SceneLoaded -= OnSceneLoaded;

    // The set lives on, but the flowers of the scene just left fall no further into the next one.
    private void OnSceneLoaded(Scene scene)
    {
        foreach (var p in FlowerP)
        {
            if (p is null) continue;
            p.Stop();
            p.Clear();
            p.SceneObject.SetActive(false);
        }
    }

    public void PlayFlowerParticle()
    {
        foreach (var p in FlowerP)
        {
            if (p is null) continue;
            p.SceneObject.SetActive(true);
            p.Play();
        }
    }
}

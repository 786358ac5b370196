/*
 * Assigns the layer name once, in Start, to the ParticleEffect on its own object; without one it
 * logs a warning and changes nothing.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>Puts its particle effect on the "Particle" sorting layer.</summary>
public class SortingLayerOrder : Component
{
    public const string Layer = "Particle";

    protected override void Start()
    {
        if (GetComponent<ParticleEffect>() is { } effect) effect.sortingLayerName = Layer;
        else Log.Warning($"SortingLayerOrder on '{SceneObject.Path}' has no ParticleEffect");
    }
}

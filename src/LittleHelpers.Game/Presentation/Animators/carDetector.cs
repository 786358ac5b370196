using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Physics;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>At the far edge of the sky: a cloud that drifts in is sent back to the start, off screen on the left.</summary>
public class carDetector : Component
{
    public const string CloudTag = "cloude";

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var cloud = other.SceneObject;
        if (!cloud.CompareTag(CloudTag)) return;
        // The bounds come in this order on purpose; the random facility decides what a reversed range gives.
        int y = Runtime.Random.Range(1, -4);
        cloud.Transform.Position = new Vector3(-13, y, cloud.Transform.Position.Z);
    }
}

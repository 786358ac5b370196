/*
 * Moves its object to the pointer and, once the goal has been touched, runs a scale tween followed
 * by a short wait before marking it delivered.
 */
using System.Collections;
using System.Numerics;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;

namespace LittleHelpers.Engine.Tests.Hosting;

/// <summary>A parcel a finger carries to a goal: follows drags, counts the goal's trigger, pops and then waits.</summary>
public sealed class Courier : Component
{
    public SceneObject? goal;
    public float popScale = 2f;
    public int goalContacts;
    public bool delivered;

    public void Follow()
    {
        var cam = Camera.Main(Runtime)!;
        var p = Runtime.Input.Position;
        // The pointer is in screen units, so the camera converts it; z is then set to 0 to keep
        // the parcel on the 2D plane.
        var world = cam.ScreenToWorldPoint(new Vector3(p.X, p.Y, 0));
        Transform.Position = new Vector3(world.X, world.Y, 0);
    }

    public void Drop()
    {
        if (goalContacts == 0) return;
        // Settle starts when the 0.5 s tween completes and waits 0.25 s more, so `delivered` turns
        // true about 0.75 s after the drop.
        Runtime.Tweens.ScaleTo(SceneObject, new Vector3(popScale, popScale, 1), 0.5f, EaseType.linear).OnComplete(nameof(Settle));
    }

    public IEnumerator Settle()
    {
        yield return Wait.Seconds(0.25f);
        delivered = true;
    }

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject == goal) goalContacts++;
    }
}

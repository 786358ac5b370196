using LittleHelpers.Engine.Input;

namespace LittleHelpers.Engine.Tests.Input;

/// <summary>Follows the pointer from press to release, as the game's level items do, without drag events.</summary>
internal sealed class HeldItem : Component, IPointerDownHandler, IPointerUpHandler, IHeldDrag
{
    public bool pinned;
    public bool held;
    public int releases;
    public bool CanBeCarried => !pinned;
    public void OnPointerDown(PointerEventData e) => held = true;
    public void OnPointerUp(PointerEventData e) { held = false; releases++; }

    protected internal override void Update()
    {
        if (!held) return;
        var w = Rendering.Camera.Main(Runtime)!.ScreenToWorldPoint(new System.Numerics.Vector3(Runtime.Input.Position, 0));
        Transform.Position = new System.Numerics.Vector3(w.X, w.Y, 0);
    }
}

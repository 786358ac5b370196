using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Input;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Levels.Slush;

/// <summary>
/// Any item of the slush kitchen that the player drags: it follows the finger, glides home when let
/// go, and reports the drops it recognises to <see cref="SlushMaking"/>.
/// </summary>
public partial class ShopDrag : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>World units per second of the glide home.</summary>
    public const float ReturnSpeed = 7f;

    public bool isStop;
    public bool isDone;
    public Vector3 startPos;
    public bool isDone2;

    /// <summary>
    /// Set once the knife has cut or the hammer has struck: the item no longer glides home, but it
    /// stays enabled, so it still follows the finger and still sees its drops.
    /// </summary>
    public bool glideOff;

    private bool _held;

    private static SlushMaking? Manager => SlushMaking.Instance;

    public void OnPointerDown(PointerEventData eventData)
    {
        _held = true;
        isDone = false;
        startPos = Transform.Position;
        var m = Manager;
        if (Name == "Jocer") Hand.instance?.ShowHand();
        if (Name == "waterJug" && m is { FruitCounter1: >= 3 }) Hand.instance?.ShowHand();
        if (SceneObject.Tag == "iceCube") SlushMaking.Pulse(m?.Glass, true);
        if (SceneObject.Tag == "appleSlice") SlushMaking.Pulse(m?.JocerMachine, true);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!_held) return;
        _held = false;
        if (!isDone2) isDone = true;
        var m = Manager;
        if (SceneObject.Tag == "appleSlice") SlushMaking.Pulse(m?.JocerMachine, false);
        if (Name == "waterJug" && m is { FruitCounter1: >= 3 }) Hand.instance?.HideHand();
        if (Name == "Jocer") Hand.instance?.HideHand();
        if (SceneObject.Tag == "iceCube") SlushMaking.Pulse(m?.Glass, false);
    }

    protected override void Update()
    {
        if (_held && !Runtime.Input.IsDown) _held = false;
        if (_held && !isStop) Follow();
        if (isDone && !glideOff) GlideHome();
    }

    private void Follow()
    {
        if (Camera.Main(Runtime) is not { } cam) return;
        var p = cam.ScreenToWorldPoint(new Vector3(Runtime.Input.Position, 0));
        var to = new Vector3(p.X, p.Y, Transform.Position.Z);
        if (to == Transform.Position) return;
        Transform.Position = to;
        GetComponent<ClipAnimation>()?.Stop();
        if (GetComponent<Animator>() is not null && SlushMaking.Child(SceneObject, 0)?.GetComponent<Animator>() is { } childAnim)
            childAnim.Enabled = false;
        SlushMaking.Pulse(SceneObject, false);
    }

    private void GlideHome()
    {
        var pos = Transform.Position;
        var step = ReturnSpeed * Time.DeltaTime;
        var to = startPos - pos;
        if (to.Length() > step)
        {
            Transform.Position = pos + Vector3.Normalize(to) * step;
            return;
        }
        Transform.Position = startPos;
        isDone = false;
    }

    /// <summary>Locked on its target: no dragging, no glide, and letting go leaves it there.</summary>
    private void Lock()
    {
        isStop = true;
        isDone = false;
        isDone2 = true;
    }
}

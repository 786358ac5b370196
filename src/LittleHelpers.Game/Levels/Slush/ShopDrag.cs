using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Input;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Levels.Slush;

/// <summary>
/// Any item of the slush kitchen that the player drags: it follows the finger, glides home when let
/// go, and reports the drops it recognises to <see cref="SlushMaking"/>.
/// </summary>
public partial class ShopDrag : LevelDragItem
{
    /// <summary>World units per second of the glide home.</summary>
    public const float ReturnSpeed = DefaultGlideSpeed;

    public bool isStop;
    public bool isDone;
    public Vector3 startPos;
    public bool isDone2;

    /// <summary>
    /// Set once the knife has cut or the hammer has struck: the item no longer glides home, but it
    /// stays enabled, so it still follows the finger and still sees its drops.
    /// </summary>
    public bool glideOff;

    private Vector3 _heldAt;

    protected override Vector3 Home { get => startPos; set => startPos = value; }
    protected override bool Gliding { get => isDone && !glideOff; set => isDone = value; }
    protected override bool Locked { get => isStop; set => isStop = value; }

    private static SlushMaking? Manager => SlushMaking.Instance;

    protected override void Pressed(PointerEventData eventData)
    {
        isDone = false;
        PickUp();
        _heldAt = Transform.Position;
        var m = Manager;
        if (Name == SlushNames.Objects.Jug) Hand.instance?.ShowHand();
        if (Name == SlushNames.Objects.WaterJug && m is { FruitCounter1: >= 3 }) Hand.instance?.ShowHand();
        if (SceneObject.Tag == SlushNames.Tags.IceCube) SlushMaking.Pulse(m?.Glass, true);
        if (SceneObject.Tag == SlushNames.Tags.Slice) SlushMaking.Pulse(m?.JocerMachine, true);
    }

    protected override void Released(PointerEventData eventData)
    {
        if (!isDone2) isDone = true;
        var m = Manager;
        if (SceneObject.Tag == SlushNames.Tags.Slice) SlushMaking.Pulse(m?.JocerMachine, false);
        if (Name == SlushNames.Objects.WaterJug && m is { FruitCounter1: >= 3 }) Hand.instance?.HideHand();
        if (Name == SlushNames.Objects.Jug) Hand.instance?.HideHand();
        if (SceneObject.Tag == SlushNames.Tags.IceCube) SlushMaking.Pulse(m?.Glass, false);
    }

    /// <summary>Moved by the finger, the item stops its clip and its pulse.</summary>
    protected override void WhileHeld()
    {
        if (isStop || Transform.Position == _heldAt) return;
        _heldAt = Transform.Position;
        GetComponent<ClipAnimation>()?.Stop();
        if (GetComponent<Animator>() is not null && FirstChildAnimator() is { } childAnim) childAnim.Enabled = false;
        SlushMaking.Pulse(SceneObject, false);
    }

    private Animator? FirstChildAnimator() =>
        Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.GetComponent<Animator>() : null;

    /// <summary>Locked on its target: no dragging, no glide, and letting go leaves it there.</summary>
    private void Lock()
    {
        isStop = true;
        isDone = false;
        isDone2 = true;
    }
}

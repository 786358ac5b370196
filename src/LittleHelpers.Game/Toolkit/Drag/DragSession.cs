using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Toolkit.Drag;

/// <summary>
/// One direct drag from begin to end: remembers where the object came from (position, parent,
/// sibling index, picture) so a miss can put everything back.
/// </summary>
public sealed class DragSession
{
    public SceneObject? Dragged { get; private set; }
    public Vector3 ReturnPosition { get; private set; }
    public Sprite? KeptSprite { get; private set; }
    public Transform? TempParent { get; private set; }
    public int ChildIndex { get; private set; }
    public bool IsDragging => Dragged is not null;

    private Transform? _dragParent;

    /// <summary>
    /// Records the object and, with a drag container, lifts it there so it is drawn above the scene.
    /// </summary>
    public void Begin(SceneObject obj, Transform? dragParent = null, bool toLastSibling = false)
    {
        Dragged = obj;
        ReturnPosition = obj.Transform.Position;
        KeptSprite = null;
        _dragParent = dragParent;
        TempParent = obj.Transform.Parent;
        ChildIndex = obj.Transform.SiblingIndex;
        if (dragParent is not null) obj.Transform.SetParent(dragParent, true);
        if (toLastSibling) obj.Transform.SetAsLastSibling();
    }

    /// <summary>Shows the drag picture, keeping the resting one for the way back.</summary>
    public void SwapPicture(Sprite? dragSprite)
    {
        if (Dragged is null || dragSprite is null) return;
        KeptSprite = Dragged.GetSprite();
        Dragged.SetSprite(dragSprite, 100, true);
    }

    /// <summary>The object's pivot goes under the pointer; nothing is smoothed.</summary>
    public void Follow() => Dragged?.getMousePosition();

    /// <summary>
    /// The pivot goes under the pointer at the object's own depth, so a world-space item keeps its
    /// place among the scene's layers.
    /// </summary>
    public void FollowInWorld()
    {
        if (Dragged is null) return;
        var cam = Camera.Main(Dragged.Runtime);
        if (cam is null) return;
        var p = cam.ScreenToWorldPoint(new Vector3(Dragged.Runtime.Input.Position, 0));
        Dragged.Transform.Position = new Vector3(p.X, p.Y, Dragged.Transform.Position.Z);
    }

    /// <summary>A miss: straight back, resting picture again, upright.</summary>
    public void ReturnOnMiss()
    {
        if (Dragged is null) return;
        Dragged.SetPosition(ReturnPosition);
        if (KeptSprite is not null) Dragged.SetSprite(KeptSprite, 100, true);
        Dragged.SetRotation(0, 0, 0);
    }

    /// <summary>Every end, hit or miss: back under its own parent at its old place in the draw order.</summary>
    public void End()
    {
        if (Dragged is null) return;
        if (_dragParent is not null)
        {
            Dragged.Transform.SetParent(TempParent, true);
            Dragged.Transform.SetSiblingIndex(ChildIndex);
        }
        Dragged = null;
    }
}

using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Toolkit.Drag;

/// <summary>
/// Dragging a stand-in so the item can stay in its slot: the proxy takes the item's picture, colour,
/// turn and size, the item fades out while the proxy travels, and the drop is measured from the proxy.
/// </summary>
public sealed class ProxyDrag
{
    public SceneObject? Item { get; private set; }
    public SceneObject? RunObj { get; private set; }
    public Sprite? ItemSprite { get; private set; }
    public Vector3 ReturnPosition { get; private set; }

    /// <summary>
    /// With <paramref name="copyPicture"/> false the proxy keeps the picture it has and the item stays visible.
    /// </summary>
    public void Begin(SceneObject item, SceneObject runObj, bool copyPicture = true)
    {
        Item = item;
        RunObj = runObj;
        ItemSprite = item.GetSprite();
        if (copyPicture)
        {
            if (ItemSprite is not null) runObj.SetSprite(ItemSprite, 100, true);
            // A tinted item (a red jar, a blue one) travels in its own colour.
            runObj.SetColor(item.GetColor());
            GroupOf(item).alpha = 0;
        }
        ReturnPosition = item.Transform.Position;
        runObj.Transform.Position = item.Transform.Position;
        runObj.SetRotation(item);
        runObj.SetScale(item);
        runObj.SetActive(true);
    }

    public void Follow() => RunObj?.getMousePosition();

    public bool IsHit(SceneObject target, float threshold) => RunObj is not null && HitTest.IsHit(RunObj, target, threshold);

    /// <summary>A hit: the item leaves its slot for good.</summary>
    public void Place() => Item?.SetActive(false);

    /// <summary>Every end: the item shows again (when still there) and the proxy goes away.</summary>
    public void Release()
    {
        if (Item is not null) GroupOf(Item).alpha = 1;
        RunObj?.SetActive(false);
    }

    private static CanvasGroup GroupOf(SceneObject obj) => obj.GetComponent<CanvasGroup>() ?? obj.AddComponent<CanvasGroup>();
}

using LittleHelpers.Engine;
using LittleHelpers.Engine.Input;
using LittleHelpers.Engine.Physics;

namespace LittleHelpers.Game.Levels.Shop;

/// <summary>
/// A shop item the player carries to one place (a wished item to the cart, an item to the counter,
/// the cash to the drawer). Let go elsewhere it glides back. On its place it reports once through
/// <see cref="onDrop"/> (the scene passes the item where the call takes one) and then switches off,
/// so it cannot report again.
/// </summary>
public class ShopItemDrag : LevelDragItem
{
    /// <summary>The name of the object whose collider takes this item.</summary>
    public string dropOn = "";
    public ActionList onDrop = new();

    /// <summary>True once the item has reported its drop.</summary>
    public bool reported;

    protected override void Pressed(PointerEventData eventData)
    {
        Gliding = false;
        PickUp();
    }

    protected override void Released(PointerEventData eventData) => Gliding = true;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (reported || other.SceneObject.Name != dropOn) return;
        reported = true;
        Gliding = false;
        Locked = true;
        if (Renderer is { } sr) sr.sortingOrder = RestOrder;
        SetColliderOff();
        Enabled = false;
        onDrop.Invoke();
    }

    private void SetColliderOff()
    {
        if (GetComponent<Collider2D>() is { } c) c.Enabled = false;
    }
}

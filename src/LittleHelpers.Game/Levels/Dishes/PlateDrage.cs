using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Input;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Levels.Repair;
using LittleHelpers.Game.Presentation.Animators;
using static LittleHelpers.Game.Levels.ContactMatch;

namespace LittleHelpers.Game.Levels.Dishes;

/// <summary>
/// A thing of the placing tasks (a flower for the vase, a plate for the rack, a puzzle piece, a cabin
/// part, a design for the room) that follows the finger, glides home when let go and is placed when it
/// touches the place of its own name or kind; also the sponge, the hammer and the design categories.
/// </summary>
public sealed class PlateDrage : LevelDragItem
{
    public const int UiLayer = 5;

    public bool isStop;
    public bool isDone;
    public int order;
    public System.Numerics.Vector3 startPos;
    public Color cl = Color.White;
    public SceneObject? TempParent;

    protected override System.Numerics.Vector3 Home { get => startPos; set => startPos = value; }
    protected override bool Gliding { get => isDone; set => isDone = value; }
    protected override bool Locked { get => isStop; set => isStop = value; }
    protected override int RestOrder { get => order; set => order = value; }

    private static readonly ContactTable<PlateDrage> Contacts = new ContactTable<PlateDrage>()
        .Enter(DishNames.Objects.Sponge, Tag(RepairNames.Tags.Plate), (d, plate) => d.Scrub(plate))
        // The slot is named like the thing and tagged "plate"; a room without the repair manager has no rack.
        .Enter(Any, SameNameAsItem, (d, slot) =>
        {
            if (slot.Tag == RepairNames.Tags.Plate) Level1Manager.Instance?.PlacingPlate(slot, d.SceneObject);
        })
        .Enter(Any, SameNameAsItem, (d, place) =>
        {
            if (place.Tag == DishNames.Tags.PlatePart) PlateManager.Instance?.PlatePartsCollider(place, d.SceneObject);
        })
        .Enter(Any, SameNameAsItem, (d, place) =>
        {
            if (place.Tag == DishNames.Tags.CabinPart) PlateManager.Instance?.CabinPartCollider(place, d.SceneObject);
        })
        .Enter(DishNames.Objects.Hammer, DishNames.Objects.Nail, (_, nail) =>
        {
            if (nail.Tag != DishNames.Tags.CabinPart) return;
            PlateManager.Instance?.CabinPartCollider2(nail);
            LevelManager<PlateManager>.SetCollider(nail, false);
        })
        .Enter(DishNames.Objects.GridFloor, Tag(DishNames.Tags.Floor), (d, t) => PlateManager.Instance?.DecorationCollider(t, d.SceneObject))
        .Enter(DishNames.Objects.GridWall, Tag(DishNames.Tags.Wall), (d, t) => PlateManager.Instance?.DecorationCollider2(t, d.SceneObject))
        .Enter(DishNames.Objects.GridTable, Tag(DishNames.Tags.Table), (d, t) => PlateManager.Instance?.DecorationCollider3(t, d.SceneObject))
        .Stay(DishNames.Objects.Sponge, Tag(RepairNames.Tags.Plate), (d, plate) => d.Scrub(plate))
        .Exit(DishNames.Objects.Sponge, Tag(RepairNames.Tags.Plate), (d, _) => FirstChildOf(d.SceneObject)?.SetActive(false));

    private void Scrub(SceneObject plate)
    {
        PlateManager.Instance?.plateCollider(plate);
        FirstChildOf(SceneObject)?.SetActive(true);
    }

    private static SceneObject? FirstChildOf(SceneObject obj) => LevelManager<PlateManager>.FirstChild(obj);

    // An item sent home before it was ever picked up goes back to where the scene put it.
    protected override void Start() => startPos = Transform.Position;

    protected override void Pressed(PointerEventData eventData)
    {
        isDone = false;
        // The resting order is kept so the release puts the item back under what it lay under.
        PickUp();
        if (Renderer is { } sr) sr.sortingOrder = HeldSortingOrder;
        if (SceneObject.Layer == UiLayer && Runtime.Find(DishNames.Objects.BgCanvas) is { } canvas)
        {
            TempParent = Transform.Parent?.SceneObject;
            Transform.SetParent(canvas.Transform, worldPositionStays: true);
        }
        switch (SceneObject.Name)
        {
            case DishNames.Objects.Hammer: Transform.LocalScale = new System.Numerics.Vector3(0.7f, 0.7f, 1); break;
            case DishNames.Objects.WallButton: PlateManager.Instance?.Selection2(); break;
            case DishNames.Objects.TableButton: PlateManager.Instance?.Selection3(); break;
            case DishNames.Objects.BackButton: PlateManager.Instance?.Selection4(); break;
        }
    }

    protected override void Released(PointerEventData eventData)
    {
        if (SceneObject.Layer == UiLayer && TempParent is not null) startPos = TempParent.Transform.Position;
        if (SceneObject.Name == DishNames.Objects.Hammer) Transform.LocalScale = new System.Numerics.Vector3(0.225f, 0.225f, 1);
        isDone = true;
    }

    protected override void WhileHeld() => StillWhileHeld();

    protected override void ArrivedHome()
    {
        if ((SceneObject.Tag == DishNames.Tags.PlatePart || SceneObject.Layer == UiLayer) && TempParent is not null)
            Transform.SetParent(TempParent.Transform, worldPositionStays: true);
        if (SceneObject.Layer == UiLayer && GetComponent<Image>() is { } img) img.color = img.color.WithAlpha(1f);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Contacts.Dispatch(this, ContactPhase.Enter, other);
    protected override void OnTriggerStay2D(Collider2D other) => Contacts.Dispatch(this, ContactPhase.Stay, other);
    protected override void OnTriggerExit2D(Collider2D other) => Contacts.Dispatch(this, ContactPhase.Exit, other);
}

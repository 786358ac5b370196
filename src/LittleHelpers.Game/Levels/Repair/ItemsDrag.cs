using System.Globalization;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Input;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Presentation.Animators;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Levels.Repair;

/// <summary>
/// Any item of a repair-and-clean room that the player drags: it follows the finger, glides home when
/// let go, and reports its contacts to <see cref="Level1Manager"/> by the item's and the target's names and tags.
/// </summary>
public partial class ItemsDrag : LevelDragItem
{
    /// <summary>World units per second of the glide home.</summary>
    public const float ReturnSpeed = DefaultGlideSpeed;
    public new const int HeldSortingOrder = DefaultHeldSortingOrder;

    public bool isStop;
    public bool isDone;
    public bool stopHere;
    public int order;
    public Vector3 startPos;
    public Color cl = Color.White;
    public Sprite? cleanerSprite, WiperSprite, BrushSprite;
    public Sprite? tempSprite;
    public SceneObject? BowlCement, JugWater;

    private static Level1Manager? Manager => Level1Manager.Instance;
    private SceneObject? FirstChild => Level1Manager.FirstChild(SceneObject);

    // The rooms read and set these by their own names.
    protected override Vector3 Home { get => startPos; set => startPos = value; }
    protected override bool Gliding { get => isDone; set => isDone = value; }
    protected override bool Locked { get => isStop; set => isStop = value; }
    protected override int RestOrder { get => order; set => order = value; }
    protected override bool RestoresScale => Name is "CleanBrush" or "wiper" or "DustingCloth";

    protected override void Pressed(PointerEventData eventData)
    {
        var m = Manager;
        var name = Name;
        switch (name)
        {
            case "Bin":
                Level1Manager.HideHand();
                m?.DustBin?.SetActive(true);
                break;
            case "Jocer Machine":
            case "Jocer Jug":
            case "jocer lid":
                ChildOf(m?.stickShadow, MachinePart(name))?.SetActive(true);
                break;
            case "sticks":
                Level1Manager.FirstChild(m is null ? null : Level1Manager.At(m.JocerItems, 5))?.SetActive(true);
                break;
        }
        if (SceneObject.Tag == "BinItem") FirstChild?.SetActive(false);
        switch (name)
        {
            case "flower":
                m?.PotPopUp();
                Level1Manager.SetCollider(SceneObject, false);
                Level1Manager.SetScaleHelper2(SceneObject, false);
                break;
            case "floor":
                HandOvers.To<IDishWashing>(Runtime, d => d.Selection());
                break;
            case "Kandi":
                m?.Kandi();
                Level1Manager.SetCollider(SceneObject, false);
                break;
            case "CleanBrush":
                ShowHeldSprite(cleanerSprite);
                FirstChild?.SetActive(true);
                SetOffset(new Vector2(0, -1));
                Level1Manager.HideHand();
                m?.DustHandOn();
                break;
            case "Brush":
                ShowHeldSprite(BrushSprite);
                var crack = Runtime.Find("Coloredcrack");
                if (crack is not null)
                {
                    var p = crack.Transform.Position + new Vector3(0, -0.4f, 0);
                    Level1Manager.HandTo(p.X, p.Y, p.Z);
                }
                Level1Manager.HandRotation(0, 0, 0);
                Hand.instance?.hand?.SetActive(true);
                break;
            case "wiper":
                FirstChild?.SetActive(true);
                ShowHeldSprite(WiperSprite);
                Level1Manager.HideHand();
                SetOffset(new Vector2(0, -1));
                m?.WaterHandOn();
                break;
            case "DustingCloth":
                Transform.LocalScale = new Vector3(2, 2, 2);
                FirstChild?.SetActive(true);
                Level1Manager.HandTo(-2.63f, -2f, 0);
                Level1Manager.HandRotation(0, 0, 0);
                var tap = Hand.instance?.hand?.GetComponent<ClipAnimation>();
                if (tap is not null) tap.Enabled = true;
                m?.spiderHandOn();
                break;
            case "spong":
                HandOvers.To<IDishWashing>(Runtime, d => d.sink());
                Level1Manager.SetCollider(SceneObject, false);
                var throb = GetComponent<ScaleHelper>();
                if (throb is not null) throb.Enabled = false;
                Level1Manager.HideHand();
                Transform.LocalScale = new Vector3(0.353f);
                break;
        }

        PickUp();
        Level1Manager.SetScaleHelper2(SceneObject, false);
        if (m is not null && BottomPart(name) is int part)
        {
            Level1Manager.At(m.BottomItemsShadows, part)?.SetActive(true);
            Level1Manager.At(m.BottomItemsShadows2, part)?.SetActive(true);
        }
    }

    protected override void Released(PointerEventData eventData)
    {
        var m = Manager;
        var name = Name;
        if (SceneObject.Tag == "cloude") m?.ShadowOff();
        if (SceneObject.Tag == "gridwall") m?.ShadowOff2();
        if (!stopHere) isDone = true;

        if (GetComponent<Collider2D>() is { IsActiveAndEnabled: true } && m is not null)
        {
            if (name == "Bin") m.DustBin?.SetActive(false);
            if (name == "sticks") Level1Manager.FirstChild(Level1Manager.At(m.JocerItems, 5))?.SetActive(false);
            if (MachinePart(name) is int shade) ChildOf(m.stickShadow, shade)?.SetActive(false);
            if (BottomPart(name) is int part)
            {
                Level1Manager.At(m.BottomItemsShadows, part)?.SetActive(false);
                Level1Manager.At(m.BottomItemsShadows2, part)?.SetActive(false);
            }
        }

        switch (name)
        {
            case "CleanBrush":
                RestoreSprite();
                FirstChild?.SetActive(false);
                HomeIsParent();
                SetOffset(Vector2.Zero);
                m?.DustHandOff();
                break;
            case "DustingCloth":
                FirstChild?.SetActive(false);
                HomeIsParent();
                m?.spiderHandOff();
                break;
            case "wiper":
                RestoreSprite();
                HomeIsParent();
                FirstChild?.SetActive(false);
                SetOffset(Vector2.Zero);
                m?.WaterHandOff();
                break;
            case "Brush":
                RestoreSprite();
                HomeIsParent();
                break;
        }

        Level1Manager.SetScaleHelper2(SceneObject, true);
    }

    protected override void WhileHeld()
    {
        if (!isStop)
        {
            GetComponent<ClipAnimation>()?.Stop();
            if (GetComponent<Animator>() is { } anim) anim.Enabled = false;
            if (GetComponent<ScaleHelper>() is { } throb) throb.Enabled = false;
        }
        if (Manager is not { } m || !int.TryParse(Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) return;
        if (SceneObject.Tag == "cloude") m.ShadowOn(n);
        else if (SceneObject.Tag == "gridwall") m.ShadowOn2(n);
    }

    // ---- small pieces ----

    private void ShowHeldSprite(Sprite? held) => tempSprite = ShowHeldPicture(held);

    private void RestoreSprite() => RestorePicture(tempSprite);

    private void HomeIsParent()
    {
        if (Transform.Parent is { } p) startPos = p.Position;
    }

    private void SetOffset(Vector2 offset)
    {
        if (GetComponent<BoxCollider2D>() is { } box) box.offset = offset;
    }

    private static SceneObject? ChildOf(SceneObject? obj, int? index) => index is int i ? Level1Manager.ChildAt(obj, i) : null;

    private static int? MachinePart(string name) => name switch
    {
        "Jocer Machine" => 0,
        "Jocer Jug" => 1,
        "jocer lid" => 2,
        _ => null,
    };

    private static int? BottomPart(string name) => name switch
    {
        "MachineLid" => 0,
        "Jug" => 1,
        "JugLid" => 2,
        _ => null,
    };
}

using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Engine.UI;
using O = LittleHelpers.Game.Levels.Repair.RepairNames.Objects;

namespace LittleHelpers.Game.Levels.Repair;

// The machine on the workbench: its body, jug and lid onto their shade one after another and the
// sticks into their holder, then the working card with the three cables and the three inner parts.
// JocerItems: 0 body, 1 jug, 2 lid, 3 sticks, 4 the shade, 5 the sticks' holder.
public partial class Level1Manager
{
    public const int MachinePieceCount = 6, CableCount = 3, RepairPartCount = 3;
    public const float OpenCardAfterSticksSeconds = 2f, PartGlideSeconds = 0.5f, PartSettleSeconds = 0.6f;

    public SceneObject? Pair2, Pair3;
    public SceneObject?[] ConnectedCable = Array.Empty<SceneObject?>();
    public SceneObject?[] BottomItems = Array.Empty<SceneObject?>();
    public SceneObject?[] BottomItems2 = Array.Empty<SceneObject?>();

    private int _cablesJoined;
    private readonly bool[] _partsFitted = new bool[RepairPartCount * 2];

    /// <summary>How many cables are joined in the working card.</summary>
    public int CablesJoined => _cablesJoined;

    // After the cobwebs the machine's bench comes in place of the toys: one piece at a time, so the
    // order the assembly follows is the only one a child can take.
    private void StartMachine()
    {
        DustBin?.SetActive(false);
        ToysBaskit?.SetActive(true);
        if (Grid is not null)
            Runtime.Tweens.MoveTo(Grid, Grid.Transform.Position + new Vector3(4, 0, 0), 1f, EaseType.linear).SetDelay(3f);
        if (JocerItems.Length < MachinePieceCount)
            Log.Once("machine-pieces:" + Runtime.ActiveScene.Name, LogLevel.Error,
                $"{Runtime.ActiveScene.Name}: Level1Manager.JocerItems has {JocerItems.Length} entries; the machine needs {MachinePieceCount}");
        SetCollider(At(JocerItems, 4), true);
        NextPiece(0);
    }

    public void Jocer1Collider(SceneObject collision)
    {
        if (!FitPiece(collision, 0)) return;
        NextPiece(1);
        SetScaleHelper2(At(JocerItems, 4), true);
        Praise();
    }

    public void Jocer1Collider2(SceneObject collision)
    {
        if (!FitPiece(collision, 1)) return;
        NextPiece(2);
        SetScaleHelper2(At(JocerItems, 5), true);
        Praise();
    }

    public void Jocer1Collider3(SceneObject collision)
    {
        if (!FitPiece(collision, 2)) return;
        NextPiece(3);
        SetScaleHelper2(At(JocerItems, 4), false);
        SetCollider(stickShadow, true);
        SetCollider(At(JocerItems, 5), true);
    }

    public void Jocer1Collider4(SceneObject collision)
    {
        if (!FitPiece(collision, 0)) return;
        SetScaleHelper2(collision, false);
        PlayFullScreenEffect();
        StartRoutine(OpenRepairCard());
    }

    private IEnumerator OpenRepairCard()
    {
        yield return Wait.Seconds(OpenCardAfterSticksSeconds);
        Kandi();
        yield return Wait.Seconds(1f);
        if (_cablesJoined == 0) ShowCableHint(LooseEnd(O.Pair1));
    }

    // The part shows in place on its shade: the child that outlined it turns to full colour.
    private bool FitPiece(SceneObject shade, int child)
    {
        var piece = ChildAt(shade, child);
        if (piece is null || Whole(piece)) return false;
        piece.SetActive(true);
        if (piece.GetComponent<SpriteRenderer>() is { } sr) sr.color = Color.White;
        if (piece.GetComponent<Image>() is { } img) img.color = Color.White;
        Play(ApplySound);
        Star(shade);
        HideHand();
        return true;
    }

    private static bool Whole(SceneObject piece) =>
        piece.GetComponent<SpriteRenderer>() is { } sr ? sr.color == Color.White : piece.GetComponent<Image>()?.color == Color.White;

    // The piece becomes the next thing to pick up and the hand shows where it goes: the body, jug and
    // lid onto their outline on the shade, the sticks into their cup.
    private void NextPiece(int index)
    {
        if (At(JocerItems, index) is not { } piece) return;
        Arm(piece);
        FirstChild(piece)?.SetActive(true);
        var place = index < 3 ? ChildAt(stickShadow, index) ?? At(JocerItems, 4) : At(JocerItems, 5);
        if (place is not null) DragHint.Show(piece, place);
    }

    // ---- the cables: each loose end onto the socket of its own name ----

    public void Pair1(SceneObject obj, SceneObject collision)
    {
        if (!Join(obj, collision, 0)) return;
        Arm(Pair2);
        ShowCableHint(Pair2);
    }

    public void Pair2f(SceneObject obj, SceneObject collision)
    {
        if (!Join(obj, collision, 1)) return;
        Arm(Pair3);
        ShowCableHint(Pair3);
    }

    public void Pair3f(SceneObject obj, SceneObject collision)
    {
        if (!Join(obj, collision, 2)) return;
        var first = At(BottomItems, 0);
        if (first is not null) SetAlphaFull(first);
        Arm(first);
        ShowPartHint(first, At(BottomItemsShadows, 0));
    }

    // A socket carries no drag of its own; should a scene give it one, its own contact row reports the
    // same join once more, and that second report must change nothing.
    private bool Join(SceneObject end, SceneObject socket, int cable)
    {
        if (end == socket || cable != _cablesJoined) return false;
        _cablesJoined++;
        HideHand();
        Star(end);
        At(ConnectedCable, cable)?.SetActive(true);
        Runtime.Destroy(end);
        Runtime.Destroy(socket);
        Praise();
        return true;
    }

    // ---- the three parts: the machine's first, then the pot's ----

    public void RepairingPart(SceneObject obj, SceneObject collision) => Repair(obj, collision, 0);
    public void RepairingPart2(SceneObject obj, SceneObject collision) => Repair(obj, collision, 1);
    public void RepairingPart3(SceneObject obj, SceneObject collision) => Repair(obj, collision, 2);

    private SceneObject?[] RepairSet => repairingCounter == 0 ? BottomItems : BottomItems2;

    private void Repair(SceneObject part, SceneObject place, int index)
    {
        int slot = repairingCounter * RepairPartCount + index;
        if (slot >= _partsFitted.Length || _partsFitted[slot]) return;
        _partsFitted[slot] = true;
        HideHand();
        Runtime.Tweens.MoveTo(part, place.Transform.Position, PartGlideSeconds, EaseType.linear);
        part.SetActive(true);
        Play(ApplySound);
        StartRoutine(PartFitted(part, place, index, repairingCounter));
    }

    private IEnumerator PartFitted(SceneObject part, SceneObject place, int index, int set)
    {
        yield return Wait.Seconds(PartSettleSeconds);
        if (!part.IsDestroyed)
        {
            part.SetActive(true);
            Star(part);
            Runtime.Destroy(part);
        }
        Praise();
        SetAlphaFull(place);
        if (index < RepairPartCount - 1)
        {
            var next = At(set == 0 ? BottomItems : BottomItems2, index + 1);
            if (next is not null) SetAlphaFull(next);
            Arm(next);
            ShowPartHint(next, At(set == 0 ? BottomItemsShadows : BottomItemsShadows2, index + 1));
            yield break;
        }
        PlayFullScreenEffect();
        if (set == 0) yield return MachineRepaired();
        else yield return PotRepaired();
    }

    private IEnumerator MachineRepaired()
    {
        if (popUp is not null) Runtime.Tweens.MoveTo(popUp, PopUpGone, 1f, EaseType.linear);
        yield return Wait.Seconds(1f);
        cementWorkingPopUp?.SetActive(false);
        Arm(Pot);
        repairingCounter = 1;
        foreach (var outline in BottomItemsShadows2) outline?.SetActive(false);
        PointAtObject(Pot);
    }

    /// <summary>The next thing to pick up, pointed at by the hand.</summary>
    private static void PointAtObject(SceneObject? target)
    {
        if (target is null || target.IsDestroyed) return;
        var p = target.Transform.Position;
        HandTo(p.X, p.Y, 0);
        HandRotation(0, 0, 0);
    }

    // The loose end of a cable in the working card carries the drag; its socket, of the same name, none.
    private SceneObject? LooseEnd(string name) => cementWorkingPopUp?.GetComponentsInChildren<ItemsDrag>()
        .FirstOrDefault(d => d.Name == name)?.SceneObject;

    private SceneObject? Socket(string name) => cementWorkingPopUp is null ? null : FindSocket(cementWorkingPopUp.Transform, name);

    private static SceneObject? FindSocket(Transform t, string name)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (child.Name == name && child.GetComponent<ItemsDrag>() is null) return child;
            if (FindSocket(child.Transform, name) is { } deeper) return deeper;
        }
        return null;
    }

    private void ShowCableHint(SceneObject? end)
    {
        if (end is not null && Socket(end.Name) is { } socket) DragHint.Show(end, socket);
    }

    private static void ShowPartHint(SceneObject? part, SceneObject? place)
    {
        if (part is not null && place is not null) DragHint.Show(part, place);
        else PointAtObject(part);
    }
}

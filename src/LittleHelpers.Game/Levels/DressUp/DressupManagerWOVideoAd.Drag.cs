/*
 * Carries a prop from its button to the model and decides what the drop does. BeginDrag records
 * the prop's home and lifts it out, OnDrag follows the pointer, and EndDrag measures the distance
 * to the open part: a near drop dresses that part or, on the run-time part, leaves a copy, and the
 * prop then goes home whether it hit or not. Dress changes the look with a fill over a dummy, or
 * without one, and LevelDoneCheck keeps the progress. Copies already placed are dragged through
 * their own three methods, which share _copy and _copyStart.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Levels.DressUp;

// A prop dragged from the column onto the model, and the copies dropped on a run-time part.
public partial class DressupManagerWOVideoAd
{
    public const float FillSeconds = 0.3f;
    public const float PopSeconds = 0.7f;

    /// <summary>
    /// The held prop's home: parent, place among its siblings and local position, written by
    /// BeginDrag and used by ReturnProp.
    /// </summary>
    private Transform? _propParent;
    private int _propSibling;
    private Vector3 _propLocal;
    private SceneObject? _copy;
    private Vector3 _copyStart;

    public void OnClick(SceneObject obj) => Take(obj);

    public void BeginDrag(SceneObject obj)
    {
        Take(obj);
        // The prop is already the current one here, but a locked or fixed prop gets no home
        // recorded and is not lifted; OnDrag and EndDrag leave it alone by the same test.
        if (curObjMngr is not { isDragable: true }) return;
        startPos = obj.Transform.Position;
        // Parent, index and local position must be read before the calls below change them.
        _propParent = obj.Transform.Parent;
        _propSibling = obj.Transform.SiblingIndex;
        _propLocal = obj.Transform.LocalPosition;
        // Out of the scrolling list (and its mask) while it travels, and over its neighbours.
        if (isScrollAvailable && panel3S is not null) obj.Transform.SetParent(panel3S.Transform, true);
        obj.Transform.SetAsLastSibling();
    }

    private void Take(SceneObject obj)
    {
        curObj = obj;
        curObjMngr = obj.GetComponent<ObjManager>();
    }

    public void OnDrag()
    {
        if (curObj is not null && curObjMngr is { isDragable: true }) curObj.getMousePosition();
    }

    public void EndDrag()
    {
        if (curObj is not { } prop || curObjMngr is not { isDragable: true }) return;
        Sound()?.StopSounds();
        var part = At(modelParts, curPartID);
        // SetPanel3PropsSprites names each button by its prop index, and that name is read back
        // here. Without an index or an open part the prop simply goes home.
        if (part is not null && PressedButton.Index(prop, modelPropsSpr.Length, "prop") is int a)
        {
            float d = prop.getDistance(part);
            // The run-time part collects copies of the prop's picture where they were dropped,
            // instead of changing its own picture, and has its own reach, runObjHitVal.
            if (isRuntimeObjCreateMode && curPartID == runtimeObjPartId)
            {
                if (d < runObjHitVal && extra is not null && SpriteOf(prop) is { } spr)
                {
                    CommonManager.CreateSceneObject(extra, spr, prop.Transform.Position, part, 50);
                    PlayReveal(prop);
                    LevelDoneCheck();
                }
            }
            else if (d < hitValue) Dress(curPartID, part, a);
        }
        // Last, because the distance, the copy's position and the reveal all depend on where the
        // prop was let go.
        ReturnProp(prop);
    }

    // Back to its own place in its own list, wherever the list has scrolled meanwhile.
    private void ReturnProp(SceneObject prop)
    {
        // Without a living recorded parent only the world position from startPos can be restored.
        if (_propParent is not null && !_propParent.SceneObject.IsDestroyed)
        {
            // The parent comes first: sibling index and local position count only relative to it.
            prop.Transform.SetParent(_propParent, false);
            prop.Transform.SetSiblingIndex(_propSibling);
            prop.Transform.LocalPosition = _propLocal;
        }
        else prop.Transform.Position = startPos;
        _propParent = null;
    }

    /// <summary>
    /// Puts prop a on part p. With a dummy, the part is emptied and fills up again while the dummy
    /// stands in for the old look. Without one, the part pops up with its new look, unless it is
    /// listed in dressPartIds. The matching extra part, if there is one, gets the same picture; a
    /// colour part changes only its colour.
    /// </summary>
    private void Dress(int p, SceneObject part, int a)
    {
        var dummy = At(modelPartsDummy, p);
        var extraPart = At(extras, p);
        var extraDummy = At(extraDummyies, p);
        bool colour = IsColourPart(p);
        var picture = a < modelPropsSpr.Length ? modelPropsSpr[a] : null;
        // The eye colour goes to extra, on top of what the part itself receives below.
        if (isEyeClrChangeMode && p == eyeChangPartId && extra is not null && a < eyeClrs.Length) extra.SetColor(eyeClrs[a]);
        if (dummy is not null)
        {
            // Emptied before the dummy appears, so the new look grows from nothing over the old
            // one.
            SetFill(part, 0);
            dummy.SetActive(true);
            if (extras.Length > 0 && extraPart is not null)
            {
                SetFill(extraPart, 0);
                extraDummy?.SetActive(true);
            }
            if (colour)
            {
                if (a < modelPropsClrs.Length) part.SetColor(modelPropsClrs[a]);
                Fill(part, () => HideDummyColorOf(p));
            }
            else
            {
                Fill(part, () => HideDummyOf(p));
                if (extras.Length > 0 && extraPart is not null) Fill(extraPart, () => HideExtraDummyOf(p));
                if (picture is not null)
                {
                    part.SetSprite(picture, 100, true);
                    if (extras.Length > 0 && extraPart is not null) extraPart.SetSprite(picture, 100, true);
                }
            }
        }
        else
        {
            if (!dressPartIds.Contains(p))
            {
                part.popUp(0, 1, PopSeconds);
                if (extras.Length > 0 && extraPart is not null) extraPart.popUp(0, 1, PopSeconds);
            }
            if (colour)
            {
                if (a < modelPropsClrs.Length) part.SetColor(modelPropsClrs[a]);
            }
            else if (picture is not null)
            {
                part.SetSprite(picture, 100, true);
                if (extras.Length > 0 && extraPart is not null) extraPart.SetSprite(picture, 100, true);
            }
        }
        DragHint.Hide();
        PlayReveal(part);
        // DressFromStored reads this same key to dress the model again.
        if (isSpriteSetMode) Runtime.Services.Prefs.SetInt(PartKey(p), a);
        if (isNeededToReception && p >= 0 && p < CommonManager.dress.Length) CommonManager.dress[p] = picture;
        // In this mode a single prop is enough to offer the done button; otherwise all parts must
        // be completed.
        if (isAdditionlDressup) doneBtn?.SetActive(true);
        else LevelDoneCheck();
    }

    // The fill and its end act on the part that started them, even if another part is opened meanwhile.
    private void Fill(SceneObject target, Action done) =>
        Runtime.Tweens.ValueTo(target, 0f, 1f, FillSeconds, EaseType.linear).OnUpdate(v => SetFill(target, v)).OnComplete(done);

    private static void SetFill(SceneObject obj, float value)
    {
        // Only an Image has a fill; on any other object this does nothing.
        if (obj.GetComponent<Image>() is { } img) img.fillAmount = value;
    }

    private static Sprite? SpriteOf(SceneObject obj) => obj.GetComponent<Image>()?.sprite;

    // ---- the named callbacks, on the open part ----

    public void FillUpdate(float val)
    {
        if (At(modelParts, curPartID) is { } part) SetFill(part, val);
    }

    public void FillUpdateExtra(float val)
    {
        if (At(extras, curPartID) is { } part) SetFill(part, val);
    }

    public void HideDummy() => HideDummyOf(curPartID);
    public void HideExtrDummy() => HideExtraDummyOf(curPartID);
    public void HideDummyColor() => HideDummyColorOf(curPartID);

    private void HideDummyOf(int p)
    {
        if (At(modelPartsDummy, p) is not { } dummy) return;
        // The dummy copies the part's new sprite before hiding, so at the next change it shows the
        // look being replaced.
        if (At(modelParts, p)?.GetSprite() is { } s) dummy.SetSprite(s, 100, false);
        dummy.SetActive(false);
    }

    private void HideExtraDummyOf(int p)
    {
        if (At(extraDummyies, p) is not { } dummy) return;
        if (At(extras, p)?.GetSprite() is { } s) dummy.SetSprite(s, 100, false);
        dummy.SetActive(false);
    }

    private void HideDummyColorOf(int p)
    {
        if (At(modelPartsDummy, p) is not { } dummy) return;
        // The same handover as for sprites, with the colour.
        if (At(modelParts, p) is { } part) dummy.SetColor(part.GetColor());
        dummy.SetActive(false);
    }

    // ---- copies on a run-time part ----

    public void BeginDragDublicateObj(SceneObject obj)
    {
        _copy = obj;
        _copyStart = obj.Transform.Position;
    }

    public void OnDragDublicateObj() => _copy?.getMousePosition();

    public void EndDragDublicateObj()
    {
        if (_copy is null) return;
        var part = At(modelParts, runtimeObjPartId);
        // A copy let go farther off than runObjHitVal jumps back to where the drag began; at that
        // distance or nearer it stays where it was dropped.
        if (part is null || _copy.getDistance(part) > runObjHitVal) _copy.Transform.Position = _copyStart;
        else Sound()?.DropSnd();
        // Cleared so that drag or end calls without a new begin do nothing.
        _copy = null;
    }

    private void LevelDoneCheck()
    {
        if (curPartID >= 0 && curPartID < isPartsCompleted.Length) isPartsCompleted[curPartID] = true;
        // Counted afresh from the flags, so dressing one part twice still counts once.
        // ShowPanel3Props stops showing the hand as soon as this is above zero.
        noOfPartCompleted = isPartsCompleted.Count(b => b);
        // The length test matters because All is true for an empty array, which would offer the
        // done button with no parts to complete.
        if (isPartsCompleted.Length > 0 && isPartsCompleted.All(b => b)) doneBtn?.SetActive(true);
    }
}

using LittleHelpers.Engine;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Toolkit.Drag;

namespace LittleHelpers.Game.Toolkit.DragAndDrop;

// Items that go onto a model, into a mouth, or are only tried on.
public partial class SimpleDragManager
{
    /// <summary>The model wears the item: its worn picture (fixed slot of its id) shows.</summary>
    public void EndDragModel()
    {
        if (curObj is null) return;
        if (model is not null && proxy.IsHit(model, hitValue))
        {
            if (curId >= 0 && curId < endObjs.Count) endObjs[curId].SetActive(true);
            count++;
            proxy.Place();
            PlayRewardAt(model);
            rewP?.Play();
        }
        proxy.Release();
        curObj = null;
    }

    /// <summary>
    /// Only the wanted food, and only between bites: the bite shrinks away in the mouth for five
    /// seconds, then the step moves on.
    /// </summary>
    public void EndDragFeed()
    {
        if (curObj is null) return;
        if (mouth is not null && !isEating && curId == curFoodId && proxy.IsHit(mouth, hitValue))
        {
            isEating = true;
            count++;
            proxy.Place();
            var bite = Required(animFood, nameof(animFood));
            if (curSpr is not null) bite.SetSprite(curSpr, 100, true);
            bite.SetPosition(mouth);
            bite.SetScale(1);
            bite.SetActive(true);
            bite.scaleTo(0, 0, 0, BiteSeconds, SceneObject, nameof(FeedEndCheck));
            PlayRewardAt(mouth);
            rewP?.Play();
        }
        proxy.Release();
        curObj = null;
    }

    public void FeedEndCheck()
    {
        isEating = false;
        animFood?.SetActive(false);
        OnComplete.Invoke();
    }

    // ---- trying on: the item always goes back to the wardrobe ----

    public void BeginDragRunObj(SceneObject obj)
    {
        HandHint.Hide(hand);
        curObj = obj;
        NameIndex.TryPlain(obj, ref curId);
        // Items 3 and 4 are carried by the proxy's own picture.
        proxy.Begin(obj, Required(runObj, nameof(runObj)), copyPicture: curId != 3 && curId != 4);
        curSpr = proxy.ItemSprite;
    }

    public void DragRunObj() => proxy.Follow();

    public void EndDragDress()
    {
        proxy.Release();
        curObj = null;
    }

    // ---- the item itself onto the model ----

    public void BeginDragObj(SceneObject obj)
    {
        HandHint.Hide(hand);
        curObj = obj;
        NameIndex.TryPlain(obj, ref curId);
        returnPosition = obj.Transform.Position;
        if (dragObjsEndparent is not null) obj.Transform.SetParent(dragObjsEndparent, true);
    }

    public void DragObj() => curObj?.getMousePosition();

    public void EndDragModelObj()
    {
        if (curObj is null) return;
        if (model is not null && HitTest.IsHit(curObj, model, hitValue))
        {
            count++;
            curObj.SetPosition(model);
            PlayRewardAt(model);
            rewP?.Play();
            curObj = null;
            DoInvoke();
            return;
        }
        if (dragObjsParent is not null) curObj.Transform.SetParent(dragObjsParent, true);
        curObj.SetPosition(returnPosition);
        curObj = null;
    }

    /// <summary>True when nothing placed under <see cref="EndObjParent"/> whose name starts with n is still missing.</summary>
    public bool isBottomPlaced(int n)
    {
        if (n < 0 || EndObjParent is null) return true;
        var prefix = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var child in EndObjParent.Children)
        {
            var o = child.SceneObject;
            if (o.Name.Split('-')[0] == prefix && !o.ActiveSelf) return false;
        }
        return true;
    }
}

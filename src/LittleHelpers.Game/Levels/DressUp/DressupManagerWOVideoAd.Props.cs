/*
 * Fills the prop buttons for the open part and group and handles the reward locks over them.
 * SetPanel3PropsSprites turns curPartID and curP3GID into a run of prop indices and gives each
 * button its picture, id and name; Column stacks the buttons in the fixed form. RewardCheck then
 * takes buttons from the rewardBtns pool to cover locked props, tying lock and prop together
 * through myParts. A tap passes through RewardBtnClicked and the ad to RewardUnlock, which records
 * the reward, frees the prop and returns the lock to the pool.
 */
using System.Globalization;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Levels.DressUp;

// The props of the open part and group, laid out in their column, and the reward locks over some of them.
public partial class DressupManagerWOVideoAd
{
    private void ResetPropButtons()
    {
        // Locks and props both drop their links, so a reused button cannot point at something from
        // the previous group.
        foreach (var r in rewardBtns)
        {
            if (r is null) continue;
            r.SetActive(false);
            if (rewardBtnsParent is not null) r.Transform.SetParent(rewardBtnsParent.Transform, false);
            if (r.GetComponent<ObjManager>() is { } rm) rm.myParts = Array.Empty<SceneObject?>();
        }
        // RewardCheck hands out locks from the start of the pool again.
        rewardBtnCount = 0;
        foreach (var img in panel3PropsImg)
        {
            if (img is null) continue;
            var prop = img.SceneObject;
            if (prop.GetComponent<ObjManager>() is { } pm)
            {
                // Takes back what ApplyNonDraggable and RewardCheck switched off for the last
                // group.
                pm.isDragable = true;
                pm.myParts = Array.Empty<SceneObject?>();
            }
            prop.EnableDrag(true);
            prop.SetActive(false);
        }
    }

    /// <summary>The props of the open group onto the buttons, named by their prop index, and laid out.</summary>
    public void SetPanel3PropsSprites()
    {
        int first, count;
        if (isScrollAvailable)
        {
            // The scrolling form holds a part's whole block of props at once, so the group index
            // plays no role.
            count = p3ContentPropsCount;
            first = curPartID * p3ContentPropsCount;
        }
        else
        {
            // Each digit is the size of one group, so a group has at most nine props, and other
            // characters are skipped. With "453", 12 props to a part, part 2 and group 1, count is
            // 5 and first is 2 * 12 + 4 = 28, giving props 28 to 32.
            var digits = curPartID < p3Groups.Length ? p3Groups[curPartID].Where(char.IsAsciiDigit).Select(c => c - '0').ToArray() : Array.Empty<int>();
            count = curP3GID < digits.Length ? digits[curP3GID] : 0;
            first = curPartID * panel3PropsCount + digits.Take(curP3GID).Sum();
        }
        if (levelMode == "Bag" && Grade == 4 && IndividualPropSize.Length > 2) IndividualPropSize[2] = 50;
        var shown = new List<SceneObject>();
        for (int i = 0; i < count; i++)
        {
            int id = first + i;
            int b = tempIndx + i;
            // A missing button ends the layout, while a missing picture skips only that prop,
            // whose button stays hidden since the reset.
            if (b < 0 || b >= panel3PropsImg.Length || panel3PropsImg[b] is not { } img) break;
            if (id >= panel3PropsSpr.Length || panel3PropsSpr[id] is not { } picture) continue;
            var button = img.SceneObject;
            if (AutoButtonPosition) CommonManager.SetSpriteG(button, picture, panel3, Panel3PropsParent, CommonManager.Btns);
            else CommonManager.SetSprite(button, picture, curPartID < IndividualPropSize.Length ? IndividualPropSize[curPartID] : 100f);
            if (modelPropsClrs.Length > 0 && id < modelPropsClrs.Length) img.color = modelPropsClrs[id];
            // The index is kept twice: myID serves the reward and non-draggable checks, and the
            // name is what EndDrag reads at the drop.
            if (button.GetComponent<ObjManager>() is { } m) m.myID = id;
            button.Name = id.ToString(CultureInfo.InvariantCulture);
            button.SetActive(true);
            shown.Add(button);
        }
        curItemCount = shown.Count;
        // CommonManager arranges the buttons only when its panel and all its buttons are there;
        // otherwise the fixed form falls back to Column.
        if (AutoButtonPosition && CommonManager.panel3 is not null && CommonManager.Btns.Length > 0 && CommonManager.Btns.All(x => x is not null))
            CommonManager.checkHeight();
        else if (!isScrollAvailable) Column(shown, curPartID < propsGaps.Length ? propsGaps[curPartID] : 0f);
    }

    /// <summary>A centred column: the buttons' heights and the gaps between them, top to bottom.</summary>
    public static void Column(IReadOnlyList<SceneObject> buttons, float gap)
    {
        if (buttons.Count == 0) return;
        // A button without a RectTransform counts as having no height.
        var h = buttons.Select(b => b.GetComponent<RectTransform>()?.sizeDelta.Y ?? 0f).ToArray();
        float total = h.Sum() + (buttons.Count - 1) * gap;
        // Positions are button centres around 0. Heights 100, 60 and 40 with a gap of 10 total
        // 220, so the first sits at (220 - 100) / 2 = 60, the next at 60 - (80 + 10) = -30 and the
        // last at -30 - (50 + 10) = -90. The column then spans 110 to -110.
        float y = (total - h[0]) / 2f;
        Place(buttons[0], y);
        for (int i = 1; i < buttons.Count; i++)
        {
            y -= (h[i] + h[i - 1]) / 2f + gap;
            Place(buttons[i], y);
        }
    }

    private static void Place(SceneObject button, float y)
    {
        if (button.GetComponent<RectTransform>() is { } rect) rect.anchoredPosition = new Vector2(0, y);
        else button.Transform.LocalPosition = new Vector3(0, y, 0);
    }

    private void ApplyNonDraggable()
    {
        // Hidden buttons are passed over, as they may still carry an id from an earlier group.
        foreach (var img in panel3PropsImg)
            if (img?.SceneObject.GetComponent<ObjManager>() is { } m && img.SceneObject.ActiveSelf && nonDragableIds.Contains(m.myID))
                m.isDragable = false;
    }

    // ---- reward locks ----

    /// <summary>Puts a reward button from the pool over every shown prop that is still locked.</summary>
    public void RewardCheck()
    {
        foreach (var img in panel3PropsImg)
        {
            if (img is null || !img.SceneObject.ActiveSelf || img.SceneObject.GetComponent<ObjManager>() is not { } pm) continue;
            // rewardIds and rewardChecks run side by side: slot j holds a prop id and its state,
            // where 0 is locked. A prop not listed needs no reward.
            int j = Array.IndexOf(rewardIds, pm.myID);
            if (j < 0 || j >= rewardChecks.Length || rewardChecks[j] != 0) continue;
            var prop = img.SceneObject;
            prop.EnableDrag(false);
            if (rewardBtnCount >= rewardBtns.Length || rewardBtns[rewardBtnCount] is not { } lockBtn)
            {
                // Still locked, only without a button to open it: better than a free reward.
                pm.isDragable = false;
                Log.Once($"dresser-pool:{pm.myID}", LogLevel.Warning, $"DressupManagerWOVideoAd: no reward button left for prop {pm.myID}; it stays locked");
                continue;
            }
            rewardBtnCount++;
            if (prop.Transform.Parent is { } column) lockBtn.Transform.SetParent(column, false);
            lockBtn.Name = "Reward" + pm.myID.ToString(CultureInfo.InvariantCulture);
            var lm = lockBtn.GetComponent<ObjManager>() ?? lockBtn.AddComponent<ObjManager>();
            lm.myID = pm.myID;
            // RewardUnlock finds the prop to free through this first entry.
            lm.myParts = new SceneObject?[] { prop };
            pm.myParts = new SceneObject?[] { lockBtn };
            lockBtn.SetActive(true);
            // Last among its siblings, so it lies over the prop.
            lockBtn.Transform.SetAsLastSibling();
            var offset = new Vector3(rewardBtnOffset.X, rewardBtnOffset.Y, 0);
            lockBtn.Transform.Position = prop.Transform.Position + offset;
            if (FirstChild(lockBtn) is { } cover)
            {
                // The cover moved along with its lock, so it is set afterwards, exactly on the
                // prop and without the offset.
                cover.Transform.Position = prop.Transform.Position;
                if (cover.GetComponent<RectTransform>() is { } cr && prop.GetComponent<RectTransform>() is { } pr) cr.sizeDelta = pr.sizeDelta;
            }
        }
    }

    /// <summary>A tap on a reward button: it is the one to open, after the rewarded ad when there is one.</summary>
    public void RewardBtnClicked(SceneObject btn)
    {
        curRewardBtn = btn;
        Sound()?.BtnClickSnd();
        RewardedAd.Show(Runtime, () =>
        {
            // The reward may come after this component is destroyed or another lock was tapped; it
            // opens only while this button is still the current one.
            if (!IsDestroyed && curRewardBtn == btn) RewardUnlock();
        });
    }

    public void RewardUnlock()
    {
        if (curRewardBtn?.GetComponent<ObjManager>() is not { } lm) return;
        // The stored slot is the place in rewardIds, not the prop id: with ids 7, 12 and 30, prop
        // 12 is slot 1. Changing the order of rewardIds would therefore move rewards already
        // stored to other props.
        int i = Array.IndexOf(rewardIds, lm.myID);
        if (i < 0 || i >= rewardChecks.Length)
        {
            Log.Once($"dresser-unlock:{lm.myID}", LogLevel.Warning, $"DressupManagerWOVideoAd: '{curRewardBtn.Name}' opens no reward");
            return;
        }
        // From now on RewardCheck leaves this prop open, and the stored key keeps the choice.
        rewardChecks[i] = 1;
        Runtime.Services.Prefs.SetInt(RewardKey(i), 1);
        // Fetched before the link is cleared below, since the prop still has to be freed.
        var prop = lm.myParts.Length > 0 ? lm.myParts[0] : null;
        if (prop is not null) PlayReveal(prop);
        curRewardBtn.Name = "Reward-1";
        curRewardBtn.SetActive(false);
        if (rewardBtnsParent is not null) curRewardBtn.Transform.SetParent(rewardBtnsParent.Transform, false);
        if (prop is not null)
        {
            prop.EnableDrag(true);
            if (prop.GetComponent<ObjManager>() is { } pm) pm.myParts = Array.Empty<SceneObject?>();
        }
        lm.myParts = Array.Empty<SceneObject?>();
        // Matches the blank state of a lock back in the pool, tied to no prop.
        lm.myID = -1;
        curRewardBtn = null;
    }

    public void VideoAdAvailable()
    {
        isVideoAdAvailable = true;
        Log.Info("Video Available");
    }

    private void PlayReveal(SceneObject at)
    {
        Sound()?.RevealSnd();
        if (rewardParticle is null) return;
        // Stopped and cleared before the move, so nothing of an earlier burst is left when it
        // plays at the new place.
        rewardParticle.Stop();
        rewardParticle.Clear();
        rewardParticle.Transform.Position = at.Transform.Position;
        rewardParticle.Play();
    }
}

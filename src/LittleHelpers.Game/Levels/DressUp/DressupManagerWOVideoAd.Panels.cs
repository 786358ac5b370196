/*
 * Shows the parts panel and the props panel, either as fixed panels moved by Animator triggers or,
 * with isScrollAvailable, as scrolling ones. ShowPanel3Props is the centre: it sets curPartID and
 * curP3GID, which the layout and drop code rely on, then rebuilds the prop buttons and shows the
 * panel. ShowContent jumps a scrolling list to one end, while Arrows shows or hides the arrows as
 * the list moves.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Levels.DressUp;

// The parts panel, the props panel with its groups and arrows, and the scrolling forms.
public partial class DressupManagerWOVideoAd
{
    public const float Panel2ContentDown = 500f;
    public const float Panel3ContentDown = 470f;

    public void StartDressup()
    {
        if (isAdditionlDressup) doneBtn?.SetActive(true);
        ShowPanel2();
    }

    public void ShowPanel2()
    {
        if (isScrollAvailable)
        {
            panel2S?.SetActive(true);
            panel2?.SetActive(false);
            return;
        }
        panel2S?.SetActive(false);
        panel2?.SetActive(true);
        Trigger(panel2, "In");
    }

    public void ShowPanel2Group(int n)
    {
        panel2G2?.SetActive(n == 1);
        panel2G1?.SetActive(n != 1);
        Sound()?.BtnClickSnd();
    }

    public void ShowPanel2Content(int n) => ShowContent(panel2Content, Panel2ContentDown, n, p2BtnUp, p2BtnDown);
    public void ShowPanel3Content(int n) => ShowContent(panel3Content, Panel3ContentDown, n, p3BtnUpS, p3BtnDownS);

    private void ShowContent(RectTransform? content, float down, int n, SceneObject? up, SceneObject? downBtn)
    {
        // While this is false Arrows returns at once, so scroll values arriving in the 0.2 seconds
        // after the jump cannot undo the arrows set here.
        scrollable = false;
        if (content is not null) content.anchoredPosition = new Vector2(content.anchoredPosition.X, n != 0 ? down : 0);
        up?.SetActive(n != 0);
        downBtn?.SetActive(n == 0);
        Invoke(nameof(EnableScroll), 0.2f);
        Sound()?.BtnClickSnd();
    }

    public void EnableScroll() => scrollable = true;

    public void Scroll2(float scrl) => Arrows(scrl, p2BtnUp, p2BtnDown);
    public void Scroll3(float scrl) => Arrows(scrl, p3BtnUpS, p3BtnDownS);

    private void Arrows(float value, SceneObject? up, SceneObject? down)
    {
        if (!scrollable) return;
        // From 0.3 to 0.7 both arrows show; at 0.8 only the down arrow is left, at 0.2 only the up
        // arrow.
        up?.SetActive(value <= 0.7f);
        down?.SetActive(value >= 0.3f);
    }

    /// <summary>Opens a part's props (0 and up), or the next (-1) or previous (-2) group of the open part.</summary>
    public void ShowPanel3Props(int partID)
    {
        if (partID >= 0)
        {
            // An unknown part is refused before any state changes, so the open part and group stay
            // as they were.
            if (partID >= modelParts.Length)
            {
                Log.Once($"dresser-part:{partID}", LogLevel.Warning, $"DressupManagerWOVideoAd: there is no part {partID}");
                return;
            }
            // A newly opened part starts at its first group.
            curP3GID = 0;
            curPartID = partID;
            if (partID < bgMove.Length) bgMove[partID].Invoke();
        }
        // The arrows never lead past the groups the part has.
        else if (partID == -1) curP3GID = Math.Min(curP3GID + 1, GroupCount(curPartID) - 1);
        else if (partID == -2) curP3GID = Math.Max(curP3GID - 1, 0);
        // The order counts: the reset clears the last group's locks and drag flags, the layout
        // shows the buttons and gives them their ids, and the reward and non-draggable passes then
        // go by those ids on the shown buttons.
        ResetPropButtons();
        SetPanel3PropsSprites();
        if (isRewardAvailable) RewardCheck();
        ApplyNonDraggable();
        if (isScrollAvailable)
        {
            panel3S?.SetActive(true);
            panel3S?.GetComponent<Animator>()?.Play("Pane3Anim");
        }
        else
        {
            // With three groups, the first shows only the down arrow, the second both and the
            // third only the up arrow.
            p3BtnUp?.SetActive(curP3GID > 0);
            p3BtnDown?.SetActive(curP3GID + 1 < GroupCount(curPartID));
            panel3?.SetActive(true);
            // Turning to another group leaves the panel standing; only opening a part slides it
            // in.
            if (partID >= 0) Trigger(panel3, "In");
        }
        if (partID >= 0 && noOfPartCompleted == 0) HintFirstProp();
        Sound()?.BtnClickSnd();
    }

    // Until the first prop is on, the hand shows where a prop goes.
    private void HintFirstProp()
    {
        // Takes the first shown button, passing over any whose CanvasGroup is not interactable.
        var prop = panel3PropsImg.FirstOrDefault(i => i is not null && i.SceneObject.ActiveSelf && i.SceneObject.GetComponent<CanvasGroup>() is not { interactable: false });
        if (prop is not null && At(modelParts, curPartID) is { } part) DragHint.Show(prop.SceneObject, part);
    }

    /// <summary>How many prop groups a part has in the fixed form (one digit each).</summary>
    public int GroupCount(int part) => part >= 0 && part < p3Groups.Length ? Math.Max(1, p3Groups[part].Count(char.IsAsciiDigit)) : 1;

    private static void Trigger(SceneObject? panel, string trigger) => panel?.GetComponent<Animator>()?.SetTrigger(trigger);

    private static Shell.SettingsManager? Sound() => Shell.SettingsManager.Instance;
}

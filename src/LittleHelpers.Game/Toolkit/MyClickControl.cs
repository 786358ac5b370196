/*
 * Swaps an object's picture on each tap and finishes after the last one. Taps do nothing until
 * StartClick arms the object and sets isClickable; MyClick then advances count through sprs, and
 * resets both before it finishes, so StartClick can begin another round.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Toolkit.Drag;

namespace LittleHelpers.Game.Toolkit;

/// <summary>
/// A tap target that steps through its pictures, one per tap; the last picture stays and the next
/// step runs.
/// </summary>
public class MyClickControl : ToolkitStep
{
    public SceneObject? arrow;
    public SceneObject? hand;
    public SceneObject? nextBtn;
    public SceneObject? doneBtn;
    public SceneObject? moreBtn;
    public SceneObject? hAd;
    public bool defaultStart;
    public bool isClickable;
    public Sprite[] sprs = Array.Empty<Sprite>();
    public ActionList OnComplete = new();

    public int count;

    protected override void SetUp() => DragArming.Disarm(SceneObject);

    protected override void OnStarted()
    {
        if (defaultStart) StartClick();
    }

    public void StartClick()
    {
        // SetUp disarms the object, so it has to run before the arming below.
        EnsureSetUp();
        SceneObject.SetActive(true);
        if (defaultStart) SceneObject.popUp(0, Transform.LocalScale.X, 1);
        DragArming.Arm(SceneObject);
        if (arrow is not null)
        {
            arrow.SetPosition(SceneObject);
            arrow.SetActive(true);
        }
        isClickable = true;
    }

    public void MyClick()
    {
        if (!isClickable) return;
        doneBtn?.SetActive(true);
        SettingsManager.Instance?.DropSnd();
        if (count < sprs.Length) SceneObject.SetSprite(sprs[count], 100, true);
        count++;
        // With three pictures, taps one and two return here and the third goes on to finish. With
        // none, the first tap finishes.
        if (count < sprs.Length) return;

        arrow?.SetActive(false);
        count = 0;
        isClickable = false;
        Completion.Finish(SceneObject, OnComplete);
    }

    public void LevelFinished1() => LevelEnd.Show(nextBtn, hAd, moreBtn);
}

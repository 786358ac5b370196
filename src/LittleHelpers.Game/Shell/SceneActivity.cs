/*
 * Keeps two separate counters: stepCount walks through objs, and activityCount walks through
 * activities. Start marks step 0 and picks the popup and background for the stored grade; after
 * that GotoNextstep moves the steps on until LevelFinished1 shows the win. GotoActivity runs one
 * activity list per call, and the WithFun tweens hand it over by name so that one list can lead to
 * the next. A drag goes BeginDrag, onDrag, EndDrag, sharing curObj and the remembered parent and
 * sibling index.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Shell;

/// <summary>
/// Drives an activity scene: marks one step object at a time, runs the scene's ordered activities
/// (slide in, slide out, show, hide) and ends the level when the last step is done. At the end of
/// a grade's final scene it records the grade as finished.
/// </summary>
public class SceneActivity : Component
{
    public float hitValue = 1f;
    public float moveTime = 1f;
    public SceneObject? nextBtn;
    public SceneObject? arrow;
    public SceneObject? hand;
    public SceneObject? winParticle;
    public SceneObject? dragEndObj;
    public SceneObject? curHitObj;
    public SceneObject? startPos;
    public SceneObject? bg;
    public SceneObject? moveObj;
    public Transform? dragParent;
    public bool isFinalLevel;
    public SceneObject[] objs = Array.Empty<SceneObject>();
    public SceneObject[] popups = Array.Empty<SceneObject>();
    public Image[] Doors = Array.Empty<Image>();
    public Sprite[] bgSprs = Array.Empty<Sprite>();
    public List<ActionList> activities = new();
    public Vector3 Pos;

    /// <summary>
    /// Index into objs of the marked step; it equals objs.Length once the last step is done.
    /// </summary>
    public int stepCount;
    /// <summary>
    /// Index of the next activity to run, not of the one running.
    /// </summary>
    public int activityCount;
    public int childIndex;
    public float dist;
    public Transform? tempParent;
    public SceneObject? curObj;

    protected override void Start()
    {
        int grade = CurrentGrade.Read(Runtime.Services.Prefs);
        stepCount = 0;
        MarkStep();
        // An empty list must skip ForGrade, whose fallback index would have no entry to reach.
        if (popups.Length > 0)
        {
            popups.Active(false);
            popups[ForGrade(grade, popups.Length, nameof(popups))].SetActive(true);
        }
        if (bg is not null && bgSprs.Length > 0) bg.SetSprite(bgSprs[ForGrade(grade, bgSprs.Length, nameof(bgSprs))], 100, true);
    }

    // A grade the list has no entry for (a short list, a grade from a newer build) falls back to the
    // first one: the card is the only way into the activity, so one must show.
    private int ForGrade(int grade, int count, string list)
    {
        if (grade >= 0 && grade < count) return grade;
        Log.Warning($"SceneActivity on '{SceneObject.Path}': {list} has no entry for grade {grade} (it holds {count})");
        return CurrentGrade.Default;
    }

    private void MarkStep()
    {
        if (objs.Length == 0) return;
        // Dragging goes off for the whole list first, so the object of the step before cannot be
        // dragged any more.
        objs.EnableDrag(false);
        // With an arrow, the object is pointed at but stays undraggable here; without one, it can
        // be dragged at once.
        if (arrow is not null) arrow.SetPositionAndVisible(objs[stepCount], true);
        else objs[stepCount].EnableDrag(true);
    }

    /// <summary>
    /// With three objs, the first two calls mark objects 1 and 2 and the third finishes the level.
    /// With none, the first call finishes it.
    /// </summary>
    public void GotoNextstep()
    {
        stepCount++;
        if (stepCount < objs.Length) MarkStep();
        else LevelFinished1();
    }

    public void LevelFinished1()
    {
        winParticle?.SetActive(true);
        if (isFinalLevel) LevelProgress.CompleteGrade(Runtime.Services.Prefs);
        nextBtn?.SetActive(true);
        SettingsManager.Instance?.LevelFinishSnd();
    }

    public void ShowPopup()
    {
        SettingsManager.Instance?.BtnClickSnd();
        arrow?.SetActive(false);
        objs.EnableDrag(false);
        // Indexed by step here, while Start indexes the same array by grade.
        popups[stepCount].SetActive(true);
    }

    // ---- dragging a step object ----

    public void BeginDrag(SceneObject obj)
    {
        curObj = obj;
        hand?.HideHand();
        obj.SetRotation(0, 0, 0);
        if (dragParent is null) return;
        // Parent and index are read before SetParent, which would replace both; EndDrag needs them
        // to put the object back.
        tempParent = obj.Transform.Parent;
        childIndex = obj.Transform.SiblingIndex;
        obj.Transform.SetParent(dragParent, true);
    }

    public void onDrag() => curObj?.getMousePosition();

    public void EndDrag()
    {
        if (curObj is null) return;
        if (curHitObj is not null && dragEndObj is not null)
        {
            // Measured from curHitObj, not curObj, and before the object is put back. The test is
            // strict: with hitValue 1, a distance of 0.9 hits and 1.0 misses.
            dist = curHitObj.getDistance(dragEndObj);
            if (dist < hitValue)
            {
                SettingsManager.Instance?.DropSnd();
                // A hit hides the object but does not advance the step, and the put-back below
                // still runs.
                curObj.SetActive(false);
            }
        }
        if (dragParent is not null)
        {
            // Parent first, then index, because a sibling index counts within the current parent.
            curObj.Transform.SetParent(tempParent, true);
            curObj.Transform.SetSiblingIndex(childIndex);
        }
        // The object lands on the shared Pos, not on the spot where it was picked up.
        curObj.SetPosition(Pos);
        curObj.SetRotation(0, 0, 0);
    }

    public void PlayParticleSound(int n) => SettingsManager.Instance?.PlayParticleSnd(n);
    public void StopSounds() => SettingsManager.Instance?.StopSounds();

    // ---- activities ----

    public void MoveObj(SceneObject obj) => obj.moveFromEffect(startPos!, EaseType.easeOutCirc, moveTime);
    public void MoveToObj(SceneObject obj) => obj.moveToEffect(obj, startPos!, EaseType.easeInBack, moveTime);
    public void ShowObj(SceneObject obj) => obj.popUp(0, obj.Transform.LocalScale.X, 1f);
    public void HideObj(SceneObject obj) => obj.popUp(obj.Transform.LocalScale.X, 0, 1f);

    public void MoveObjWithFun(SceneObject obj) => obj.moveFromEffect(startPos!, EaseType.easeOutCirc, moveTime, SceneObject, nameof(GotoActivity));
    public void MoveToObjWithFun(SceneObject obj) => obj.moveToEffect(obj, startPos!, EaseType.easeInBack, moveTime, SceneObject, nameof(GotoActivity));
    public void ShowObjWithFun(SceneObject obj) => obj.popUp(0, obj.Transform.LocalScale.X, 1f, SceneObject, nameof(GotoActivity));
    public void HideObjWithFun(SceneObject obj) => obj.popUp(obj.Transform.LocalScale.X, 0, 1f, SceneObject, nameof(GotoActivity));

    public void GotoActivity()
    {
        if (activityCount >= activities.Count)
        {
            Log.Warning($"GotoActivity: no activity {activityCount} on '{SceneObject.Path}'");
            return;
        }
        var list = activities[activityCount];
        // Moves on before Invoke, so a list that calls GotoActivity itself gets the next list.
        // Counting afterwards would run the same list again without end.
        activityCount++;
        list.Invoke();
    }

    // ---- the door out ----

    public void opendoor()
    {
        SettingsManager.Instance?.PlayAtOnce(1);
        // One value tween per door: two on one object would replace each other.
        Doors[0].SceneObject.ValueUpdate(1, 0, 1, SceneObject, nameof(FillUpdate));
        // LoadHome hangs on this tween alone, so two doors load the scene once.
        Doors[1].SceneObject.ValueUpdate(1, 0, 1, SceneObject, nameof(FillUpdate1), nameof(LoadHome));
    }

    public void FillUpdate(float val) => Doors[0].fillAmount = val;
    public void FillUpdate1(float val) => Doors[1].fillAmount = val;

    public void LoadHome()
    {
        StopSounds();
        LoadScene("HomeTitle");
    }

    public void LoadScene(string str)
    {
        // Sounds stop before the click plays, or the click would be cut off too.
        StopSounds();
        SettingsManager.Instance?.BtnClickSnd();
        Runtime.LoadScene(str);
    }

    public void LevelDone() { }
}

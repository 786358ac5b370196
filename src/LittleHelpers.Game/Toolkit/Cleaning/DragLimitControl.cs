using System.Globalization;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Toolkit.Drag;

namespace LittleHelpers.Game.Toolkit.Cleaning;

/// <summary>
/// A tool kept inside a frame that does up to four jobs in turn, each started again by the level:
/// rub the first dirt off, lay something on, rub the second dirt off, lay on while a clean picture
/// fades in. Each finished job runs its own action list.
/// </summary>
public class DragLimitControl : CleanToolSetup
{
    public const float Margin = 0.1f;

    public int activityCount;
    public ActionList[] activities = Array.Empty<ActionList>();
    public SceneObject?[] dustGroup = Array.Empty<SceneObject?>();
    public SceneObject?[] dustGroup1 = Array.Empty<SceneObject?>();
    public SceneObject?[] dustGroup2 = Array.Empty<SceneObject?>();
    public float leftL = -1f;
    public float rightL = 1f;
    public float downL = -1f;
    public float upL = 1f;
    public bool isResetPosition;
    public float cleanHitValue;
    public int myIndex;

    private SceneObject?[] _editorDust = Array.Empty<SceneObject?>();

    protected override bool ShowsArrow => false;
    protected override bool ReturnsAfterDrag => isResetPosition;

    protected override void SetUp()
    {
        _editorDust = dust;
        foreach (var p in dustGroup.Concat(dustGroup1).Concat(dustGroup2)) if (p is not null) Patches.GroupOf(p);
        isRigBodyMode = false;
        base.SetUp();
    }

    protected override void OnStarted()
    {
        var p = Transform.Position;
        Runtime.Log.Debug(string.Create(CultureInfo.InvariantCulture, $"{SceneObject.Name} at ({p.X}, {p.Y}, {p.Z})"));
        if (defaultStart && !isStarted) StartTool();
    }

    public override void ShowTool()
    {
        base.ShowTool();
        SelectJob();
    }

    private void SelectJob()
    {
        switch (activityCount)
        {
            case 0: dust = _editorDust; isPlusMode = false; break;
            case 1: dust = dustGroup; isPlusMode = true; break;
            case 2: dust = dustGroup1; isPlusMode = false; break;
            case 3: dust = dustGroup; dust1 = dustGroup2; isPlusMode = true; break;
        }
    }

    public void BeginDragObj(SceneObject obj)
    {
        if (!isCleanStart) return;
        HandHint.Hide(hand);
        Sound?.PlayParticleSnd(soundIndex);
        session.Begin(obj);
        loader?.SetActive(true);
        NameIndex.TryPlain(obj, ref myIndex);
        if (cleanParticle is not null) cleanParticle.SceneObject.SetActive(true);
        curHitObj = HitTest.PointOf(obj, toolHit);
    }

    /// <summary>
    /// The tool follows the finger and is then pushed back inside the frame, so a tool that starts or
    /// comes back outside it can still be moved.
    /// </summary>
    public void DragObj()
    {
        if (!isCleanStart || session.Dragged is not { } tool) return;
        session.Follow();
        var p = tool.Transform.Position;
        if (p.X >= rightL) p.X = rightL - Margin;
        if (p.X <= leftL) p.X = leftL + Margin;
        if (p.Y >= upL) p.Y = upL - Margin;
        if (p.Y <= downL) p.Y = downL + Margin;
        tool.Transform.Position = new Vector3(p.X, p.Y, p.Z);
        Rub();
    }

    public void EndDragObj()
    {
        if (!isCleanStart || !session.IsDragging) return;
        RestoreAfterDrag();
    }

    protected override void RestoreAfterDrag()
    {
        if (cleanParticle is not null) cleanParticle.SceneObject.SetActive(false);
        Sound?.StopSounds();
        var tool = session.Dragged;
        var back = session.ReturnPosition;
        session.End();
        if (isResetPosition) tool?.SetPosition(back);
        foreach (var e in eyes)
            if (e is not null && e.isEyeClose) e.OpenEye();
    }

    protected override void TurnWhileDragging() { }
    protected override void TurnAfterDrag() { }
    protected override void ShowEndPicture() { }

    /// <summary>The finished job's own action list; a count past the list is logged and skipped.</summary>
    public override void DoInvoke()
    {
        int job = activityCount;
        activityCount++;
        if (job < 0 || job >= activities.Length)
        {
            Runtime.Log.Warning($"{SceneObject.Path}: DragLimitControl.activityCount {job} has no entry in activities ({activities.Length}); skipped");
            return;
        }
        activities[job].Invoke();
    }
}

/*
 * Starts a timed tween between two markers, at Start or when StartMove is called, and runs
 * OnComplete when the tween calls back.
 */
using LittleHelpers.Engine;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Toolkit.Drag;

namespace LittleHelpers.Game.Toolkit;

/// <summary>Brings its object from one marker to another, then runs the next step.</summary>
public class MyMoveControl : Component
{
    public SceneObject? nextBtn;
    public SceneObject? moreBtn;
    public SceneObject? doneBtn;
    public SceneObject? hAd;
    public SceneObject? startPos;
    public SceneObject? endPos;
    public bool defaultStart;
    public int myId;
    public float time = 1f;
    public ActionList OnComplete = new();

    protected override void Start()
    {
        if (defaultStart) StartMove();
    }

    /// <summary>
    /// With either marker unset it logs an error and starts no move, so OnComplete is not reached.
    /// </summary>
    public void StartMove()
    {
        if (startPos is null || endPos is null)
        {
            Log.Error($"MyMoveControl on '{SceneObject.Path}': startPos and endPos must be set");
            return;
        }
        // The callback is the parameterless Invoke below, not the inherited one that takes a
        // method name and a delay.
        SceneObject.moveTo(startPos, endPos, time, SceneObject, nameof(Invoke));
    }

    /// <summary>The move's end, called by name from the tween.</summary>
    public void Invoke()
    {
        Log.Debug("Innn");
        OnComplete.Invoke();
    }

    public void LevelFinished1() => LevelEnd.Show(nextBtn, hAd, moreBtn);
}

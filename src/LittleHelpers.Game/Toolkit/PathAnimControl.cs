using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Toolkit;

/// <summary>
/// This object (scissors, say) travels along a path of markers while a line fills behind it. The
/// markers vanish one by one at even steps of the travel time, not as the object reaches each.
/// </summary>
public class PathAnimControl : Component
{
    /// <summary>The line and the markers start a moment after the travel, once its time is read.</summary>
    public const float TimeReadDelay = 0.1f;

    public List<Transform> poses = new();
    public float animSpeed = 1f;
    public SceneObject? line;
    public float lineStartFill;
    public float lineEndFill = 1f;
    public int soundId;
    public bool isScissor;
    public bool isDefaultStart;
    public bool isShoemake;
    public bool isShoeCut;
    public ActionList Oncomplete = new();

    public float timeTravel;
    public int pathCount;

    private Tween _travel;

    private SettingsManager? Sound => SettingsManager.Instance;

    protected override void Start()
    {
        if (isDefaultStart) StartAnimation();
    }

    public void StartAnimation()
    {
        // A second start on the way would lay a second chain of marker calls over the first.
        if (_travel.IsRunning) return;
        Log.Debug("StartAnim");
        SceneObject.SetActive(true);
        var points = new Vector3[poses.Count];
        for (int i = 0; i < points.Length; i++) points[i] = poses[i].Position;
        _travel = Runtime.Tweens.MovePath(SceneObject, points, animSpeed)
            .OnUpdate(SceneObject, nameof(OnAnim))
            .OnComplete(SceneObject, nameof(DoInvoke));
        Invoke(nameof(GetTime), TimeReadDelay);
    }

    /// <summary>The travel's whole time, for a travel started now from where the object stands.</summary>
    public float TravelTime => _travel.Duration;

    public void GetTime()
    {
        float total = _travel.Duration;
        timeTravel = poses.Count > 0 ? total / poses.Count : total;
        if (line is not null)
        {
            line.SetActive(true);
            line.SetFill(0);
            // The fill runs on the line itself, so it cannot replace a value tween of this object.
            Runtime.Tweens.ValueTo(line, lineStartFill, lineEndFill, total, EaseType.linear)
                .OnUpdate(SceneObject, nameof(FillUpdate));
        }
        if (poses.Count > 0) Invoke(nameof(AddPathPoint), timeTravel);
    }

    public void AddPathPoint()
    {
        Log.Debug($"Path Count {pathCount}");
        Sound?.PlayParticleSnd(soundId);
        if (pathCount < poses.Count) poses[pathCount].SceneObject.SetActive(false);
        pathCount++;
        if (pathCount < poses.Count) Invoke(nameof(AddPathPoint), timeTravel);
    }

    public void OnAnim()
    {
        if (!isScissor || poses.Count == 0) return;
        var marker = poses[Math.Min(pathCount, poses.Count - 1)];
        SceneObject.Transform.Rotation = marker.Rotation;
    }

    public void FillUpdate(float val) => line?.SetFill(val);

    public void DoInvoke()
    {
        Runtime.Tweens.Stop(SceneObject);
        Sound?.StopSounds();
        CancelInvoke();
        pathCount = 0;
        if (line is not null)
        {
            Runtime.Tweens.Stop(line, TweenKind.Value);
            line.SetFill(1);
        }
        Oncomplete.Invoke();
        SceneObject.SetActive(false);
    }
}

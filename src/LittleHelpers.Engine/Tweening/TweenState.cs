/*
 * Holds one tween's progress, endpoints and callbacks; TweenSystem fills it at start, advances it
 * per frame and resets it for reuse once dead.
 */
using System.Numerics;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Engine.Tweening;

/// <summary>The running data of one tween. Pooled: a handle checks <see cref="version"/> before touching it.</summary>
internal sealed class TweenState
{
    public int version;
    /// <summary>
    /// Ends the tween, but the entry stays listed until Compact, so indexes hold during an update.
    /// </summary>
    public bool dead;
    public bool paused;
    public bool started;
    public bool hasExplicitFrom;
    public bool realTime;
    public long createdFrame;

    public SceneObject obj = null!;
    public TweenKind kind;
    public EaseType ease;
    public LoopType loop;
    public float duration;
    /// <summary>
    /// Counts down first; overshoot goes to elapsed: 0.1 left and a 0.25 step give 0.15.
    /// </summary>
    public float delay;
    public float elapsed;

    public Vector3 from;
    public Vector3 to;
    public CanvasGroup? group;
    public Graphic? graphic;
    public TweenPath? path;

    public TweenCallback onStart;
    public TweenCallback onUpdate;
    public TweenCallback onComplete;

    /// <summary>
    /// Leaves kind, ease and createdFrame stale, as Begin overwrites them.
    /// </summary>
    public void Reset()
    {
        // Outdates handles from the previous use.
        version++;
        dead = paused = started = hasExplicitFrom = realTime = false;
        obj = null!;
        group = null;
        graphic = null;
        path = null;
        elapsed = delay = duration = 0;
        from = to = default;
        loop = LoopType.none;
        onStart.Clear();
        onUpdate.Clear();
        onComplete.Clear();
    }
}

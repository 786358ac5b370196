using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Shell;

// A wrong drop: something the hint is about, carried away and let go, comes back to where it was
// picked up within a moment, and nothing else in the scene looks any different. The hint plays again at once.
public partial class ReturningHints
{
    /// <summary>How far (world units) a thing must be carried before its coming back counts as a drop.</summary>
    public const float CarriedAway = 0.8f;
    /// <summary>Within this of where it was picked up, the thing is back.</summary>
    public const float BackHome = 0.3f;
    /// <summary>How long after the release a thing may take to come back.</summary>
    public const float WatchSeconds = 2.5f;

    private SceneObject? _held;
    private Vector3 _pickedAt;
    private float _away;
    private float _watch;
    private int _before;

    private void StartWatching(SceneObject receiver)
    {
        _held = receiver;
        _pickedAt = receiver.Transform.Position;
        _away = 0;
        _watch = 0;
        _before = SceneFingerprint.Of(Runtime, receiver, SceneHand()?.SceneObject);
    }

    private void WatchDrop(Hand hand)
    {
        if (_held is not { } x) return;
        if (x.IsDestroyed || !x.ActiveInHierarchy) { _held = null; return; }
        float off = Vector3.Distance(x.Transform.Position, _pickedAt);
        if (Runtime.Input.IsDown || Runtime.Events.Lifted is not null)
        {
            _away = MathF.Max(_away, off);
            return;
        }
        if (_watch <= 0)
        {
            // A tap, or a drag that never left: nothing was dropped.
            if (_away < CarriedAway) { _held = null; return; }
            _watch = WatchSeconds;
        }
        if (off < BackHome)
        {
            _held = null;
            if (!hand.IsShowing && IsAbout(x) && SceneFingerprint.Of(Runtime, x, hand.SceneObject) == _before) Replay(hand, "a wrong drop");
            return;
        }
        _watch -= Runtime.Clock.DeltaTime;
        if (_watch <= 0) _held = null;
    }

    // The thing itself, or one of its row (a hint shows the first of several that go the same way).
    private bool IsAbout(SceneObject x) =>
        _hint?.Subject is { } s && (s == x || SameRow(s, x));
}

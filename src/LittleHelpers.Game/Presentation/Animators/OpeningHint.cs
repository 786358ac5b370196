using LittleHelpers.Engine;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>
/// A scene's opening hint: after <see cref="delay"/> the hand appears on <see cref="from"/> and glides
/// to <see cref="to"/> over and over until <see cref="Hide"/> (bound to the player's first touch).
/// </summary>
public class OpeningHint : Component
{
    public SceneObject? from;
    public SceneObject? to;
    public float delay = 1f;
    public float glideTime = 1.2f;

    private bool _dismissed;

    protected override void Start()
    {
        if (delay > 0) Invoke(nameof(Show), delay);
        else Show();
    }

    public void Show()
    {
        if (_dismissed || from is null || to is null) return;
        if (SceneHand() is not { } h)
        {
            Log.Warning("Hand Pointer Missing");
            return;
        }
        h.Reposition(from.Transform.Position);
        h.SceneObject.arrowhandAnim(from, to, glideTime);
    }

    public void Hide()
    {
        _dismissed = true;
        CancelInvoke(nameof(Show));
        SceneHand()?.HideHand();
    }

    // The shared instance, unless it belongs to another running game (tests run several at once).
    private Hand? SceneHand() =>
        Hand.instance is { IsDestroyed: false } h && h.Runtime == Runtime ? h : Runtime.FindObjectOfType<Hand>(true);
}

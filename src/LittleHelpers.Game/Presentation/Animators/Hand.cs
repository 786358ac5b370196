using System.Numerics;
using LittleHelpers.Engine;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>
/// The pointing hand that shows the next move. Its first child is the picture (with its tapping
/// clip); the level code places and turns the whole hand through <see cref="instance"/>.
/// </summary>
public class Hand : Component
{
    /// <summary>This runtime's live hand (kept by the runtime, gone with its scene).</summary>
    public static Hand? instance => Runtime.Current?.Singletons.Get<Hand>();

    public SceneObject? hand;

    /// <summary>The glide last started on the hand, until it is next placed on a point.</summary>
    public HandGlide? Glide { get; private set; }

    /// <summary>Counts every placing, turning or glide, so a watcher can tell whether someone moved it since.</summary>
    public int Moves { get; private set; }

    protected override void Awake() => Runtime.Singletons.Set(this);

    protected override void Start()
    {
        hand = Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject : null;
        Transform.Position = new Vector3(-1.5f, 0, 0);
        hand?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        Runtime.Singletons.Clear(this);
    }

    public void HideHand()
    {
        Runtime.Tweens.Stop(SceneObject);
        hand?.HideHand();
    }

    public void Reposition(Vector3 pos)
    {
        Glide = null;
        Moves++;
        hand?.SetActive(true);
        Transform.Position = pos;
    }

    public void Rotation(Vector3 pos)
    {
        Moves++;
        hand?.SetActive(true);
        Transform.EulerAngles = pos;
    }

    internal void NoteGlide(SceneObject from, SceneObject to, float seconds)
    {
        Glide = new HandGlide(from, to, seconds);
        Moves++;
    }

    /// <summary>Whether the hand is on screen now.</summary>
    public bool IsShowing => SceneObject.ActiveInHierarchy && hand is { ActiveInHierarchy: true };

    /// <summary>Kept for the scenes that bind it; showing happens in <see cref="Reposition"/>.</summary>
    public void ShowHand() { }
}

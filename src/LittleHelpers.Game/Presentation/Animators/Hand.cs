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
        hand?.SetActive(true);
        Transform.Position = pos;
    }

    public void Rotation(Vector3 pos)
    {
        hand?.SetActive(true);
        Transform.EulerAngles = pos;
    }

    /// <summary>Kept for the scenes that bind it; showing happens in <see cref="Reposition"/>.</summary>
    public void ShowHand() { }
}

using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Game.Shell.Gate;

namespace LittleHelpers.Game.Shell.Panels;

/// <summary>
/// The back key's dialog, for the whole run: placed in the first scene, it survives scene loads and a
/// copy met later removes itself. Back brings the dialog (the first child) on screen, unless a card
/// is open over the scene, which back closes instead; No parks it off screen, Yes quits (past the
/// grown-up gate, in content).
/// </summary>
public class ExitPanel : Component
{
    /// <summary>Where No leaves the dialog: still active, beside the screen.</summary>
    public static readonly Vector3 ParkedPosition = new(1700, 0, 0);

    public SceneObject? Dialog => Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject : null;

    public bool IsShowing => Dialog is { ActiveSelf: true } d && d.Transform.LocalPosition == Vector3.Zero;

    /// <summary>The run's dialog (of the runtime running now), when the first scene placed one.</summary>
    public static ExitPanel? Instance => Runtime.Current is { } rt ? Find(rt) : null;

    public static ExitPanel? Find(Runtime runtime) => runtime.Singletons.Get<ExitPanel>();

    protected override void Awake() => KeptForTheRun.Claim(this);

    protected override void OnDestroy() => Runtime.Singletons.Clear(this);

    protected override void Update()
    {
        if (Runtime.Input.BackPressedThisFrame) Back();
    }

    public void Back()
    {
        if (GrownUpGate.Find(Runtime) is { IsOpen: true } gate) gate.CloseOnBack();
        else if (IsShowing || !BackKey.CloseTopCard(Runtime)) Show();
    }

    public void Show()
    {
        if (Dialog is not { } d) return;
        d.SetActive(true);
        d.Transform.LocalPosition = Vector3.Zero;
    }

    public void No()
    {
        if (Dialog is not { } d) return;
        d.SetActive(true);
        d.Transform.LocalPosition = ParkedPosition;
    }

    public void ExitApplication()
    {
        Log.Info("Exit dialog: quitting");
        Runtime.Quit();
    }
}

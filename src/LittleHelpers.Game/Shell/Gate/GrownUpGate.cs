using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Content;
using LittleHelpers.Engine.Tweening;

namespace LittleHelpers.Game.Shell.Gate;

/// <summary>
/// The grown-up check in front of everything that leaves the game, wipes progress or quits: a card
/// with a ring that fills while a finger holds it down. Only a full hold runs the waiting action;
/// the close button, the back key and a scene change drop it. One gate serves the whole run: it is
/// made from its prefab the first time something asks for it and kept across scene loads.
/// </summary>
public class GrownUpGate : Component, ICloseOnBack
{
    public const string PrefabName = "GrownUpGate";

    /// <summary>The card over the scene (its mask blocks taps beneath); shown while the gate asks.</summary>
    public SceneObject? card;
    /// <summary>The part of the card that pops in.</summary>
    public SceneObject? panel;
    public HoldToPass? hold;

    private Action? _onPass;
    private string _what = "";

    public bool IsOpen => card is { ActiveSelf: true } && IsActiveAndEnabled;

    /// <summary>
    /// Shows the gate over the scene; <paramref name="onPass"/> runs once a grown-up has held the
    /// ring. Returns false (and nothing runs) when the game has no gate to show.
    /// </summary>
    public static bool Guard(Runtime runtime, string what, Action onPass)
    {
        var gate = Find(runtime) ?? Make(runtime);
        if (gate is null)
        {
            runtime.Log.Warning($"Grown-up gate: none could be shown, so '{what}' did not happen");
            return false;
        }
        gate.Ask(what, onPass);
        return true;
    }

    /// <summary>The run's gate, when one has been made.</summary>
    public static GrownUpGate? Find(Runtime runtime) => runtime.Singletons.Get<GrownUpGate>();

    private static GrownUpGate? Make(Runtime runtime)
    {
        if (runtime.Services.Scenes is not ContentSceneProvider content) return null;
        var made = content.InstantiatePrefab(PrefabName, runtime);
        return made.GetComponent<GrownUpGate>();
    }

    protected override void Awake()
    {
        if (!KeptForTheRun.Claim(this)) return;
        Runtime.SceneLoaded += OnSceneLoaded;
        card?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        Runtime.SceneLoaded -= OnSceneLoaded;
        Runtime.Singletons.Clear(this);
    }

    // The exit dialog routes the back key when the run has one; a scene opened on its own has none.
    protected override void Update()
    {
        if (Runtime.Input.BackPressedThisFrame && IsOpen && Runtime.Singletons.Get<Panels.ExitPanel>() is null) Close();
    }

    // What was asked for belonged to the scene that is gone.
    private void OnSceneLoaded(Scene scene) => Close();

    public void Ask(string what, Action onPass)
    {
        _onPass = onPass;
        _what = what;
        Log.Info($"Grown-up gate: asked before '{what}'");
        hold?.ResetHold();
        card?.SetActive(true);
        if (panel is not null)
        {
            Runtime.Tweens.Stop(panel);
            panel.Transform.LocalScale = new Vector3(0.8f);
            Runtime.Tweens.ScaleTo(panel, Vector3.One, 0.25f, EaseType.easeOutBack).SetRealTime();
        }
    }

    /// <summary>The ring was held to the end: the card goes and the waiting action runs, once.</summary>
    public void Pass()
    {
        var action = _onPass;
        if (action is null) return;
        Log.Info($"Grown-up gate: passed for '{_what}'");
        Hide();
        action();
    }

    /// <summary>The close button: nothing happens.</summary>
    public void Close()
    {
        if (_onPass is not null) Log.Info($"Grown-up gate: closed, '{_what}' did not happen");
        Hide();
    }

    public void CloseOnBack() => Close();

    private void Hide()
    {
        _onPass = null;
        _what = "";
        hold?.ResetHold();
        card?.SetActive(false);
    }
}

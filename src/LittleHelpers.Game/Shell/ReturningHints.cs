using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Hosting;
using LittleHelpers.Engine.Input;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Shell;

/// <summary>
/// Hints that come back. Whatever shows the scene's hand, this remembers what it showed; when the child
/// has sat for the stored delay without touching, or a carried thing came back to where it was picked
/// up, the same hint plays again, as long as what it points at is still there and still takes a touch.
/// The next touch puts a returned hint away. Lives beside the settings popup, so every scene with the
/// popup and a hand has it.
/// </summary>
public partial class ReturningHints : Component
{
    private const float SameSpot = 0.05f;
    private const float Faded = 0.05f;
    private const float LookAgainSeconds = 0.25f;
    private const int MostLooks = 12;
    private static readonly float[] NearRadii = { 0.35f, 0.7f };

    private float? _delay;
    private float _idle;
    private HintSnapshot? _hint;
    // The hand's move count right after this put a hint back: unchanged means the hand still shows ours.
    private int _returnedAt = -1;
    private float _lookAgain;
    private int _looks;
    private int _spentAt = -1;

    /// <summary>Seconds without a touch before the hand comes back, or null when hints do not come back.</summary>
    public float? Delay => _delay;

    /// <summary>The hint that would come back, or null.</summary>
    public HintSnapshot? Current => _hint;

    /// <summary>How many times a hint came back in this scene.</summary>
    public int Returns { get; private set; }

    public static void SettingsChanged(Runtime runtime) => runtime.Singletons.Get<ReturningHints>()?.ReadSettings();

    public void ReadSettings() => _delay = HintDelays.Seconds(Runtime.Services.Prefs);

    protected override void Awake() => Runtime.Singletons.Set(this);

    protected override void OnEnable()
    {
        ReadSettings();
        Runtime.Events.PressReceived += OnPress;
    }

    protected override void OnDisable() => Runtime.Events.PressReceived -= OnPress;

    protected override void OnDestroy() => Runtime.Singletons.Clear(this);

    protected override void Update()
    {
        if (SceneHand() is not { } hand) return;
        if (Runtime.Input.PressedThisFrame) PutAwayReturned(hand);
        if (hand.IsShowing)
        {
            Remember(hand);
            _idle = 0;
            WatchDrop(hand);
            return;
        }
        _returnedAt = -1;
        WatchDrop(hand);
        // Holding something, or listening to a card or the helper's talk, is not sitting stuck.
        if (Runtime.Input.IsDown || Runtime.Events.Lifted is not null || HintTurns.Of(Runtime).PointersWait) { _idle = 0; return; }
        _idle += Runtime.Clock.DeltaTime;
        if (_delay is { } d && _idle >= d)
        {
            _idle = 0;
            Replay(hand, "the child sat still");
        }
    }

    private void OnPress(SceneObject receiver)
    {
        // A button the hint pointed at (or one of its row, as a choice among several) has been pressed:
        // that was the move the hint asked for, and a button cannot be dropped wrong.
        if (_hint?.Subject is { } s && IsButton(receiver) && (receiver == s || SameRow(receiver, s)))
        {
            _hint = null;
            // The hand may stay up a moment longer: that same hint is not to be taken up again.
            _spentAt = SceneHand()?.Moves ?? -1;
        }
        StartWatching(receiver);
    }

    private static bool IsButton(SceneObject obj) =>
        EventSystem.FindHandler(obj, PointerEventKind.Click) == obj && !obj.Components.Any(c => c is IHeldDrag);

    private static bool SameRow(SceneObject a, SceneObject b) => a.Transform.Parent is { } p && b.Transform.Parent == p;

    // Any touch puts a hint this brought back away, unless the scene has shown its own hint since.
    private void PutAwayReturned(Hand hand)
    {
        _idle = 0;
        if (_returnedAt >= 0 && hand.Moves == _returnedAt && hand.IsShowing) hand.HideHand();
        _returnedAt = -1;
    }

    // The shared instance, unless it belongs to another running game (tests run several at once).
    private Hand? SceneHand() => Hand.instance is { IsDestroyed: false } h && h.Runtime == Runtime ? h : null;

    private void Remember(Hand hand)
    {
        if (hand.Moves == _spentAt) return;
        var at = hand.Transform.Position;
        var turn = hand.Transform.EulerAngles;
        if (hand.Glide is { } g)
        {
            if (_hint?.Glide != g) _hint = new HintSnapshot(g.From.Transform.Position, turn, g, g.From);
            return;
        }
        bool same = _hint is { Glide: null } h && Vector3.Distance(h.Position, at) < SameSpot && h.Rotation == turn;
        // What the hand points at may still be sliding in: look again now and then, for a while, until
        // something is there. A hand pointing at a bare place (where to drop) keeps no hint to bring back.
        if (same && (_hint!.Subject is not null || _looks >= MostLooks)) return;
        // Looking is a few raycasts: a hand that moves on every frame is looked at a few times a second.
        if ((_lookAgain -= Runtime.Clock.UnscaledDeltaTime) > 0)
        {
            if (!same)
            {
                _hint = new HintSnapshot(at, turn, null, null);
                _looks = 0;
            }
            return;
        }
        _looks = same ? _looks + 1 : 0;
        _lookAgain = LookAgainSeconds;
        _hint = new HintSnapshot(at, turn, null, TouchableNear(at));
    }

    /// <summary>Shows the remembered hint again if it still points at something to do; false otherwise.</summary>
    public bool Replay(string why)
    {
        var hand = SceneHand();
        return hand is not null && Replay(hand, why);
    }

    private bool Replay(Hand hand, string why)
    {
        if (_delay is null || _hint is null) return false;
        if (!StillDue(_hint) && !(_hint.Glide is { } stale && HintSuccessor.Next(stale, Waiting) is { } next && Take(next))) return false;
        var h = _hint;
        hand.SceneObject.SetActive(true);
        hand.Reposition(h.Position);
        hand.Rotation(h.Rotation);
        if (h.Glide is { } g) hand.SceneObject.arrowhandAnim(g.From, g.To, g.Seconds);
        _returnedAt = hand.Moves;
        Returns++;
        Log.Debug($"ReturningHints: the hand comes back to '{h.Subject?.Path}' ({why})");
        return true;
    }

    private bool Take(HandGlide next)
    {
        _hint = _hint! with { Position = next.From.Transform.Position, Glide = next, Subject = next.From };
        return StillDue(_hint);
    }

    private bool Waiting(SceneObject item) => StillDue(new HintSnapshot(item.Transform.Position, Vector3.Zero, null, item));

    /// <summary>The hint is still worth giving: its thing is there, on top, visible and taking touches.</summary>
    private bool StillDue(HintSnapshot h)
    {
        if (h.Subject is not { IsDestroyed: false, ActiveInHierarchy: true } subject || Faint(subject)) return false;
        if (h.Glide is { } g && (g.To.IsDestroyed || !g.To.ActiveInHierarchy || Faint(g.To))) return false;
        var top = TouchableAt(subject.Transform.Position);
        return top is not null && (top == subject || top.Transform.IsChildOf(subject.Transform) || subject.Transform.IsChildOf(top.Transform));
    }

    /// <summary>What a tap at a world point would reach, or null (nothing, or something that takes no touch).</summary>
    private SceneObject? TouchableAt(Vector3 world)
    {
        var hit = Runtime.Events.Raycast(ScreenPoints.WorldToScreen(Runtime, world));
        // A button switched off until its moment (the scanner with nothing to scan) takes no touch.
        if (hit?.GetComponentInParent<Selectable>() is { } control && !control.IsInteractable()) return null;
        return EventSystem.FindHandler(hit, PointerEventKind.Down)
            ?? EventSystem.FindHandler(hit, PointerEventKind.Drag)
            ?? EventSystem.FindHandler(hit, PointerEventKind.Click);
    }

    /// <summary>
    /// What the fingertip points at: the thing under it, else the nearest one a little way off (the
    /// hand is placed by eye, and often beside a tool rather than on it).
    /// </summary>
    private SceneObject? TouchableNear(Vector3 at)
    {
        if (TouchableAt(at) is { } on) return on;
        foreach (float r in NearRadii)
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4;
                if (TouchableAt(at + new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * r) is { } near) return near;
            }
        return null;
    }

    private static bool Faint(SceneObject obj) => AlphaOf(obj) < Faded;

    private static float AlphaOf(SceneObject obj)
    {
        float a = 1f;
        if (obj.GetComponent<CanvasGroup>() is { Enabled: true } g) a *= g.alpha;
        if (obj.GetComponent<Graphic>() is { } gr) a *= gr.color.a * gr.renderAlpha;
        else if (obj.GetComponent<SpriteRenderer>() is { } sr) a *= sr.color.a;
        return a;
    }
}

/*
 * Runs a controller's state machine for one object. Update advances the current state's clip
 * through a ClipPlayer and then takes at most one transition. The public methods that read or
 * change state call EnsureBound first, which notices a changed controller, resets the parameter
 * values and enters the default state. The controller is only read; the current state and
 * parameter values live here, so animators sharing one controller run independently. A trigger
 * stays set until a transition uses it, ResetTrigger clears it or a new controller is bound.
 */
namespace LittleHelpers.Engine.Animation;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on its object in scaled time, switching
/// states on triggers, bools and exit times. A disabled animator keeps its state and writes nothing.
/// One layer.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>
    /// May be swapped at any time; the next call to EnsureBound sees the new reference and starts
    /// over with it.
    /// </summary>
    public AnimatorController? controller;
    public float speed = 1f;

    private ClipPlayer _player = new();
    /// <summary>
    /// The controller that _state and _values belong to, compared with the public field to detect a
    /// swap.
    /// </summary>
    private AnimatorController? _boundController;
    /// <summary>
    /// Null while there is no controller or the controller has no states.
    /// </summary>
    private AnimatorState? _state;
    /// <summary>
    /// Current values, one per entry of the controller's Parameters and in the same order, sized at
    /// binding. That list must not change while bound.
    /// </summary>
    private bool[] _values = Array.Empty<bool>();

    /// <summary>
    /// Reading this can itself bind the controller and enter its first state.
    /// </summary>
    public string? CurrentStateName { get { EnsureBound(); return _state?.Name; } }
    public bool IsInState(string name) => CurrentStateName == name;

    /// <summary>Played fraction of the current state's clip; past 1 for a looping clip on its second round.</summary>
    public float GetCurrentStateNormalizedTime()
    {
        EnsureBound();
        return _player.NormalizedTime;
    }

    /// <summary>Plays the state from its start (or <paramref name="normalizedTime"/>), even when already in it.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        // Accepted but without effect.
        _ = layer;
        EnsureBound();
        var state = controller?.FindState(stateName);
        if (state is null)
        {
            Log.Warning($"Animator on '{SceneObject.Path}': no state '{stateName}' in controller '{controller?.Name ?? "(none)"}'");
            return;
        }
        Enter(state, normalizedTime);
    }

    public void SetTrigger(string name) => SetValue(name, true, AnimatorParameterType.Trigger);
    public void ResetTrigger(string name) => SetValue(name, false, AnimatorParameterType.Trigger);
    public void SetBool(string name, bool value) => SetValue(name, value, AnimatorParameterType.Bool);

    public bool GetBool(string name)
    {
        EnsureBound();
        // The type is not checked, so a trigger's name tells whether that trigger is still waiting
        // to be used.
        int i = controller?.IndexOfParameter(name) ?? -1;
        if (i < 0) { MissingParameter(name); return false; }
        return _values[i];
    }

    /// <summary>
    /// With an unchanged controller this returns at once, so an animator that is enabled again goes
    /// on in the state it had.
    /// </summary>
    protected internal override void OnEnable() => EnsureBound();

    protected internal override void Update()
    {
        EnsureBound();
        if (_state is null) return;
        // The factors multiply: a frame of 0.02 s at speed 2 in a state of speed 1.5 advances the
        // clip by 0.06 s. Advancing comes first so that exit times are tested against this frame's
        // position.
        _player.Advance(Time.DeltaTime * speed * _state.Speed, this);
        // Checked after advancing, because playback may change this animator, for example when an
        // active track switches off its own object.
        if (_state is not null && IsActiveAndEnabled) TakeTransition();
    }

    protected override void OnCopied()
    {
        // A copy gets its own player and parameters, bound on first use.
        _player = new ClipPlayer();
        // Null makes the next EnsureBound bind again; if controller is null too, it returns early
        // and the cleared fields already fit.
        _boundController = null;
        _state = null;
        _values = Array.Empty<bool>();
    }

    private void EnsureBound()
    {
        if (ReferenceEquals(_boundController, controller)) return;
        // Set before Enter below, so that a call coming back into this animator while it samples
        // finds it bound and does not bind again.
        _boundController = controller;
        _player.Clear();
        _state = null;
        if (controller is null) { _values = Array.Empty<bool>(); return; }
        _values = new bool[controller.Parameters.Count];
        // Triggers start unset whatever their DefaultBool says.
        for (int i = 0; i < _values.Length; i++)
            _values[i] = controller.Parameters[i].Type == AnimatorParameterType.Bool && controller.Parameters[i].DefaultBool;
        if (controller.Default is { } first) Enter(first, 0);
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        _state = state;
        // Turns the fraction into seconds: 0.5 of a 0.6 s clip starts at 0.3 s. A state without a
        // clip, or with one of length 0, counts as 1 s long.
        float length = state.Clip is { Length: > 0 } c ? c.Length : 1f;
        _player.Start(state.Clip, state.Wrap, SceneObject, normalizedTime * length);
        // Shows the new state's first pose at once instead of after the next Advance.
        if (IsActiveAndEnabled) _player.Sample();
    }

    /// <summary>
    /// Needs a current state, which Update checks. Within each pass the first transition in list
    /// order that holds wins.
    /// </summary>
    private void TakeTransition()
    {
        var ctrl = _boundController!;
        var transitions = ctrl.Transitions;
        // Any-state transitions first; they never re-enter the state already playing.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < transitions.Count; i++)
            {
                var t = transitions[i];
                bool any = t.From is null;
                if (any != (pass == 0)) continue;
                // A named transition may lead back to its own state and restarts it.
                if (any ? t.To == _state!.Name : t.From != _state!.Name) continue;
                if (!Holds(t)) continue;
                var target = ctrl.FindState(t.To);
                // Skipped before Consume, so the triggers stay set for another transition.
                if (target is null) continue;
                Consume(t);
                Enter(target, 0);
                return;
            }
        }
    }

    private bool Holds(AnimatorTransition t)
    {
        // Time must have reached the exit time: with 0.9, a state at 0.85 does not leave yet.
        if (t.ExitTime is float exit && _player.NormalizedTime < exit) return false;
        var ctrl = _boundController!;
        for (int i = 0; i < t.Conditions.Count; i++)
        {
            int p = ctrl.IndexOfParameter(t.Conditions[i].Parameter);
            if (p < 0 || _values[p] != t.Conditions[i].Value) return false;
        }
        return true;
    }

    /// <summary>
    /// Clears the triggers this transition used; bools and other triggers keep their values.
    /// </summary>
    private void Consume(AnimatorTransition t)
    {
        var ctrl = _boundController!;
        for (int i = 0; i < t.Conditions.Count; i++)
        {
            int p = ctrl.IndexOfParameter(t.Conditions[i].Parameter);
            if (p >= 0 && ctrl.Parameters[p].Type == AnimatorParameterType.Trigger) _values[p] = false;
        }
    }

    private void SetValue(string name, bool value, AnimatorParameterType type)
    {
        EnsureBound();
        int i = controller?.IndexOfParameter(name) ?? -1;
        if (i < 0) { MissingParameter(name); return; }
        // Setting a bool through SetTrigger, or a trigger through SetBool, changes nothing and
        // logs a warning.
        if (controller!.Parameters[i].Type != type)
        {
            Log.Warning($"Animator on '{SceneObject.Path}': parameter '{name}' is a {controller.Parameters[i].Type}, not a {type}");
            return;
        }
        _values[i] = value;
    }

    /// <summary>
    /// The key holds object path and parameter name, so a call repeated in every frame does not
    /// flood the log.
    /// </summary>
    private void MissingParameter(string name) =>
        Log.Once($"anim-param:{SceneObject.Path}:{name}", LogLevel.Warning,
            $"Animator on '{SceneObject.Path}': no parameter '{name}' in controller '{controller?.Name ?? "(none)"}'");
}

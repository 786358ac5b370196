/*
 * Describes a state machine as plain lists that AnimationYaml fills and Animator reads. States and
 * parameters are found by name through linear searches, and nothing here changes during playback.
 */
namespace LittleHelpers.Engine.Animation;

/// <summary>States, parameters and transitions shared by every animator that uses this asset.</summary>
public sealed class AnimatorController
{
    public AnimatorController(string name) { Name = name; }

    public string Name { get; }
    public List<AnimatorState> States { get; } = new();
    public List<AnimatorParameter> Parameters { get; } = new();
    public List<AnimatorTransition> Transitions { get; } = new();
    /// <summary>The state entered first; the first state when not set.</summary>
    public string? DefaultState { get; set; }

    public AnimatorState AddState(string name, AnimationClip? clip)
    {
        var s = new AnimatorState(name, clip);
        States.Add(s);
        return s;
    }

    /// <summary>
    /// A null from means any state. Order matters, since Animator takes the first transition that
    /// holds.
    /// </summary>
    public AnimatorTransition AddTransition(string? from, string to)
    {
        var t = new AnimatorTransition(from, to);
        Transitions.Add(t);
        return t;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in States) if (s.Name == name) return s;
        return null;
    }

    /// <summary>
    /// Animator uses this index for its own values too, so entries must keep their places.
    /// </summary>
    public int IndexOfParameter(string name)
    {
        for (int i = 0; i < Parameters.Count; i++) if (Parameters[i].Name == name) return i;
        return -1;
    }

    /// <summary>
    /// Falls back to the first state also when DefaultState names none that exists; null without
    /// states.
    /// </summary>
    public AnimatorState? Default => (DefaultState is null ? null : FindState(DefaultState)) ?? (States.Count > 0 ? States[0] : null);

    public override string ToString() => Name;
}

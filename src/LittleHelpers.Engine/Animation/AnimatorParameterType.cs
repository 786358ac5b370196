namespace LittleHelpers.Engine.Animation;

public enum AnimatorParameterType
{
    /// <summary>Set by SetTrigger, cleared when a transition uses it.</summary>
    Trigger,
    Bool,
}

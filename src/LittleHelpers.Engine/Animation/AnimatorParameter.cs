/*
 * Declares one controller parameter; DefaultBool counts only for bools.
 */
namespace LittleHelpers.Engine.Animation;

public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, bool DefaultBool = false);

namespace LittleHelpers.Engine.Animation;

/// <summary>
/// A switch to <see cref="To"/> when every condition holds and, with <see cref="ExitTime"/>, once the
/// state has played that far (normalized, 1 = the end of its clip). <see cref="From"/> null means from any state.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string? from, string to)
    {
        From = from;
        To = to;
    }

    public string? From { get; }
    public string To { get; }
    public float? ExitTime { get; set; }
    public List<AnimatorCondition> Conditions { get; } = new();
}

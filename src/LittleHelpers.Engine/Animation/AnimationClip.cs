/*
 * Holds the tracks and timed events of one animation and converts running play time into time
 * within the clip. Tracks keep the order they were added in, while events are sorted as they are
 * inserted.
 */
namespace LittleHelpers.Engine.Animation;

/// <summary>A named set of property tracks and events over <see cref="Length"/> seconds.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float length, WrapMode wrap = WrapMode.once)
    {
        Name = name;
        Length = length;
        Wrap = wrap;
    }

    public string Name { get; }
    public float Length { get; set; }
    public WrapMode Wrap { get; set; }
    public IReadOnlyList<AnimationTrack> Tracks => _tracks;
    /// <summary>In time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>
    /// Returns the new track for the caller to fill. Adding the same path and property twice gives
    /// two separate tracks.
    /// </summary>
    public AnimationTrack AddTrack(string path, TrackProperty property)
    {
        var t = new AnimationTrack(path, property);
        _tracks.Add(t);
        return t;
    }

    public AnimationClip AddEvent(AnimationEvent e)
    {
        // Searches from the end and stops at an equal time, so events at the same moment keep the
        // order in which they were added.
        int i = _events.Count;
        while (i > 0 && _events[i - 1].Time > e.Time) i--;
        _events.Insert(i, e);
        return this;
    }

    /// <summary>Maps a play time (0 and up) to a time within the clip.</summary>
    public float LocalTime(float time, WrapMode wrap)
    {
        // Catching a zero length here also keeps the remainders below from dividing by zero.
        if (Length <= 0 || time <= 0) return 0;
        // Follows the argument, not the clip's own Wrap. With length 2, time 3 gives 1 for both
        // loop and pingPong, while time 2 gives 0 for loop and 2 for pingPong.
        switch (wrap)
        {
            case WrapMode.loop:
                return time % Length;
            case WrapMode.pingPong:
                float m = time % (2 * Length);
                return m <= Length ? m : 2 * Length - m;
            default:
                return time < Length ? time : Length;
        }
    }

    public override string ToString() => Name;
}

namespace LittleHelpers.Engine.Animation;

/// <summary>
/// One clip that plays by itself whenever the object is enabled (a tapping hand, a wobbling sign).
/// The clip's wrap decides: a looping or ping-pong clip runs until stopped, a once clip holds its last frame.
/// </summary>
public sealed class ClipAnimation : Component
{
    public AnimationClip? clip;
    public bool playAutomatically = true;
    public float speed = 1f;

    private ClipPlayer _player = new();

    public bool isPlaying { get; private set; }

    /// <summary>Seconds played since the last start.</summary>
    public float time => _player.Time;

    public void Play()
    {
        if (clip is null)
        {
            Log.Once($"clipanim-none:{SceneObject.Path}", LogLevel.Warning, $"ClipAnimation on '{SceneObject.Path}' has no clip");
            return;
        }
        _player.Start(clip, clip.Wrap, SceneObject, 0);
        _player.Sample();
        isPlaying = true;
    }

    /// <summary>Stops where it is.</summary>
    public void Stop() => isPlaying = false;

    protected internal override void OnEnable()
    {
        if (playAutomatically) Play();
    }

    protected internal override void Update()
    {
        if (!isPlaying) return;
        _player.Advance(Time.DeltaTime * speed, this);
        if (_player.ReachedEnd) isPlaying = false;
    }

    protected override void OnCopied()
    {
        _player = new ClipPlayer();
        isPlaying = false;
    }
}

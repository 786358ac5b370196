namespace LittleHelpers.Engine.Animation;

/// <summary>A state of a controller: a clip played at a speed; <see cref="Loop"/> overrides the clip's wrap when set.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip? clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }
    public AnimationClip? Clip { get; }
    public float Speed { get; set; } = 1f;
    public bool? Loop { get; set; }

    public WrapMode Wrap
    {
        get
        {
            var clipWrap = Clip?.Wrap ?? WrapMode.once;
            return Loop switch
            {
                true => clipWrap == WrapMode.pingPong ? WrapMode.pingPong : WrapMode.loop,
                false => WrapMode.once,
                null => clipWrap,
            };
        }
    }
}

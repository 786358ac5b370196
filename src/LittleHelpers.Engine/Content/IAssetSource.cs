using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Audio;
using LittleHelpers.Engine.Content;
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Engine;

/// <summary>Pictures and sounds by asset name.</summary>
public interface IAssetSource
{
    /// <summary>The sprite, or null when no such asset exists.</summary>
    Sprite? FindSprite(string name);
    AudioClip? FindClip(string name);

    /// <summary>Any other kind of asset by type and name (animation clips, controllers); null when absent.</summary>
    object? FindAsset(Type assetType, string name) =>
        assetType == typeof(Sprite) ? FindSprite(name) : assetType == typeof(AudioClip) ? FindClip(name) : null;

    AnimationClip? FindAnimationClip(string name) => FindAsset(typeof(AnimationClip), name) as AnimationClip;
    AnimatorController? FindAnimatorController(string name) => FindAsset(typeof(AnimatorController), name) as AnimatorController;

    /// <summary>For run-time lookups: a missing sprite shows as a checker and is logged once, never a crash.</summary>
    Sprite GetSpriteOrPlaceholder(string name, GameLog log) => FindSprite(name) ?? Placeholders.MissingSprite(name, log);

    /// <summary>For run-time lookups: a missing sound is a silent clip, logged once.</summary>
    AudioClip GetClipOrPlaceholder(string name, GameLog log) => FindClip(name) ?? Placeholders.SilentClip(name, log);
}

/// <summary>No assets at all: for bare runtimes in tests.</summary>
public sealed class NullAssetSource : IAssetSource
{
    public Sprite? FindSprite(string name) => null;
    public AudioClip? FindClip(string name) => null;
}

using LittleHelpers.Engine.Audio;
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Engine;

/// <summary>Pictures and sounds by asset name.</summary>
public interface IAssetSource
{
    /// <summary>The sprite, or null when no such asset exists.</summary>
    Sprite? FindSprite(string name);
    AudioClip? FindClip(string name);
}

/// <summary>No assets at all: for bare runtimes in tests.</summary>
public sealed class NullAssetSource : IAssetSource
{
    public Sprite? FindSprite(string name) => null;
    public AudioClip? FindClip(string name) => null;
}

using LittleHelpers.Engine.Audio;
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Engine.Tests.Content.Fixtures;

/// <summary>Assets by name from memory: any sprite or sound in the sets exists.</summary>
public sealed class FakeAssets : IAssetSource
{
    public HashSet<string> Sprites { get; } = new() { "ui/star" };
    public HashSet<string> Sounds { get; } = new() { "ui/click" };

    public Sprite? FindSprite(string name) => Sprites.Contains(name) ? new Sprite(name, 64, 32) : null;
    public AudioClip? FindClip(string name) => Sounds.Contains(name) ? new AudioClip(name, null, new float[10], 10, 1) : null;
}

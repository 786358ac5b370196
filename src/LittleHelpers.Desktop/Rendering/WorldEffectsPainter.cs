using LittleHelpers.Engine;

namespace LittleHelpers.Desktop.Rendering;

/// <summary>Sorted world drawables other than sprites: particle effects and lines.</summary>
public sealed class WorldEffectsPainter
{
    private readonly QuadPainter _quads;
    private readonly SpriteTextures _textures;

    public WorldEffectsPainter(QuadPainter quads, SpriteTextures textures)
    {
        _quads = quads;
        _textures = textures;
    }

    public void Draw(Component drawable, ViewMapping view)
    {
        _ = drawable;
        _ = view;
        _ = _quads;
        _ = _textures;
    }
}

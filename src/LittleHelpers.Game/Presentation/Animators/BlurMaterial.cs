namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>The blur's material: made once from the shader's name, never saved with a scene.</summary>
public sealed class BlurMaterial
{
    public BlurMaterial(string shader) { Shader = shader; }

    public string Shader { get; }
    public bool HideAndDontSave { get; init; } = true;
}

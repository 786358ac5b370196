using Raylib_cs;

namespace LittleHelpers.Desktop.Rendering;

/// <summary>
/// The lifted thing's glow: its own shape drawn a few times around it in one soft colour, under it.
/// The shader keeps only the picture's coverage, so the halo follows the outline, not the rectangle.
/// </summary>
public sealed class GlowPass : IDisposable
{
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor * texture(texture0, fragTexCoord).a;
        }
        """;

    /// <summary>How far the halo reaches past the outline, in world units (10 pixels at 720 lines).</summary>
    public const float ReachUnits = 0.1f;
    /// <summary>Directions around the outline; the inner ring takes half as many.</summary>
    public const int Taps = 12;

    private Shader _shader;
    private bool _tried;

    public bool Ready => _shader.Id != 0;

    /// <summary>Pixel offsets of the halo's copies for a view of <paramref name="pixelsPerUnit"/>.</summary>
    public static IEnumerable<System.Numerics.Vector2> Offsets(float pixelsPerUnit)
    {
        float outer = ReachUnits * pixelsPerUnit, inner = outer * 0.5f;
        for (int i = 0; i < Taps; i++)
        {
            float a = i * 2 * MathF.PI / Taps;
            yield return new System.Numerics.Vector2(MathF.Cos(a), MathF.Sin(a)) * outer;
        }
        for (int i = 0; i < Taps / 2; i++)
        {
            float a = (i + 0.5f) * 4 * MathF.PI / Taps;
            yield return new System.Numerics.Vector2(MathF.Cos(a), MathF.Sin(a)) * inner;
        }
    }

    public bool Begin()
    {
        if (!_tried)
        {
            _tried = true;
            _shader = Raylib.LoadShaderFromMemory(null, FragmentSource);
        }
        if (!Ready) return false;
        Raylib.BeginShaderMode(_shader);
        return true;
    }

    public void End() => Raylib.EndShaderMode();

    public void Dispose()
    {
        if (Ready) Raylib.UnloadShader(_shader);
    }
}

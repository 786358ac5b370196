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

    // Unit directions of the halo's copies: the outer ring at full reach, the inner one at half.
    private static readonly System.Numerics.Vector2[] Directions = MakeDirections();

    private static System.Numerics.Vector2[] MakeDirections()
    {
        var d = new System.Numerics.Vector2[Taps + Taps / 2];
        for (int i = 0; i < Taps; i++)
        {
            float a = i * 2 * MathF.PI / Taps;
            d[i] = new System.Numerics.Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        for (int i = 0; i < Taps / 2; i++)
        {
            float a = (i + 0.5f) * 4 * MathF.PI / Taps;
            d[Taps + i] = new System.Numerics.Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.5f;
        }
        return d;
    }

    public static int OffsetCount => Directions.Length;

    /// <summary>Pixel offset <paramref name="i"/> of the halo's copies for a view of <paramref name="pixelsPerUnit"/>.</summary>
    public static System.Numerics.Vector2 Offset(int i, float pixelsPerUnit) => Directions[i] * (ReachUnits * pixelsPerUnit);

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

/*
 * Blurs a drawn frame on the GPU and writes the result back into the same frame. Load must run
 * once with the window open; until then Apply leaves the frame as it is. Apply shrinks the frame
 * into one of two small targets, blurs back and forth between them, then stretches the last result
 * over the frame. The targets are kept between calls and rebuilt when the small size changes.
 */
using System.Numerics;
using LittleHelpers.Engine.Rendering;
using Raylib_cs;

namespace LittleHelpers.Desktop.Rendering;

/// <summary>
/// The camera's blur on the GPU: the frame is taken down to 1/downsample size with four taps one texel
/// apart, then blurred again per iteration with four taps 0.5 + i × spread texels apart, and drawn back.
/// </summary>
public sealed class BlurPass : IDisposable
{
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 offset;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord + vec2(-offset.x, -offset.y));
            c += texture(texture0, fragTexCoord + vec2(offset.x, -offset.y));
            c += texture(texture0, fragTexCoord + vec2(offset.x, offset.y));
            c += texture(texture0, fragTexCoord + vec2(-offset.x, offset.y));
            finalColor = c * 0.25;
        }
        """;

    private Shader _shader;
    private int _offsetLoc;
    /// <summary>
    /// _a holds the newest result and _b is the one written next; Apply swaps them after each
    /// iteration.
    /// </summary>
    private RenderTexture2D _a, _b;
    private int _w, _h;

    public bool Ready => _shader.Id != 0;

    public void Load()
    {
        _shader = Raylib.LoadShaderFromMemory(null, FragmentSource);
        _offsetLoc = Raylib.GetShaderLocation(_shader, "offset");
    }

    /// <summary>Blurs <paramref name="frame"/> in place.</summary>
    public void Apply(RenderTexture2D frame, ImagePassSteps steps)
    {
        if (!Ready) return;
        int ds = Math.Max(1, steps.Downsample);
        // Whole division, never below one pixel: 1280 x 720 with a downsample of 4 gives 320 x
        // 180.
        int w = Math.Max(1, frame.Texture.Width / ds), h = Math.Max(1, frame.Texture.Height / ds);
        Ensure(w, h);
        var srcTexel = new Vector2(1f / frame.Texture.Width, 1f / frame.Texture.Height);
        Pass(frame.Texture, _a, srcTexel);
        var texel = new Vector2(1f / w, 1f / h);
        for (int i = 0; i < steps.Iterations; i++)
        {
            // With a spread of 1 the taps sit 0.5, 1.5, then 2.5 small texels out. A target can't
            // be read while it is drawn to, hence the pair.
            Pass(_a.Texture, _b, texel * (0.5f + i * steps.Spread));
            (_a, _b) = (_b, _a);
        }
        Raylib.BeginTextureMode(frame);
        // Blending is off so the blurred pixels replace the frame's, alpha included, instead of
        // mixing with them.
        Rlgl.DisableColorBlend();
        Copy(_a.Texture, frame.Texture.Width, frame.Texture.Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndTextureMode();
    }

    private void Pass(Texture2D source, RenderTexture2D target, Vector2 offset)
    {
        Raylib.BeginTextureMode(target);
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValue(_shader, _offsetLoc, offset, ShaderUniformDataType.Vec2);
        Rlgl.DisableColorBlend();
        Copy(source, target.Texture.Width, target.Texture.Height);
        // raylib only queues the quad; it must be drawn here, while this offset, shader and blend
        // state still hold.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    // Render textures are stored bottom-up: a negative source height puts them upright.
    private static void Copy(Texture2D source, int width, int height) =>
        Raylib.DrawTexturePro(source, new Rectangle(0, 0, source.Width, -source.Height),
            new Rectangle(0, 0, width, height), Vector2.Zero, 0, Color.White);

    private void Ensure(int w, int h)
    {
        if (w == _w && h == _h) return;
        Release();
        _a = Raylib.LoadRenderTexture(w, h);
        _b = Raylib.LoadRenderTexture(w, h);
        // Bilinear filtering lets a tap between texels average its neighbours, and smooths the
        // final stretch.
        Raylib.SetTextureFilter(_a.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(_b.Texture, TextureFilter.Bilinear);
        _w = w;
        _h = h;
    }

    private void Release()
    {
        // A zero width means no targets exist, so releasing twice does no harm.
        if (_w == 0) return;
        Raylib.UnloadRenderTexture(_a);
        Raylib.UnloadRenderTexture(_b);
        _w = _h = 0;
    }

    public void Dispose()
    {
        Release();
        if (Ready) Raylib.UnloadShader(_shader);
    }
}

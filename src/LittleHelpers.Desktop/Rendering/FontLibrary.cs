using System.Diagnostics;
using LittleHelpers.Engine;
using Raylib_cs;

namespace LittleHelpers.Desktop.Rendering;

/// <summary>
/// A TrueType font from the system (fc-match, then the usual paths), loaded at the pixel sizes text is
/// shown at so it stays crisp; raylib's built-in font when the system has none.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private static readonly string[] RegularPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/Library/Fonts/Arial.ttf",
        "C:\\Windows\\Fonts\\arial.ttf",
    };

    private static readonly string[] BoldPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
    };

    // Latin, Latin-1 and the typographic marks texts use.
    private static readonly int[] Codepoints = Enumerable.Range(32, 95)
        .Concat(Enumerable.Range(160, 96))
        .Concat(new[] { 0x2018, 0x2019, 0x201C, 0x201D, 0x2013, 0x2014, 0x2026, 0x20AC })
        .ToArray();

    private readonly Dictionary<(bool Bold, int Size), Font> _fonts = new();
    private readonly string? _regular;
    private readonly string? _bold;

    /// <summary>The font files found on the system (null: none).</summary>
    public readonly record struct Paths(string? Regular, string? Bold);

    /// <summary>Asks fontconfig, then the usual places; runs two small processes, so hosts do it off the main thread.</summary>
    public static Paths Locate()
    {
        var regular = Find("sans-serif", RegularPaths);
        return new Paths(regular, Find("sans-serif:bold", BoldPaths) ?? regular);
    }

    public FontLibrary(GameLog log, Paths? located = null)
    {
        var paths = located ?? Locate();
        _regular = paths.Regular;
        _bold = paths.Bold ?? _regular;
        if (_regular is null) log.Warning("Font: no TrueType font found on this system, using raylib's built-in font");
        else log.Info($"Font: {_regular}" + (_bold != _regular ? $" (bold: {_bold})" : ""));
    }

    public bool HasTrueType => _regular is not null;

    /// <summary>A font whose glyphs were drawn near <paramref name="pixelSize"/>; sizes are grouped in steps of about 12%.</summary>
    public Font Get(float pixelSize, bool bold)
    {
        if (_regular is null) return Raylib.GetFontDefault();
        int size = Bucket(pixelSize);
        if (_fonts.TryGetValue((bold, size), out var f)) return f;
        f = Raylib.LoadFontEx(bold ? _bold! : _regular, size, Codepoints, Codepoints.Length);
        if (f.Texture.Id == 0) f = Raylib.GetFontDefault();
        else Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        _fonts[(bold, size)] = f;
        return f;
    }

    public static int Bucket(float pixelSize)
    {
        // Below 8 px a glyph as tall as ý no longer fits the atlas cell raylib allots it (and warns);
        // smaller text is drawn by scaling the 8 px glyphs down.
        float s = Math.Clamp(pixelSize, 8f, 256f);
        int step = (int)MathF.Round(MathF.Log(s / 6f) / MathF.Log(1.12f));
        return (int)MathF.Round(6f * MathF.Pow(1.12f, step));
    }

    private static string? Find(string pattern, string[] fallbacks)
    {
        var viaFontconfig = AskFontconfig(pattern);
        if (viaFontconfig is not null && viaFontconfig.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(viaFontconfig))
            return viaFontconfig;
        return fallbacks.FirstOrDefault(File.Exists);
    }

    private static string? AskFontconfig(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add(pattern);
            using var p = Process.Start(psi);
            if (p is null) return null;
            var output = p.StandardOutput.ReadToEnd().Trim();
            return p.WaitForExit(3000) && p.ExitCode == 0 && output.Length > 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var f in _fonts.Values)
            if (f.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(f);
        _fonts.Clear();
    }
}

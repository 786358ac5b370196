/*
 * Turns a label and three pixel corners of its box into lines of text drawn with raylib. The
 * corners give the box's size, its angle and the pixels per canvas unit, from which the font size
 * follows. Wrapping and measuring are costly, so their results are kept per label and reused while
 * the text, size, weight and width stay the same. Each line is then aligned and drawn, outline
 * first. The caller must have selected straight alpha blending.
 */
using System.Numerics;
using LittleHelpers.Engine.UI;
using Raylib_cs;
using EColor = LittleHelpers.Engine.Color;

namespace LittleHelpers.Desktop.Rendering;

/// <summary>Lays a text label out in its rectangle (word wrap, alignment, outline) and draws it, rotated with its object.</summary>
public sealed class TextPainter
{
    private readonly FontLibrary _fonts;
    // Wrapped lines and their widths per label, redone only when the text, size or box changes.
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Text, Layout> _layouts = new();

    /// <summary>
    /// The first four fields are the key under which the lines were wrapped; Lines and Widths run
    /// in parallel. A new instance never matches, because its size key is 0 and real ones are at
    /// least 4.
    /// </summary>
    private sealed class Layout
    {
        public string Text = "";
        public int FontSize;
        public bool Bold;
        public int Width;
        public readonly List<string> Lines = new();
        public readonly List<float> Widths = new();
    }

    public TextPainter(FontLibrary fonts) { _fonts = fonts; }

    /// <summary>Corners in view pixels: bottom-left, top-left, top-right, bottom-right; <paramref name="unitsHigh"/> is the rectangle's height in canvas units.</summary>
    public void Draw(Text text, EColor color, Vector2 bl, Vector2 tl, Vector2 tr, float unitsHigh)
    {
        if (string.IsNullOrEmpty(text.text) || color.a <= 0.002f) return;
        var across = tr - tl;
        var down = bl - tl;
        float width = across.Length();
        float height = down.Length();
        if (width < 0.5f || unitsHigh <= 0) return;
        // A box 50 units high that covers 100 pixels gives 2 pixels per unit, so font size 24 is
        // drawn at 48 pixels.
        float pxPerUnit = height / unitsHigh;
        float fontPx = text.fontSize * pxPerUnit;
        if (fontPx < 1f) return;
        var font = _fonts.Get(fontPx, text.bold);
        float spacing = fontPx * 0.02f;
        float angle = MathF.Atan2(across.Y, across.X) * 180f / MathF.PI;

        var layout = _layouts.GetOrCreateValue(text);
        // Rounding to quarter pixels of font size and whole pixels of width keeps tiny changes
        // from wrapping the text again.
        int sizeKey = (int)MathF.Round(fontPx * 4), widthKey = (int)MathF.Round(width);
        // Comparing references is cheap and sufficient, as strings cannot change; an equal string
        // in a new instance only costs another wrap.
        if (!ReferenceEquals(layout.Text, text.text) || layout.FontSize != sizeKey || layout.Bold != text.bold || layout.Width != widthKey)
        {
            Wrap(layout.Lines, text.text, font, fontPx, spacing, width);
            layout.Widths.Clear();
            foreach (var l in layout.Lines) layout.Widths.Add(Raylib.MeasureTextEx(font, l, fontPx, spacing).X);
            layout.Text = text.text;
            layout.FontSize = sizeKey;
            layout.Bold = text.bold;
            layout.Width = widthKey;
        }
        var lines = layout.Lines;
        float lineHeight = fontPx;
        float block = lines.Count * lineHeight;
        // Alignment counts row by row through a three by three grid: 5 gives row 1 and column 2,
        // so middle right.
        int row = (int)text.alignment / 3, col = (int)text.alignment % 3;
        // A block taller than the box makes this negative for middle and bottom rows, so the text
        // spills over the top instead of being cut.
        float top = row switch { 0 => 0, 1 => (height - block) / 2, _ => height - block };

        var tint = QuadPainter.Straight(color);
        Color? outline = text.outline is { } o ? QuadPainter.Straight(o.WithAlpha(o.a * color.a)) : null;
        float thick = MathF.Max(1f, fontPx / 18f);
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            // Blank lines draw nothing but keep their height, since the offset follows from the
            // index.
            if (line.Length == 0) continue;
            float w = layout.Widths[i];
            float left = col switch { 0 => 0, 1 => (width - w) / 2, _ => width - w };
            // The text turns about the top-left corner, and a negative origin moves it right and
            // down along the turned axes, so lines stay aligned at any angle.
            var origin = new Vector2(-left, -(top + i * lineHeight));
            if (outline is { } oc)
            {
                // Eight copies, 45 degrees apart, form the outline; the line itself must follow to
                // cover their middle.
                for (int k = 0; k < 8; k++)
                {
                    float a = k * MathF.PI / 4;
                    var off = new Vector2(MathF.Cos(a), MathF.Sin(a)) * thick;
                    Raylib.DrawTextPro(font, line, tl, origin - off, angle, fontPx, spacing, oc);
                }
            }
            Raylib.DrawTextPro(font, line, tl, origin, angle, fontPx, spacing, tint);
        }
    }

    private static void Wrap(List<string> lines, string text, Font font, float size, float spacing, float width)
    {
        lines.Clear();
        foreach (var paragraph in text.Replace("\r", "", StringComparison.Ordinal).Split('\n'))
        {
            if (Raylib.MeasureTextEx(font, paragraph, size, spacing).X <= width)
            {
                lines.Add(paragraph);
                continue;
            }
            var words = paragraph.Split(' ');
            var current = "";
            foreach (var word in words)
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                // A word wider than the box still gets a line of its own, as nothing is broken
                // inside a word. If "big red" fits but "big red dog" does not, the lines are "big
                // red" and "dog".
                if (current.Length > 0 && Raylib.MeasureTextEx(font, candidate, size, spacing).X > width)
                {
                    lines.Add(current);
                    current = word;
                }
                else current = candidate;
            }
            lines.Add(current);
        }
    }
}

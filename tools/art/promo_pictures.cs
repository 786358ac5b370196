// Draws the house-ad pictures of content/ads/ (PNG, since the feed's pictures are decoded like
// downloads) from the game's own sprites: run `dotnet run tools/art/promo_pictures.cs` from the repo.
#:package Svg.Skia@5.2.3
#:package SkiaSharp@4.155.0
#:package SkiaSharp.NativeAssets.Linux@4.155.0
#pragma warning disable CS0618 // SKPath is plenty for a one-off drawing tool
using SkiaSharp;
using Svg.Skia;

// Everything hangs on the current directory: sprites are read from content/sprites and pictures
// are written to content/ads below it.
var root = Path.GetFullPath(Path.Combine(Directory.GetCurrentDirectory(), "content"));
var outDir = Path.Combine(root, "ads");
Directory.CreateDirectory(outDir);

(string File, int W, int H, string Back, string[] Sprites)[] pictures =
{
    ("promo_cake.png", 960, 540, "#FF9EC7", new[] { "cooking/final_cake" }),
    ("promo_room.png", 960, 540, "#8ED6FF", new[] { "level1/basket", "level1/bin_closed" }),
    ("promo_pancakes.png", 960, 540, "#FFD43B", new[] { "cooking/final_pancakes" }),
    ("tile_cake.png", 256, 256, "#FF9EC7", new[] { "cooking/final_cake" }),
    ("tile_pancakes.png", 256, 256, "#FFD43B", new[] { "cooking/final_pancakes" }),
    ("tile_room.png", 256, 256, "#8ED6FF", new[] { "level1/bin_closed" }),
    ("tile_toys.png", 256, 256, "#7DD35A", new[] { "level1/basket" }),
    ("tile_bowl.png", 256, 256, "#B9A3E8", new[] { "cooking/bowl" }),
    ("tile_stove.png", 256, 256, "#2EC4B6", new[] { "cooking/pan" }),
};

foreach (var (file, w, h, back, sprites) in pictures)
{
    using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
    // The inner block disposes the canvas before the bitmap is encoded below.
    using (var canvas = new SKCanvas(bitmap))
    {
        var fill = SKColor.Parse(back);
        canvas.Clear(fill);
        using var stripe = new SKPaint { Color = Lighter(fill, 0.25f), IsAntialias = true };
        // Each band leans right by h on its way up, so starting at -h is what covers the top left
        // corner. At h = 540 bands are 90 wide and start every 180, leaving equal gaps.
        for (int x = -h; x < w; x += h / 3) canvas.DrawPath(Band(x, h / 6, h), stripe);
        using var floor = new SKPaint { Color = new SKColor(0x2B, 0x23, 0x40, 40), IsAntialias = true };
        canvas.DrawOval(new SKRect(w * 0.2f, h * 0.78f, w * 0.8f, h * 0.92f), floor);
        // Sprites share the width equally: two on a 960 picture get 480 each.
        float slot = (float)w / sprites.Length;
        for (int i = 0; i < sprites.Length; i++)
        {
            var svg = new SKSvg();
            svg.Load(Path.Combine(root, "sprites", sprites[i] + ".svg"));
            var pic = svg.Picture!;
            var r = pic.CullRect;
            // The smaller ratio keeps the proportions while fitting both limits: a 480 slot at
            // height 540 allows about 384 by 389 pixels.
            float scale = Math.Min(slot * 0.8f / r.Width, h * 0.72f / r.Height);
            canvas.Save();
            // Centres the sprite in its slot with its foot at 86% of the height, within the floor
            // oval, for bounds that start at 0,0. Translating before scaling keeps these offsets
            // in picture pixels.
            canvas.Translate(slot * (i + 0.5f) - r.Width * scale / 2, h * 0.86f - r.Height * scale);
            canvas.Scale(scale);
            canvas.DrawPicture(pic);
            canvas.Restore();
        }
        // Stars are drawn last, so they lie over the sprites.
        using var star = new SKPaint { Color = SKColor.Parse("#FFD43B"), IsAntialias = true };
        using var edge = new SKPaint { Color = SKColor.Parse("#D49A12"), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(3, h / 90f), StrokeJoin = SKStrokeJoin.Round };
        foreach (var (sx, sy, sr) in new[] { (0.1f, 0.16f, 0.07f), (0.9f, 0.2f, 0.055f), (0.84f, 0.62f, 0.04f) })
        {
            var p = Star(w * sx, h * sy, h * sr);
            canvas.DrawPath(p, star);
            canvas.DrawPath(p, edge);
        }
    }
    using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
    File.WriteAllBytes(Path.Combine(outDir, file), data.ToArray());
    Console.WriteLine("wrote content/ads/" + file);
}

// Moves each channel the fraction f towards 255: 158 at 0.25 becomes 182, while 255 stays. Keep f
// within 0 to 1 so the byte casts stay in range; the result is opaque.
static SKColor Lighter(SKColor c, float f) =>
    new((byte)(c.Red + (255 - c.Red) * f), (byte)(c.Green + (255 - c.Green) * f), (byte)(c.Blue + (255 - c.Blue) * f));

static SKPath Band(float x, float width, float h)
{
    var p = new SKPath();
    p.MoveTo(x, h); p.LineTo(x + width, h); p.LineTo(x + width + h, 0); p.LineTo(x + h, 0); p.Close();
    return p;
}

static SKPath Star(float cx, float cy, float r)
{
    var p = new SKPath();
    for (int i = 0; i < 10; i++)
    {
        // Starts at -90 degrees, which points up because y grows downwards, then turns 36 degrees
        // a step. Even steps are tips at r and odd ones notches at 0.48 r, giving five points.
        double a = -Math.PI / 2 + i * Math.PI / 5;
        float rr = i % 2 == 0 ? r : r * 0.48f;
        float x = cx + (float)(Math.Cos(a) * rr), y = cy + (float)(Math.Sin(a) * rr);
        if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
    }
    p.Close();
    return p;
}

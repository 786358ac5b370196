/*
 * Checks how SkiaImageCodec turns RGBA pixels into PNG and JPEG bytes and back, what it answers
 * for bytes it cannot read, and how pictures become base64 text or sprites. Halves builds a
 * picture with known colours, a test sends it through the code, and Pixel or a comparison of the
 * whole array reads what comes out.
 */
using LittleHelpers.Engine.Platform;
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Engine.Tests.Platform;

public sealed class SkiaImageCodecTests
{
    private readonly SkiaImageCodec _codec = new();

    /// <summary>Left half red, right half blue, opaque.</summary>
    private static RasterImage Halves(int w, int h)
    {
        // Four bytes a pixel, rows packed without padding. Green is not written below and stays 0
        // from the new array.
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // For w = 8 the pixel (5, 1) starts at byte (1 * 8 + 5) * 4 = 52.
                int i = (y * w + x) * 4;
                // Integer division gives the middle column of an odd width to blue: w = 5 has red
                // in columns 0 and 1, blue in 2 to 4.
                bool left = x < w / 2;
                px[i] = left ? (byte)255 : (byte)0;
                px[i + 2] = left ? (byte)0 : (byte)255;
                px[i + 3] = 255;
            }
        return new RasterImage(w, h, px);
    }

    private static (byte R, byte G, byte B, byte A) Pixel(RasterImage img, int x, int y)
    {
        int i = (y * img.Width + x) * 4;
        return (img.Rgba[i], img.Rgba[i + 1], img.Rgba[i + 2], img.Rgba[i + 3]);
    }

    [Fact]
    public void Png_round_trip_is_exact_and_rows_run_top_to_bottom()
    {
        var img = Halves(8, 4);
        // The rows of Halves are all alike, so this one changed corner is what would show a
        // picture coming back upside down.
        img.Rgba[3] = 128; // top-left pixel half transparent (premultiplied: red 128)
        img.Rgba[0] = 128;
        var back = _codec.Decode(_codec.EncodePng(img))!;
        Assert.Equal((8, 4), (back.Width, back.Height));
        Assert.Equal(img.Rgba, back.Rgba);
    }

    [Fact]
    public void Jpeg_keeps_size_and_colours_closely_and_quality_changes_the_size()
    {
        var img = Halves(64, 32);
        var high = _codec.EncodeJpeg(img, 95);
        var low = _codec.EncodeJpeg(img, 10);
        Assert.True(low.Length < high.Length);
        var back = _codec.Decode(high)!;
        Assert.Equal((64, 32), (back.Width, back.Height));
        // Both samples lie 28 columns or more from the colour edge at column 32, and the limits of
        // 230 and 25 leave room for JPEG's loss.
        var left = Pixel(back, 4, 16);
        var right = Pixel(back, 60, 16);
        Assert.True(left.R > 230 && left.B < 25, $"left {left}");
        Assert.True(right.B > 230 && right.R < 25, $"right {right}");
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    public void Bytes_that_are_not_a_picture_decode_to_null(byte[] data) => Assert.Null(_codec.Decode(data));

    [Fact]
    public void A_picture_whose_header_claims_a_huge_size_decodes_to_null()
    {
        // A few bytes of GIF announcing 65535 x 65535: decoding it would need 17 GB.
        byte[] gif =
        {
            0x47, 0x49, 0x46, 0x38, 0x39, 0x61, 0xFF, 0xFF, 0xFF, 0xFF, 0x80, 0x00, 0x00,
            0xFF, 0xFF, 0xFF, 0x00, 0x00, 0x00,
            0x2C, 0x00, 0x00, 0x00, 0x00, 0x01, 0x00, 0x01, 0x00, 0x00, 0x02, 0x02, 0x44, 0x01, 0x00, 0x3B,
        };
        Assert.Null(_codec.Decode(gif));
    }

    [Fact]
    public void Base64_picture_text_round_trips_and_bad_text_gives_null()
    {
        var text = Base64Picture.Encode(_codec, Halves(16, 16));
        Assert.DoesNotContain('\n', text);
        var back = Base64Picture.Decode(_codec, text)!;
        Assert.Equal(16, back.Width);
        Assert.Null(Base64Picture.Decode(_codec, "not base64 %%"));
        // This text is valid base64, so it gets past the step that stops the text above and fails
        // only because three bytes make no picture.
        Assert.Null(Base64Picture.Decode(_codec, Convert.ToBase64String(new byte[] { 9, 9, 9 })));
        Assert.Null(Base64Picture.Decode(_codec, ""));
    }

    [Fact]
    public void A_sprite_of_a_picture_has_its_pixel_size_and_a_centre_pivot()
    {
        var sprite = RasterSpriteImage.ToSprite("ad", Halves(200, 100));
        // 200 x 100 pixels become 2 x 1 world units, so 100 pixels make one unit here.
        Assert.Equal(new System.Numerics.Vector2(2f, 1f), sprite.WorldSize);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), sprite.Pivot);
        var half = sprite.Image!.Rasterize(0.5f);
        Assert.Equal((100, 50), (half.Width, half.Height));
    }
}

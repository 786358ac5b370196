/*
 * Checks how content on disk becomes sprites, rasters, animation clips and sound samples through
 * ContentAssets. Tests write files into a temporary ContentFolder, build a ContentAssets over its
 * root, look assets up by name without folder or extension, and inspect the result. Sprites are
 * followed furthest: finding one gives its size, Rasterize gives pixels, and SvgParseCount,
 * KeptRasters and DrawingSize show how much work was done and what stayed in memory. Where a
 * DiskRasterStore is used, Flush comes before anything that relies on its files.
 */
using System.Buffers.Binary;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Content;
using LittleHelpers.Engine.Tests.Content.Fixtures;
using SkiaSharp;

namespace LittleHelpers.Engine.Tests.Content;

public sealed class ContentAssetsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts with its
    /// own empty folder.
    /// </summary>
    private readonly ContentFolder _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Opaque red on the left half and half-transparent green on the right, so one picture can show
    /// both plain colour and premultiplied alpha. The viewBox equals the pixel size, so at scale 1
    /// drawing units are pixels.
    /// </summary>
    private const string RedGreenSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="200" height="100" viewBox="0 0 200 100">
          <rect x="0" y="0" width="100" height="100" fill="#ff0000"/>
          <rect x="100" y="0" width="100" height="100" fill="#00ff00" fill-opacity="0.5"/>
        </svg>
        """;

    /// <summary>
    /// Reads one pixel from rows packed without padding, four bytes each in R, G, B, A order. In a
    /// 200-wide image, (150, 50) starts at byte (50 * 200 + 150) * 4 = 40600.
    /// </summary>
    private static (byte r, byte g, byte b, byte a) Pixel(Rendering.RasterImage image, int x, int y)
    {
        int i = (y * image.Width + x) * 4;
        return (image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2], image.Rgba[i + 3]);
    }

    [Fact]
    public void Svg_sprite_has_its_pixel_size_and_rasterises_premultiplied_at_any_scale()
    {
        _content.Write("sprites/ui/flag.svg", RedGreenSvg);
        var assets = new ContentAssets(_content.Root);

        var sprite = assets.FindSprite("ui/flag")!;
        Assert.Equal((200f, 100f), (sprite.Width, sprite.Height));
        // 200 by 100 pixels gives 2 by 1 world units, so 100 pixels make one unit.
        Assert.Equal(new System.Numerics.Vector2(2, 1), sprite.WorldSize);

        var full = sprite.Image!.Rasterize(1f);
        Assert.Equal((200, 100), (full.Width, full.Height));
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), Pixel(full, 50, 50));
        var half = Pixel(full, 150, 50);
        // Half of 255 is 127.5, so the range leaves room for rounding. Green without
        // premultiplication would be 255 and fall outside it.
        Assert.InRange(half.a, 126, 129);
        Assert.InRange(half.g, 126, 129); // premultiplied: green times alpha

        var small = sprite.Image.Rasterize(0.5f);
        Assert.Equal((100, 50), (small.Width, small.Height));
        Assert.Same(small, sprite.Image.Rasterize(0.5f));

        // A window resized step by step asks for a new scale each time; old sizes are let go.
        for (int step = 0; step < 20; step++) sprite.Image.Rasterize(0.6f + step * 0.05f);
        // The loop asked for twenty different scales, 0.6 to 1.55, so the cache has to be at its
        // bound, not merely below it.
        Assert.Equal(RasterCache.MaxKept, ((SvgSpriteImage)sprite.Image).KeptRasters);
        // A new object for scale 0.5 proves that the earlier raster was dropped; the Same check
        // above shows it would otherwise be returned again.
        Assert.NotSame(small, sprite.Image.Rasterize(0.5f));
    }

    [Fact]
    public void Each_svg_is_sized_from_its_header_parsed_on_first_draw_only_and_shared()
    {
        _content.Write("sprites/a.svg", RedGreenSvg).Write("sprites/b.svg", RedGreenSvg);
        var assets = new ContentAssets(_content.Root);

        var first = assets.FindSprite("a")!;
        // Preloading between the two lookups must neither replace the sprite already handed out
        // nor parse any drawing.
        assets.Preload();
        Assert.Same(first, assets.FindSprite("a"));
        Assert.Equal((200f, 100f), (assets.FindSprite("b")!.Width, assets.FindSprite("b")!.Height));
        Assert.Equal(0, assets.SvgParseCount); // a scene lays out without drawing anything

        first.Image!.Rasterize(1f);
        first.Image.Rasterize(0.5f);
        // Two scales, one parse: the parsed drawing is shared between rasters of the same picture.
        Assert.Equal(1, assets.SvgParseCount);
        Assert.Null(assets.FindSprite("c"));
    }

    [Fact]
    public void A_drawer_that_keeps_its_own_copy_leaves_no_raster_behind()
    {
        _content.Write("sprites/a.svg", RedGreenSvg);
        // With nothing kept, each Rasterize returns a new raster, and the caller holds the only
        // lasting reference to it.
        var assets = new ContentAssets(_content.Root) { KeptRastersPerPicture = 0 };
        var image = (SvgSpriteImage)assets.FindSprite("a")!.Image!;

        var once = image.Rasterize(1f);
        Assert.NotSame(once, image.Rasterize(1f));
        Assert.Equal(0, image.KeptRasters);
        Assert.NotNull(image.DrawingSize); // no store: the drawing is all there is to draw from

        // With the rasters on disk, the parsed drawing is let go too and parsed again for a new scale.
        var store = new DiskRasterStore(Path.Combine(_content.Root, "cache"));
        var stored = new ContentAssets(_content.Root) { KeptRastersPerPicture = 0, RasterStore = store };
        var lean = (SvgSpriteImage)stored.FindSprite("a")!.Image!;
        lean.Rasterize(1f);
        Assert.Null(lean.DrawingSize);
        // Neither a raster nor the drawing is in memory now, so the next call can avoid a parse
        // only if the file has been written by then.
        store.Flush();
        lean.Rasterize(1f); // read back from the store
        Assert.Equal(1, stored.SvgParseCount);
        lean.Rasterize(0.5f);
        // Only scale 1 was stored, so scale 0.5 needs the drawing, which had been let go, and the
        // count rises from 1 to 2.
        Assert.Equal(2, stored.SvgParseCount);
    }

    [Fact]
    public void Rasters_stored_in_one_run_are_read_back_in_the_next_without_parsing()
    {
        _content.Write("sprites/a.svg", RedGreenSvg);
        var folder = Path.Combine(_content.Root, "cache");
        var store = new DiskRasterStore(folder);
        var drawn = new ContentAssets(_content.Root) { RasterStore = store }.FindSprite("a")!.Image!.Rasterize(0.5f);
        store.Flush();

        // A new ContentAssets and a new store over the same folder stand in for a second run: only
        // the files carry over.
        var next = new ContentAssets(_content.Root) { RasterStore = new DiskRasterStore(folder) };
        var read = next.FindSprite("a")!.Image!.Rasterize(0.5f);
        Assert.Equal(0, next.SvgParseCount);
        Assert.Equal((drawn.Width, drawn.Height), (read.Width, read.Height));
        Assert.Equal(drawn.Rgba, read.Rgba);

        // A changed picture is a new key: the old raster is never shown for it.
        _content.Write("sprites/a.svg", RedGreenSvg.Replace("#ff0000", "#0000ff", StringComparison.Ordinal));
        // Same name, size and scale as before, with only a colour changed, so the key has to
        // depend on the picture's content.
        var changed = new ContentAssets(_content.Root) { RasterStore = new DiskRasterStore(folder) };
        var blue = changed.FindSprite("a")!.Image!.Rasterize(0.5f);
        Assert.Equal(1, changed.SvgParseCount);
        Assert.Equal(((byte)0, (byte)0, (byte)255, (byte)255), Pixel(blue, 10, 10));
    }

    /// <summary>
    /// Each name selects a case in the switch of the test below. A name without a case would leave
    /// the file intact, and the test would then fail because the picture is read back and never
    /// parsed.
    /// </summary>
    public static TheoryData<string> DamagedCacheFiles() => new() { "truncated", "flipped pixel byte", "other size", "not a cache file", "empty" };

    [Theory]
    [MemberData(nameof(DamagedCacheFiles))]
    public void A_damaged_cache_file_is_drawn_again_and_replaced(string damage)
    {
        _content.Write("sprites/a.svg", RedGreenSvg);
        var folder = Path.Combine(_content.Root, "cache");
        var store = new DiskRasterStore(folder);
        var good = new ContentAssets(_content.Root) { RasterStore = store }.FindSprite("a")!.Image!.Rasterize(1f);
        store.Flush();
        // One picture drawn at one scale leaves one raster file; Single fails the test if that
        // stops being true.
        var file = Directory.GetFiles(folder, "*.raster").Single();
        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "truncated": bytes = bytes[..(bytes.Length / 2)]; break;
            // Joins the first 48 bytes of an encoding of altered pixels to the rest of the good
            // file. The length and image size stay right, so only a check of the pixels against
            // the front part can notice.
            case "flipped pixel byte": bytes = DiskRasterStore.Encode(good with { Rgba = Flip(good.Rgba) })[..48].Concat(bytes[48..]).ToArray(); break;
            // Writes 199 at offset 4, at odds with the real width of 200, while the file keeps its
            // length.
            case "other size": BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), 199); break;
            case "not a cache file": bytes = "<svg/>"u8.ToArray(); break;
            case "empty": bytes = []; break;
        }
        File.WriteAllBytes(file, bytes);

        var log = new GameLog();
        var store2 = new DiskRasterStore(folder, log);
        var next = new ContentAssets(_content.Root) { RasterStore = store2 };
        var again = next.FindSprite("a")!.Image!.Rasterize(1f);
        // The replacement must be on disk before the file is read again below.
        store2.Flush();

        Assert.Equal(1, next.SvgParseCount);
        Assert.Equal(good.Rgba, again.Rgba);
        // Decoding with the expected width and height gives the good pixels, so the damaged file
        // was overwritten and not just passed over.
        Assert.Equal(good.Rgba, DiskRasterStore.Decode(File.ReadAllBytes(file), good.Width, good.Height)!.Rgba);
        Assert.Contains(log.Entries, e => e.Text.Contains("damaged or stale", StringComparison.Ordinal));

        static byte[] Flip(byte[] rgba)
        {
            // The record copy made by "with" shares its array, so flipping in place would also
            // change good.Rgba, which the asserts compare against. The flip turns the first red
            // byte from 255 into 191.
            var copy = (byte[])rgba.Clone();
            copy[0] ^= 0x40;
            return copy;
        }
    }

    [Fact]
    public void Animation_clips_and_controllers_load_by_name_and_bind_in_scenes()
    {
        // Assets are named by their path below their own folder without the suffix:
        // animations/hand/tap.clip.yaml is "hand/tap". The controller refers to the clip by that
        // same name.
        _content.Write("sprites/hand.svg", RedGreenSvg)
            .Write("animations/hand/tap.clip.yaml", "length: 0.5\ntracks:\n  - property: sprite\n    keys: [[0, hand]]\n")
            .Write("animations/hand/hand.controller.yaml", "states:\n  - { name: Tap, clip: hand/tap }\n")
            .Scene("Main.yaml", """
                objects:
                  - name: Hand
                    components:
                      - ClipAnimation: { clip: hand/tap }
                      - Animator: { controller: hand/hand }
                """);
        var rt = _content.Load("Main");
        var hand = rt.FindByPath("/Hand")!;
        var assets = (IAssetSource)rt.Services.Assets;

        var clip = hand.GetComponent<ClipAnimation>()!.clip!;
        Assert.Equal(("hand/tap", 0.5f), (clip.Name, clip.Length));
        Assert.Same(clip, assets.FindAnimationClip("hand/tap"));
        // The component, the asset source and the controller's state all hold one clip instance,
        // so a clip is loaded once and shared.
        Assert.Same(clip, hand.GetComponent<Animator>()!.controller!.States.Single().Clip);
        Assert.Null(assets.FindAnimatorController("hand/none"));
    }

    [Fact]
    public void Png_sprites_decode_to_their_size()
    {
        var path = Path.Combine(_content.Root, "sprites", "dot.png");
        // ContentFolder.Write takes text only, so the binary file needs its folder made by hand.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using (var bmp = new SKBitmap(new SKImageInfo(4, 2, SKColorType.Rgba8888, SKAlphaType.Premul)))
        {
            bmp.Erase(new SKColor(0, 0, 255));
            using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(path, data.ToArray());
        }
        var sprite = new ContentAssets(_content.Root).FindSprite("dot")!;

        Assert.Equal((4f, 2f), (sprite.Width, sprite.Height));
        // (3, 1) is the last pixel of the 4 by 2 image, so a raster of the wrong size or row
        // length would show here.
        Assert.Equal(((byte)0, (byte)0, (byte)255, (byte)255), Pixel(sprite.Image!.Rasterize(1f), 3, 1));
    }

    /// <summary>
    /// The error comes from FindSprite, before any drawing, because the size is already needed
    /// there.
    /// </summary>
    [Fact]
    public void Broken_svg_is_a_content_error_naming_the_file()
    {
        _content.Write("sprites/bad.svg", "this is <not an svg");
        var ex = Assert.Throws<ContentException>(() => new ContentAssets(_content.Root).FindSprite("bad"));
        Assert.StartsWith("sprites/bad.svg:", ex.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Integer samples are divided by half their range. 8-bit is unsigned around 128, so 255 gives
    /// 127/128 and 0 gives -1. The 24-bit bytes 0, 0, 0x40 are little-endian 0x400000, which is
    /// 4194304 / 8388608 = 0.5. Float samples pass through unchanged.
    /// </summary>
    public static TheoryData<int, ushort, byte[], float[]> WavCases() => new()
    {
        { 8, 1, new byte[] { 128, 255, 0 }, new[] { 0f, 127 / 128f, -1f } },
        { 16, 1, Le16(0, 16384, -32768), new[] { 0f, 0.5f, -1f } },
        { 24, 1, new byte[] { 0, 0, 0x40, 0, 0, 0x80 }, new[] { 0.5f, -1f } },
        { 32, 3, LeFloat(0.25f, -0.75f), new[] { 0.25f, -0.75f } },
        { 16, 2, Le16(100, -100, 200, -200), new[] { 100 / 32768f, -100 / 32768f, 200 / 32768f, -200 / 32768f } },
    };

    [Theory]
    [MemberData(nameof(WavCases))]
    public void Wav_files_decode_to_float_samples(int bits, ushort formatOrChannels, byte[] data, float[] expected)
    {
        // formatOrChannels: 3 means float mono, 2 means 16-bit stereo, 1 means PCM mono.
        ushort format = formatOrChannels == 3 ? (ushort)3 : (ushort)1;
        // A 2 means two channels here, not WAV format 2; that row is still written as PCM, format
        // 1.
        ushort channels = formatOrChannels == 2 ? (ushort)2 : (ushort)1;
        // Written only so that the sounds folder exists, since File.WriteAllBytes does not create
        // folders.
        _content.Write("sounds/x.txt", "");
        File.WriteAllBytes(Path.Combine(_content.Root, "sounds", "beep.wav"), Wav(format, channels, 8000, bits, data));

        var clip = new ContentAssets(_content.Root).FindClip("beep")!;

        Assert.Equal((8000, (int)channels), (clip.SampleRate, clip.Channels));
        Assert.Equal(expected, clip.Samples!);
        // Samples are interleaved, so they are divided by the channels first: the stereo row has 4
        // samples, 2 frames, and lasts 2 / 8000 = 0.00025 seconds.
        Assert.Equal(expected.Length / channels / 8000f, clip.Length, 6);
    }

    [Fact]
    public void Missing_assets_become_placeholders_logged_once()
    {
        var assets = (IAssetSource)new ContentAssets(_content.Root);
        var log = new GameLog();

        var sprite = assets.GetSpriteOrPlaceholder("ui/gone", log);
        assets.GetSpriteOrPlaceholder("ui/gone", log);
        var clip = assets.GetClipOrPlaceholder("sfx/gone", log);

        Assert.True(sprite.IsPlaceholder);
        Assert.Equal(new System.Numerics.Vector2(1, 1), sprite.WorldSize);
        var img = sprite.Image!.Rasterize(1f);
        Assert.Equal(((byte)255, (byte)0, (byte)255, (byte)255), Pixel(img, 0, 0));
        // Just past a quarter of the width the magenta has given way to white, which shows the
        // placeholder is patterned and not one flat colour.
        Assert.Equal(((byte)255, (byte)255, (byte)255, (byte)255), Pixel(img, img.Width / 4 + 1, 0));
        Assert.True(clip.IsPlaceholder);
        Assert.All(clip.Samples!, s => Assert.Equal(0f, s));
        // Three requests but two entries: the second request for the same missing sprite adds
        // none, and the sound adds its own.
        Assert.Equal(2, log.Entries.Count);
    }

    private static byte[] Le16(params short[] values)
    {
        var b = new byte[values.Length * 2];
        for (int i = 0; i < values.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(i * 2), values[i]);
        return b;
    }

    private static byte[] LeFloat(params float[] values)
    {
        var b = new byte[values.Length * 4];
        for (int i = 0; i < values.Length; i++) BinaryPrimitives.WriteSingleLittleEndian(b.AsSpan(i * 4), values[i]);
        return b;
    }

    /// <summary>
    /// Builds a small WAV file in memory: the format chunk, a chunk the decoder has to skip, then
    /// the samples. BinaryWriter writes little-endian, as the format demands.
    /// </summary>
    private static byte[] Wav(ushort format, ushort channels, int rate, int bits, byte[] data)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8); w.Write(36 + data.Length); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write(format); w.Write(channels); w.Write(rate);
        // Bytes per second, then bytes per frame: 16-bit stereo at 8000 Hz gives 32000 and 4.
        w.Write(rate * channels * bits / 8); w.Write((ushort)(channels * bits / 8)); w.Write((ushort)bits);
        // The length says 3 but 4 bytes follow. A reader that does not round up to an even length
        // looks for the next chunk one byte early and misses "data".
        w.Write("LIST"u8); w.Write(3); w.Write(new byte[] { 1, 2, 3, 0 }); // an odd chunk with its pad byte
        w.Write("data"u8); w.Write(data.Length); w.Write(data);
        w.Flush();
        return ms.ToArray();
    }
}

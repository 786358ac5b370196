using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Audio;
using LittleHelpers.Engine.Rendering;
using Svg.Skia;

namespace LittleHelpers.Engine.Content;

/// <summary>
/// Sprites (SVG, PNG), sounds (WAV, OGG) and other assets from the content folder, by the path under
/// their folder without extension ("ui/button_play"). Each file is read once for the run and shared.
/// Animation clips and controllers come from animations/**/*.clip.yaml and *.controller.yaml.
/// A file that is there but unreadable is a <see cref="ContentException"/>; a missing one is null.
/// </summary>
public sealed class ContentAssets : IAssetSource
{
    private readonly Lock _gate = new();
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<(Type, string), object?> _others = new();
    private readonly Dictionary<Type, AssetKind> _kinds = new();
    private readonly List<SKSvg> _svgs = new(); // owners of the pictures: kept for the run
    private Dictionary<string, string>? _spriteFiles;
    private Dictionary<string, string>? _soundFiles;

    private sealed record AssetKind(string Extension, Func<string, string, string, object> Load);

    public ContentAssets(ContentLocation location)
    {
        Location = location;
        AddAssetKind(".clip.yaml", (text, name, file) => AnimationYaml.LoadClip(text, name, FindSprite, file));
        AddAssetKind(".controller.yaml", (text, name, file) =>
            AnimationYaml.LoadController(text, name, n => FindAsset(typeof(AnimationClip), n) as AnimationClip, file));
    }

    public ContentAssets(string contentRoot) : this(new ContentLocation(contentRoot)) { }

    public ContentLocation Location { get; }

    /// <summary>Where rasters of earlier runs are kept; null draws every picture afresh.</summary>
    public IRasterStore? RasterStore { get; set; }

    /// <summary>Scales of each picture kept in memory after drawing; a drawer that keeps its own copy sets 0.</summary>
    public int KeptRastersPerPicture { get; set; } = RasterCache.MaxKept;

    /// <summary>How many SVG drawings have been parsed so far (each at most once, when first drawn).</summary>
    public int SvgParseCount => _svgParses;
    private int _svgParses;

    public IReadOnlyCollection<string> SpriteNames { get { lock (_gate) return SpriteFiles().Keys.ToArray(); } }
    public IReadOnlyCollection<string> SoundNames { get { lock (_gate) return SoundFiles().Keys.ToArray(); } }

    /// <summary>
    /// Adds a kind of asset read from files under animations/ with a double extension, e.g. ".clip.yaml":
    /// <paramref name="load"/> gets the file's text, the asset name and the file name for messages.
    /// </summary>
    public void AddAssetKind<T>(string extension, Func<string, string, string, T> load) where T : class
    {
        lock (_gate) _kinds[typeof(T)] = new AssetKind(extension, (text, name, file) => load(text, name, file));
    }

    public Sprite? FindSprite(string name)
    {
        string? path;
        lock (_gate)
        {
            if (_sprites.TryGetValue(name, out var cached)) return cached;
            if (!SpriteFiles().TryGetValue(name, out path))
            {
                _sprites[name] = null;
                return null;
            }
        }
        // Parsed outside the lock so that Preload can read several files at once.
        var sprite = LoadSprite(name, path);
        lock (_gate)
        {
            if (_sprites.TryGetValue(name, out var raced) && raced is not null) return raced;
            _sprites[name] = sprite;
            return sprite;
        }
    }

    /// <summary>Reads the named sprites' sizes (all of them when null) on several threads.</summary>
    public void Preload(IEnumerable<string>? spriteNames = null)
    {
        var names = (spriteNames ?? SpriteNames).Distinct().ToArray();
        Parallel.ForEach(names, name =>
        {
            try { FindSprite(name); }
            catch (ContentException) { } // reported again when a scene asks for it
        });
    }

    public AudioClip? FindClip(string name)
    {
        lock (_gate)
        {
            if (_clips.TryGetValue(name, out var cached)) return cached;
            AudioClip? clip = null;
            if (SoundFiles().TryGetValue(name, out var path))
            {
                try
                {
                    clip = path.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase) ? OggInfo.Read(path, name) : WavDecoder.Decode(path, name);
                }
                catch (Exception ex) when (ex is InvalidDataException or IOException or ArgumentOutOfRangeException)
                {
                    throw new ContentException($"{Location.Relative(path)}: cannot read the sound: {ex.Message}", ex);
                }
            }
            _clips[name] = clip;
            return clip;
        }
    }

    public object? FindAsset(Type assetType, string name)
    {
        if (assetType == typeof(Sprite)) return FindSprite(name);
        if (assetType == typeof(AudioClip)) return FindClip(name);
        AssetKind? kind;
        lock (_gate)
        {
            if (_others.TryGetValue((assetType, name), out var cached)) return cached;
            if (!_kinds.TryGetValue(assetType, out kind)) return null;
        }
        var path = Path.Combine(Location.Animations, name.Replace('/', Path.DirectorySeparatorChar) + kind.Extension);
        // Loaded outside the lock: a controller asks for its clips, and clips for their sprites.
        object? asset = File.Exists(path) ? kind.Load(File.ReadAllText(path), name, Location.Relative(path)) : null;
        lock (_gate)
        {
            if (_others.TryGetValue((assetType, name), out var raced) && raced is not null) return raced;
            _others[(assetType, name)] = asset;
            return asset;
        }
    }

    public Sprite GetSpriteOrPlaceholder(string name, GameLog log)
    {
        try
        {
            return FindSprite(name) ?? Placeholders.MissingSprite(name, log);
        }
        catch (ContentException ex)
        {
            log.Once("broken sprite:" + name, LogLevel.Error, ex.Message);
            return Placeholders.MissingSprite(name, log);
        }
    }

    public AudioClip GetClipOrPlaceholder(string name, GameLog log)
    {
        try
        {
            return FindClip(name) ?? Placeholders.SilentClip(name, log);
        }
        catch (ContentException ex)
        {
            log.Once("broken sound:" + name, LogLevel.Error, ex.Message);
            return Placeholders.SilentClip(name, log);
        }
    }

    private Sprite LoadSprite(string name, string path)
    {
        var file = Location.Relative(path);
        if (path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            var bitmap = BitmapSpriteImage.Decode(path) ?? throw new ContentException($"{file}: cannot decode the picture");
            return new Sprite(name, bitmap.Width, bitmap.Height, bitmap);
        }
        // The header's size lays the scene out; the drawing itself is parsed when it is first drawn.
        if (SvgHeader.ReadSize(path) is { } size)
        {
            var lazy = new SvgSpriteImage(path, size.Width, size.Height, () => ParseSvg(path, file, keep: false), RasterStore, KeptRastersPerPicture);
            return new Sprite(name, size.Width, size.Height, lazy);
        }
        var image = new SvgSpriteImage(ParseSvg(path, file, keep: true).Picture!);
        return new Sprite(name, image.Width, image.Height, image);
    }

    /// <summary>Parses the file; <paramref name="keep"/> holds the owner for the run, else the caller owns it.</summary>
    private SKSvg ParseSvg(string path, string file, bool keep)
    {
        var svg = new SKSvg();
        SkiaSharp.SKPicture? picture;
        try
        {
            picture = svg.Load(path);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            svg.Dispose();
            throw new ContentException($"{file}: cannot read the SVG: {ex.Message}", ex);
        }
        Interlocked.Increment(ref _svgParses);
        if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
        {
            svg.Dispose();
            throw new ContentException($"{file}: the SVG has no size (set width and height or a viewBox)");
        }
        if (keep) lock (_gate) _svgs.Add(svg);
        return svg;
    }

    private Dictionary<string, string> SpriteFiles() => _spriteFiles ??= Index(Location.Sprites, ".svg", ".png");

    private Dictionary<string, string> SoundFiles() => _soundFiles ??= Index(Location.Sounds, ".wav", ".ogg");

    // The first extension wins when a name exists twice (an SVG over a PNG of the same name).
    private static Dictionary<string, string> Index(string folder, params string[] extensions)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!Directory.Exists(folder)) return map;
        foreach (var ext in extensions.Reverse())
        {
            foreach (var path in Directory.EnumerateFiles(folder, "*" + ext, SearchOption.AllDirectories))
            {
                if (!path.EndsWith(ext, StringComparison.OrdinalIgnoreCase)) continue;
                var rel = Path.GetRelativePath(folder, path).Replace('\\', '/');
                map[rel[..^ext.Length]] = path;
            }
        }
        return map;
    }
}

using System.Globalization;

namespace LittleHelpers.Desktop.Hosting;

/// <summary>
/// The window's size, place and mode between runs, kept as "key: value" lines in the settings file.
/// A missing or damaged file gives the defaults; it is never worth stopping the game for.
/// </summary>
public sealed class WindowSettings
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    /// <summary>Window position on the desktop; null lets the system place it.</summary>
    public int? X { get; set; }
    public int? Y { get; set; }
    public bool Fullscreen { get; set; }

    /// <summary>
    /// A window of <paramref name="width"/> x <paramref name="height"/> as it should open on a screen of the
    /// given size: unchanged when it fits, else nine tenths of the screen with the same shape (room is left
    /// for the title bar and the desktop's panels).
    /// </summary>
    public static (int Width, int Height) FitInside(int width, int height, int screenWidth, int screenHeight)
    {
        if (width <= screenWidth && height <= screenHeight) return (width, height);
        float scale = MathF.Min(screenWidth * 0.9f / width, screenHeight * 0.9f / height);
        return (Math.Max(160, (int)(width * scale)), Math.Max(90, (int)(height * scale)));
    }

    public static WindowSettings Load(string path)
    {
        var s = new WindowSettings();
        if (!File.Exists(path)) return s;
        string[] lines;
        try { lines = File.ReadAllLines(path); }
        catch (IOException) { return s; }
        catch (UnauthorizedAccessException) { return s; }
        foreach (var line in lines)
        {
            int colon = line.IndexOf(':', StringComparison.Ordinal);
            if (colon <= 0) continue;
            var key = line[..colon].Trim();
            var value = line[(colon + 1)..].Trim();
            bool isInt = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n);
            switch (key)
            {
                case "windowWidth" when isInt && n >= 160 && n <= 16384: s.Width = n; break;
                case "windowHeight" when isInt && n >= 90 && n <= 16384: s.Height = n; break;
                case "windowX" when isInt: s.X = n; break;
                case "windowY" when isInt: s.Y = n; break;
                case "fullscreen": s.Fullscreen = value == "true"; break;
            }
        }
        return s;
    }

    public void Save(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var lines = new List<string>
        {
            FormattableString.Invariant($"windowWidth: {Width}"),
            FormattableString.Invariant($"windowHeight: {Height}"),
        };
        if (X is int x) lines.Add(FormattableString.Invariant($"windowX: {x}"));
        if (Y is int y) lines.Add(FormattableString.Invariant($"windowY: {y}"));
        lines.Add("fullscreen: " + (Fullscreen ? "true" : "false"));
        // Written aside and moved over, so a crash mid-write leaves the old file whole.
        var tmp = path + ".tmp";
        File.WriteAllLines(tmp, lines);
        File.Move(tmp, path, overwrite: true);
    }
}

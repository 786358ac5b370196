using LittleHelpers.Desktop.Hosting;

namespace LittleHelpers.Desktop.Tests;

public sealed class WindowSettingsTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "lh-settings-" + Guid.NewGuid().ToString("N")[..8]);

    private string FilePath => Path.Combine(_dir, "settings.yaml");

    [Fact]
    public void Size_place_and_mode_survive_a_save_and_load()
    {
        new WindowSettings { Width = 1500, Height = 844, X = 40, Y = 60, Fullscreen = true }.Save(FilePath);
        var s = WindowSettings.Load(FilePath);
        Assert.Equal((1500, 844, (int?)40, (int?)60, true), (s.Width, s.Height, s.X, s.Y, s.Fullscreen));
    }

    [Theory]
    [InlineData("windowWidth: 99999\nwindowHeight: -3\nwindowX: left")]
    [InlineData("\0\u0001garbage")]
    [InlineData("")]
    public void A_damaged_file_gives_the_defaults(string text)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(FilePath, text);
        var s = WindowSettings.Load(FilePath);
        Assert.Equal((1280, 720, (int?)null, false), (s.Width, s.Height, s.X, s.Fullscreen));
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}

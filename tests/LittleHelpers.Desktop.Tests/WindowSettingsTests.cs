/*
 * Checks that window settings written to a YAML file read back unchanged, that unusable text in
 * that file yields the defaults, and how a window size is fitted to a screen. xUnit builds a new
 * instance for each test case, so each case has its own temp folder name, and Dispose removes the
 * folder afterwards.
 */
using LittleHelpers.Desktop.Hosting;

namespace LittleHelpers.Desktop.Tests;

public sealed class WindowSettingsTests : IDisposable
{
    /// <summary>
    /// Only a name: the save test leaves creating the folder to Save, while the damaged-file test
    /// creates it itself.
    /// </summary>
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

    /// <summary>
    /// Nine tenths of 1280 x 720 is 1152 x 648. For 2560 x 1440 the factor is 0.45 both ways; for
    /// 1000 x 800 the height decides, 648 / 800 = 0.81, giving 810 x 648. 16384 x 90 would shrink
    /// to a height of 6, so the minimum of 90 wins over the shape.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]   // fits: unchanged
    [InlineData(1920, 1080, 1920, 1080, 1920, 1080)] // exactly the screen
    [InlineData(2560, 1440, 1280, 720, 1152, 648)]   // saved on a bigger screen: nine tenths, same shape
    [InlineData(1000, 800, 1280, 720, 810, 648)]     // only too tall
    [InlineData(16384, 90, 1280, 720, 1152, 90)]     // never below the smallest window
    public void A_window_too_big_for_the_screen_shrinks_to_fit_keeping_its_shape(int w, int h, int sw, int sh, int ew, int eh)
    {
        Assert.Equal((ew, eh), WindowSettings.FitInside(w, h, sw, sh));
    }

    public void Dispose()
    {
        // The FitInside cases never create the folder; the DirectoryNotFoundException this then
        // raises is an IOException and is swallowed.
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}

using System.Numerics;
using LittleHelpers.Desktop.Hosting;

namespace LittleHelpers.Desktop.Tests;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]     // exact fit
    [InlineData(1600, 720, 160, 0, 1280, 720)]   // too wide: bars left and right
    [InlineData(1280, 1000, 0, 140, 1280, 720)]  // too tall: bars above and below
    [InlineData(1001, 563, 0, 0, 1001, 563)]     // odd sizes round, never overflow
    public void The_view_keeps_the_aspect_centred_in_the_window(int ww, int wh, int x, int y, int w, int h) =>
        Assert.Equal(new Letterbox(x, y, w, h), Letterbox.Fit(ww, wh));

    [Fact]
    public void Window_points_map_to_the_view_with_y_up_through_the_bars()
    {
        var box = Letterbox.Fit(1600, 900 + 200); // 1600 x 900 view, 100 px bars above and below
        Assert.Equal(new Vector2(0, 900), box.WindowToScreen(new Vector2(0, 100)));
        Assert.Equal(new Vector2(800, 450), box.WindowToScreen(new Vector2(800, 550)));
        Assert.Equal(new Vector2(1600, 0), box.WindowToScreen(new Vector2(1600, 1000)));
        var p = new Vector2(123, 456);
        Assert.Equal(p, box.WindowToScreen(box.ScreenToWindow(p)));
    }
}

/*
 * Checks the shipped menu scene through its MenuManager: the floating play button with its delayed
 * move to Home, and the locks driven by the "level" string. The first test follows the button's
 * height over many frames before tapping it, while the second swaps in its own buttons and locks
 * and calls LockControl directly.
 */
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Shell;

public class MenuScreenTests
{
    [Fact]
    public void The_play_button_floats_about_its_resting_height_and_goes_home_after_the_click()
    {
        using var host = ShippedContent.Host();
        host.Load("menu").Step(2);
        var menu = host.Get<MenuManager>("/Menu");
        var btn = host.Object("/Canvas/PlayButton");
        float rest = menu.posY[0];
        Assert.InRange(menu.randRanges[0], 0.2f, 0.25f);
        Assert.Equal(-1f, menu.randSpeeds[0]);

        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < 400; i++)
        {
            host.Step();
            low = MathF.Min(low, btn.Transform.Position.Y);
            high = MathF.Max(high, btn.Transform.Position.Y);
        }
        // The button must swing at least 0.15 each way but stay within its random range; the extra
        // 0.001 allows for float error.
        Assert.InRange(high - rest, 0.15f, menu.randRanges[0] + 1e-3f);
        Assert.InRange(rest - low, 0.15f, menu.randRanges[0] + 1e-3f);

        host.Tap("/Canvas/PlayButton");
        Assert.False(menu.isReached[0]);
        // The scene change waits after the click: still on the menu at 0.2 s, on Home by 0.4 s.
        host.RunSeconds(0.2f);
        Assert.Equal("menu", host.SceneName);
        host.RunSeconds(0.2f);
        Assert.Equal("Home", host.SceneName);
    }

    [Fact]
    public void Menu_locks_follow_the_unlock_string()
    {
        using var host = ShippedContent.Host();
        host.Prefs.SetString("level", "1010");
        host.Load("menu");
        var menu = host.Get<MenuManager>("/Menu");
        // These plain objects are made without a CanvasGroup, so the ones read below come from
        // LockControl.
        var btns = Enumerable.Range(0, 4).Select(i => host.Runtime.CreateObject("B" + i)).ToArray();
        var locks = Enumerable.Range(0, 4).Select(i => host.Runtime.CreateObject("L" + i)).ToArray();
        menu.btns = btns;
        menu.locks = locks;

        menu.LockControl();

        // "1010" locks the grades whose character is '0', the second and fourth, and their buttons
        // stop taking taps.
        Assert.Equal(new[] { false, true, false, true }, locks.Select(l => l.ActiveSelf));
        Assert.Equal(new[] { true, false, true, false }, btns.Select(b => b.GetComponent<CanvasGroup>()!.interactable));
        Assert.True(host.Log.Contains("False"));
    }
}

/*
 * Drives the settings popup through a headless host, tapping its controls by path as a player
 * would. The tests replace the host's preference store with one in memory before loading a scene,
 * then compare three places that must agree: the stored value, the control's look and the running
 * state. The second test loads another scene to see the choices come back.
 */
using LittleHelpers.Engine.Storage;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Settings;

/// <summary>The popup's clock (how soon a hint comes back) and snail (calm motion), stored and shown again.</summary>
public sealed class AssistControlsTests
{
    private const string Panel = "/SettingPanel/Popup/Panel";

    [Fact]
    public void The_clock_steps_through_the_waits_stores_each_and_shows_its_picture()
    {
        var prefs = new MemoryPrefsStore();
        using var host = ShippedContent.Host();
        // The store must be in place before Load, because the scene reads the settings as it
        // starts.
        host.Runtime.Services.Prefs = prefs;
        host.Load("Park").RunSeconds(0.5f);
        // With nothing stored the button shows picture 1, which belongs to the wait of 6 seconds.
        Assert.Equal("settings/hint_delay_1", host.Get<Image>(Panel + "/HintDelayBtn").sprite!.Name);
        // The popup needs time to open before its buttons are tapped.
        host.Tap("/SettingPanel/Gear").RunSeconds(1f);

        var seen = new List<(int, string)>();
        for (int i = 0; i < 4; i++)
        {
            host.Tap(Panel + "/HintDelayBtn").Step();
            // The fallback of -1 is none of the waits, so a tap that stored nothing would show up
            // in the list.
            seen.Add((prefs.GetInt(SettingsManager.HintDelayKey, -1), host.Get<Image>(Panel + "/HintDelayBtn").sprite!.Name));
        }
        // The waits go round in the order 3, 6, 12, off with pictures 0 to 3; starting from 6,
        // four taps lead back to 6.
        Assert.Equal(new[] { (12, "settings/hint_delay_2"), (HintDelays.Off, "settings/hint_delay_3"), (3, "settings/hint_delay_0"), (6, "settings/hint_delay_1") }, seen);
        Assert.Equal(6f, host.Runtime.Singletons.Get<ReturningHints>()!.Delay);
    }

    [Fact]
    public void A_stored_wait_and_calm_motion_come_back_in_the_next_scene()
    {
        var prefs = new MemoryPrefsStore();
        // Stored before the first load, so the wait of 12 comes from the store and not from a tap.
        prefs.SetInt(SettingsManager.HintDelayKey, 12);
        using var host = ShippedContent.Host();
        host.Runtime.Services.Prefs = prefs;
        host.Load("Park").RunSeconds(0.5f);
        Assert.False(host.Runtime.CalmMotion);
        host.Tap("/SettingPanel/Gear").RunSeconds(1f).Tap(Panel + "/CalmMotionToggle").Step();
        Assert.Equal(1, prefs.GetInt(SettingsManager.CalmMotionKey));
        Assert.True(host.Runtime.CalmMotion);

        // Nothing is tapped in this scene: the toggle, the picture and the delay must all be set
        // up from what was stored.
        host.Load("Level1").RunSeconds(0.5f);
        Assert.True(host.Get<Toggle>(Panel + "/CalmMotionToggle").isOn);
        Assert.Equal("settings/hint_delay_2", host.Get<Image>(Panel + "/HintDelayBtn").sprite!.Name);
        Assert.Equal(12f, host.Runtime.Singletons.Get<ReturningHints>()!.Delay);
    }
}

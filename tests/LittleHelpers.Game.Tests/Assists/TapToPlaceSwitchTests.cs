/*
 * Follows the tap-to-place switch from its default, through the popup's toggle, into the next
 * scene. One preference store stays in place for both loads, so the second scene shows whether the
 * choice was kept.
 */
using LittleHelpers.Engine.Storage;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Assists;

public sealed class TapToPlaceSwitchTests
{
    private const string Toggle = "/SettingPanel/Popup/Panel/TapToPlaceToggle";

    [Fact]
    public void Tap_to_place_is_on_in_a_fresh_game_and_switched_off_in_the_popup_it_stays_off_in_the_next_scene()
    {
        var prefs = new MemoryPrefsStore();
        using var host = ShippedContent.Host();
        // Replaced before the first load, so that the menu starts from an empty store and the
        // default decides.
        host.Runtime.Services.Prefs = prefs;
        host.Load("Menu").RunSeconds(0.5f);
        Assert.True(host.Runtime.Events.TapToPlace);
        // The type argument is the UI class and the argument in brackets is the path constant of
        // the same name; C# tells them apart by where they stand.
        Assert.True(host.Get<Toggle>(Toggle).isOn);

        host.Tap("/SettingPanel/Gear").RunSeconds(1f).Tap(Toggle).Step();
        Assert.False(host.Runtime.Events.TapToPlace);
        // The fallback is 1, so a toggle that stored nothing would fail here.
        Assert.Equal(0, prefs.GetInt(SettingsManager.TapToPlaceKey, 1));

        host.Load("Level1").RunSeconds(0.5f);
        Assert.False(host.Get<Toggle>(Toggle).isOn);
        host.Tap("/FirstTasks/Rubbish/Rubbish0");
        Assert.Null(host.Runtime.Events.Lifted);
    }
}

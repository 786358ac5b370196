/*
 * Plays the shipped dish room from a playthrough file on the headless host, then requires an empty
 * error list and Kitchen as the active scene, which shows that the level was finished and left.
 */
using LittleHelpers.Engine.Hosting;
using LittleHelpers.Game.Levels.Dishes;
using LittleHelpers.Game.Levels.Repair;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Levels.Dishes;

public sealed class Level3PlaythroughTests
{
    [Fact]
    public void The_room_plays_from_the_bin_to_its_complete_panel_and_on_to_the_next_level()
    {
        using var host = ShippedContent.Host();
        var play = PlaythroughReader.ReadFile(Path.Combine(ShippedContent.Playthroughs, "Level3-from-the-bin-to-the-complete-panel.yaml"));
        new PlaythroughRunner(host).Run(play);

        Assert.Empty(host.Errors());
        Assert.Equal("Kitchen", host.Runtime.ActiveScene.Name);
    }
}

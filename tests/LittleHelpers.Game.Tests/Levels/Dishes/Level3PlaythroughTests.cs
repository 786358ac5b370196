using LittleHelpers.Engine.Hosting;
using LittleHelpers.Game.Levels.Dishes;
using LittleHelpers.Game.Levels.Repair;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Levels.Dishes;

public sealed class Level3PlaythroughTests
{
    [Fact]
    public void The_plates_are_washed_rinsed_and_put_into_the_rack()
    {
        using var host = ShippedContent.Host();
        var play = PlaythroughReader.ReadFile(Path.Combine(ShippedContent.Playthroughs, "Level3-from-the-bin-to-the-complete-panel.yaml"));
        new PlaythroughRunner(host).Run(play);

        Assert.Empty(host.Errors());
        var plates = host.Get<PlateManager>("/Plates");
        Assert.Equal(3, plates.counter);
        Assert.Equal(8, host.Get<Level1Manager>("/Level").counter);
        Assert.Empty(plates.PlacingPlate2!.GetComponentsInChildren<PlateDrage>(includeInactive: true));
    }
}

using LittleHelpers.Engine.Hosting;
using LittleHelpers.Game.Levels.Repair;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Levels.Repair;

public sealed class Level1PlaythroughTests
{
    /// <summary>The room played from the bin to the flower panel; the file checks each task's end as it goes.</summary>
    [Fact]
    public void The_room_plays_from_the_bin_to_the_flower_panel()
    {
        using var host = ShippedContent.Host();
        var file = Path.Combine(ShippedContent.Playthroughs, "Level1-room-from-bin-to-flowers.yaml");
        new PlaythroughRunner(host).Run(PlaythroughReader.ReadFile(file));

        Assert.Empty(host.Errors());
        var m = host.Get<Level1Manager>("/Level");
        Assert.All(m.Dusts.Concat(m.Waters).Concat(m.spiders), spot => Assert.True(spot is null || spot.IsDestroyed));
        Assert.All(m.jocerShadow, o => Assert.Equal(Level1Manager.MatchedTag, o!.Tag));
        var panel = m.FlowerZoom!.Transform.GetChild(0).Position;
        Assert.Equal(-0.7f, panel.Y, 3);
    }
}

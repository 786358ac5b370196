using LittleHelpers.Engine.Hosting;
using LittleHelpers.Game.Levels.Repair;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Levels.Repair;

public sealed class Level4PlaythroughTests
{
    /// <summary>The garage played from the bin through the wall, the cement, the sink and the wheel to the decoration and on.</summary>
    [Fact]
    public void The_garage_plays_from_the_bin_through_wall_cement_sink_and_wheel_to_the_decoration_and_on()
    {
        using var host = ShippedContent.Host();
        var play = new RoomPlaythrough(host, "Level4-garage-from-bin-to-decoration.yaml");
        play.PlayTheRoom();

        Assert.Empty(host.Errors());
        var rt = host.Runtime;
        // The wall is whole: no crack and no patch left, the tiles shown in the mended wall.
        Assert.Null(rt.FindIncludingInactive("crack"));
        Assert.Null(rt.FindIncludingInactive("Coloredcrack"));
        Assert.True(rt.FindByPath("/MendedWall")!.ActiveSelf);
        // The wheel is changed and the held finger turns nothing any more.
        var m = rt.FindByPath("/Level")!.GetComponent<Level1Manager>()!;
        Assert.False(m.isTyre);
        Assert.False(m.WrenchSound!.isPlaying);

        play.Leave();
        Assert.Equal("Workshop", rt.ActiveScene.Name);
    }
}

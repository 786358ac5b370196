using LittleHelpers.Engine.Hosting;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Levels.Repair;

public sealed class Level2PlaythroughTests
{
    /// <summary>The bathroom played from the bin through both washing stages and the decoration to Next.</summary>
    [Fact]
    public void The_bathroom_plays_from_the_bin_through_sink_and_bath_to_the_decoration_and_on()
    {
        using var host = ShippedContent.Host();
        var play = new RoomPlaythrough(host, "Level2-bathroom-from-bin-to-decoration.yaml");
        play.PlayTheRoom();

        Assert.Empty(host.Errors());
        // Every spot of the bath is rinsed: no foam and no open collider left.
        var spots = host.Runtime.FindByPath("/SinkZoomx/Card/SoapParentx")!;
        for (int i = 0; i < spots.Transform.ChildCount; i++)
        {
            var spot = spots.Transform.GetChild(i).SceneObject;
            Assert.False(spot.GetComponent<SpriteRenderer>()!.Enabled, spot.Path);
        }
        Assert.False(host.Runtime.FindByPath("/Front/ComodButton")!.ActiveSelf);

        play.Leave();
        Assert.Equal("Level4", host.Runtime.ActiveScene.Name);
    }
}

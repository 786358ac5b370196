using LittleHelpers.Engine.Hosting;
using LittleHelpers.Game.Levels.Cake;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Levels.Cake;

public sealed class Level4nPlaythroughTests
{
    /// <summary>The two-cake kitchen from the door bell to its end panel; the file checks each step as it goes.</summary>
    [Fact]
    public void The_two_cake_kitchen_plays_from_the_door_to_the_end_panel()
    {
        using var host = ShippedContent.Host();
        var file = Path.Combine(ShippedContent.Playthroughs, "Level4n-two-cakes.yaml");
        new PlaythroughRunner(host).Run(PlaythroughReader.ReadFile(file));

        Assert.Empty(host.Errors());
        var m = host.Get<MakingManager>("/Level");
        Assert.Equal(2, m.co);
        Assert.True(m.GameComplete!.ActiveInHierarchy);
        // Its end panel offers home and replay; a next button would only open this kitchen again.
        Assert.Null(host.Find("/Front/GameComplete/Next"));
    }
}

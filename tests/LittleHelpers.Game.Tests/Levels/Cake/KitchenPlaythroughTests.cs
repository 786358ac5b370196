using LittleHelpers.Engine.Hosting;
using LittleHelpers.Game.Levels.Cake;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Levels.Cake;

/// <summary>Both kitchens played from the door bell to their end panels; the files check each step as they go.</summary>
public sealed class KitchenPlaythroughTests
{
    private static (HeadlessHost Host, MakingManager M) Play(string file)
    {
        var host = ShippedContent.Host();
        new PlaythroughRunner(host).Run(PlaythroughReader.ReadFile(Path.Combine(ShippedContent.Playthroughs, file)));
        Assert.Empty(host.Errors());
        return (host, host.Get<MakingManager>("/Level"));
    }

    [Fact]
    public void The_kitchen_plays_from_the_door_to_the_end_panel()
    {
        var (host, m) = Play("Kitchen-three-cakes.yaml");
        using (host)
        {
            Assert.Equal(3, m.co);
            Assert.True(m.completePanel!.ActiveInHierarchy);
            // The glass went through the fridge and came out decorated with one of each.
            Assert.All(new[] { 2, 3, 4 }, i => Assert.True(m.Glass!.Transform.GetChild(i).SceneObject.ActiveSelf));
        }
    }

    [Fact]
    public void The_two_cake_kitchen_plays_from_the_door_to_the_end_panel()
    {
        var (host, m) = Play("Level4n-two-cakes.yaml");
        using (host)
        {
            Assert.Equal(2, m.co);
            Assert.True(m.GameComplete!.ActiveInHierarchy);
            // Its end panel offers home and replay; a next button would only open this kitchen again.
            Assert.Null(host.Find("/Front/GameComplete/Next"));
        }
    }
}

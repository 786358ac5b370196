using LittleHelpers.Engine.Hosting;
using LittleHelpers.Game.Levels.Cake;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Levels.Cake;

public sealed class KitchenPlaythroughTests
{
    /// <summary>The three-cake kitchen from the door bell to the end panel; the file checks each step as it goes.</summary>
    [Fact]
    public void The_kitchen_plays_from_the_door_to_the_end_panel()
    {
        using var host = ShippedContent.Host();
        var file = Path.Combine(ShippedContent.Playthroughs, "Kitchen-three-cakes.yaml");
        new PlaythroughRunner(host).Run(PlaythroughReader.ReadFile(file));

        Assert.Empty(host.Errors());
        var m = host.Get<MakingManager>("/Level");
        Assert.Equal(3, m.co);
        Assert.True(m.completePanel!.ActiveInHierarchy);
        // The glass went through the fridge and came out decorated with one of each.
        Assert.All(new[] { 2, 3, 4 }, i => Assert.True(m.Glass!.Transform.GetChild(i).SceneObject.ActiveSelf));
    }
}

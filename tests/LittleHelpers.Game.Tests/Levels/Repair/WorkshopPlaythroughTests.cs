using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Levels.Repair;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Levels.Repair;

public sealed class WorkshopPlaythroughTests
{
    /// <summary>The workshop played from the bin through the machine, the pot and the sink to the decoration and Next.</summary>
    [Fact]
    public void The_workshop_plays_from_the_bin_through_machine_pot_and_sink_to_the_decoration_and_on()
    {
        using var host = ShippedContent.Host();
        var play = new RoomPlaythrough(host, "Workshop-machine-pot-and-sink-from-bin-to-decoration.yaml");
        play.PlayTheRoom();

        Assert.Empty(host.Errors());
        var m = host.Get<Level1Manager>("/Level");
        Assert.Equal(Level1Manager.CableCount, m.CablesJoined);
        Assert.Equal(Level1Manager.PlateCount, m.counter);
        // Every plate stands clean on its place of the shelf.
        for (int i = 1; i <= Level1Manager.PlateCount; i++)
        {
            var plate = host.Runtime.FindByPath($"/SinkCard/PopUp2/Plate{i}")!;
            var shelf = host.Runtime.FindByPath($"/SinkCard/PopUp2/DirtPlate{i}")!;
            Assert.Equal("workshop/plate_clean", plate.GetComponent<SpriteRenderer>()!.sprite!.Name);
            Assert.Equal(shelf.Transform.Position, plate.Transform.Position);
        }

        play.Leave();
        Assert.Equal("Level3", host.Runtime.ActiveScene.Name);
    }

    // A socket with a drag of its own could be carried off, and would report each join a second time.
    [Fact]
    public void Each_cable_has_one_loose_end_that_drags_and_one_socket_that_does_not()
    {
        using var host = ShippedContent.Host();
        host.Load("Workshop");
        var card = host.Runtime.FindByPath("/RepairCard")!;
        var all = card.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Select(r => r.SceneObject).ToList();
        foreach (var name in new[] { "Pair1", "Pair2", "Pair3" })
        {
            var named = all.Where(o => o.Name == name).ToList();
            Assert.Equal(2, named.Count);
            Assert.Single(named, o => o.GetComponent<ItemsDrag>() is not null);
        }
    }
}

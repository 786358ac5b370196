/*
 * Plays the bin task and the three rubbing tasks of the repair room and checks that the next stage
 * opens only with the last item. The tests fill the manager's arrays by hand, switch off the
 * colliders of the tools that must wait, run the room briefly and then play the items in order. A
 * tool's collider coming on is read as the handover; after the last tool the toy basket appears
 * instead.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.Physics;

namespace LittleHelpers.Game.Tests.Levels.Repair;

/// <summary>Each task hands over exactly at its last item, not one before.</summary>
public sealed class TaskEndTests : IDisposable
{
    private readonly RoomFixture _room = new();

    public void Dispose() => _room.Dispose();

    [Fact]
    public void The_bin_task_ends_at_the_ninth_item_not_the_eighth()
    {
        var m = _room.Manager;
        var bin = _room.Rt.CreateObject("DustBin");
        m.DustBin = bin;
        m.Binitems = Enumerable.Range(0, 9).Select(i => _room.Item("Rubbish" + i, "BinItem", i, 0).SceneObject).ToArray();
        // The brush sits at index 1, the slot the manager opens after the bin. Its collider starts
        // off, so finding it on later can only come from the handover.
        m.Tools = new SceneObject?[] { null, _room.Item("CleanBrush").SceneObject };
        m.Tools[1]!.GetComponent<Collider2D>()!.Enabled = false;
        _room.Run(0.1f);

        for (int i = 0; i < 8; i++) m.BinItem(m.Binitems[i]!, bin);
        // A handover after the eighth item might come with a delay, so the room runs 1.5 seconds
        // before the brush is checked as still locked.
        _room.Run(1.5f);
        Assert.Equal(8, m.BinCounter);
        Assert.False(RoomFixture.ColliderOn(m.Tools[1]));
        Assert.True(bin.ActiveSelf);

        m.BinItem(m.Binitems[8]!, bin);
        _room.Run(0.8f);
        Assert.True(RoomFixture.ColliderOn(m.Tools[1]));
        _room.Run(1.5f);
        Assert.False(bin.ActiveSelf);
        Assert.All(m.Binitems, item => Assert.True(item!.IsDestroyed));
    }

    [Theory]
    [InlineData("Dust", 8)]
    [InlineData("water", 3)]
    [InlineData("ClothDust", 3)]
    public void A_rubbing_task_ends_at_its_last_spot(string tag, int count)
    {
        var m = _room.Manager;
        var spots = _room.Spots(tag, tag, count);
        foreach (var s in spots) s.GetComponent<Collider2D>()!.Enabled = true;
        m.Dusts = tag == "Dust" ? spots : Array.Empty<SceneObject?>();
        m.Waters = Array.Empty<SceneObject?>();
        var basket = _room.Rt.CreateObject("Basket");
        basket.SetActive(false);
        m.ToysBaskit = basket;
        m.Tools = new SceneObject?[] { null, _room.Item("CleanBrush").SceneObject, _room.Item("wiper").SceneObject, _room.Item("DustingCloth").SceneObject };
        foreach (var t in m.Tools.Skip(1)) t!.GetComponent<Collider2D>()!.Enabled = false;
        // The tag picks the tool: "water" gives 2, so the end shows as Tools[3] waking, while
        // "ClothDust" gives 3, which has no successor and ends with the basket.
        int tool = tag switch { "Dust" => 1, "water" => 2, _ => 3 };
        m.Tools[tool]!.GetComponent<Collider2D>()!.Enabled = true;
        _room.Run(0.1f);

        bool Ended() => tool < 3 ? RoomFixture.ColliderOn(m.Tools[tool + 1]) : basket.ActiveSelf;
        for (int i = 0; i < count; i++)
        {
            // Checked before each rub, so with three spots the task must still be open after none,
            // one and two of them.
            Assert.False(Ended());
            _room.Rub(spots[i], 200);
            _room.Run(RoomFixture.Frame);
        }
        Assert.True(Ended());
        Assert.False(RoomFixture.ColliderOn(m.Tools[tool]));
        Assert.True(m.Tools[tool]!.GetComponent<Game.Levels.Repair.ItemsDrag>()!.isStop);
    }
}

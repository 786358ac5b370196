/*
 * Checks how DustbinCleanup swings its lid, takes items and sends refused ones home. Bin builds
 * the scene with the bin at x = 3 and two items at x = -4, and HoldAt plays a held finger frame by
 * frame, since the lid and the glide home both need time to pass. A test begins a drag, holds it
 * somewhere, ends it, and then runs the room on to let the movement finish. Completions are
 * collected in _done, so a second event would show as a second entry.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Game.Toolkit.Cleaning;

namespace LittleHelpers.Game.Tests.Toolkit.Cleaning;

public sealed class DustbinCleanupTests : IDisposable
{
    private readonly CleanRoom _room = new();
    private readonly List<int> _done = new();
    public void Dispose() => _room.Dispose();

    private (DustbinCleanup bin, SceneObject lid, SceneObject[] items) Bin(bool reverse = false)
    {
        var rt = _room.Rt;
        var items = rt.CreateObject("Items");
        var arr = new[] { _room.Patch("Can", -4, 0, parent: items), _room.Patch("Paper", -4, 2, parent: items) };
        var owner = rt.CreateObject("Tidy");
        // The bin and its lid are named from the class's own constants and are not assigned to the
        // component, so these names and the parent chain are what let it find them.
        var bin = rt.CreateObject(DustbinCleanup.BinName, owner);
        bin.Transform.Position = new Vector3(3, 0, 0);
        var lid = rt.CreateObject(DustbinCleanup.LidName, bin);
        var layer = rt.CreateObject("DragLayer");
        var c = owner.AddComponent<DustbinCleanup>();
        c.DragObjectParent = items;
        c.OuterParent = layer.Transform;
        c.CanLidAnimMode = true;
        c.ReverseOpen = reverse;
        c.onCompleteDrag.AddListener(() => _done.Add(1));
        _room.Room.Step();
        return (c, lid, arr);
    }

    private static float Z(SceneObject o)
    {
        // A lid turned by -40 degrees may be reported as 320, so angles above 180 have a full turn
        // taken off: 320 becomes -40.
        float z = o.Transform.EulerAngles.Z % 360;
        return z > 180 ? z - 360 : z;
    }

    private void HoldAt(DustbinCleanup c, float x, float y, float seconds)
    {
        for (float t = 0; t < seconds; t += 1f / 60)
        {
            // The finger is set before the drag call so that the call sees this frame's position,
            // and the step then moves time on by one frame.
            _room.Room.FingerAt(x, y);
            c.onDragItems();
            _room.Room.Step();
        }
    }

    [Theory]
    [InlineData(false, -40f)]
    [InlineData(true, 40f)]
    public void The_lid_opens_near_the_bin_and_closes_away_from_it(bool reverse, float open)
    {
        var (c, lid, items) = Bin(reverse);
        c.beginDragItems(items[0]);
        HoldAt(c, 1f, 0, 1.1f); // 2 units away: within 3
        Assert.Equal(open, Z(lid), 1);
        HoldAt(c, -2f, 0, 1.1f);
        Assert.Equal(0f, Z(lid), 1);
    }

    [Fact]
    public void A_drop_in_the_bin_closes_the_lid_and_counts_and_the_last_completes()
    {
        var (c, lid, items) = Bin();
        c.beginDragItems(items[0]);
        HoldAt(c, 2.5f, 0, 1.1f);
        c.EndDragItems();
        Assert.False(items[0].ActiveSelf);
        _room.Room.Run(1.1f);
        Assert.Equal(0f, Z(lid), 1);
        c.beginDragItems(items[1]);
        // The second item is held for 0.1 s where the first had 1.1 s, yet its drop must still
        // count and bring the single completion.
        HoldAt(c, 2.5f, 0, 0.1f);
        c.EndDragItems();
        Assert.Equal(new[] { 1 }, _done);
    }

    [Fact]
    public void A_refused_item_glides_home_and_a_grab_on_the_way_keeps_its_own_home()
    {
        var (c, _, items) = Bin();
        var item = items[1];
        c.beginDragItems(item);
        HoldAt(c, -4, -2, 0.05f); // far from the bin
        c.EndDragItems();
        Assert.Equal("Items", item.Transform.Parent!.SceneObject.Name);
        _room.Room.Run(0.15f);
        Assert.Equal(0f, item.Transform.Position.Y, 1); // halfway from -2 back to 2
        // Grabbed on the way: the glide stops and the home is still where it was laid out.
        c.beginDragItems(item);
        // The whole glide would take about 0.3 s, so an item still at y = 0 after this wait shows
        // that the grab really stopped it.
        _room.Room.Run(0.3f);
        Assert.Equal(0f, item.Transform.Position.Y, 1);
        HoldAt(c, -3, -3, 0.05f);
        c.EndDragItems();
        _room.Room.Run(0.4f);
        Assert.Equal(new Vector3(-4, 2, 0), item.Transform.Position);
    }
}

/*
 * Tests a step in which tongs pick up cookies and carry them to a jar, one at a time. The
 * constructor builds the scene and runs it briefly so that the manager sets itself up with the
 * lists already filled. Carry then plays one trip: begin, a move to each point with the manager
 * told each time, and release. A caught cookie disappears from the table and shows on the tongs,
 * and a delivery reveals the next picture in the jar with that cookie's sprite.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Toolkit.DragAndDrop;

namespace LittleHelpers.Game.Tests.Toolkit.DragAndDrop;

public class DragAndDropWithToolManagerTests
{
    private readonly ToolkitRig _rig = new();
    private readonly List<int> _done = new();
    private readonly DragAndDropWithToolManager _m;
    private readonly SceneObject _tongs;
    private readonly SceneObject _carried;
    private readonly SceneObject _jar;
    private readonly Text _count;

    public DragAndDropWithToolManagerTests() : this(3, 3) { }

    /// <summary>
    /// xUnit accepts one public constructor on a test class, so the version with counts is private.
    /// The public one uses three of each, and the test for unequal counts calls this one itself.
    /// </summary>
    private DragAndDropWithToolManagerTests(int items, int pictures)
    {
        _m = _rig.Obj("Tongs Step", image: false).AddComponent<DragAndDropWithToolManager>();
        _tongs = _rig.Obj("Tongs", active: false);
        _tongs.Transform.Position = new Vector3(-5, 0, 0);
        _carried = _rig.Obj("Carried", active: false);
        // The carried picture hangs under the tongs, so it moves with them without being
        // positioned separately.
        _carried.Transform.SetParent(_tongs.Transform, false);
        _jar = _rig.Obj("Jar");
        _jar.Transform.Position = new Vector3(5, 0, 0);
        _count = _rig.Obj("Count", image: false).AddComponent<Text>();
        _m.DragTool = _tongs;
        _m.hitObjOnTool = _carried;
        _m.DragHit.Add(_jar);
        _m.countTxt = _count;
        _m.ItemSeparator = new() { items.ToString() };
        for (int i = 0; i < items; i++)
        {
            var cookie = _rig.Obj($"Cookie{i}");
            cookie.GetComponent<Image>()!.sprite = new Sprite($"cookie_{i}", 80, 80);
            cookie.Transform.Position = new Vector3(i * 2, -2, 0);
            _m.DragObjects.Add(cookie);
        }
        for (int i = 0; i < pictures; i++) _m.DragEndObjects.Add(_rig.Obj($"InJar{i}"));
        _m.onCompleteDrag = ToolkitRig.Recording(_done, 1);
        _rig.Run(0.1f);
    }

    /// <summary>A carry of the tongs along the given points, released at the last one.</summary>
    private void Carry(params Vector3[] points)
    {
        _m.beginDragTool(_tongs);
        foreach (var p in points)
        {
            // The position must be set before onDragTool, since the call passes no point of its
            // own.
            _tongs.Transform.Position = p;
            _m.onDragTool();
        }
        _m.EndDragTool();
    }

    private Vector3 At(int cookie, float dx = 0) => _m.DragObjects[cookie].Transform.Position + new Vector3(dx, 0, 0);

    [Theory]
    [InlineData(0.49f, true)]
    [InlineData(0.5f, false)]
    public void The_tongs_catch_only_strictly_inside_half_a_unit(float dx, bool caught)
    {
        Carry(At(0, dx));
        // Cookies lie 2 units apart, so at an offset of 0.49 or 0.5 from the first no other cookie
        // is within reach.
        Assert.Equal(!caught, _m.DragObjects[0].ActiveSelf);
        Assert.Equal(caught, _carried.ActiveSelf);
        // The tongs return to their starting place on release whether or not they caught anything.
        Assert.Equal(new Vector3(-5, 0, 0), _tongs.Transform.Position);
    }

    [Theory]
    [InlineData(1.99f, true)]
    [InlineData(2f, false)]
    public void A_carried_cookie_is_delivered_only_strictly_inside_two_units_of_the_jar(float dx, bool delivered)
    {
        Carry(At(0), _jar.Transform.Position + new Vector3(dx, 0, 0));
        Assert.Equal(delivered, _m.DragEndObjects[0].ActiveSelf);
        Assert.Equal(!delivered, _carried.ActiveSelf);
        if (!delivered)
        {
            // Still on the tongs: the next carry delivers it without catching another.
            Carry(At(1), _jar.Transform.Position);
            // Cookie 1 was touched on the way but stays on the table, because the tongs still hold
            // cookie 0. The jar's first picture therefore gets the sprite of cookie 0.
            Assert.True(_m.DragObjects[1].ActiveSelf);
            Assert.Equal("cookie_0", _m.DragEndObjects[0].GetSprite()?.Name);
        }
    }

    [Fact]
    public void Touching_two_cookies_at_once_catches_the_first_in_list_order()
    {
        // The cookies are 0.2 apart and the tongs stop halfway, 0.1 from each, so distance cannot
        // decide and list order has to.
        _m.DragObjects[1].Transform.Position = _m.DragObjects[0].Transform.Position + new Vector3(0.2f, 0, 0);
        Carry(At(0, 0.1f));
        Assert.False(_m.DragObjects[0].ActiveSelf);
        Assert.True(_m.DragObjects[1].ActiveSelf);
    }

    [Fact]
    public void Three_deliveries_count_up_to_three_of_three_and_finish_once()
    {
        var seen = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            Carry(At(i), _jar.Transform.Position);
            seen.Add(_count.text);
        }
        Assert.Equal(new[] { "1/3", "2/3", "3/3" }, seen);
        Assert.Equal(new[] { "cookie_0", "cookie_1", "cookie_2" }, _m.DragEndObjects.Select(o => o.GetSprite()?.Name));
        Assert.Equal(new[] { 1 }, _done);
        Assert.False(_tongs.ActiveSelf);
        _rig.Run(0.8f);
        // The finished jar shrinks away, and 0.8 s is enough for its scale to reach zero.
        Assert.Equal(0, _jar.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(3, 2, 2)]
    [InlineData(2, 3, 2)]
    public void With_fewer_pictures_or_fewer_items_the_step_ends_at_the_smaller_count_and_says_so(int items, int pictures, int needed)
    {
        // A second rig with its own scene and log is built here, because the one xUnit made for
        // this case has three of each.
        var rig = new DragAndDropWithToolManagerTests(items, pictures);
        Assert.Equal(needed, rig._m.Needed);
        Assert.Contains(rig._rig.Rt.Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("placed pictures"));
        // Three cookies with two pictures finish after two deliveries, as do two cookies with
        // three pictures; without the smaller count the step could never end.
        for (int i = 0; i < needed; i++) rig.Carry(rig.At(i), rig._jar.Transform.Position);
        Assert.Equal(new[] { 1 }, rig._done);
    }
}

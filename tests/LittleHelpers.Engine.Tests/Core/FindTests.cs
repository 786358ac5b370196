/*
 * Covers looking up objects and cameras in a runtime. `Shelves` builds a hierarchy with matches
 * that must be passed over, and the first test searches it by name, tag and component type and
 * measures allocation; the second switches cameras on and off and asks for the main one after each
 * change.
 */
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Engine.Tests.Core;

public sealed class FindTests
{
    // Three rooms of ten shelves with one "box" each; the first room is switched off and the
    // second room's box is on its way out, so only the third room's box counts.
    private static (Runtime rt, SceneObject expected) Shelves()
    {
        var rt = new Runtime();
        SceneObject? expected = null;
        for (int r = 0; r < 3; r++)
        {
            var room = rt.CreateObject("room" + r);
            for (int s = 0; s < 10; s++) rt.CreateObject("shelf" + s, room);
            // Child 9 is the last shelf, so a search has to walk the whole room before it meets
            // the box.
            var box = rt.CreateObject("box", room.Transform.GetChild(9).SceneObject);
            box.Tag = "Box";
            if (r != 1) box.AddComponent<Camera>();
            if (r == 0) room.SetActive(false);
            // Destroy waits for the end of a frame and no Step follows, so this box is still in
            // the hierarchy and has to be skipped as pending.
            if (r == 1) rt.Destroy(box);
            if (r == 2) expected = box;
        }
        return (rt, expected!);
    }

    [Fact]
    public void Finds_the_first_live_active_match_in_hierarchy_order_without_allocating()
    {
        var (rt, expected) = Shelves();
        Assert.Same(expected, rt.Find("box"));
        Assert.Same(expected, rt.FindWithTag("Box"));
        Assert.Same(expected.GetComponent<Camera>(), rt.FindObjectOfType<Camera>());
        Assert.Same(rt.FindByPath("/room0/shelf9/box"), rt.FindIncludingInactive("box"));
        Assert.Null(rt.Find("nothing"));

        // The calls above have already run each search once, so one-time costs of a first call
        // fall outside the measurement.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            rt.Find("box");
            rt.FindWithTag("Box");
            rt.FindObjectOfType<Camera>();
            rt.FindIncludingInactive("nothing");
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_main_camera_follows_cameras_switching_on_and_off_and_prefers_the_one_named_Main_Camera()
    {
        var rt = new Runtime();
        Assert.Null(Camera.Main(rt));
        var side = rt.CreateObject("Side").AddComponent<Camera>();
        Assert.Same(side, Camera.Main(rt));
        var main = rt.CreateObject(Camera.MainCameraName).AddComponent<Camera>();
        Assert.Same(main, Camera.Main(rt));

        main.SceneObject.SetActive(false);
        Assert.Same(side, Camera.Main(rt));
        main.SceneObject.SetActive(true);
        side.Enabled = false;
        Assert.Same(main, Camera.Main(rt));

        rt.Destroy(main.SceneObject);
        rt.Step(1f / 60);
        // With the named camera destroyed and the side camera still disabled, there is no
        // candidate left until `side` is enabled again.
        Assert.Null(Camera.Main(rt));
        side.Enabled = true;
        Assert.Same(side, Camera.Main(rt));
    }
}

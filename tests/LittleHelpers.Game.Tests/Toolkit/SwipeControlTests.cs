/*
 * Drives SwipeControl with simulated pointer input and collects the names of the events it raises.
 * The Swipe helper builds a control, plays press, move and release with frames between them, and
 * returns what fired. The tests cover the angle sectors, the switches that silence the control, a
 * press that began before the control existed, and the TapToPlace mode in which a tap can stand
 * for a swipe.
 */
using System.Numerics;
using LittleHelpers.Game.Toolkit;

namespace LittleHelpers.Game.Tests.Toolkit;

public class SwipeControlTests
{
    private readonly ToolkitRig _rig = new();

    /// <summary>
    /// With directions off, the empty string splits into one empty entry, which matches no name, so
    /// all four flags become false.
    /// </summary>
    private List<string> Swipe(bool directionsOn, Vector2 move, bool detecting = true) =>
        Swipe(directionsOn ? "up,down,left,right" : "", move, detecting);

    private List<string> Swipe(string wanted, Vector2 move, bool detecting = true)
    {
        var fired = new List<string>();
        var sc = _rig.Obj("Swipe", image: false).AddComponent<SwipeControl>();
        var on = wanted.Split(',');
        (sc.Up, sc.Down, sc.Left, sc.Right) = (on.Contains("up"), on.Contains("down"), on.Contains("left"), on.Contains("right"));
        sc.isDetecting = detecting;
        sc.SwipeUp.AddListener(() => fired.Add("up"));
        sc.SwipeDown.AddListener(() => fired.Add("down"));
        sc.SwipeLeft.AddListener(() => fired.Add("left"));
        sc.SwipeRight.AddListener(() => fired.Add("right"));
        // One frame passes before the press, so the control is already running when the finger
        // goes down.
        _rig.Rt.Step(ToolkitRig.Frame);

        var input = _rig.Rt.Input;
        input.MoveTo(new Vector2(400, 300));
        input.Press();
        _rig.Run(0.1f);
        // The move is an offset in screen coordinates with y pointing up: (0, 200) ends at (400,
        // 500) and counts as up.
        input.MoveTo(new Vector2(400, 300) + move);
        _rig.Run(0.1f);
        input.Release();
        // The release is only noticed in a stepped frame, so some must run before the list is
        // returned.
        _rig.Run(0.1f);
        return fired;
    }

    /// <summary>
    /// A sector reaches 30 degrees to either side of its axis. The move (90, 200) is about 24
    /// degrees off vertical and counts as up, while (200, 200) is 45 degrees off both axes and
    /// falls in the gap.
    /// </summary>
    [Theory]
    [InlineData(0, 200, "up")]
    [InlineData(0, -200, "down")]
    [InlineData(-200, 0, "left")]
    [InlineData(200, 0, "right")]
    [InlineData(90, 200, "up")]      // about 24 degrees off the axis: still inside the sector
    [InlineData(200, -90, "right")]
    [InlineData(200, 200, "")]       // 45 degrees: between two sectors
    [InlineData(-150, 150, "")]
    [InlineData(0, 0, "")]           // a tap
    public void Each_direction_owns_a_sixty_degree_sector(float dx, float dy, string expected)
    {
        var fired = Swipe(true, new Vector2(dx, dy));
        Assert.Equal(expected, string.Join(",", fired));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Nothing_fires_for_a_switched_off_direction_or_while_not_detecting(bool directionsOn, bool detecting)
    {
        // The move would be a clear upward swipe, so an empty result comes from the one switch
        // that is off in each case.
        Assert.Empty(Swipe(directionsOn, new Vector2(0, 300), detecting));
    }

    [Fact]
    public void A_finger_already_down_when_the_screen_starts_is_no_swipe_when_it_lifts()
    {
        var input = _rig.Rt.Input;
        input.MoveTo(new Vector2(900, 100));
        input.Press();
        _rig.Run(0.1f); // pressed on the screen before

        var fired = new List<string>();
        var sc = _rig.Obj("Swipe", image: false).AddComponent<SwipeControl>();
        // The control is created while the pointer is held, so it sees the release but not the
        // start of the press.
        sc.Up = sc.Right = true;
        sc.SwipeUp.AddListener(() => fired.Add("up"));
        sc.SwipeRight.AddListener(() => fired.Add("right"));
        _rig.Run(0.1f);
        input.Release();
        _rig.Run(0.1f);

        Assert.Empty(fired);
    }

    /// <summary>
    /// The order of names in the wanted string has no effect, because it only sets flags. The
    /// control's own order decides: left wins when all four are on, and up wins over down.
    /// </summary>
    [Theory]
    [InlineData("up,down,left,right", 0, 0, "left")]
    [InlineData("down,up", 3, 0, "up")]            // a finger that shook a little is still a tap
    [InlineData("down", 0, 0, "down")]
    [InlineData("right,left", 200, 0, "right")]    // a swipe stays a swipe
    [InlineData("", 0, 0, "")]
    public void With_easier_hands_a_tap_on_the_open_scene_stands_for_the_first_wanted_swipe(string wanted, float dx, float dy, string expected)
    {
        _rig.Rt.Events.TapToPlace = true;
        Assert.Equal(expected, string.Join(",", Swipe(wanted, new Vector2(dx, dy))));
    }

    [Fact]
    public void With_easier_hands_a_tap_on_a_button_is_the_button_s_and_no_swipe()
    {
        _rig.Rt.Events.TapToPlace = true;
        // The camera has to exist before the screen point is converted, so that the button can be
        // placed in the world exactly under the tap.
        _rig.Rt.CreateObject("Main Camera").AddComponent<LittleHelpers.Engine.Rendering.Camera>().Transform.Position = new Vector3(0, 0, -10);
        var button = _rig.Obj("Button", image: false);
        button.AddComponent<LittleHelpers.Engine.Physics.BoxCollider2D>();
        button.AddComponent<LittleHelpers.Engine.UI.Button>();
        var at = LittleHelpers.Engine.Hosting.ScreenPoints.ScreenToWorld(_rig.Rt, new Vector2(400, 300));
        button.Transform.Position = new Vector3(at.X, at.Y, 0);
        Assert.Empty(Swipe(true, Vector2.Zero));
        // The same tap beside the button is the swipe's.
        button.Transform.Position += new Vector3(5, 0, 0);
        // This call adds a second control with its own list, so events from the first one do not
        // count here.
        Assert.Equal(new[] { "left" }, Swipe(true, Vector2.Zero));
    }
}

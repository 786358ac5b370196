using System.Numerics;
using LittleHelpers.Game.Toolkit;

namespace LittleHelpers.Game.Tests.Toolkit;

public class SwipeControlTests
{
    private readonly ToolkitRig _rig = new();

    private List<string> Swipe(bool directionsOn, Vector2 move, bool detecting = true)
    {
        var fired = new List<string>();
        var sc = _rig.Obj("Swipe", image: false).AddComponent<SwipeControl>();
        sc.Up = sc.Down = sc.Left = sc.Right = directionsOn;
        sc.isDetecting = detecting;
        sc.SwipeUp.AddListener(() => fired.Add("up"));
        sc.SwipeDown.AddListener(() => fired.Add("down"));
        sc.SwipeLeft.AddListener(() => fired.Add("left"));
        sc.SwipeRight.AddListener(() => fired.Add("right"));
        _rig.Rt.Step(ToolkitRig.Frame);

        var input = _rig.Rt.Input;
        input.MoveTo(new Vector2(400, 300));
        input.Press();
        _rig.Run(0.1f);
        input.MoveTo(new Vector2(400, 300) + move);
        _rig.Run(0.1f);
        input.Release();
        _rig.Run(0.1f);
        return fired;
    }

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
        sc.Up = sc.Right = true;
        sc.SwipeUp.AddListener(() => fired.Add("up"));
        sc.SwipeRight.AddListener(() => fired.Add("right"));
        _rig.Run(0.1f);
        input.Release();
        _rig.Run(0.1f);

        Assert.Empty(fired);
    }
}

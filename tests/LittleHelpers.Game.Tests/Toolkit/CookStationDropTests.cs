/*
 * Loads the real Cook scene in a headless host, drags one item to a named place and checks whether
 * the station took it. Each case gets its own host, so an item taken in one case cannot affect the
 * next. Time is run on between the steps because the popup, the station and the drop each need
 * frames to finish.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Game.Tests.Playthroughs;
using LittleHelpers.Game.Toolkit;

namespace LittleHelpers.Game.Tests.Toolkit;

/// <summary>
/// On the cooking station each item is taken only by its own bowl, pan or pot: let go on the other
/// one, or between the pan and the pot, it goes back to its place.
/// </summary>
public class CookStationDropTests
{
    [Theory]
    [InlineData("Mixer", "Flour", "Bowl", true)]
    [InlineData("Mixer", "Flour", "Pan", false)]
    [InlineData("Stove", "Egg", "Pan", true)]
    [InlineData("Stove", "Egg", "Pot", false)]
    [InlineData("Stove", "Egg", "between", false)]
    [InlineData("Stove", "Egg", "Bowl", false)]
    [InlineData("Pot", "Milk", "Pot", true)]
    [InlineData("Pot", "Milk", "Pan", false)]
    [InlineData("Pot", "Milk", "between", false)]
    [InlineData("Serve", "Plate", "Pan", true)]
    [InlineData("Serve", "Plate", "Pot", false)]
    public void An_item_is_taken_only_on_its_own_bowl_pan_or_pot(string station, string item, string dropOn, bool taken)
    {
        using var host = ShippedContent.Host();
        // The preference is stored before the scene loads, so that it is already there when the
        // scene starts.
        host.Prefs.SetInt("Grade", 0);
        host.Load("Cook").RunSeconds(0.5f);
        host.Tap("/Canvas/Popups/Popup0").RunSeconds(1f);
        var dc = host.Get<DragControl>($"/Stations/{station}");
        dc.EnableDragObj();
        host.RunSeconds(1.2f);
        var thing = host.Object($"/Canvas/Kitchen/{item}");
        // The home position is read after the station has had 1.2 s to settle; read earlier, it
        // might not be the place a refused item returns to.
        var home = thing.Transform.Position;

        host.Drag($"/Canvas/Kitchen/{item}", At(host, dropOn), 0.5f).RunSeconds(0.2f);

        Assert.Equal(taken, dc.targetObj!.ActiveSelf);
        if (!taken)
        {
            Assert.True(thing.ActiveSelf);
            Assert.Equal(home, thing.Transform.Position);
        }
    }

    private static Vector2 At(Engine.Hosting.HeadlessHost host, string place)
    {
        Vector2 Of(string name)
        {
            var p = host.Object($"/Canvas/Kitchen/{name}").Transform.Position;
            return new Vector2(p.X, p.Y);
        }
        // The midpoint is equally far from pan and pot, so neither is favoured by distance.
        return place == "between" ? (Of("Pan") + Of("Pot")) / 2 : Of(place);
    }
}

using LittleHelpers.Engine.Hosting;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Assists;

/// <summary>Toolkit drags through a stand-in (the bedroom's shoes and shirts) played with taps.</summary>
public sealed class TapToPlaceInToolkitTests
{
    private static HeadlessHost BedroomWithTheCurtainsOpen()
    {
        var host = ShippedContent.Host(seed: 23);
        host.Load("Bedroom");
        host.RunSeconds(0.2f);
        host.Tap("/Canvas/Popups/Popup3");
        host.RunSeconds(0.6f);
        // A quick swipe from right to left opens the curtains. The swipe object switching off
        // shows that it was accepted and that the room can be played.
        host.Drag(new System.Numerics.Vector2(3, 0), new System.Numerics.Vector2(-3, 0.4f), 0.3f);
        host.RunSeconds(1.2f);
        Assert.False(host.Object("/Swipes/CurtainSwipe").ActiveSelf, "the curtains did not open");
        return host;
    }

    [Theory]
    [InlineData("/Canvas/TrayR/0", "/Canvas/Rack/ShoeL")]     // a shoe onto its own outline
    [InlineData("/Canvas/TrayL/0-0", "/Canvas/Hangers/1-0")]  // a shirt onto a free hanger of its kind
    public void A_tap_on_the_item_and_a_tap_on_its_place_puts_it_there(string item, string place)
    {
        using var host = BedroomWithTheCurtainsOpen();
        Assert.False(host.Object(place).ActiveSelf);

        host.Tap(item);
        Assert.Equal(item, host.Runtime.Events.Lifted?.Path);
        host.Tap(place);
        host.RunSeconds(0.8f);

        Assert.True(host.Object(place).ActiveSelf, $"{item} did not arrive at {place}");
        Assert.Empty(host.Errors());
    }

    [Fact]
    public void A_stand_in_carried_to_a_wrong_place_or_to_nowhere_comes_back_and_leaves_no_copy()
    {
        using var host = BedroomWithTheCurtainsOpen();
        const string shoe = "/Canvas/TrayR/1";
        var home = host.Object(shoe).Transform.Position;

        host.Tap(shoe);
        host.Tap("/Canvas/Rack/ShoeL");       // the left shoe's outline takes no right shoe
        // The shoe must be home again before it is tapped a second time, so this pause cannot be
        // dropped.
        host.RunSeconds(0.8f);
        host.Tap(shoe);
        host.Tap(new System.Numerics.Vector2(-4.5f, 2.5f));   // open wall
        host.RunSeconds(0.8f);

        Assert.True(host.Object(shoe).ActiveSelf);
        // Compared exactly, so a small offset left over from either miss would fail.
        Assert.Equal(home, host.Object(shoe).Transform.Position);
        Assert.False(host.Object("/Canvas/Rack/ShoeR").ActiveSelf);
        Assert.False(host.Object("/Canvas/Proxy").ActiveSelf, "the stand-in stayed on screen");
        Assert.Null(host.Runtime.Events.Lifted);
        Assert.Empty(host.Errors());
    }
}

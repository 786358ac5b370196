using System.Numerics;
using LittleHelpers.Engine.Hosting;
using LittleHelpers.Game.Presentation.Animators;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Assists;

/// <summary>
/// The drag dresser's props go back to their shelf after every drop, the good ones too: only a drop that
/// changed nothing on the doll brings the hand back.
/// </summary>
public sealed class ReturningHintsInDresserTests
{
    private const string Prop = "/UI/Panel3/Props/5";

    private static HeadlessHost DressOpened()
    {
        var host = ShippedContent.Host(seed: 22);
        host.Load("Dresser").RunSeconds(1f);
        host.Tap("/UI/Panel2/Part1").RunSeconds(1f);
        Assert.True(Showing(host), "opening the dress no longer shows the hand from a prop to the doll");
        return host;
    }

    private static bool Showing(HeadlessHost host) => host.Runtime.Singletons.Get<Hand>()!.IsShowing;

    [Fact]
    public void A_prop_let_go_away_from_the_doll_brings_the_hand_back()
    {
        using var host = DressOpened();
        host.Drag(Prop, new Vector2(3.5f, 2.5f), 0.6f);
        Assert.True(host.RunUntil(() => Showing(host), 2.5f));
    }

    [Fact]
    public void A_prop_that_dressed_the_doll_goes_home_without_bringing_the_hand_back()
    {
        using var host = DressOpened();
        var dress = host.Object("/UI/Model/Dress");
        host.Drag(Prop, "/UI/Model/Dress", 0.6f);
        Assert.False(host.RunUntil(() => Showing(host), 2.5f), "the doll was dressed but the hand came back as after a miss");
        Assert.True(host.Object(Prop).ActiveInHierarchy);
        Assert.True(dress.ActiveInHierarchy);
    }
}

using LittleHelpers.Engine.Hosting;
using LittleHelpers.Game.Levels.Repair;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Levels.Repair;

public sealed class Level1PlaythroughTests
{
    /// <summary>The room played from the bin to the flower panel; the file checks each task's end as it goes.</summary>
    [Fact]
    public void The_room_plays_from_the_bin_to_the_flower_panel()
    {
        using var host = ShippedContent.Host();
        var file = Path.Combine(ShippedContent.Playthroughs, "Level1-room-from-bin-to-flowers.yaml");
        new PlaythroughRunner(host).Run(PlaythroughReader.ReadFile(file));

        Assert.Empty(host.Errors());
        var m = host.Get<Level1Manager>("/Level");
        Assert.All(m.Dusts.Concat(m.Waters).Concat(m.spiders), spot => Assert.True(spot is null || spot.IsDestroyed));
        Assert.All(m.jocerShadow, o => Assert.Equal(Level1Manager.MatchedTag, o!.Tag));
        var panel = m.FlowerZoom!.Transform.GetChild(0).Position;
        Assert.Equal(-0.7f, panel.Y, 3);
    }

    [Fact]
    public void The_hint_hand_moves_on_to_a_piece_still_on_the_floor_once_one_is_in_the_bin()
    {
        using var host = ShippedContent.Host();
        host.Load("Level1");
        host.RunSeconds(0.5f);
        var hand = host.Runtime.FindByPath("/HandParent")!.Transform;
        var next = host.Runtime.FindByPath("/Rubbish/Rubbish2")!.Transform.Position;
        var bin = host.Runtime.FindByPath("/BinClosed")!.Transform.Position;

        host.Drag("/Rubbish/Rubbish0", "/BinClosed/DustBin", 0.6f);
        host.RunSeconds(2.5f);
        Assert.True(host.Runtime.FindByPath("/Rubbish/Rubbish0") is null or { IsDestroyed: true });

        float toNext = float.MaxValue, toBin = float.MaxValue;
        for (int i = 0; i < 3 * 60; i++)
        {
            host.StepFrame();
            toNext = MathF.Min(toNext, Flat(hand.Position - next));
            toBin = MathF.Min(toBin, Flat(hand.Position - bin));
        }
        Assert.True(toNext < 0.01f, $"hand never on the next piece ({toNext})");
        Assert.True(toBin < 0.01f, $"hand never at the bin ({toBin})");
        Assert.Empty(host.Errors());
    }

    private static float Flat(System.Numerics.Vector3 d) => new System.Numerics.Vector2(d.X, d.Y).Length();
}

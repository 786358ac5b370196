using LittleHelpers.Engine.Hosting;
using LittleHelpers.Game.Levels.Shop;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Levels.Shop;

public sealed class ShopPlaythroughTests
{
    /// <summary>The shop played from the door to the end card; the file checks each step's end as it goes.</summary>
    [Fact]
    public void The_shop_plays_from_the_door_to_the_end_card_and_keeps_nothing()
    {
        using var host = CountingPrefs.Host(out var prefs);
        var file = Path.Combine(ShippedContent.Playthroughs, "Shopping-from-the-door-to-the-till.yaml");
        new PlaythroughRunner(host).Run(PlaythroughReader.ReadFile(file));

        Assert.Empty(host.Errors());
        var m = host.Get<ShopManager>("/Shop");
        Assert.True(m.CompletePanel!.ActiveSelf);
        Assert.Equal(ShopManager.WishCount, m.payCounter);
        Assert.Equal(ShopManager.WishCount, m.priceCounter);
        Assert.Same(m.Draz!.Transform, m.Cash!.Transform.Parent);
        Assert.All(m.MommyItemObjects.Take(ShopManager.WishCount), item => Assert.True(item is null || item.IsDestroyed));
        Assert.Empty(prefs.Written);
    }

    public static TheoryData<string, string> EndButtons => new()
    {
        { "Next", "Level4" },
        { "Menu", "Selection" },
        { "Replay", "Shopping" },
    };

    /// <summary>The end card's buttons change scene at once and set time running again.</summary>
    [Theory]
    [MemberData(nameof(EndButtons))]
    public void The_end_card_buttons_lead_straight_to_their_scenes(string button, string scene)
    {
        using var host = ShippedContent.Host();
        host.Load("Shopping");
        host.Runtime.FindByPath("/Front/CompletePanel")!.SetActive(true);
        host.Step();
        string? asked = null;
        host.Runtime.SceneLoaded += s => asked ??= s.Name;
        if (button != "Replay") host.Runtime.Clock.TimeScale = 0.5f;

        host.Tap($"/Front/CompletePanel/{button}");

        // A scene still to come is asked for by its name; the registry says it is not there yet.
        bool reached = asked == scene || host.LogContains($"Scene '{scene}' is not in the scene registry");
        Assert.True(reached, $"{button} did not ask for '{scene}' (loaded: {asked ?? "nothing"})");
        Assert.Equal(1f, host.Runtime.Clock.TimeScale);
    }
}

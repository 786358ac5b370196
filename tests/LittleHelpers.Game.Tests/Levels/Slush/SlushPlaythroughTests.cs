using LittleHelpers.Engine.Hosting;
using LittleHelpers.Game.Levels.Slush;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Levels.Slush;

public sealed class SlushPlaythroughTests
{
    /// <summary>The kitchen played from the first fruit to the end card; the file checks each step's end as it goes.</summary>
    [Fact]
    public void The_kitchen_plays_from_the_first_fruit_to_the_end_card()
    {
        using var host = CountingPrefs.Host(out var prefs);
        var file = Path.Combine(ShippedContent.Playthroughs, "Slush-kitchen-from-fruit-to-glass.yaml");
        new PlaythroughRunner(host).Run(PlaythroughReader.ReadFile(file));

        Assert.Empty(host.Errors());
        var m = host.Get<SlushMaking>("/Level");
        Assert.True(m.completedPanel!.ActiveSelf);
        Assert.Equal(4, m.FruitCounter);
        Assert.Equal(4, m.FruitCounter2);
        Assert.All(new[] { m.Hole1Layer, m.Hole2Layer, m.Hole3Layer, m.Hole4Layer }, tank => Assert.True(tank!.Transform.LocalScale.Y > 0.7f));
        Assert.All(m.iceCubes, cube => Assert.True(cube is null || cube.IsDestroyed));
        // The level keeps nothing: the store is not written while it is played.
        Assert.Empty(prefs.Written);
    }

    public static TheoryData<string, string, bool> EndButtons => new()
    {
        { "Next", "Level3", true },
        { "Home", "Selection", false },
        { "Replay", "Slush", false },
    };

    /// <summary>Next goes through the loading screen (after its delay); home and replay change scene straight away.</summary>
    [Theory]
    [MemberData(nameof(EndButtons))]
    public void The_end_card_buttons_lead_to_their_scenes(string button, string scene, bool throughLoadingScreen)
    {
        using var host = ShippedContent.Host();
        host.Load("Slush");
        host.Runtime.FindByPath("/Front/CompletedPanel")!.SetActive(true);
        host.Step();
        string? asked = null;
        host.Runtime.SceneLoaded += s => asked ??= s.Name;

        host.Tap($"/Front/CompletedPanel/{button}");
        host.RunSeconds(0.5f);
        // The loader waits out its delay first; the others go at once.
        Assert.Equal(throughLoadingScreen, asked is null && !host.LogContains($"Scene '{scene}' is not in"));
        host.RunSeconds(1f);

        // A scene still to come is asked for by its name; the registry says it is not there yet.
        bool reached = asked == scene || host.LogContains($"Scene '{scene}' is not in the scene registry");
        Assert.True(reached, $"{button} did not ask for '{scene}' (loaded: {asked ?? "nothing"})");
    }
}

using LittleHelpers.Desktop.Hosting;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Content;

namespace LittleHelpers.Desktop.Tests;

public sealed class StartupWarmUpTests
{
    [Fact]
    public void The_throwaway_build_leaves_the_game_runtime_untouched_and_the_real_build_the_same()
    {
        var content = new ContentLocation(Path.Combine(AppContext.BaseDirectory, "smoke-content"));
        var scenes = new ContentSceneProvider(content);
        var assets = new ContentAssets(content);
        var game = new Runtime(new RuntimeServices { Scenes = scenes, Assets = assets }, seed: 1);
        var first = scenes.FirstScene!;

        var warmUp = StartupWarmUp.Start(scenes, assets, first);
        warmUp.WaitForScene();

        Assert.Same(game, Runtime.Current);
        Assert.Empty(game.AllObjects());
        Assert.Empty(game.Log.Entries);

        game.LoadSceneNow(first);
        var cold = new Runtime(new RuntimeServices { Scenes = new ContentSceneProvider(content), Assets = new ContentAssets(content) }, seed: 1);
        cold.LoadSceneNow(first);
        Assert.Equal(cold.AllObjects().Select(o => o.Name).Order(), game.AllObjects().Select(o => o.Name).Order());
    }
}

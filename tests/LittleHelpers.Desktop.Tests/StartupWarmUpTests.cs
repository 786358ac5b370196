/*
 * Checks that warming up beside a live game runtime neither disturbs that runtime nor changes the
 * scene it later loads.
 */
using LittleHelpers.Desktop.Hosting;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Content;
using LittleHelpers.Engine.Platform;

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

        // It plays two frames of the scene too, reading shipped files and pictures as the game would.
        var warmUp = StartupWarmUp.Start(scenes, assets, first, new ContentFiles(content), new SkiaImageCodec());
        // The checks below mean something only after the warm-up has built its scene.
        warmUp.WaitForScene();

        Assert.Same(game, Runtime.Current);
        Assert.Empty(game.AllObjects());
        Assert.Empty(game.Log.Entries);

        game.LoadSceneNow(first);
        // The comparison runtime gets its own provider and assets, so nothing the warm-up left in
        // the shared ones can reach it. Names are sorted because only the set of objects matters,
        // not their order.
        var cold = new Runtime(new RuntimeServices { Scenes = new ContentSceneProvider(content), Assets = new ContentAssets(content) }, seed: 1);
        cold.LoadSceneNow(first);
        Assert.Equal(cold.AllObjects().Select(o => o.Name).Order(), game.AllObjects().Select(o => o.Name).Order());
    }
}

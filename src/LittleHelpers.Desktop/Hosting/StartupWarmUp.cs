using LittleHelpers.Desktop.Rendering;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Content;
using LittleHelpers.Engine.Platform;

namespace LittleHelpers.Desktop.Hosting;

/// <summary>
/// Work that does not need the window, done on another thread while the window opens: the system's
/// fonts are looked up, and the first scene is built once in a throwaway runtime with in-memory services,
/// which reads its files and picture headers into the shared caches and compiles the code that builds
/// it and plays its first frames. The real build after the window is open then finds that work done. Nothing of the throwaway
/// runtime reaches the game: a fault in it is dropped, and the real build reports its own.
/// </summary>
public sealed class StartupWarmUp
{
    private const float FrameTime = 1f / 60f;
    private readonly Task<FontLibrary.Paths> _fonts;
    private readonly Task _scene;

    private StartupWarmUp(Task<FontLibrary.Paths> fonts, Task scene)
    {
        _fonts = fonts;
        _scene = scene;
    }

    /// <summary>
    /// <paramref name="files"/> and <paramref name="images"/> let the throwaway read the shipped files the
    /// first scene reads at its start (the house-ad feed and its picture) through the same code.
    /// </summary>
    public static StartupWarmUp Start(ISceneProvider scenes, IAssetSource assets, string firstScene, IContentFiles? files = null, IImageCodec? images = null)
    {
        var fonts = Task.Run(FontLibrary.Locate);
        var scene = Task.Run(() =>
        {
            // A wait may run this on the waiting thread itself: that thread's runtime must come back.
            var previous = Runtime.Current;
            try
            {
                var services = new RuntimeServices { Scenes = scenes, Assets = assets };
                if (files is not null) services.Files = files;
                if (images is not null) services.Images = images;
                var throwaway = new Runtime(services, seed: 1);
                throwaway.LoadSceneNow(firstScene);
                // Two frames without drawing run the components' starts and updates once, so their code
                // is ready before the real first frame needs it.
                throwaway.Step(FrameTime);
                throwaway.Step(FrameTime);
            }
            catch (Exception ex) when (ex is not OutOfMemoryException) { }
            finally
            {
                if (previous is null) Runtime.ForgetCurrent();
                else previous.MakeCurrent();
            }
        });
        return new StartupWarmUp(fonts, scene);
    }

    public FontLibrary.Paths Fonts => _fonts.GetAwaiter().GetResult();

    /// <summary>Waits until the throwaway build is over: the scene provider is not shared between threads.</summary>
    public void WaitForScene() => _scene.Wait();
}

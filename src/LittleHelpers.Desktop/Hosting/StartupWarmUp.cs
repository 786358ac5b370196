using LittleHelpers.Desktop.Rendering;
using LittleHelpers.Engine;

namespace LittleHelpers.Desktop.Hosting;

/// <summary>
/// Work that does not need the window, done on another thread while the window opens: the system's
/// fonts are looked up, and the first scene is built once in a throwaway runtime with in-memory services,
/// which reads its files and picture headers into the shared caches and compiles the code that builds
/// it. The real build after the window is open then finds that work done. Nothing of the throwaway
/// runtime reaches the game: a fault in it is dropped, and the real build reports its own.
/// </summary>
public sealed class StartupWarmUp
{
    private readonly Task<FontLibrary.Paths> _fonts;
    private readonly Task _scene;

    private StartupWarmUp(Task<FontLibrary.Paths> fonts, Task scene)
    {
        _fonts = fonts;
        _scene = scene;
    }

    public static StartupWarmUp Start(ISceneProvider scenes, IAssetSource assets, string firstScene)
    {
        var fonts = Task.Run(FontLibrary.Locate);
        var scene = Task.Run(() =>
        {
            // A wait may run this on the waiting thread itself: that thread's runtime must come back.
            var previous = Runtime.Current;
            try { new Runtime(new RuntimeServices { Scenes = scenes, Assets = assets }, seed: 1).LoadSceneNow(firstScene); }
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

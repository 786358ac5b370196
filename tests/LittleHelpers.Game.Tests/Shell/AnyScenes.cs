using LittleHelpers.Engine;

namespace LittleHelpers.Game.Tests.Shell;

/// <summary>Knows every scene name and builds each as an empty scene, so tests see where the game went.</summary>
public sealed class AnyScenes : ISceneProvider
{
    public List<string> Loaded { get; } = new();

    public bool Has(string name) => true;
    public string? SourceOf(string name) => null;
    public void Build(string name, Runtime runtime, Scene scene) => Loaded.Add(name);

    public static Runtime NewRuntime(out AnyScenes scenes)
    {
        scenes = new AnyScenes();
        return new Runtime(new RuntimeServices { Scenes = scenes }, seed: 1);
    }
}

/*
 * Provides two scenes without content files: Play has a camera, a canvas with an item, a target
 * and an inactive object, while Done has just the camera.
 */
namespace LittleHelpers.Engine.Tests.Hosting;

/// <summary>Scenes built by code, by name: a camera looking slightly off centre, a probe and a target.</summary>
public sealed class CodeScenes : ISceneProvider
{
    public bool Has(string name) => name is "Play" or "Done";
    public string? SourceOf(string name) => null;

    public void Build(string name, Runtime runtime, Scene scene)
    {
        var cam = runtime.CreateObject("Main Camera");
        cam.Transform.Position = new System.Numerics.Vector3(1f, 0.5f, -10f);
        cam.AddComponent<Rendering.Camera>();
        // Has knows two names, so what gets past this line is Play.
        if (name != "Play") return;
        var canvas = runtime.CreateObject("Canvas");
        var item = runtime.CreateObject("Item", canvas);
        item.Transform.Position = new System.Numerics.Vector3(-2f, 1f, 0);
        var probe = item.AddComponent<PointerProbe>();
        // The probe carries the name of the other scene, which Has also accepts.
        probe.nextScene = "Done";
        var target = runtime.CreateObject("Target", canvas);
        target.Transform.Position = new System.Numerics.Vector3(3f, -1.5f, 0);
        var hidden = runtime.CreateObject("Hidden", canvas);
        hidden.SetActive(false);
    }
}

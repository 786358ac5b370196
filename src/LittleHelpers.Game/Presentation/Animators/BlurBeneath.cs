using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>
/// On the sheet or mask laid behind a card: while it shows, the main camera's blur softens the scene
/// beneath it, so the card reads as in front. The sheet and everything above it stay sharp. The blur
/// costs an off-screen pass each frame, so it runs only while some sheet is up and stops with the last.
/// </summary>
public class BlurBeneath : Component
{
    protected override void OnEnable() => Cover();

    // A card already up when the scene loads may wake before the camera does.
    protected override void Start() => Cover();

    protected override void OnDisable() => Uncover();

    protected override void OnDestroy() => Uncover();

    /// <summary>True while the main camera blurs what lies beneath <paramref name="sheet"/>.</summary>
    public static bool IsBlurring(Runtime runtime, SceneObject sheet) =>
        Camera.Main(runtime)?.GetComponent<BlurController>() is { IsActive: true } blur && blur.sharpFrom.Contains(sheet);

    private void Cover()
    {
        if (Camera.Main(Runtime) is not { } camera) return;
        var blur = camera.GetComponent<BlurController>();
        if (blur is null)
        {
            blur = camera.SceneObject.AddComponent<BlurController>();
            blur.Enabled = false;
        }
        if (!blur.sharpFrom.Contains(SceneObject)) blur.sharpFrom.Add(SceneObject);
        blur.Enabled = true;
    }

    private void Uncover()
    {
        if (Camera.Main(Runtime)?.GetComponent<BlurController>() is not { } blur) return;
        blur.sharpFrom.Remove(SceneObject);
        blur.sharpFrom.RemoveAll(o => o.IsDestroyed);
        if (blur.sharpFrom.Count == 0) blur.Enabled = false;
    }
}

using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>
/// Blurs what the camera on its object sees: a four-tap cone blur at a quarter of the frame's size.
/// The host draws the pixels; this pass keeps the plan of each frame (target sizes, tap offsets,
/// targets taken and given back) so hosts without a GPU still run it.
/// </summary>
public class BlurController : Component, ICameraImagePass
{
    public const int Downsample = 4;
    public const string DefaultShader = "four-tap-cone";

    public int iterations = 3;
    public float blurSpread = 0.6f;
    public string? blurShader;
    /// <summary>Drawn sharp over the blur, with everything above them (a card and its sheet); empty blurs all.</summary>
    public List<SceneObject> sharpFrom = new();

    /// <summary>Shared by every blur of the run (kept by the runtime).</summary>
    public static BlurMaterial? material => Runtime.Current?.RunValues.Find<BlurMaterial>();

    private Camera? _camera;
    private List<float> _offsets = new();

    public int TargetWidth { get; private set; }
    public int TargetHeight { get; private set; }
    /// <summary>Tap offsets of the last frame, in texels: the down-sample first, then one per iteration.</summary>
    public IReadOnlyList<float> Offsets => _offsets;
    /// <summary>Quarter-size targets taken by the last frame, and how many it still held at the end.</summary>
    public int TargetsTaken { get; private set; }
    public int TargetsHeld { get; private set; }
    public int FramesBlurred { get; private set; }

    public bool IsActive => IsActiveAndEnabled;
    public IReadOnlyList<SceneObject> SharpFrom => sharpFrom;

    public static float TapOffset(int iteration, float spread) => 0.5f + iteration * spread;

    protected override void OnEnable()
    {
        var shader = blurShader ?? DefaultShader;
        Runtime.RunValues.GetOrAdd(() => new BlurMaterial(shader));
        _camera = GetComponent<Camera>();
        if (_camera is null)
        {
            Log.Warning($"BlurController on '{SceneObject.Path}' is not on a camera");
            return;
        }
        if (!_camera.imagePasses.Contains(this)) _camera.imagePasses.Add(this);
    }

    protected override void OnDisable() => _camera?.imagePasses.Remove(this);

    public void OnRenderImage(int width, int height)
    {
        TargetWidth = width / Downsample;
        TargetHeight = height / Downsample;
        _offsets.Clear();
        TargetsTaken = 0;
        TargetsHeld = 0;

        Take();
        _offsets.Add(1f);
        for (int i = 0; i < iterations; i++)
        {
            Take();
            _offsets.Add(TapOffset(i, blurSpread));
            Release();
        }
        // The last target is copied to the destination and given back.
        Release();
        FramesBlurred++;
    }

    public ImagePassSteps Describe() => new(iterations, Downsample, blurSpread);

    protected override void OnCopied()
    {
        _camera = null;
        _offsets = new List<float>();
        sharpFrom = new List<SceneObject>(sharpFrom);
    }

    private void Take() { TargetsTaken++; TargetsHeld++; }
    private void Release() => TargetsHeld--;
}

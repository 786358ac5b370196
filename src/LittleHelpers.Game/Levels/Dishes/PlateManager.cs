using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Audio;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Levels.Dishes;

/// <summary>
/// The dish room after the toys: plates washed at the sink, then put into the rack; the puzzle, the
/// cabin and the room design follow. Each task drops in on its own pop-up.
/// </summary>
public sealed partial class PlateManager : LevelManager<PlateManager>, IDishWashing
{
    public static readonly Vector3 GridIn = new(5.25f, -0.55f, 0), GridOut = new(8.94f, -0.55f, 0);
    public const float PopUpSeconds = 1f;

    public SceneObject? Soap;
    public static PlateManager? instance => Instance;
    public float fillValue;
    public float alphaValue;
    public Slider? statusSlider;
    public Color cl = Color.White;
    public ParticleEffect? StarEffect;
    public SceneObject?[] FullScreenEffect = Array.Empty<SceneObject?>();
    public AudioSource? popUpSound;
    public AudioSource? PartSound, Applysound;

    public SceneObject? PuzzleButton;
    public SceneObject? selectionGrid, floorGrid, wallGrid, TableGrid;

    // Declared for the scenes; nothing reads them.
    public int plateCounter;
    public SceneObject? Cabin23, cementWorkingPopUp;

    private void DropPopUp(string name, Vector3 to, float delay = 0)
    {
        // A card already switched off is still moved away, so it never shows again where it was.
        if (Runtime.FindIncludingInactive(name) is not { } popUp)
        {
            Runtime.Log.Once("popup-missing:" + name, LogLevel.Warning, $"Scene '{Runtime.ActiveScene.Name}' has no '{name}' to drop in");
            return;
        }
        var t = Runtime.Tweens.MoveTo(popUp, to, PopUpSeconds, EaseType.easeOutBounce);
        if (delay > 0) t.SetDelay(delay);
    }

    private static void SetAlpha(SceneObject? obj, float alpha)
    {
        var sr = obj?.GetComponent<SpriteRenderer>();
        if (sr is not null) sr.color = sr.color.WithAlpha(alpha);
    }

    private static float AlphaOf(SceneObject? obj) => obj?.GetComponent<SpriteRenderer>()?.color.a ?? 0f;

    private void Star(SceneObject at) => StarAt(StarEffect, at);

    /// <summary>The hand taps what to pick up next; with nothing left it goes.</summary>
    private static void PointAt(SceneObject? target)
    {
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy)
        {
            HideHand();
            return;
        }
        var p = target.Transform.Position;
        HandTo(p.X, p.Y, 0);
        HandRotation(0, 0, 0);
    }
    private void Celebrate() => PlayFullScreen(FullScreenEffect);
}

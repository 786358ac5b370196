/*
 * Runs the tap dresser's screen: it slides the item grids, drives their scroll bars, grows the
 * pressed category and places the highlight. ShowDecoGrids does the main work: it turns the
 * pressed button into an index, sends the grids aside, brings the chosen one in as CurrentGrid and
 * starts GridWait, which later sweeps that grid's bar from 0 to 1. CurrentGrid2 is held separately
 * and gets the same sweep once, at awake. The item handlers reuse PlaySound, RayPos and the effect
 * fields kept here.
 */
using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Audio;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Ads;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Levels.DressUp;

/// <summary>
/// The tap dresser: a category button slides its grid of items in, and a tapped item goes onto the
/// character at once. Beside it the sound switch, the photo button, home and next.
/// </summary>
public partial class DressUpManager : LevelManager<DressUpManager>
{
    /// <summary>How far to the side the grids not shown wait, in canvas units.</summary>
    public const float AsideX = 600f;
    public const float GrowStep = 0.1f;

    public static DressUpManager? instance => Instance;

    public SceneObject? CurrentGrid2;
    public SceneObject?[] DecoGrid = Array.Empty<SceneObject?>();
    /// <summary>
    /// Its local position is where the open grid comes to rest; without it that is the local
    /// origin.
    /// </summary>
    public SceneObject? pos;
    public int GridNumber;
    public ParticleEffect? clickEffect;
    public AudioSource? clickSound;
    public ScrollRect? CurrentGrid;
    /// <summary>
    /// The scale IncreaseSize last gave a button, kept to recognise a second press on the same one.
    /// </summary>
    public Vector3 tempSize;
    public ParticleEffect? fullScreenEffect;

    public SceneObject? cap, Dress, EyeLashes, Shoe, Lense, NeckLace, Bow, Glass, Toy, Shades, Hairs;
    public SceneObject? bg;
    public Sprite?[] capImges = Array.Empty<Sprite?>();
    public Sprite?[] BlushOnSprites = Array.Empty<Sprite?>();
    public Sprite?[] LowerDress = Array.Empty<Sprite?>();
    public Sprite?[] leftShoe = Array.Empty<Sprite?>();
    public Sprite?[] NecklaceImage = Array.Empty<Sprite?>();
    public Sprite?[] LipsStickSprites = Array.Empty<Sprite?>();
    public Sprite?[] BowSprite = Array.Empty<Sprite?>();
    public Sprite?[] GlassImages = Array.Empty<Sprite?>();
    public Sprite?[] linerSprites = Array.Empty<Sprite?>();
    public Sprite?[] ShadesSprites = Array.Empty<Sprite?>();
    public Sprite?[] HairsSprite = Array.Empty<Sprite?>();
    public Sprite?[] bgSprite = Array.Empty<Sprite?>();

    /// <summary>
    /// True means the sound is off: ReadSoundState stores the opposite of the player's
    /// isSoundPlaying, and ShowSoundState then picks the off picture.
    /// </summary>
    public bool isSound;
    public Image? SoundImage;
    public Sprite? On, off;
    public AudioSource? CaptureSound;
    public SceneObject? flash;
    public SceneObject? ray;

    protected override void AfterAwake()
    {
        GoogleAdMobController.Instance?.ShowInterstitialAd();
        if (BarOf(CurrentGrid2) is { } bar)
        {
            bar.value = 0;
            Runtime.Tweens.ValueTo(SceneObject, 0f, 1f, 1f, EaseType.linear).OnUpdate(SceneObject, nameof(tweenOnUpdateCallBack2));
        }
    }

    protected override void Start()
    {
        // Read first, because ShowSoundState chooses its picture from isSound.
        ReadSoundState();
        ShowSoundState();
    }

    // ---- the grids ----

    public void ShowDecoGrids()
    {
        if (!PressedButton.TryIndex(Runtime, DecoGrid.Length, "grid", out var button, out var n)) return;
        RayPos(button);
        if (clickEffect is not null)
        {
            clickEffect.Transform.Position = button.Transform.Position;
            clickEffect.Play();
        }
        PlaySound(clickSound);
        if (button.Transform.Parent is { } parent) IncreaseSize(button, parent.SceneObject);
        GridNumber = n;
        var shown = pos?.Transform.LocalPosition ?? Vector3.Zero;
        // The chosen grid is in this loop too, so its own tween to the resting place has to be
        // started after it.
        foreach (var grid in DecoGrid)
        {
            if (grid is null) continue;
            grid.SetActive(true);
            Runtime.Tweens.MoveLocalTo(grid, shown + new Vector3(AsideX, 0, 0), 0.3f, EaseType.linear);
        }
        // With an empty slot the other grids have already moved aside, but nothing comes in and
        // CurrentGrid stays the earlier one.
        if (DecoGrid[n] is not { } open) return;
        Runtime.Tweens.MoveLocalTo(open, shown, 0.5f, EaseType.linear);
        CurrentGrid = open.GetComponent<ScrollRect>();
        if (BarOf(open) is { } bar) bar.value = 0;
        // A wait still pending from an earlier press is dropped, so two quick taps do not start
        // two sweeps.
        StopRoutine(nameof(GridWait));
        StartRoutine(nameof(GridWait));
    }

    public IEnumerator GridWait()
    {
        // Longer than the 0.5 second slide, so the bar starts moving once the grid has arrived.
        yield return Wait.Seconds(0.6f);
        Runtime.Tweens.ValueTo(SceneObject, 0f, 1f, 1f, EaseType.linear).OnUpdate(SceneObject, nameof(tweenOnUpdateCallBack1));
    }

    public void tweenOnUpdateCallBack1(float value)
    {
        // CurrentGrid is looked up at each update, so a sweep still running when another grid
        // opens carries on with the new grid's bar.
        if (CurrentGrid is not null && BarOf(CurrentGrid.SceneObject) is { } bar) bar.value = value;
    }

    public void tweenOnUpdateCallBack2(float value)
    {
        if (BarOf(CurrentGrid2) is { } bar) bar.value = value;
    }

    /// <summary>The pressed category grows a step and its neighbours take its old size; pressed again, nothing changes.</summary>
    public void IncreaseSize(SceneObject obj, SceneObject parent)
    {
        var scale = obj.Transform.LocalScale;
        // With all buttons at 1, a press takes one to 1.1 and tempSize becomes 1.1, so pressing it
        // again stops here. Pressing a neighbour, still at 1, sets every child back to 1 and then
        // grows that neighbour to 1.1. The exact comparison works because tempSize is read back
        // from the button's own scale.
        if (scale == tempSize) return;
        foreach (var child in parent.Transform.Children) child.LocalScale = scale;
        obj.Transform.LocalScale = scale + new Vector3(GrowStep);
        tempSize = obj.Transform.LocalScale;
    }

    public void UpScroller() => Scroll(+0.1f);
    public void DownScroller() => Scroll(-0.1f);

    private void Scroll(float by)
    {
        // The arrow has to be a direct child of its grid, since the bar is looked up on the
        // button's parent.
        if (PressedButton.Current(Runtime)?.Transform.Parent?.SceneObject is not { } grid || BarOf(grid) is not { } bar) return;
        bar.value = Math.Clamp(bar.value + by, 0f, 1f);
    }

    public void Up1(Scrollbar ToolScroller) => ToolScroller.value = Math.Clamp(ToolScroller.value + 0.1f, 0f, 1f);
    public void Down1(Scrollbar ToolScroller) => ToolScroller.value = Math.Clamp(ToolScroller.value - 0.1f, 0f, 1f);

    /// <summary>The highlight moves under the pressed button.</summary>
    public void RayPos(SceneObject obj)
    {
        if (ray is null) return;
        // As a child of the button with a zero local position, the highlight sits on the button's
        // origin and travels with it.
        ray.Transform.SetParent(obj.Transform, false);
        ray.Transform.LocalPosition = Vector3.Zero;
        ray.SetActive(true);
    }

    /// <summary>The scroll bar a grid carries on its third child.</summary>
    private static Scrollbar? BarOf(SceneObject? grid) => ChildAt(grid, 2)?.GetComponent<Scrollbar>();
}

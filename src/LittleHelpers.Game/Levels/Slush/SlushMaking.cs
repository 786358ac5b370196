/*
 * Holds the scene references and counters that the kitchen's steps share, and the small helpers
 * through which those steps move, show, tilt and sound things. Start opens the first step by
 * sliding the first fruit to the board and arming the knife; after that, progress comes from calls
 * made by drag items and buttons. Most helpers accept a null object and several also skip
 * destroyed ones, because routines resume after waits in which an object may have gone. The end
 * panel's methods only load scenes.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Audio;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Game.Presentation.Animators;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Levels.Slush;

/// <summary>
/// Runs the slush kitchen: four fruits cut and juiced into the machine, the glass filled layer by
/// layer, then the ice frozen, broken and dropped in. Each step opens the next by switching colliders
/// and pulses; the drag items call in through <see cref="Instance"/>.
/// </summary>
public partial class SlushMaking : LevelManager<SlushMaking>
{
    /// <summary>
    /// Lower-case alias that forwards to Instance, so both names give the same manager.
    /// </summary>
    public static SlushMaking? instance => Instance;

    /// <summary>
    /// Indexed by cycle from 0 to 3: the cut hides the entry at FruitCounter, and the jug's pour
    /// brings in the one after FruitCounter1.
    /// </summary>
    public SceneObject?[] Fruits = Array.Empty<SceneObject?>();
    public SceneObject? wood;
    public SceneObject? Knife;
    public AudioSource?[] SpeakingSound = Array.Empty<AudioSource?>();
    public ParticleEffect? starEffect;
    public SceneObject? knifePos;
    public SceneObject? FruitSlice1, FruitSlice2, FruitSlice3, FruitSlice4;
    public AudioSource? KnifeSound;
    public AudioSource? applySound;
    /// <summary>
    /// Index of the fruit to cut next; it goes up at the end of the cut, so during juicing it is
    /// already one ahead of the fruit in the jug.
    /// </summary>
    public int FruitCounter;
    /// <summary>
    /// Slices dropped into the jug for the current fruit, from 0 to 3 between drops; the fourth
    /// resets it.
    /// </summary>
    public int counter;
    public ParticleEffect? FullScreenEffect;
    public SceneObject? JocerMachine;
    /// <summary>
    /// The order is the order of use: 0 is water, 1 sugar and 2 milk, and each pour arms the next
    /// index.
    /// </summary>
    public SceneObject?[] MakingTools = Array.Empty<SceneObject?>();
    public AudioSource? PutSliceSound;
    public AudioSource? congSound;
    public LoadSceneControl? ld;
    public SceneObject? completedPanel;
    public SceneObject? waterLayer, shugarLayer;
    public SceneObject? jugLid;
    public SceneObject? mixButton;
    public ParticleEffect? mixParticles;
    public AudioSource? jocerSound;
    public SceneObject? PinkCompleteLayer, RedCompleteLayer, BlueCompleteLayer, yellowCompleteLayer;
    public SceneObject? Hole1, Hole2, Hole3, Hole4;
    /// <summary>
    /// Number of finished mixes; it picks the finished layer and the hole to open, then goes up.
    /// </summary>
    public int FruitCounter2;
    public SceneObject? Hole1Layer, Hole2Layer, Hole3Layer, Hole4Layer;
    public SceneObject? jocerInitialPos;
    public AudioSource? LiquadSound, PouringSound;
    /// <summary>
    /// Index of the fruit in the jug, set at the cut for fruits 1 to 3 and left at its initial 0
    /// for the first; it picks the machine layer to fill.
    /// </summary>
    public int FruitCounter1;
    public SceneObject? Glass;
    public SceneObject? GlassShadow;
    public SceneObject?[] ColorLayers = Array.Empty<SceneObject?>();
    public ParticleEffect?[] Slushes = Array.Empty<ParticleEffect?>();
    public SceneObject?[] SlusheButton = Array.Empty<SceneObject?>();
    public SceneObject? IcewaterLayer1, IcewaterLayer2;
    public SceneObject? character;
    public SceneObject? Freezer;
    public SceneObject? FreezerButton;
    public AudioSource? DoorSound;
    public Sprite? DoorClose, DoorOpen;
    public SpriteRenderer? Door;
    public SceneObject? iceBox;
    public SceneObject?[] iceCubes = Array.Empty<SceneObject?>();
    public SceneObject? iceBoxShadow;
    public SceneObject? Hammer;

    /// <summary>
    /// Components run from 0 to 1; Yellow is 255, 235, 4 on a 0 to 255 scale.
    /// </summary>
    public static readonly Color Red = new(1, 0, 0, 1);
    public static readonly Color Blue = new(0, 0, 1, 1);
    public static readonly Color Yellow = new(1, 0.9215686f, 0.0156863f, 1);

    protected override void Start()
    {
        PutOnBoard(At(Fruits, 0), 1f);
        Arm(Knife);
    }

    // ---- end panel ----

    public void Next()
    {
        // The load control is optional; without it the scene is loaded directly.
        if (ld is not null) ld.LoadScene(SlushNames.Scenes.Next);
        else Runtime.LoadScene(SlushNames.Scenes.Next);
    }

    public void Home() => Runtime.LoadScene(SlushNames.Scenes.Selection);
    /// <summary>
    /// Loading the active scene again by name restarts the level.
    /// </summary>
    public void Repaly() => Runtime.LoadScene(Runtime.ActiveScene.Name);

    // ---- shared bits ----

    /// <summary>A fruit's collider comes on only when it lies on the board, so the knife cannot cut one still waiting.</summary>
    private void PutOnBoard(SceneObject? fruit, float seconds)
    {
        if (fruit is null || wood is null) return;
        // This only starts the slide, so the collider below comes on as the fruit sets off. The
        // first fruit takes 1 second, later ones 2.
        Runtime.Tweens.MoveTo(fruit, wood.Transform.Position, seconds, EaseType.linear);
        SetCollider(fruit, true);
    }

    private void MoveTo(SceneObject? obj, Vector3 to, float seconds)
    {
        // A destroyed object is still a non-null reference, so both checks are needed before a
        // tween is started on it.
        if (obj is not null && !obj.IsDestroyed) Runtime.Tweens.MoveTo(obj, to, seconds, EaseType.linear);
    }

    private void Sparkle(SceneObject? at, Vector3 offset = default)
    {
        if (starEffect is null || at is null) return;
        // One effect serves every sparkle: a new call moves it away from the last place, and a
        // bare Play on starEffect shows wherever it was left.
        starEffect.Transform.Position = at.Transform.Position + offset;
        starEffect.Play();
    }

    /// <summary>A random voice line; an empty list says nothing.</summary>
    public void Praise() => PlayOneOf(SpeakingSound);

    private static void Stop(AudioSource? source) => source?.Stop();

    private static void Show(SceneObject? obj, bool on)
    {
        // The property pattern fails for null as well as for a destroyed object, so either is
        // skipped.
        if (obj is { IsDestroyed: false }) obj.SetActive(on);
    }

    /// <summary>
    /// Gives null for a missing or destroyed object and for one without a ShopDrag, so callers need
    /// just one pattern test before setting flags.
    /// </summary>
    internal static ShopDrag? DragOf(SceneObject? obj) => obj is { IsDestroyed: false } ? obj.GetComponent<ShopDrag>() : null;

    /// <summary>The item's pulse (its <see cref="ScaleHelper2"/>): on starts the scale tween, off pauses it.</summary>
    internal static void Pulse(SceneObject? obj, bool on)
    {
        if (obj is { IsDestroyed: false }) SetScaleHelper2(obj, on);
    }

    private static void Turn(SceneObject? obj, float z)
    {
        // Sets an absolute angle and zeroes x and y, so tilting to 35 twice still gives 35, and 0
        // stands the tool upright.
        if (obj is { IsDestroyed: false }) obj.Transform.LocalEulerAngles = new Vector3(0, 0, z);
    }

    /// <summary>
    /// The stream must be the tool's first child, since that child is what gets switched on and
    /// off.
    /// </summary>
    private static void Stream(SceneObject? tool, bool on) => Show(FirstChild(tool), on);

    /// <summary>
    /// Unpacks the vector for the overload that takes three numbers.
    /// </summary>
    private static void HandTo(Vector3 p) => HandTo(p.X, p.Y, p.Z);
    private static void HandTurn(float z) => HandRotation(0, 0, z);

    private static void PlayClip(SceneObject? obj)
    {
        if (obj?.GetComponent<ClipAnimation>() is { } clip) clip.Play();
    }

    private static void StopClip(SceneObject? obj) => obj?.GetComponent<ClipAnimation>()?.Stop();
}

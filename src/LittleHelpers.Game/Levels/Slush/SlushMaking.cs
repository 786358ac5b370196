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
public partial class SlushMaking : Component
{
    public static SlushMaking? instance;
    public static SlushMaking? Instance => instance;

    public SceneObject?[] Fruits = Array.Empty<SceneObject?>();
    public SceneObject? wood;
    public SceneObject? Knife;
    public AudioSource?[] SpeakingSound = Array.Empty<AudioSource?>();
    public ParticleEffect? starEffect;
    public SceneObject? knifePos;
    public SceneObject? FruitSlice1, FruitSlice2, FruitSlice3, FruitSlice4;
    public AudioSource? KnifeSound;
    public AudioSource? applySound;
    public int FruitCounter;
    public int counter;
    public ParticleEffect? FullScreenEffect;
    public SceneObject? JocerMachine;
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
    public int FruitCounter2;
    public SceneObject? Hole1Layer, Hole2Layer, Hole3Layer, Hole4Layer;
    public SceneObject? jocerInitialPos;
    public AudioSource? LiquadSound, PouringSound;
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

    public static readonly Color Red = new(1, 0, 0, 1);
    public static readonly Color Blue = new(0, 0, 1, 1);
    public static readonly Color Yellow = new(1, 0.9215686f, 0.0156863f, 1);

    protected override void Start()
    {
        instance = this;
        PutOnBoard(At(Fruits, 0), 1f);
        Collider(Knife, true);
        Pulse(Knife, true);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // ---- end panel ----

    public void Next()
    {
        if (ld is not null) ld.LoadScene("Level3");
        else Runtime.LoadScene("Level3");
    }

    public void Home() => Runtime.LoadScene("Selection");
    public void Repaly() => Runtime.LoadScene(Runtime.ActiveScene.Name);

    // ---- shared bits ----

    /// <summary>A fruit's collider comes on only when it lies on the board, so the knife cannot cut one still waiting.</summary>
    private void PutOnBoard(SceneObject? fruit, float seconds)
    {
        if (fruit is null || wood is null) return;
        Runtime.Tweens.MoveTo(fruit, wood.Transform.Position, seconds, EaseType.linear);
        Collider(fruit, true);
    }

    private void MoveTo(SceneObject? obj, Vector3 to, float seconds)
    {
        if (obj is not null && !obj.IsDestroyed) Runtime.Tweens.MoveTo(obj, to, seconds, EaseType.linear);
    }

    private void StarAt(SceneObject? at, Vector3 offset = default)
    {
        if (starEffect is null || at is null) return;
        starEffect.Transform.Position = at.Transform.Position + offset;
        starEffect.Play();
    }

    /// <summary>A random voice line; an empty list says nothing.</summary>
    public void Praise()
    {
        if (SpeakingSound.Length == 0) return;
        Play(SpeakingSound[Runtime.Random.Range(0, SpeakingSound.Length)]);
    }

    // The level's own sources follow the player's sound switch and volume kept by the sound player.
    private void Play(AudioSource? source)
    {
        if (source is null || !source.IsActiveAndEnabled) return;
        if (Runtime.FindWithTag(AudioManager.AudioTag)?.GetComponent<AudioManager>() is { } player)
        {
            source.mute = !player.isSoundPlaying;
            source.volume = player.soundVolume;
        }
        source.Play();
    }

    private static void Stop(AudioSource? source) => source?.Stop();

    private static void Show(SceneObject? obj, bool on)
    {
        if (obj is { IsDestroyed: false }) obj.SetActive(on);
    }

    internal static ShopDrag? DragOf(SceneObject? obj) => obj is { IsDestroyed: false } ? obj.GetComponent<ShopDrag>() : null;

    internal static SceneObject? At(SceneObject?[] items, int i) =>
        i >= 0 && i < items.Length && items[i] is { IsDestroyed: false } o ? o : null;

    internal static SceneObject? Child(SceneObject? obj, int i) =>
        obj is null || obj.IsDestroyed || i < 0 || i >= obj.Transform.ChildCount ? null : obj.Transform.GetChild(i).SceneObject;

    internal static void Collider(SceneObject? obj, bool on)
    {
        if (obj is { IsDestroyed: false } && obj.GetComponent<Collider2D>() is { } c) c.Enabled = on;
    }

    /// <summary>The item's pulse (its <see cref="ScaleHelper2"/>): on starts the scale tween, off pauses it.</summary>
    internal static void Pulse(SceneObject? obj, bool on)
    {
        if (obj is { IsDestroyed: false } && obj.GetComponent<ScaleHelper2>() is { } s) s.Enabled = on;
    }

    private static void Turn(SceneObject? obj, float z)
    {
        if (obj is { IsDestroyed: false }) obj.Transform.LocalEulerAngles = new Vector3(0, 0, z);
    }

    private static void Stream(SceneObject? tool, bool on) => Show(Child(tool, 0), on);

    private static void HandTo(Vector3 p) => Hand.instance?.Reposition(p);
    private static void HandTurn(float z) => Hand.instance?.Rotation(new Vector3(0, 0, z));
    private static void HideHand() => Hand.instance?.HideHand();

    private static void PlayClip(SceneObject? obj)
    {
        if (obj?.GetComponent<ClipAnimation>() is { } clip) clip.Play();
    }

    private static void StopClip(SceneObject? obj) => obj?.GetComponent<ClipAnimation>()?.Stop();
}

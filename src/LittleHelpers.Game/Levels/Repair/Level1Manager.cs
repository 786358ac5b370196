using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Audio;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation.Animators;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Levels.Repair;

/// <summary>
/// Runs the chain of tasks of a repair-and-clean room: the bin, the tool grid, the rubbing tasks and
/// the outline matching, then hands over by scene name. The drag items call in through <see cref="Instance"/>.
/// </summary>
public partial class Level1Manager : Component
{
    public static Level1Manager? instance;
    public static Level1Manager? Instance => instance;

    public SceneObject?[] Tools = Array.Empty<SceneObject?>();
    public SceneObject?[] Tools2 = Array.Empty<SceneObject?>();
    public SceneObject? HandParent;
    public ParticleEffect? StarEffect;
    public SceneObject?[] FullEffects = Array.Empty<SceneObject?>();
    public AudioSource?[] SpeakingSound = Array.Empty<AudioSource?>();
    public AudioSource? ApplySound, PartCompletionSound, PopUpSound, mixingSound, BrushSound, RubSound, waterSound, droptSound, WrenchSound;
    public Slider? statusSlider;
    public float fillValue;
    public float SliderSpeed = 0.02f;
    public float BarFinalVaue = 0.125f;
    public float alphaValue;
    public Color cl = Color.White;
    public int dustCounter;
    public int counter;
    public int BinCounter;
    public int repairingCounter;
    public SceneObject? DustBin;
    public SceneObject?[] Binitems = Array.Empty<SceneObject?>();
    public SceneObject? InnerBinItem;
    public SceneObject? Grid, GridPos;
    public SceneObject?[] Dusts = Array.Empty<SceneObject?>();
    public SceneObject?[] Waters = Array.Empty<SceneObject?>();
    public SceneObject?[] spiders = Array.Empty<SceneObject?>();
    public SceneObject? ToysBaskit;
    public SceneObject?[] JocerItems = Array.Empty<SceneObject?>();
    public SceneObject?[] jocerShadow = Array.Empty<SceneObject?>();
    public SceneObject?[] jocerShadow2 = Array.Empty<SceneObject?>();
    public SceneObject? Door, Draz, SinkButton, FlowerZoom, AssemplyPop, sinkZoom;
    public Color PencilColor = new(1, 0, 0, 1);
    public bool isTyre;

    // Read by the drag items' press and release rows of the machine and crack tasks.
    public SceneObject? coloredCrack;
    public SceneObject? stickShadow;
    public SceneObject?[] BottomItemsShadows = Array.Empty<SceneObject?>();
    public SceneObject?[] BottomItemsShadows2 = Array.Empty<SceneObject?>();
    public SceneObject? CementKandi;

    protected override void Start()
    {
        instance = this;
        var tap = FirstChild(HandParent)?.GetComponent<ClipAnimation>();
        if (tap is not null) { tap.Enabled = true; tap.Play(); }
        SetCollider(At(Tools, 0), true);
        statusSlider?.SceneObject.SetActive(false);
        Bin();
        PencilColor = new Color(1, 0, 0, 1);
        ByTypeName.Call(Runtime, "GoogleAdMobController", "ShowInterstitialAd");
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>One of the full-screen celebrations, picked at random.</summary>
    public void PlayFullScreenEffect()
    {
        if (FullEffects.Length == 0) return;
        var fx = FullEffects[Runtime.Random.Range(0, FullEffects.Length)];
        if (fx is null) return;
        fx.SetActive(true);
        fx.GetComponent<ParticleEffect>()?.Play();
    }

    // ---- buttons ----

    public void Home() => Runtime.LoadScene("Selection");
    public void Next(string levelName) => Runtime.LoadScene(levelName);
    public void Repaly() => Runtime.LoadScene(Runtime.ActiveScene.Name);

    public void MoveTo(SceneObject obj, Vector3 startPos) => Runtime.Tweens.MoveTo(obj, startPos, 2f, EaseType.linear);
    public void ScaleTo(SceneObject obj, Vector3 scale, float time) => Runtime.Tweens.ScaleTo(obj, scale, time, EaseType.linear);

    // ---- shared bits ----

    private void Star(SceneObject at)
    {
        if (StarEffect is null) return;
        StarEffect.Transform.Position = at.Transform.Position;
        StarEffect.Play();
    }

    private void Praise()
    {
        if (SpeakingSound.Length == 0) return;
        Play(SpeakingSound[Runtime.Random.Range(0, SpeakingSound.Length)]);
    }

    // The room's own sources follow the player's sound switch and volume kept by the sound player.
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

    private void Bar(float value)
    {
        if (statusSlider is not null) statusSlider.value = value;
    }

    internal static void HandTo(float x, float y, float z) => Hand.instance?.Reposition(new Vector3(x, y, z));
    internal static void HandRotation(float x, float y, float z) => Hand.instance?.Rotation(new Vector3(x, y, z));
    internal static void HideHand() => Hand.instance?.HideHand();

    internal static SceneObject? At(SceneObject?[] items, int i) =>
        i >= 0 && i < items.Length && items[i] is { IsDestroyed: false } o ? o : null;

    internal static SceneObject? FirstChild(SceneObject? obj) =>
        obj is null || obj.IsDestroyed || obj.Transform.ChildCount == 0 ? null : obj.Transform.GetChild(0).SceneObject;

    internal static void SetCollider(SceneObject? obj, bool on)
    {
        var c = obj?.GetComponent<Collider2D>();
        if (c is not null) c.Enabled = on;
    }

    internal static void SetScaleHelper2(SceneObject? obj, bool on)
    {
        var s = obj?.GetComponent<ScaleHelper2>();
        if (s is not null) s.Enabled = on;
    }

    internal static void RemoveScaleHelper2(SceneObject? obj)
    {
        var s = obj?.GetComponent<ScaleHelper2>();
        if (s is not null) obj!.Runtime.Destroy(s);
    }

    /// <summary>Collider and throb on: the item is the next thing to pick up.</summary>
    private static void Arm(SceneObject? obj)
    {
        SetCollider(obj, true);
        SetScaleHelper2(obj, true);
    }
}

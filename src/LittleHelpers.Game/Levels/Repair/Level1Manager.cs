using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Audio;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Ads;
using LittleHelpers.Game.Presentation.Animators;
using LittleHelpers.Game.Shell;
using S = LittleHelpers.Game.Levels.Repair.RepairNames.Scenes;

namespace LittleHelpers.Game.Levels.Repair;

/// <summary>
/// Runs the chain of tasks of a repair-and-clean room: the bin, the tool grid, the rubbing tasks and
/// the outline matching, then hands over by scene name. The drag items call in through <see cref="Instance"/>.
/// </summary>
public partial class Level1Manager : LevelManager<Level1Manager>
{
    /// <summary>The same manager as <see cref="LevelManager{TSelf}.Instance"/>, under the name older callers use.</summary>
    public static Level1Manager? instance => Instance;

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
        var tap = FirstChild(HandParent)?.GetComponent<ClipAnimation>();
        if (tap is not null) { tap.Enabled = true; tap.Play(); }
        SetCollider(At(Tools, 0), true);
        statusSlider?.SceneObject.SetActive(false);
        Bin();
        PencilColor = new Color(1, 0, 0, 1);
        GoogleAdMobController.Instance?.ShowInterstitialAd();
    }

    /// <summary>One of the full-screen celebrations, picked at random.</summary>
    public void PlayFullScreenEffect() => PlayFullScreen(FullEffects);

    // ---- buttons ----

    public void Home() => Runtime.LoadScene(S.Selection);
    public void Next(string levelName) => Runtime.LoadScene(levelName);
    public void Repaly() => Runtime.LoadScene(Runtime.ActiveScene.Name);

    public void MoveTo(SceneObject obj, Vector3 startPos) => Runtime.Tweens.MoveTo(obj, startPos, 2f, EaseType.linear);
    public void ScaleTo(SceneObject obj, Vector3 scale, float time) => Runtime.Tweens.ScaleTo(obj, scale, time, EaseType.linear);

    // ---- the room's own feedback ----

    private void Star(SceneObject at) => StarAt(StarEffect, at);
    private void Praise() => PlayOneOf(SpeakingSound);
    private void Play(AudioSource? source) => PlaySound(source);
    private void Bar(float value) => SetBar(statusSlider, value);
}

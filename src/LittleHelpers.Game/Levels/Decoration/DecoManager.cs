/*
 * Holds the level's state and runs the choice of the glass. Start slides in the machine and the
 * row, and GlassAnim makes the small glasses hop in turn until one is confirmed. ChangeGlass shows
 * the large glass with the pressed one's name and may be called repeatedly; GridTickClick fixes
 * the choice, removes the row and brings out the colour buttons. Pouring then works on
 * CurrentGlass, and decorating follows once _full is set. The flag anim separates the choosing
 * from all that comes after.
 */
using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Audio;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Game.Presentation.Animators;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Levels.Decoration;

/// <summary>
/// The slush-glass level: a glass is picked from the hopping row and ticked, colour buttons held at the
/// machine pour layers until the glass is full, then a ribbon, a straw and candies are dragged onto it.
/// The drag items call in through <see cref="Instance"/>.
/// </summary>
public partial class DecoManager : LevelManager<DecoManager>
{
    public const float HopHeight = 0.2f;

    public static DecoManager? instance => Instance;

    public SceneObject? MachineParent;
    public SceneObject? Grid;
    public SceneObject? Glass;
    public SceneObject? CurrentGlass;
    public SceneObject?[] SlushButtons = Array.Empty<SceneObject?>();
    public AudioSource?[] SpeakingSound = Array.Empty<AudioSource?>();
    /// <summary>
    /// Glasses are the small ones hopping in the row; Glasses2 are the large ones, paired with them
    /// by object name.
    /// </summary>
    public SceneObject?[] Glasses = Array.Empty<SceneObject?>();
    public SceneObject?[] Glasses2 = Array.Empty<SceneObject?>();
    /// <summary>
    /// True while the glass may still be chosen. The hops, ChangeGlass and GridTickClick check it,
    /// and GridTickClick clears it for good.
    /// </summary>
    public bool anim = true;
    public SceneObject? GridTickButton;
    public SceneObject?[] Nozzles = Array.Empty<SceneObject?>();
    public SceneObject? greenLayer, OrangeLayer, blueLayer, yellowLayer;
    public SceneObject? greenLayer2, OrangeLayer2, blueLayer2, yellowLayer2;
    public SceneObject? greenLayer3, OrangeLayer3, blueLayer3, yellowLayer3;
    public SceneObject? greenLayer4, OrangeLayer4, blueLayer4, yellowLayer4;
    public float FillValue;
    /// <summary>
    /// Shares its index with SlushButtons and with the colour constants, so the three must keep the
    /// same order.
    /// </summary>
    public ParticleEffect?[] slusheParticles = Array.Empty<ParticleEffect?>();
    /// <summary>
    /// The layer now being filled, the last one Pour created.
    /// </summary>
    public SceneObject? temp;
    public bool isFilling;
    public AudioSource? waterSound;
    public ParticleEffect? FullScreenEffect, StarEffect;
    public SceneObject? decoButtons;
    public bool b1, b2, b3;
    public int decoCounter;
    public AudioSource? ApplySound;
    public Sprite?[] Straws = Array.Empty<Sprite?>();
    public SceneObject? TickButton;
    public SceneObject?[] decos = Array.Empty<SceneObject?>();
    public SceneObject? CompletePanel;
    public AudioSource? congSound;
    public LoadSceneControl? ld;

    /// <summary>
    /// Hop routines that may still be running, kept so that GridTickClick can stop them together.
    /// </summary>
    private readonly List<Routine> _hops = new();
    /// <summary>
    /// Set by a successful Pour and used up by StartFilling, so one press fills only the layer it
    /// made.
    /// </summary>
    private bool _layerMade;
    private bool _full;
    private bool _completing;

    /// <summary>True once the glass is full and the machine has gone.</summary>
    public bool IsFull => _full;

    protected override void Start()
    {
        if (MachineParent is not null) Runtime.Tweens.MoveTo(MachineParent, Vector3.Zero, 1f, EaseType.linear);
        if (Grid is not null) Runtime.Tweens.MoveTo(Grid, new Vector3(-0.7f, -2.35f, 0), 1f, EaseType.linear);
        Hop(GlassAnim());
    }

    // ---- picking the glass ----

    private IEnumerator GlassAnim()
    {
        if (!anim) yield break;
        // This pause also keeps the repeating rounds apart when Glasses is empty; without it each
        // round would start the next at once.
        yield return Wait.Seconds(1f);
        foreach (var glass in Glasses)
        {
            if (!anim) yield break;
            if (glass is { IsDestroyed: false })
            {
                var p = glass.Transform.Position;
                // The rise takes 0.5 seconds and GlassAnim1 starts the descent a second after it
                // began. A glass at height 1 goes to 1.2 and is back at 1 after 1.5 seconds, while
                // the next one is already rising.
                Runtime.Tweens.MoveTo(glass, new Vector3(p.X, p.Y + HopHeight, 0), 0.5f, EaseType.linear);
                Hop(GlassAnim1(glass));
            }
            yield return Wait.Seconds(1f);
        }
        // Each round starts the next as a new routine, through Hop, so that it too can be stopped.
        if (anim) Hop(GlassAnim());
    }

    private IEnumerator GlassAnim1(SceneObject glass)
    {
        yield return Wait.Seconds(1f);
        if (!anim || glass.IsDestroyed) yield break;
        // Read again after the wait, so the descent counts on the rise being complete; cut short,
        // the glass would sink below its place.
        var p = glass.Transform.Position;
        Runtime.Tweens.MoveTo(glass, new Vector3(p.X, p.Y - HopHeight, 0), 0.5f, EaseType.linear);
    }

    private void Hop(IEnumerator routine)
    {
        // Finished routines are dropped here, or the list would grow for as long as the row hops.
        _hops.RemoveAll(r => r.IsDone);
        _hops.Add(StartRoutine(routine));
    }

    public void ChangeGlass(SceneObject obj)
    {
        if (!anim) return;
        foreach (var g in Glasses2)
        {
            if (g is null || g.IsDestroyed) continue;
            bool picked = g.Name == obj.Name;
            g.SetActive(picked);
            // The other large glasses are hidden in the same pass, so a new choice replaces the
            // earlier one.
            if (picked) CurrentGlass = g;
        }
        GridTickButton?.SetActive(true);
        Praise();
    }

    public void GridTickClick()
    {
        // The tick counts only after a glass is chosen, and only once.
        if (!anim || CurrentGlass is null) return;
        anim = false;
        // The row stops hopping now, not after the hop in progress.
        foreach (var r in _hops) StopRoutine(r);
        _hops.Clear();
        GridTickButton?.SetActive(false);
        for (int i = 0; i < Glasses.Length; i++)
        {
            // Stopping the routines does not end a move already handed to the tweens, so that is
            // stopped too.
            if (Glasses[i] is { IsDestroyed: false } g) Runtime.Tweens.Stop(g);
            if (i < Nozzles.Length && Nozzles[i]?.GetComponent<ScaleHelper2>() is { } throb) throb.Enabled = true;
        }
        if (Grid is not null)
        {
            Runtime.Tweens.MoveTo(Grid, new Vector3(-0.7f, -10f, 0), 0.5f, EaseType.linear);
            // The row needs 0.5 seconds to slide out, so it is off its place before it is
            // destroyed.
            StartRoutine(DestroyLater(Grid, 1f));
        }
        for (int i = 0; i < SlushButtons.Length; i++)
        {
            if (SlushButtons[i] is not { } b) continue;
            b.SetActive(true);
            // Each button is put where its own stream comes out; one without a stream stays where
            // the scene has it.
            if (i < slusheParticles.Length && slusheParticles[i] is { } fx) b.Transform.Position = fx.Transform.Position;
        }
    }

    private IEnumerator DestroyLater(SceneObject obj, float seconds)
    {
        yield return Wait.Seconds(seconds);
        Runtime.Destroy(obj);
    }

    private void Praise() => PlayOneOf(SpeakingSound);

    private void Play(AudioSource? source) => PlaySound(source);

    // ---- end panel ----

    public void Next()
    {
        // The loader control is used when the scene has one, otherwise the level is loaded
        // directly.
        if (ld is not null) ld.LoadScene("Level5");
        else Runtime.LoadScene("Level5");
    }

    public void Home() => Runtime.LoadScene("Selection");
    public void Repaly() => Runtime.LoadScene(Runtime.ActiveScene.Name);
}

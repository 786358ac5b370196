using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Audio;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation.Animators;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Shell.Voice;

namespace LittleHelpers.Game.Levels;

/// <summary>
/// The base of every level family's manager: the one <see cref="Instance"/> of the scene, kept by the
/// runtime from waking to destruction, and the small things every room does (a star, praise, a sound
/// through the player's switches, the progress bar, the hand, arming an item, a celebration).
/// </summary>
/// <typeparam name="TSelf">The family's manager class itself: <c>class Level1Manager : LevelManager&lt;Level1Manager&gt;</c>.</typeparam>
public abstract class LevelManager<TSelf> : Component where TSelf : LevelManager<TSelf>
{
    /// <summary>The live manager of this runtime's scene, or null once that scene has ended.</summary>
    public static TSelf? Instance => Runtime.Current?.Singletons.Get<TSelf>();

    /// <summary>Registers this manager as <see cref="Instance"/>; families add their own waking in <see cref="AfterAwake"/>.</summary>
    protected sealed override void Awake()
    {
        Runtime.Singletons.Set((TSelf)this);
        AfterAwake();
    }

    protected sealed override void OnDestroy()
    {
        BeforeDestroy();
        Runtime.Singletons.Clear((TSelf)this);
    }

    protected virtual void AfterAwake() { }
    protected virtual void BeforeDestroy() { }

    // ---- feedback ----

    /// <summary>The star burst moves to the object and plays.</summary>
    protected static void StarAt(ParticleEffect? star, SceneObject at)
    {
        if (star is null) return;
        star.Transform.Position = at.Transform.Position;
        star.Play();
    }

    /// <summary>
    /// One of the praise voices, picked with the runtime's random. It goes through the run's one voice,
    /// so it never talks over an instruction.
    /// </summary>
    protected void PlayOneOf(AudioSource?[] voices)
    {
        if (voices.Length == 0) return;
        var voice = voices[Runtime.Random.Range(0, voices.Length)];
        if (voice is { IsActiveAndEnabled: true } && VoicePlayer.Find(Runtime) is { } one) one.Speak(voice);
        else PlaySound(voice);
    }

    /// <summary>
    /// Plays a room's own source under the sound player's switch and volume; a switched-off source
    /// stays silent.
    /// </summary>
    protected void PlaySound(AudioSource? source)
    {
        if (source is null || !source.IsActiveAndEnabled) return;
        if (Runtime.FindWithTag(AudioManager.AudioTag)?.GetComponent<AudioManager>() is { } player)
        {
            source.mute = !player.isSoundPlaying;
            source.volume = player.soundVolume;
        }
        source.Play();
    }

    /// <summary>Switches on one of the full-screen celebrations, picked at random, and plays its particles.</summary>
    protected void PlayFullScreen(SceneObject?[] effects)
    {
        if (effects.Length == 0) return;
        var fx = effects[Runtime.Random.Range(0, effects.Length)];
        if (fx is null) return;
        fx.SetActive(true);
        fx.GetComponent<ParticleEffect>()?.Play();
    }

    protected static void SetBar(Slider? bar, float value)
    {
        if (bar is not null) bar.value = value;
    }

    // ---- the hand ----

    public static void HandTo(float x, float y, float z) => Hand.instance?.Reposition(new Vector3(x, y, z));
    public static void HandRotation(float x, float y, float z) => Hand.instance?.Rotation(new Vector3(x, y, z));
    public static void HideHand() => Hand.instance?.HideHand();

    // ---- objects ----

    /// <summary>The entry at <paramref name="i"/> when there is one and it is not destroyed.</summary>
    public static SceneObject? At(SceneObject?[] items, int i) =>
        i >= 0 && i < items.Length && items[i] is { IsDestroyed: false } o ? o : null;

    public static SceneObject? FirstChild(SceneObject? obj) => ChildAt(obj, 0);

    public static SceneObject? ChildAt(SceneObject? obj, int index) =>
        obj is null || obj.IsDestroyed || index < 0 || index >= obj.Transform.ChildCount ? null : obj.Transform.GetChild(index).SceneObject;

    public static void SetCollider(SceneObject? obj, bool on)
    {
        var c = obj?.GetComponent<Collider2D>();
        if (c is not null) c.Enabled = on;
    }

    /// <summary>The throb that marks the next thing to pick up.</summary>
    public static void SetScaleHelper2(SceneObject? obj, bool on)
    {
        var s = obj?.GetComponent<ScaleHelper2>();
        if (s is not null) s.Enabled = on;
    }

    public static void RemoveScaleHelper2(SceneObject? obj)
    {
        var s = obj?.GetComponent<ScaleHelper2>();
        if (s is not null) obj!.Runtime.Destroy(s);
    }

    /// <summary>Collider and throb on: the item is the next thing to pick up.</summary>
    public static void Arm(SceneObject? obj)
    {
        SetCollider(obj, true);
        SetScaleHelper2(obj, true);
    }

    /// <summary>Collider and throb off: the finger passes the item by.</summary>
    public static void Disarm(SceneObject? obj)
    {
        SetCollider(obj, false);
        SetScaleHelper2(obj, false);
    }
}

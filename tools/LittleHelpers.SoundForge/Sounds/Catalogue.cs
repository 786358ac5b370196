/*
 * Maps each output path to the method that renders it, with the sample rate and kind that decide
 * how it is mastered. Forge.Generate walks the table by index and calls each Render there, so
 * building the table makes no sound itself. Forge.MeasureAll goes the other way: it takes names
 * from files on disk and asks KindOf how to measure them.
 */
using LittleHelpers.SoundForge.Music;

namespace LittleHelpers.SoundForge.Sounds;

/// <summary>Every synthesised file, by its path under the sounds folder. The praise voices are not here:
/// they are recorded once and only normalised by this tool.</summary>
public static class Catalogue
{
    /// <summary>
    /// Names must be unique, since each becomes a file path and entries are written in parallel.
    /// Render methods may run at the same time, so they must not share mutable state.
    /// </summary>
    public static IReadOnlyList<SoundDef> All { get; } =
    [
        Fx("ui/button_click", UiSounds.ButtonClick),
        Fx("ui/settings_click", UiSounds.SettingsClick),
        Fx("ui/reveal", UiSounds.Reveal),
        Fx("ui/drop", UiSounds.Drop),
        Fx("ui/level_finish", UiSounds.LevelFinish),
        Fx("ui/star", UiSounds.Star),
        Fx("ui/burst", UiSounds.Burst),
        Fx("ui/jump", UiSounds.Jump),
        Fx("ui/slide", UiSounds.Slide),
        new("loops/fire", LoopSounds.Rate, SoundKind.Loop, LoopSounds.Fire),

        Fx("particle/0", ParticleSounds.SparkleRub),
        Fx("particle/1", ParticleSounds.Splash),
        Fx("particle/2", ParticleSounds.Sweep),
        Fx("particle/3", ParticleSounds.Spray),
        new("particle/4", LoopSounds.Rate, SoundKind.Loop, LoopSounds.Sizzle),
        new("particle/5", LoopSounds.Rate, SoundKind.Loop, LoopSounds.Whirr),
        Fx("particle/6", CleaningSounds.Shower),
        Fx("particle/7", CleaningSounds.Foam),
        Fx("particle/8", CleaningSounds.Wipe),
        Fx("particle/9", CleaningSounds.Mop),

        Fx("oneshot/0", OneShotSounds.TypingTick),
        Fx("oneshot/1", OneShotSounds.Pop),
        Fx("oneshot/2", OneShotSounds.Ding),
        Fx("oneshot/3", OneShotSounds.Whoosh),
        Fx("oneshot/4", OneShotSounds.Squeak),
        Fx("oneshot/5", OneShotSounds.Twinkle),

        Fx("celebrate/cheer", CelebrationSounds.Cheer),
        Fx("apply", CelebrationSounds.Apply),
        Fx("part_complete", CelebrationSounds.PartComplete),
        Fx("popup", CelebrationSounds.Popup),

        new("music/track_0", SunnyTrack.Rate, SoundKind.Music, SunnyTrack.Render),
        new("music/track_1", WaltzTrack.Rate, SoundKind.Music, WaltzTrack.Render),
    ];

    /// <summary>What a file under the sounds folder is, judged by its path (for files not made here).</summary>
    public static SoundKind KindOf(string name)
    {
        var def = All.FirstOrDefault(d => d.Name == name);
        if (def is not null) return def.Kind;
        // A name not in the table is judged by its prefix alone: "music/track_9" gives Music, but
        // "loops/rain" gives Effect.
        return name.StartsWith("music/", StringComparison.Ordinal) ? SoundKind.Music : SoundKind.Effect;
    }

    /// <summary>
    /// Stamps UiSounds.Rate on effects from other classes too, which works because their own Rate
    /// constants are equal to it.
    /// </summary>
    private static SoundDef Fx(string name, Func<float[]> render) => new(name, UiSounds.Rate, SoundKind.Effect, render);
}

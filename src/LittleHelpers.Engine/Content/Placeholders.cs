/*
 * Makes flagged substitutes for assets, logging under a key that joins kind and name, so a sprite
 * and a sound sharing a name are reported separately.
 */
using LittleHelpers.Engine.Audio;
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Engine.Content;

/// <summary>What a missing asset becomes at run time: visible but harmless, and reported once per name.</summary>
public static class Placeholders
{
    private static readonly CheckerSpriteImage Checker = new();

    public static Sprite MissingSprite(string name, GameLog log)
    {
        log.Once("missing sprite:" + name, LogLevel.Warning, $"Sprite '{name}' is missing; showing a placeholder");
        return new Sprite(name, Sprite.PixelsPerUnit, Sprite.PixelsPerUnit, Checker) { IsPlaceholder = true };
    }

    public static AudioClip SilentClip(string name, GameLog log)
    {
        log.Once("missing sound:" + name, LogLevel.Warning, $"Sound '{name}' is missing; playing silence");
        // 4410 samples at 44100 per second in one channel last 0.1 seconds, matching the length
        // set here.
        return new AudioClip(name, null, new float[4410], 44100, 1) { Length = 0.1f, IsPlaceholder = true };
    }
}

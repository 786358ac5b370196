/*
 * Runs shipped scenes with calm motion off and on and compares what appears on screen. Opened
 * stores the switch, loads the scene and confirms that the runtime took the setting over; each
 * test then triggers one effect and watches it frame by frame. The run with the switch off proves
 * that the effect can be seen at all, which gives the calm run its meaning.
 */
using LittleHelpers.Engine.Hosting;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Levels.Repair;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Assists;

/// <summary>Calm motion as the stored switch brings it into a scene: no celebration over the room, no photo flash.</summary>
public sealed class CalmMotionInScenesTests
{
    /// <summary>
    /// The switch is stored before the load, so the scene starts with it. The caller owns the host
    /// and disposes it.
    /// </summary>
    private static HeadlessHost Opened(string scene, bool calm)
    {
        var host = ShippedContent.Host(seed: 4);
        host.Prefs.SetInt(SettingsManager.CalmMotionKey, calm ? 1 : 0);
        host.Load(scene).RunSeconds(1.3f);
        Assert.Equal(calm, host.Runtime.CalmMotion);
        return host;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_repair_rooms_celebration_over_the_whole_room_stays_away_under_calm_motion(bool calm)
    {
        using var host = Opened("Level1", calm);
        var fountains = new[] { "/Celebrations/StarFountain", "/Celebrations/HeartShower", "/Celebrations/FlowerShower" }
            .Select(p => host.Get<ParticleEffect>(p)).ToArray();
        var level = host.Get<Level1Manager>("/Level");

        // Holds the highest total of live particles in a single frame, summed over the three
        // fountains, so it does not matter which of them a round sets off.
        int most = 0;
        for (int round = 0; round < 6; round++)
        {
            level.PlayFullScreenEffect();
            for (int i = 0; i < 20; i++)
            {
                host.Step();
                most = Math.Max(most, fountains.Sum(f => f.particleCount));
            }
        }
        if (calm) Assert.Equal(0, most);
        else Assert.True(most > 20, $"only {most} particles: the celebration no longer shows, the calm case tests nothing");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_photo_clicks_but_flashes_only_without_calm_motion(bool calm)
    {
        using var host = Opened("DressUp", calm);
        var shutter = host.Get<LittleHelpers.Engine.Audio.AudioSource>("/Sounds/Camera");
        host.Tap("/UI/Photo");
        // The flash is checked after each of the 30 steps and remembered, since one that came and
        // went would be missed by a single look at the end.
        bool flashed = false;
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            flashed |= host.Object("/Front/Flash").ActiveInHierarchy;
        }
        Assert.Equal(!calm, flashed);
        Assert.Contains(host.Audio.History, p => p.Voice == shutter.Voice);
    }
}

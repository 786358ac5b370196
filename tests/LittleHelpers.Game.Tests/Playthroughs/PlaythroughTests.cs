using LittleHelpers.Engine.Hosting;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Tests.Playthroughs;

public sealed class PlaythroughTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "lh-playthroughs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }

    /// <summary>
    /// The shipped playthroughs in name order, each in a new host on one data folder: every file is
    /// a fresh start of the game that finds what the files before it stored.
    /// </summary>
    [Fact]
    public void Shipped_playthroughs_replay_one_after_another_on_one_data_folder() => ReplayAll(calmMotion: false);

    /// <summary>Calm motion leaves out bursts, flashes and shakes: every task must still play to its end.</summary>
    [Fact]
    public void Shipped_playthroughs_also_replay_with_calm_motion_on() => ReplayAll(calmMotion: true);

    private void ReplayAll(bool calmMotion)
    {
        var files = Directory.GetFiles(ShippedContent.Playthroughs, "*.yaml").Order(StringComparer.Ordinal).ToArray();
        Assert.NotEmpty(files);
        var prefs = Path.Combine(_dataDir, "prefs.db");
        foreach (var file in files)
        {
            using var host = ShippedContent.Host(prefs);
            // Set before each file: one of them wipes the store, as a grown-up's reset does.
            if (calmMotion) host.Prefs.SetInt(SettingsManager.CalmMotionKey, 1);
            new PlaythroughRunner(host).Run(PlaythroughReader.ReadFile(file));
            Assert.True(!host.Errors().Any(), $"{Path.GetFileName(file)} logged errors:{Environment.NewLine}{string.Join(Environment.NewLine, host.Errors())}");
        }
    }
}

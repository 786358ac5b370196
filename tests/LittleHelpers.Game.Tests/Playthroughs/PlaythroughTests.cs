using LittleHelpers.Engine.Hosting;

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
    public void Shipped_playthroughs_replay_one_after_another_on_one_data_folder()
    {
        var files = Directory.GetFiles(ShippedContent.Playthroughs, "*.yaml").Order(StringComparer.Ordinal).ToArray();
        Assert.NotEmpty(files);
        var prefs = Path.Combine(_dataDir, "prefs.db");
        foreach (var file in files)
        {
            using var host = ShippedContent.Host(prefs);
            new PlaythroughRunner(host).Run(PlaythroughReader.ReadFile(file));
            Assert.True(!host.Errors().Any(), $"{Path.GetFileName(file)} logged errors:{Environment.NewLine}{string.Join(Environment.NewLine, host.Errors())}");
        }
    }
}

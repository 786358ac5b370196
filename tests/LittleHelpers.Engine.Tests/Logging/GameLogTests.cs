/*
 * Checks which output each log level reaches through the writer and file sinks, and that lines
 * logged from several threads are neither lost nor mixed.
 */
namespace LittleHelpers.Engine.Tests.Logging;

public class GameLogTests
{
    [Theory]
    [InlineData(false, "hello\n", "Warning: careful\nError: broken\n")]
    [InlineData(true, "Dolock\nhello\n", "Warning: careful\nError: broken\n")]
    public void Debug_lines_reach_the_console_only_when_verbose_and_the_file_always(bool verbose, string expectedOut, string expectedErr)
    {
        // The file sink needs a real path; the finally block removes the directory even when an
        // assertion fails.
        var dir = Directory.CreateTempSubdirectory("lh-log-");
        try
        {
            var file = Path.Combine(dir.FullName, "game.log");
            // A fixed line end keeps the expected strings valid on Windows, where the default is
            // "\r\n".
            var output = new StringWriter { NewLine = "\n" };
            var errors = new StringWriter { NewLine = "\n" };
            var log = new GameLog();
            log.AddSink(GameLog.WriterSink(output, errors, verbose));
            log.AddSink(GameLog.FileSink(file));

            log.Debug("Dolock");
            log.Info("hello");
            log.Warning("careful");
            log.Error("broken");

            Assert.Equal(expectedOut, output.ToString());
            Assert.Equal(expectedErr, errors.ToString());
            Assert.Contains("Dolock", File.ReadAllText(file));
            Assert.True(log.Contains("Dolock"));
        }
        finally { dir.Delete(recursive: true); }
    }

    [Fact]
    public void Lines_written_from_several_threads_at_once_are_all_kept_whole()
    {
        // Downloads end on worker threads while the game logs on its own.
        var log = new GameLog { Capacity = 100_000 };
        // A plain List is not thread-safe, so the full count also depends on the log calling its
        // sink one entry at a time.
        var sunk = new List<string>();
        log.AddSink(e => sunk.Add(e.Text));
        Parallel.For(0, 8, t =>
        {
            for (int i = 0; i < 5000; i++) log.Info($"thread {t} line {i}");
        });

        // 8 runs of 5000 lines, well below the Capacity of 100,000. The distinct count below
        // catches a line stored twice in place of another.
        Assert.Equal(40_000, log.Entries.Count);
        Assert.Equal(40_000, sunk.Count);
        Assert.Equal(40_000, log.Entries.Select(e => e.Text).Distinct().Count());
    }
}

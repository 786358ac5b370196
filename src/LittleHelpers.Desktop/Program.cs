/*
 * The timeline is created first, so its marks also cover reading the command line.
 */
using LittleHelpers.Desktop.Hosting;

namespace LittleHelpers.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var timeline = new StartupTimeline();
        return CommandLine.Run(args, options => new GameHost(options, timeline).Run(), Console.Error);
    }
}

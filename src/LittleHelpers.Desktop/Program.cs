using LittleHelpers.Desktop.Hosting;

namespace LittleHelpers.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var timeline = new StartupTimeline();
        return CommandLine.Build(options => new GameHost(options, timeline).Run()).Parse(args).Invoke();
    }
}

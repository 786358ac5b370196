using LittleHelpers.Desktop.Hosting;

namespace LittleHelpers.Desktop;

public static class Program
{
    public static int Main(string[] args) =>
        CommandLine.Build(options => new GameHost(options).Run()).Parse(args).Invoke();
}

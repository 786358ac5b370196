using System.Runtime.CompilerServices;
using LittleHelpers.Engine.Storage;

namespace LittleHelpers.Engine.Tests.Storage;

/// <summary>
/// When this assembly is started as a program with LH_PREFS_CHILD_DB set, it writes one preference,
/// says so on standard output and then waits to be killed. The durability test drives it.
/// </summary>
internal static class PrefsWriterChild
{
    public const string DbVariable = "LH_PREFS_CHILD_DB";
    public const string Acknowledgement = "written";

#pragma warning disable CA2255 // the test assembly doubles as the child program; this is its only hook
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RunWhenAsked()
    {
        var db = Environment.GetEnvironmentVariable(DbVariable);
        if (string.IsNullOrEmpty(db)) return;
        var store = new SqlitePrefsStore(db);
        store.SetString("durable", "kept after kill");
        store.SetInt("count", 42);
        Console.Out.WriteLine(Acknowledgement);
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
        GC.KeepAlive(store);
    }
}

/*
 * Gives the durability test a process it can kill midway through LevelProgress.CompleteGrade. The
 * module initializer runs when the assembly is loaded and returns at once if the variable is
 * unset, so ordinary test runs carry on. Otherwise it opens the store at the given path and wraps
 * it in StopAfterFirstWrite, whose setters write, print the acknowledgement and never return.
 */
using System.Runtime.CompilerServices;
using LittleHelpers.Engine.Storage;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Tests.Shell;

/// <summary>
/// When this assembly is started as a program with LH_GRADE_CHILD_DB set, it completes grade 0 in that store,
/// stops right after the first of the completion's writes, says so on standard output and waits to be killed.
/// </summary>
internal static class GradeCompletionChild
{
    public const string DbVariable = "LH_GRADE_CHILD_DB";
    public const string Acknowledgement = "first write done";

#pragma warning disable CA2255 // the test assembly doubles as the child program; this is its only hook
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RunWhenAsked()
    {
        var db = Environment.GetEnvironmentVariable(DbVariable);
        if (string.IsNullOrEmpty(db)) return;
        var store = new SqlitePrefsStore(db);
        LevelProgress.CompleteGrade(new StopAfterFirstWrite(store));
        GC.KeepAlive(store);
    }

    private sealed class StopAfterFirstWrite(IPrefsStore inner) : IPrefsStore
    {
        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
        public float GetFloat(string key, float defaultValue = 0) => inner.GetFloat(key, defaultValue);
        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
        /// <summary>
        /// The value is written before the stop, so the parent's kill falls after the first write
        /// and before the second.
        /// </summary>
        public void SetInt(string key, int value) { inner.SetInt(key, value); Stop(); }
        public void SetFloat(string key, float value) { inner.SetFloat(key, value); Stop(); }
        public void SetString(string key, string value) { inner.SetString(key, value); Stop(); }
        public bool HasKey(string key) => inner.HasKey(key);
        public void DeleteKey(string key) => inner.DeleteKey(key);
        public void DeleteAll() => inner.DeleteAll();
        /// <summary>
        /// The transaction is the inner store's, but writes made through this wrapper still reach
        /// its setters, so Stop blocks while the transaction is open and uncommitted.
        /// </summary>
        public void InTransaction(Action writes) => inner.InTransaction(writes);

        private static void Stop()
        {
            Console.Out.WriteLine(Acknowledgement);
            // The parent waits for this line on a redirected stream, so it must not stay in a
            // buffer while the thread sleeps.
            Console.Out.Flush();
            Thread.Sleep(Timeout.Infinite);
        }
    }
}

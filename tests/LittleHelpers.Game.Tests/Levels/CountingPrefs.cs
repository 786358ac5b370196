using LittleHelpers.Engine.Hosting;
using LittleHelpers.Engine.Storage;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Levels;

/// <summary>A store in memory that lists every key written to it, for levels that must leave it alone.</summary>
public sealed class CountingPrefs : IPrefsStore
{
    private readonly MemoryPrefsStore _inner = new();

    public List<string> Written { get; } = new();

    /// <summary>A headless host over the shipped content that keeps its preferences in <paramref name="prefs"/>.</summary>
    public static HeadlessHost Host(out CountingPrefs prefs)
    {
        prefs = new CountingPrefs();
        var options = new HeadlessHostOptions { Content = ShippedContent.Location, Prefs = prefs, Seed = 1 };
        options.ComponentAssemblies.Add(typeof(SceneActivity).Assembly);
        return new HeadlessHost(options);
    }

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);
    public void SetInt(string key, int value) { Written.Add(key); _inner.SetInt(key, value); }
    public void SetFloat(string key, float value) { Written.Add(key); _inner.SetFloat(key, value); }
    public void SetString(string key, string value) { Written.Add(key); _inner.SetString(key, value); }
    public bool HasKey(string key) => _inner.HasKey(key);
    public void DeleteKey(string key) { Written.Add(key); _inner.DeleteKey(key); }
    public void DeleteAll() { Written.Add("*"); _inner.DeleteAll(); }
}

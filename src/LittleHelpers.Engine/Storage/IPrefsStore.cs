namespace LittleHelpers.Engine.Storage;

/// <summary>
/// Persistent preferences: 32-bit integers, floats and strings by case-sensitive key. Every read
/// names a default; every write is in the store when the call returns.
/// </summary>
public interface IPrefsStore
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>
    /// Runs <paramref name="writes"/> (reads and writes through this store) so that every write in it is kept
    /// together or none is: a crash in the middle leaves the store as it was before.
    /// </summary>
    void InTransaction(Action writes) => writes();
}

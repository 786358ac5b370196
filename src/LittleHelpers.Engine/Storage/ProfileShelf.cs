namespace LittleHelpers.Engine.Storage;

/// <summary>
/// The preference stores of every profile on this computer and the list of who they belong to. Each
/// profile keeps its own store, so one child's reset never reaches another's. The first slot is the file
/// players had before profiles existed; the others sit beside it under fixed names, so nothing a file
/// holds ever becomes part of a path. A list that cannot be read is reported with its file named, the
/// game goes on with the first profile, and the file is set aside (never deleted) before a new one is written.
/// </summary>
public sealed class ProfileShelf : IDisposable
{
    // Slot to file name: the only way a slot reaches the file system.
    private static readonly string[] StoreSuffixes = ["", "-2", "-3", "-4"];
    private static readonly string[] CompanionSuffixes = ["", "-wal", "-shm", "-journal"];

    private readonly GameLog _log;
    private readonly string? _firstStorePath;
    private readonly Func<string, IPrefsStore> _open;
    private readonly Dictionary<int, IPrefsStore> _stores = new();
    private readonly ProfileList _list;
    private bool _listDamaged;

    /// <summary>Profiles on files: <paramref name="firstStorePath"/> is the first profile's store.</summary>
    public ProfileShelf(string firstStorePath, GameLog log, Func<string, IPrefsStore>? open = null)
    {
        _log = log;
        _firstStorePath = Path.GetFullPath(firstStorePath);
        _open = open ?? (path => PrefsFile.Open(path, log));
        var folder = Path.GetDirectoryName(_firstStorePath) ?? "";
        ListPath = Path.Combine(folder, Path.GetFileNameWithoutExtension(_firstStorePath) + "-profiles.json");
        _list = ReadList();
    }

    /// <summary>Profiles for the run only (tests, a bare runtime): <paramref name="first"/> is the first profile's store.</summary>
    public ProfileShelf(IPrefsStore first, GameLog log)
    {
        _log = log;
        _open = _ => new MemoryPrefsStore();
        _stores[0] = first;
        _list = ProfileList.Default();
    }

    /// <summary>The list's file; null when the profiles last for the run only.</summary>
    public string? ListPath { get; }
    public IReadOnlyList<ProfileEntry> Profiles => _list.Profiles;
    /// <summary>The slot of the profile playing now (the one chosen last).</summary>
    public int Current => _list.Current;
    public IPrefsStore CurrentStore => Store(Current);
    public bool IsFull => _list.Profiles.Count >= ProfileList.MaxProfiles;

    public ProfileEntry? Find(int slot) => _list.Profiles.Find(p => p.Slot == slot);

    /// <summary>The store of a listed profile, opened the first time it is asked for.</summary>
    public IPrefsStore Store(int slot)
    {
        if (Find(slot) is null) throw new ArgumentOutOfRangeException(nameof(slot), slot, "no profile in this slot");
        if (!_stores.TryGetValue(slot, out var store))
        {
            store = _open(StorePath(slot));
            _stores[slot] = store;
        }
        return store;
    }

    /// <summary>Makes a listed profile the current one (remembered for the next start) and returns its store.</summary>
    public IPrefsStore Select(int slot)
    {
        var store = Store(slot);
        if (_list.Current != slot)
        {
            _list.Current = slot;
            WriteList();
        }
        return store;
    }

    /// <summary>A new profile in the first free slot, not yet chosen; null when all slots are taken or the picture is no name.</summary>
    public ProfileEntry? Add(string picture)
    {
        if (IsFull || !ProfileList.IsPictureName(picture)) return null;
        int slot = Enumerable.Range(0, ProfileList.MaxProfiles).First(s => Find(s) is null);
        // A free slot has no file unless a list was lost: that file is someone's progress, so it is kept aside.
        SetAsideStore(slot);
        var entry = new ProfileEntry(slot, picture);
        // After the others, whichever slot it takes: the list's order is the order children see.
        _list.Profiles.Add(entry);
        WriteList();
        _log.Info($"Profiles: added '{picture}' in slot {slot}");
        return entry;
    }

    /// <summary>
    /// Takes a profile off the list and erases its store. The last profile always stays; removing the current
    /// one makes the first remaining profile current. Returns whether it was removed.
    /// </summary>
    public bool Remove(int slot)
    {
        var entry = Find(slot);
        if (entry is null || _list.Profiles.Count <= 1) return false;
        _list.Profiles.Remove(entry);
        if (_list.Current == slot) _list.Current = _list.Profiles[0].Slot;
        // The list first: a stop in between leaves a store nobody lists, which the next add sets aside.
        WriteList();
        if (_stores.Remove(slot, out var store))
        {
            store.DeleteAll();
            (store as IDisposable)?.Dispose();
        }
        if (_firstStorePath is not null) DeleteStoreFiles(slot);
        _log.Info($"Profiles: removed slot {slot}");
        return true;
    }

    public void Dispose()
    {
        foreach (var store in _stores.Values) (store as IDisposable)?.Dispose();
        _stores.Clear();
    }

    private string StorePath(int slot)
    {
        if (_firstStorePath is null) return "";
        var folder = Path.GetDirectoryName(_firstStorePath) ?? "";
        var name = Path.GetFileNameWithoutExtension(_firstStorePath) + StoreSuffixes[slot] + Path.GetExtension(_firstStorePath);
        return Path.Combine(folder, name);
    }

    private ProfileList ReadList()
    {
        if (ListPath is null || !File.Exists(ListPath)) return ProfileList.Default();
        try
        {
            return ProfileList.Parse(File.ReadAllText(ListPath));
        }
        catch (Exception ex) when (ex is FormatException or IOException or UnauthorizedAccessException)
        {
            _listDamaged = true;
            _log.Error($"Profile list '{ListPath}' cannot be read ({ex.Message}); playing with the first profile, the file is kept");
            return ProfileList.Default();
        }
    }

    private void WriteList()
    {
        if (ListPath is null) return;
        try
        {
            if (_listDamaged && File.Exists(ListPath))
            {
                var aside = FreeName(ListPath + ".broken");
                File.Move(ListPath, aside);
                _log.Warning($"Profile list '{ListPath}' could not be read and is kept as '{aside}'");
            }
            _listDamaged = false;
            // A whole new file, then one rename: a stop while writing leaves the old list, never half a list.
            var temp = ListPath + ".new";
            File.WriteAllText(temp, _list.ToJson());
            File.Move(temp, ListPath, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Profile list '{ListPath}' could not be written ({ex.Message}); the change lasts for this run only");
        }
    }

    private void SetAsideStore(int slot)
    {
        if (_stores.Remove(slot, out var open)) (open as IDisposable)?.Dispose();
        if (_firstStorePath is null) return;
        var path = StorePath(slot);
        if (!File.Exists(path)) return;
        var aside = FreeName(path + ".unlisted");
        try
        {
            foreach (var suffix in CompanionSuffixes)
                if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
            _log.Warning($"Profiles: '{path}' belonged to no listed profile and is kept as '{aside}'");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Profiles: '{path}' could not be set aside ({ex.Message})");
        }
    }

    private void DeleteStoreFiles(int slot)
    {
        var path = StorePath(slot);
        try
        {
            foreach (var suffix in CompanionSuffixes)
                if (File.Exists(path + suffix)) File.Delete(path + suffix);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Its rows are already erased; the empty file is harmless and the next add sets it aside.
            _log.Warning($"Profiles: '{path}' could not be deleted ({ex.Message})");
        }
    }

    private static string FreeName(string basePath)
    {
        var name = basePath;
        for (int n = 2; File.Exists(name); n++) name = $"{basePath}-{n}";
        return name;
    }
}

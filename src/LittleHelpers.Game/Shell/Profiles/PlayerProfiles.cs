using LittleHelpers.Engine;
using LittleHelpers.Engine.Storage;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Shell.Profiles;

/// <summary>
/// The children who play on this computer, each with a store of their own. Choosing a child makes
/// their store the one the whole game reads and writes (<see cref="RuntimeServices.Prefs"/>), so every
/// key keeps its meaning inside it. Adding and removing are for grown-ups: only the picker calls them,
/// past the grown-up gate.
/// </summary>
public static class PlayerProfiles
{
    public const string PickerScene = "Profiles";

    /// <summary>The run's profiles; a runtime its host gave none gets one profile on its own store.</summary>
    public static ProfileShelf Shelf(Runtime runtime) =>
        runtime.Services.Profiles ??= new ProfileShelf(runtime.Services.Prefs, runtime.Log);

    /// <summary>With one child the game starts as it always did; with more, the picker comes first.</summary>
    public static string SceneAfterSplash(Runtime runtime, string menuScene) =>
        Shelf(runtime).Profiles.Count > 1 ? PickerScene : menuScene;

    public static ProfileEntry Current(Runtime runtime)
    {
        var shelf = Shelf(runtime);
        return shelf.Find(shelf.Current) ?? shelf.Profiles[0];
    }

    public static void Choose(Runtime runtime, int slot)
    {
        var shelf = Shelf(runtime);
        // The outfit one child dressed the helper in is theirs: the next child starts undressed.
        if (shelf.Current != slot && runtime.RunValues.Find<CommonRunState>() is { } run) Array.Clear(run.dress);
        runtime.Services.Prefs = shelf.Select(slot);
        runtime.Log.Info($"Profiles: playing as slot {slot}");
    }

    internal static ProfileEntry? Add(Runtime runtime, string picture) => Shelf(runtime).Add(picture);

    /// <summary>Never the last one; when the current child goes, the first remaining one plays on.</summary>
    internal static bool Remove(Runtime runtime, int slot)
    {
        var shelf = Shelf(runtime);
        if (!shelf.Remove(slot)) return false;
        runtime.Services.Prefs = shelf.CurrentStore;
        return true;
    }
}

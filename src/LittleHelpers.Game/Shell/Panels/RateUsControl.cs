using LittleHelpers.Engine;

namespace LittleHelpers.Game.Shell.Panels;

/// <summary>
/// The rate button: opens the game's page on the store's web site. The store app's own address form
/// is not used: the desktop opens web addresses only.
/// </summary>
public class RateUsControl : Component
{
    /// <summary>The app's package identifier; empty means the game's own.</summary>
    public string bundleIdentifier = "";
    public string url = "";

    protected override void Start() => url = AddressFor(bundleIdentifier);

    public static string AddressFor(string bundleIdentifier) =>
        GameSettings.StoreAppDetailsAddress + Uri.EscapeDataString(
            string.IsNullOrWhiteSpace(bundleIdentifier) ? GameSettings.PackageIdentifier : bundleIdentifier.Trim());

    public void RateUs()
    {
        if (url.Length == 0) url = AddressFor(bundleIdentifier);
        if (!Runtime.Services.Browser.Open(url)) Log.Warning("Store page could not be opened: " + url);
    }
}

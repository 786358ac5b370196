namespace LittleHelpers.Game;

/// <summary>
/// Build settings: the addresses and identifiers a release fills in. Kept in one place so a
/// store build changes one file.
/// </summary>
public static class GameSettings
{
    /// <summary>The maker's web site. The privacy page is shipped with the game and shown inside it.</summary>
    public const string WebSite = "https://littlehelpers.example";

    /// <summary>The store's web page for an app's details; the package identifier is appended.</summary>
    public const string StoreAppDetailsAddress = "https://play.google.com/store/apps/details?id=";

    public const string PackageIdentifier = "com.littlehelpers.game";

    /// <summary>The game's own page in the store, opened by the rate button.</summary>
    public const string StorePageAddress = StoreAppDetailsAddress + PackageIdentifier;
}

namespace LittleHelpers.Engine.Platform;

/// <summary>Which addresses the game may hand to the system: absolute http and https only.</summary>
public static class UrlPolicy
{
    public static bool IsOpenable(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}

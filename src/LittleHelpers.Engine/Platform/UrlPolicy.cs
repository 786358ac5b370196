namespace LittleHelpers.Engine.Platform;

/// <summary>
/// Which addresses the game may fetch or hand to the system: absolute http and https only, of a sane
/// length and without control characters (a newline or NUL could forge a log line or cut the address short).
/// </summary>
public static class UrlPolicy
{
    public const int MaxLength = 2048;

    public static bool IsOpenable(string address) => Problem(address) is null;

    /// <summary>Why the address is refused, or null when it may be used.</summary>
    public static string? Problem(string? address)
    {
        if (string.IsNullOrEmpty(address)) return "an empty address";
        if (address.Length > MaxLength) return $"an address of {address.Length} characters (at most {MaxLength})";
        foreach (var c in address)
            if (char.IsControl(c)) return "an address with control characters";
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return "not an http or https address";
        return null;
    }

    /// <summary>The address as it may appear in the log: control characters shown as codes, long ones cut.</summary>
    public static string Printable(string? address)
    {
        if (address is null) return "";
        const int shown = 200;
        var text = address.Length > shown ? address[..shown] : address;
        var printable = string.Concat(text.Select(c => char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString()));
        return address.Length > shown ? printable + $"... ({address.Length} characters)" : printable;
    }
}

using System.Text;

namespace LittleHelpers.Game.Shell.Voice;

/// <summary>
/// Where the spoken form of a written line lives: "Pick a glass" is the sound "voice/say/pick_a_glass".
/// The name is the line in lower case with every run of other characters turned into one underscore,
/// the same rule the render script under tools/voice uses, so a line needs no table entry.
/// </summary>
public static class VoiceLines
{
    public const string Folder = "voice/say/";

    /// <summary>The sound asset for a line, or null when the line has no letter or digit to say.</summary>
    public static string? AssetFor(string? line)
    {
        var slug = Slug(line);
        return slug.Length == 0 ? null : Folder + slug;
    }

    public static string Slug(string? line)
    {
        if (string.IsNullOrEmpty(line)) return "";
        var sb = new StringBuilder(line.Length);
        bool gap = false;
        foreach (char c in line)
        {
            if (c is (>= 'a' and <= 'z') or (>= '0' and <= '9') || c is >= 'A' and <= 'Z')
            {
                if (gap && sb.Length > 0) sb.Append('_');
                sb.Append(char.ToLowerInvariant(c));
                gap = false;
            }
            else gap = true;
        }
        return sb.ToString();
    }

    /// <summary>True for a text a child would hear: it holds a letter (counters such as "0/4" do not).</summary>
    public static bool IsWords(string? text) => text is not null && text.Any(char.IsAsciiLetter);
}

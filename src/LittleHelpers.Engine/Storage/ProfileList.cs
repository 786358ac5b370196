using System.Text.Json;
using System.Text.RegularExpressions;

namespace LittleHelpers.Engine.Storage;

/// <summary>
/// Who plays on this computer: up to <see cref="MaxProfiles"/> profiles and the one chosen last.
/// Read from and written to a small JSON file; anything in the file that does not fit is refused as a
/// whole with the reason, so a damaged list never half-applies.
/// </summary>
public sealed partial class ProfileList
{
    public const int MaxProfiles = 4;

    public ProfileList(IEnumerable<ProfileEntry> profiles, int current)
    {
        Profiles = profiles.ToList();
        Current = current;
    }

    public List<ProfileEntry> Profiles { get; }
    /// <summary>The slot of the profile chosen last.</summary>
    public int Current { get; set; }

    /// <summary>Before any list was written: the one profile in the first slot, the store players had already.</summary>
    public static ProfileList Default() => new([new ProfileEntry(0, "")], 0);

    public static bool IsPictureName(string picture) => picture.Length == 0 || PictureName().IsMatch(picture);

    /// <summary>Reads a list; throws <see cref="FormatException"/> saying what is wrong.</summary>
    public static ProfileList Parse(string json)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json); }
        catch (JsonException ex) { throw new FormatException($"not JSON ({ex.Message})"); }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top is not an object");
            if (!root.TryGetProperty("profiles", out var items) || items.ValueKind != JsonValueKind.Array)
                throw new FormatException("'profiles' is missing or not a list");
            int count = items.GetArrayLength();
            if (count is 0 or > MaxProfiles) throw new FormatException($"'profiles' holds {count} entries, 1 to {MaxProfiles} expected");
            var profiles = new List<ProfileEntry>();
            int index = 0;
            foreach (var item in items.EnumerateArray())
            {
                int slot = Slot(item, "slot", $"profiles[{index}].slot");
                if (profiles.Any(p => p.Slot == slot)) throw new FormatException($"profiles[{index}].slot {slot} is used twice");
                if (!item.TryGetProperty("picture", out var pic) || pic.ValueKind != JsonValueKind.String || !IsPictureName(pic.GetString()!))
                    throw new FormatException($"profiles[{index}].picture is missing or not a picture name");
                profiles.Add(new ProfileEntry(slot, pic.GetString()!));
                index++;
            }
            int current = Slot(root, "current", "current");
            if (profiles.All(p => p.Slot != current)) throw new FormatException($"current {current} is not one of the profiles");
            return new ProfileList(profiles, current);
        }
    }

    public string ToJson() => JsonSerializer.Serialize(new
    {
        current = Current,
        profiles = Profiles.Select(p => new { slot = p.Slot, picture = p.Picture }),
    }, new JsonSerializerOptions { WriteIndented = true });

    private static int Slot(JsonElement owner, string name, string what)
    {
        if (!owner.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.Number
            || !value.TryGetInt32(out int slot) || slot < 0 || slot >= MaxProfiles)
            throw new FormatException($"{what} is missing or not a slot from 0 to {MaxProfiles - 1}");
        return slot;
    }

    [GeneratedRegex("^[a-z0-9_]{1,32}$")]
    private static partial Regex PictureName();
}

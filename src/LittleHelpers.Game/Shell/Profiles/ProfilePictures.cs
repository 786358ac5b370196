using LittleHelpers.Engine.Storage;

namespace LittleHelpers.Game.Shell.Profiles;

/// <summary>The pictures a child knows their profile by: no names, so no reading.</summary>
public static class ProfilePictures
{
    public const string Folder = "profiles/";

    /// <summary>The first one is the picture of the profile every player had before there were more.</summary>
    public static readonly IReadOnlyList<string> Names = ["cat", "rocket", "flower", "fish", "bear", "car"];

    /// <summary>The picture to show; an empty or unknown one is the first picture.</summary>
    public static string Of(ProfileEntry profile) => Names.Contains(profile.Picture) ? profile.Picture : Names[0];

    public static string SpriteOf(ProfileEntry profile) => Folder + Of(profile);

    /// <summary>Pictures no listed profile shows yet, in their order.</summary>
    public static IEnumerable<string> Free(IEnumerable<ProfileEntry> profiles)
    {
        var taken = profiles.Select(Of).ToHashSet(StringComparer.Ordinal);
        return Names.Where(n => !taken.Contains(n));
    }
}

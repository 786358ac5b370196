using LittleHelpers.Engine.Content;
using LittleHelpers.Engine.Hosting;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Content;

/// <summary>Walks the shipped grade chain at one grade, for checks that each scene shows something of its own.</summary>
public static class ChainScenes
{
    /// <summary>Loads every chain scene at the grade and keeps the picture <paramref name="read"/> finds in it.</summary>
    public static List<(string Scene, string Picture)> PicturesAt(int grade, Func<HeadlessHost, string, string> read)
    {
        var shown = new List<(string Scene, string Picture)>();
        foreach (var scene in new ContentSceneProvider(ShippedContent.Location).Chain)
        {
            using var host = ShippedContent.Host();
            host.Prefs.SetInt("Grade", grade);
            host.Load(scene).Step(2);
            shown.Add((scene, read(host, scene)));
        }
        return shown;
    }

    /// <summary>Fails naming every picture that more than one scene shows.</summary>
    public static void AssertNoneShared(IEnumerable<(string Scene, string Picture)> shown, int grade)
    {
        var shared = shown.GroupBy(s => s.Picture).Where(gr => gr.Count() > 1)
            .Select(gr => $"{gr.Key} in {string.Join(", ", gr.Select(s => s.Scene))}").ToList();
        Assert.True(shared.Count == 0, $"grade {grade}: " + string.Join("; ", shared));
    }
}

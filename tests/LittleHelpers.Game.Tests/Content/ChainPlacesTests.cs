using LittleHelpers.Engine.Content;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Content;

/// <summary>Each scene of the grade chain is its own place: no two show the same background at one grade.</summary>
public class ChainPlacesTests
{
    private const string Background = "/Canvas/Background";

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_two_chain_scenes_share_a_background_at_one_grade(int grade)
    {
        var chain = new ContentSceneProvider(ShippedContent.Location).Chain;
        var shown = new List<(string Scene, string Picture)>();
        foreach (var scene in chain)
        {
            using var host = ShippedContent.Host();
            host.Prefs.SetInt("Grade", grade);
            host.Load(scene).Step(2);
            var picture = host.Get<Image>(Background).sprite?.Name;
            Assert.True(picture is not null, $"{scene}: {Background} shows no picture at grade {grade}");
            shown.Add((scene, picture!));
        }

        var shared = shown.GroupBy(s => s.Picture).Where(gr => gr.Count() > 1)
            .Select(gr => $"{gr.Key} behind {string.Join(", ", gr.Select(s => s.Scene))}").ToList();
        Assert.True(shared.Count == 0, $"grade {grade}: " + string.Join("; ", shared));
    }
}

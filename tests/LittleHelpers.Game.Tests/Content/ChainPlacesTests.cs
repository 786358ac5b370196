using LittleHelpers.Engine.UI;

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
        var shown = ChainScenes.PicturesAt(grade, (host, scene) =>
        {
            var picture = host.Get<Image>(Background).sprite?.Name;
            Assert.True(picture is not null, $"{scene}: {Background} shows no picture at grade {grade}");
            return picture!;
        });
        ChainScenes.AssertNoneShared(shown, grade);
    }
}

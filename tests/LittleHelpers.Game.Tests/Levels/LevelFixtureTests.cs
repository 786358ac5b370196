/*
 * Checks that disposing a room throws for a logged error, but not for a warning or an expected
 * error.
 */
using LittleHelpers.Engine;

namespace LittleHelpers.Game.Tests.Levels;

public sealed class LevelFixtureTests
{
    [Fact]
    public void A_room_that_logged_an_error_fails_its_test_unless_the_test_expects_it()
    {
        var room = new LevelFixture();
        room.Rt.Log.Warning("a warning is fine");
        room.Dispose();

        room.Rt.Log.Error("ItemsDrag on 'Bin': broken");
        var failure = Assert.ThrowsAny<Exception>(room.Dispose);
        Assert.Contains("ItemsDrag on 'Bin': broken", failure.Message);

        // Part of the text is enough, since expected errors are matched by Contains.
        room.ExpectedErrors.Add("broken");
        room.Dispose();
    }
}

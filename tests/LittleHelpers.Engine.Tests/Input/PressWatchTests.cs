/*
 * Checks the order in which one press reaches a PressReceived watcher and the pressed item: both
 * write into one shared list, so list order is call order.
 */
using System.Numerics;
using LittleHelpers.Engine.Physics;

namespace LittleHelpers.Engine.Tests.Input;

public class PressWatchTests
{
    [Fact]
    public void A_watcher_hears_of_presses_on_receivers_before_the_receiver_does_and_not_of_presses_on_nothing()
    {
        var w = new TestWorld();
        var log = new List<string>();
        var item = w.Sprite("item", Vector2.Zero, 0);
        item.SceneObject.AddComponent<BoxCollider2D>();
        item.SceneObject.AddComponent<EventRecorder>().log = log;
        w.Runtime.Events.PressReceived += o => log.Add("watched:" + o.Name);

        // This tap must add nothing; the expected entries come from the second tap only.
        w.Tap(new Vector2(4, 2));
        w.Tap(Vector2.Zero);

        Assert.Equal(new[] { "watched:item", "down:item", "up:item", "click:item" }, log);
    }
}

using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Game.Levels.Dishes;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Levels.Dishes;

/// <summary>In the shipped dish room, a task card that must be finished first holds the taps meant for the room beneath.</summary>
public sealed class Level3CardTests
{
    [Theory]
    [InlineData("/Tasks/Parts", "/PuzzleSpot/PuzzleButton")]
    [InlineData("/Tasks/Parts", "/Decoration/ButtonGrid/0")]
    [InlineData("/Tasks/CabinPartsParent", "/Front/CabinButton")]
    [InlineData("/Tasks/CabinPartsParent", "/Design/SelectionGrid/Cell1/wall")]
    [InlineData("/Complete/CompletePanel", "/Design/SelectionGrid/Cell0/floor")]
    [InlineData("/Complete/CompletePanel", "/Tasks/Parts/PopUp4/partGrid/Cell0/P4")]
    public void An_open_task_card_takes_the_taps_meant_for_what_lies_beneath(string card, string beneath)
    {
        using var host = ShippedContent.Host();
        host.Load("Level3").Step(2);
        var below = host.Object(beneath);
        for (var t = below.Transform; t is not null; t = t.Parent) t.SceneObject.SetActive(true);
        if (below.GetComponent<Collider2D>() is { } c) c.Enabled = true;
        // The room's columns stand where they slide to.
        host.Object("/Decoration/ButtonGrid").Transform.Position = new Vector3(2.8f, -0.2f, 0);
        host.Object("/Design/SelectionGrid").Transform.Position = PlateManager.GridIn;
        // A puzzle piece to tap needs its card down; other cards stay up, so only their dim back covers the room.
        if (beneath.StartsWith("/Tasks/Parts/")) host.Object("/Tasks/Parts/PopUp4").Transform.Position = new Vector3(0.078f, -0.73f, 0);
        host.Step();
        var at = host.ToScreen(new Vector2(below.Transform.Position.X, below.Transform.Position.Y));
        Assert.True(Within(host.Runtime.Events.Raycast(at), below), $"{beneath} is not reachable to start with");

        host.Object(card).SetActive(true);
        host.Step();

        var hit = host.Runtime.Events.Raycast(at);
        Assert.True(Within(hit, host.Object(card)), $"{beneath} still takes a tap under {card} (hit {hit?.Path ?? "nothing"})");
    }

    private static bool Within(SceneObject? hit, SceneObject root)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            if (t.SceneObject == root) return true;
        return false;
    }
}

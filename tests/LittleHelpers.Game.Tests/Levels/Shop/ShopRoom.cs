/*
 * Loads the shopping scene and offers the shop's steps as methods that move the finger and then
 * wait for the game to catch up. They build on each other: WalkIn comes first, CollectAll needs
 * the first wish showing, and PayAll needs the checkout that follows the last wish.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.Hosting;
using LittleHelpers.Game.Levels.Shop;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Levels.Shop;

/// <summary>The shipped shop in a headless host, with the moves of each step as a child makes them.</summary>
public sealed class ShopRoom : IDisposable
{
    public HeadlessHost Host { get; } = ShippedContent.Host();
    public Runtime Rt => Host.Runtime;
    public ShopManager M { get; }

    public ShopRoom()
    {
        Host.Load("Shopping");
        M = Host.Get<ShopManager>("/Shop");
    }

    public void Dispose() => Host.Dispose();

    public SceneObject Obj(string path) => Rt.FindByPath(path) ?? throw new InvalidOperationException($"no object at {path}");

    /// <summary>The character comes, the door is tapped, and it walks in.</summary>
    public void WalkIn()
    {
        // The door takes no tap before the character has appeared, so the wait runs just past
        // ChefDelay.
        Host.RunSeconds(ShopManager.ChefDelay + 0.1f);
        Host.Tap("/DoorButton");
        Host.RunSeconds(4.3f);
    }

    public string WishedPath => M.Wished!.Path;

    public void CollectWished()
    {
        // The path is read afresh on each call because Wished moves on after a collect. It fails
        // when nothing is wished.
        Host.Drag(WishedPath, "/Cart", 0.6f);
        Host.RunSeconds(0.5f);
    }

    public void CollectAll()
    {
        for (int i = 0; i < ShopManager.WishCount; i++) CollectWished();
        Host.RunSeconds(1.5f);
    }

    public void PayOne(int i)
    {
        Host.Drag($"/Checkout/Pay{i}", "/payCollider", 0.6f);
        // The item has to be on the counter before the tap, since a scan of an empty counter is
        // ignored.
        Host.RunSeconds(0.6f);
        Host.Tap("/ScannerButton");
        Host.RunSeconds(ShopManager.ScanSeconds + 0.3f);
    }

    public void PayAll()
    {
        for (int i = 0; i < ShopManager.WishCount; i++) PayOne(i);
    }
}

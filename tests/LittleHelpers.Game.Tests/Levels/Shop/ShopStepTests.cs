/*
 * Tests the shop step by step in the shipped scene: the walk in, collecting the wished items, the
 * cart pictures, and the checkout with its scanner and cash drawer. Most tests reach their
 * starting point through ShopRoom's moves and then wait to just before or just after a change.
 * Where a report must come too fast or out of turn, the manager's methods are called directly
 * instead of dragging. The manager's counters and the active state of scene objects serve as the
 * evidence.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Levels.Shop;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Tests.Levels.Shop;

public sealed class ShopStepTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case starts with a
    /// freshly loaded shop.
    /// </summary>
    private readonly ShopRoom _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// The two times lie on either side of 1.3 seconds. The hand already waits at the door in both
    /// cases, whether or not the character is there.
    /// </summary>
    [Theory]
    [InlineData(1.2f, false)]
    [InlineData(1.4f, true)]
    public void The_character_appears_and_the_door_takes_a_tap_after_1_3_seconds(float seconds, bool there)
    {
        _s.Host.RunSeconds(seconds);
        Assert.Equal(there, _s.Obj("/ChefParent/Chef").ActiveSelf);
        Assert.Equal(there, _s.Obj("/DoorButton").GetComponent<Button>()!.interactable);
        Assert.True(Hand.instance!.hand!.ActiveSelf);
        Assert.Equal(ShopManager.HandAtDoor, Hand.instance.Transform.Position);
    }

    [Fact]
    public void The_character_walks_in_growing_and_the_first_wish_shows()
    {
        // The position is compared with a small tolerance because the walk adds up many float
        // steps, while the scale must end at exactly one.
        _s.WalkIn();
        Assert.True(Vector3.Distance(new Vector3(-2.5f, 0, 0), _s.Obj("/ChefParent/Chef").Transform.Position) < 1e-4f);
        Assert.Equal(Vector3.One, _s.Obj("/ChefParent").Transform.LocalScale);
        Assert.True(_s.Obj("/ThinkCloud").ActiveSelf);
        Assert.Same(_s.M.MommyItemObjects[0], _s.M.Wished);
        Assert.True(_s.M.Wished!.GetComponent<Collider2D>()!.Enabled);
    }

    /// <summary>
    /// The picture index is the number of collects less one, modulo five: the sixth collect gives 5
    /// mod 5 = 0, the first picture again.
    /// </summary>
    public static TheoryData<int, int> CartPictureAfterCollects => new()
    {
        { 1, 0 }, { 2, 1 }, { 5, 4 }, { 6, 0 }, { 7, 1 },
    };

    [Theory]
    [MemberData(nameof(CartPictureAfterCollects))]
    public void Each_collect_shows_the_next_cart_picture_a_moment_later_going_round_the_five(int collects, int picture)
    {
        // The earlier collects are played with time for their pictures to show, and all pictures
        // are then hidden. Whatever comes on afterwards belongs to the last collect alone.
        _s.WalkIn();
        for (int i = 1; i < collects; i++)
        {
            _s.CollectWished();
            _s.Host.RunSeconds(ShopManager.CartPictureDelay);
        }
        foreach (var p in _s.M.CartItems) p!.SetActive(false);

        _s.CollectWished();
        // CollectWished already uses up to 1.1 seconds, a 0.6 second drag and a 0.5 second wait,
        // so this check falls before the picture even if the collect counted at once. The 0.8
        // seconds after it end at least 0.1 past the delay. The sum needs a CartPictureDelay above
        // 1.2 seconds.
        _s.Host.RunSeconds(ShopManager.CartPictureDelay - 1.2f);
        Assert.All(_s.M.CartItems, p => Assert.False(p!.ActiveSelf));
        _s.Host.RunSeconds(0.8f);
        for (int k = 0; k < 5; k++) Assert.Equal(k == picture, _s.M.CartItems[k]!.ActiveSelf);
    }

    /// <summary>Quick collects still show their pictures: the index wraps when a picture is shown.</summary>
    [Fact]
    public void Collects_faster_than_the_cart_pictures_go_round_without_running_past_them()
    {
        _s.WalkIn();
        for (int i = 0; i < 7; i++)
        {
            // Calling the manager directly allows collects 0.1 seconds apart, which dragging could
            // not do, so several pictures are pending together.
            _s.M.CollectNext(_s.M.Wished!);
            _s.Host.RunSeconds(0.1f);
        }
        _s.Host.RunSeconds(2f);
        Assert.Empty(_s.Host.Errors());
        Assert.All(_s.M.CartItems, p => Assert.True(p!.ActiveSelf));
        // Seven pictures wrap round the five once, so the cart index ends at 7 - 5 = 2. The wish
        // counter starts at 1 and ends at 8.
        Assert.Equal(2, _s.M.cartCounter);
        Assert.Equal(8, _s.M.counter);
    }

    [Fact]
    public void A_collect_of_an_item_not_wished_now_is_ignored()
    {
        _s.WalkIn();
        // The first wish is MommyItemObjects[0], and this shelf item is not it. The counter must
        // keep its starting value of 1 and the item must neither move nor vanish.
        var other = _s.Obj("/Shelves/Goods3");
        var at = other.Transform.Position;
        _s.M.CollectNext(other);
        _s.Host.RunSeconds(2f);
        Assert.Equal(1, _s.M.counter);
        Assert.Equal(at, other.Transform.Position);
        Assert.False(other.IsDestroyed);
        Assert.All(_s.M.CartItems, p => Assert.False(p!.ActiveSelf));
    }

    [Fact]
    public void A_wished_item_reports_once_and_switches_off_and_one_let_go_elsewhere_glides_back()
    {
        _s.WalkIn();
        var wished = _s.M.Wished!;
        var home = wished.Transform.Position;
        // The item is dropped away from the cart, and 1.5 seconds give it time to glide home. The
        // counter staying at 1 shows that the drop was not taken for a collect.
        _s.Host.Drag(wished.Path, new Vector2(3f, -3f), 0.4f);
        _s.Host.RunSeconds(1.5f);
        Assert.Equal(home, wished.Transform.Position);
        Assert.Equal(1, _s.M.counter);

        _s.CollectWished();
        // Looked up while the collected item still exists, half a second after the drag: it is
        // first switched off and only later destroyed.
        var drag = wished.GetComponent<ShopItemDrag>()!;
        Assert.True(drag.reported);
        Assert.False(drag.Enabled);
        Assert.False(wished.GetComponent<Collider2D>()!.Enabled);
        Assert.Equal(2, _s.M.counter);
    }

    /// <summary>When the list is done nothing on the shelves takes a finger or throbs, and the bag has no drag.</summary>
    [Fact]
    public void After_the_last_wish_nothing_is_left_armed_and_the_checkout_starts()
    {
        _s.WalkIn();
        _s.CollectAll();
        // The counter goes back to 0 for the checkout instead of staying at the number of wishes.
        Assert.Equal(0, _s.M.counter);
        Assert.Null(_s.M.Wished);
        Assert.False(_s.Obj("/ThinkCloud").ActiveSelf);
        Assert.False(_s.M.Cart!.GetComponent<Collider2D>()!.Enabled);
        var shelves = _s.Obj("/Shelves").Transform;
        for (int i = 0; i < shelves.ChildCount; i++)
        {
            var o = shelves.GetChild(i).SceneObject;
            // Comparing with "!= true" lets an object without the component pass as well as one
            // with it disabled; destroyed objects pass before the lookup is tried.
            Assert.True(o.IsDestroyed || o.GetComponent<Collider2D>()?.Enabled != true, o.Name);
            Assert.True(o.IsDestroyed || o.GetComponent<ScaleHelper>()?.Enabled != true, o.Name);
        }
        Assert.Null(_s.Obj("/Checkout/BagFull").GetComponent<ShopItemDrag>());
        Assert.True(_s.Obj("/Checkout/Pay0").ActiveSelf);
        Assert.Equal(ShopManager.HandAtTill, Hand.instance!.Transform.Position);
        Assert.True(Vector3.Distance(ShopManager.ChefAtTill, _s.Obj("/ChefParent/Chef").Transform.Position) < 1e-4f);
    }

    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(1.1f, false)]
    public void A_scan_lights_the_scanner_shows_a_price_and_after_a_second_sends_the_item_to_the_bag(float seconds, bool scanning)
    {
        // At 0.9 seconds the light is on and nothing is paid yet; at 1.1 the light is off, Pay1
        // has appeared and payCounter is 1. The price picture shows straight after the tap in both
        // cases.
        _s.WalkIn();
        _s.CollectAll();
        _s.Host.Drag("/Checkout/Pay0", "/payCollider", 0.6f);
        _s.Host.RunSeconds(0.6f);
        Assert.True(_s.M.ScannerButton!.interactable);
        Assert.Equal(ShopManager.HandAtScanner, Hand.instance!.Transform.Position);

        _s.Host.Tap("/ScannerButton");
        Assert.False(_s.M.ScannerButton.interactable);
        Assert.Same(_s.M.prices[0], _s.M.price!.sprite);
        _s.Host.RunSeconds(seconds);
        Assert.Equal(scanning, _s.M.ScannerLight!.ActiveSelf);
        Assert.Equal(!scanning, _s.Obj("/Checkout/Pay1").ActiveSelf);
        Assert.Equal(scanning ? 0 : 1, _s.M.payCounter);
    }

    /// <summary>
    /// These texts are the case labels of the switch below. "second cash drop" has no label of its
    /// own and runs the default branch, and so would a new text added here without a case.
    /// </summary>
    public static TheoryData<string> IgnoredReports => new() { "scan with an empty counter", "item out of turn on the counter", "second item on the counter", "second cash drop" };

    /// <summary>Repeated or early reports change nothing: no skipped item, no price past the list.</summary>
    [Theory]
    [MemberData(nameof(IgnoredReports))]
    public void A_report_out_of_place_at_the_checkout_is_ignored(string report)
    {
        _s.WalkIn();
        _s.CollectAll();
        var m = _s.M;
        switch (report)
        {
            case "scan with an empty counter":
                m.ScannerClick();
                _s.Host.RunSeconds(1.5f);
                Assert.Equal(0, m.priceCounter);
                Assert.Equal(0, m.payCounter);
                Assert.False(m.ScannerLight!.ActiveSelf);
                break;
            case "item out of turn on the counter":
                // Pay0 is the item whose turn it is, so Pay4 must leave the counter empty and the
                // scanner locked.
                m.pay1(_s.Obj("/Checkout/Pay4"));
                Assert.Null(m.OnCounter);
                Assert.False(m.ScannerButton!.interactable);
                break;
            case "second item on the counter":
                // Only the first item and the first click count. Had the second item or click been
                // taken, one of the two counters could pass 1.
                m.pay1(_s.Obj("/Checkout/Pay0"));
                m.pay1(_s.Obj("/Checkout/Pay1"));
                m.ScannerClick();
                m.ScannerClick();
                _s.Host.RunSeconds(1.5f);
                Assert.Equal(1, m.priceCounter);
                Assert.Equal(1, m.payCounter);
                break;
            default:
                // A second drop would start the drawer's closing again: a second burst 1.5 s later.
                _s.PayAll();
                m.DrazCollider();
                _s.Host.RunSeconds(1.5f);
                m.DrazCollider();
                // The check comes 3.6 seconds after the first drop. A second burst would have
                // started at 3.0 seconds, so an effect still emitting here would give it away.
                _s.Host.RunSeconds(2.1f);
                Assert.True(m.CompletePanel!.ActiveSelf);
                Assert.False(m.FullSreenEffect!.isEmitting);
                break;
        }
        Assert.Empty(_s.Host.Errors());
    }
}

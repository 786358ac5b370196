using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;

namespace LittleHelpers.Game.Levels.Shop;

// The checkout: each item onto the counter, the scan and its price, into the bag; then the cash.
public partial class ShopManager
{
    public const float ScanSeconds = 1f;
    public static readonly Vector3 HandAtScanner = new(-4.13f, -2.25f, 0);
    public static readonly Vector3 IntoBag = new(-7f, -1.5f, 0);

    private SceneObject? _onCounter;
    private bool _scanning;
    private bool _paid;

    /// <summary>The item waiting on the counter to be scanned, if any.</summary>
    public SceneObject? OnCounter => _onCounter;

    public void PayNext()
    {
        var item = At(PayItems, payCounter);
        if (item is not null)
        {
            item.SetActive(true);
            SetCollider(item, true);
            Throb(item, true);
        }
        At(CartItems, payCounter)?.SetActive(false);
        if (payCounter <= WishCount - 1) return;

        foreach (var picture in CartItems) picture?.SetActive(false);
        Cash?.SetActive(true);
        Draz?.SetActive(true);
        Burst(Cash);
        Draz?.GetComponent<Animator>()?.SetBool(ShopNames.DrawerOut, true);
        payCollider?.SetActive(false);
    }

    /// <summary>An item was put on the counter. Only the one to pay now, and only onto an empty counter.</summary>
    public void pay1(SceneObject obj)
    {
        if (obj is null || _onCounter is not null || payCounter >= WishCount || obj != At(PayItems, payCounter)) return;
        _onCounter = obj;
        if (payCollider is not null) Glide(obj, payCollider.Transform.Position, 0.5f);
        HandTo(HandAtScanner.X, HandAtScanner.Y, HandAtScanner.Z);
        if (ScannerButton is not null) ScannerButton.interactable = true;
    }

    /// <summary>The scanner reads the item on the counter; with nothing there it does nothing.</summary>
    public void ScannerClick()
    {
        if (_onCounter is null || _scanning) return;
        _scanning = true;
        ScannerLight?.SetActive(true);
        if (ScannerButton is not null) ScannerButton.interactable = false;
        if (price is not null && priceCounter < prices.Length) price.sprite = prices[priceCounter];
        priceCounter++;
        HideHand();
        StartRoutine(ScannerWait());
    }

    private IEnumerator ScannerWait()
    {
        yield return Wait.Seconds(ScanSeconds);
        ScannerLight?.SetActive(false);
        if (At(PayItems, payCounter) is { } item)
        {
            Glide(item, IntoBag, 1f);
            StartRoutine(DestroyLater(item, 2f));
        }
        _onCounter = null;
        _scanning = false;
        payCounter++;
        PayNext();
    }

    /// <summary>The cash is in the drawer; a second drop changes nothing.</summary>
    public void DrazCollider()
    {
        if (_paid || Draz is null || Cash is null) return;
        _paid = true;
        Burst(Draz);
        Cash.Transform.SetParent(Draz.Transform, worldPositionStays: true);
        Glide(Cash, Draz.Transform.Position, 0.5f);
        StartRoutine(DrazClose());
    }

    private IEnumerator DrazClose()
    {
        yield return Wait.Seconds(1f);
        Draz?.GetComponent<Animator>()?.SetBool(ShopNames.DrawerIn, true);
        yield return Wait.Seconds(1f);
        FullSreenEffect?.Play();
        yield return Wait.Seconds(1f);
        CompletePanel?.SetActive(true);
    }
}

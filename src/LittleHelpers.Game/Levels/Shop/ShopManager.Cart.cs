using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Game.Levels.Shop;

// The wish list: each wished item into the cart, the next one shown in the think cloud.
public partial class ShopManager
{
    /// <summary>The wished items; the twelfth entry only marks the end of the list.</summary>
    public const int WishCount = 11;
    public const float CartPictureDelay = 1.7f;
    public static readonly Vector3 CartMouth = new(-0.85f, -0.75f, 0);
    public static readonly Vector3 CartInside = new(-0.85f, -1.336f, 0);
    public static readonly Vector3 ChefAtTill = new(-4.167f, 0, 0);
    public static readonly Vector3 HandAtTill = new(-3.19f, -2.8f, 0);

    private bool _collectsOpen = true;

    /// <summary>The item now shown in the think cloud, or null once the list is done.</summary>
    public SceneObject? Wished => _collectsOpen && counter >= 1 ? At(MommyItemObjects, counter - 1) : null;

    /// <summary>An item was put into the cart. Only the wished one counts; any other report is ignored.</summary>
    public void CollectNext(SceneObject obj)
    {
        if (obj is null || obj != Wished) return;
        PlaySound(completionSound);
        Burst(Cart);
        Glide(obj, CartMouth, 0.5f);
        StartRoutine(destroyBin(obj));

        var next = At(MommyItemObjects, counter);
        if (next is null)
        {
            _collectsOpen = false;
            return;
        }
        Wish(next);
        counter++;
        if (counter == WishCount + 1) ListDone();
        StartRoutine(CartItemWait());
    }

    private void Wish(SceneObject? item)
    {
        if (item is null) return;
        SetCollider(item, true);
        Throb(item, true);
        var picture = FirstChild(thinkCloud?.SceneObject)?.GetComponent<SpriteRenderer>();
        if (picture is not null && item.GetComponent<SpriteRenderer>() is { } sr) picture.sprite = sr.sprite;
    }

    private void ListDone()
    {
        PlaySound(completionSound);
        FullSreenEffect?.Play();
        counter = 0;
        _collectsOpen = false;
        thinkCloud?.SceneObject.SetActive(false);
        if (Chef is not null) Glide(Chef, ChefAtTill, 0.5f);
        SetCollider(Cart, false);
        PayNext();
        HandTo(HandAtTill.X, HandAtTill.Y, HandAtTill.Z);
    }

    private IEnumerator destroyBin(SceneObject obj)
    {
        yield return Wait.Seconds(0.7f);
        if (obj.IsDestroyed) yield break;
        if (obj.GetComponent<SpriteRenderer>() is { } sr) sr.sortingOrder = 10;
        Glide(obj, CartInside, 0.3f);
        StartRoutine(DestroyLater(obj, 1f));
    }

    /// <summary>The next cart picture a moment after the collect; the index wraps round the pictures when one is shown.</summary>
    private IEnumerator CartItemWait()
    {
        yield return Wait.Seconds(CartPictureDelay);
        if (CartItems.Length == 0) yield break;
        cartCounter %= CartItems.Length;
        At(CartItems, cartCounter)?.SetActive(true);
        cartCounter = (cartCounter + 1) % CartItems.Length;
    }
}

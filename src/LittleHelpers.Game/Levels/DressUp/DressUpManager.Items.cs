/*
 * Puts the picture behind a pressed button onto one part of the character, or onto the background.
 * The Change handlers pass Put a part and a sprite array; Put turns the pressed button into an
 * index with PressedButton.TryIndex and takes that slot of the array. Changetoy instead copies the
 * sprite already shown on the button. Changed then plays the effect and the click and moves the
 * highlight under the button.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Levels.DressUp;

// Each tapped item puts its picture on one part of the character.
public partial class DressUpManager
{
    public static readonly System.Numerics.Vector3 CapPunch = new(1, 1, 1);
    public const float CapPunchSeconds = 0.5f;

    public void ChangeCap()
    {
        // The punch waits for Put to succeed, so a tap that picks no picture leaves the cap still.
        if (!Put(cap, capImges, show: true) || cap is null) return;
        PunchScale.Punch(cap, CapPunch, CapPunchSeconds);
    }

    public void ChangeCap2() => Put(cap, BlushOnSprites);
    public void ChangeDress() => Put(Dress, LowerDress);
    public void ChangeDress2() => Put(EyeLashes, LowerDress);
    public void ChangeShoe() => Put(Shoe, leftShoe);
    public void ChangeShoe2() => Put(Lense, leftShoe);
    public void ChangeNecklace() => Put(NeckLace, NecklaceImage, show: true);
    public void ChangeNecklace2() => Put(NeckLace, LipsStickSprites);
    public void ChangeBow() => Put(Bow, BowSprite, show: true);
    public void ChangeGlass() => Put(Glass, GlassImages, show: true);
    public void ChangeGlass2() => Put(Glass, linerSprites);
    public void Changetoy2() => Put(Shades, ShadesSprites);
    public void ChangeHairs() => Put(Hairs, HairsSprite);

    public void Changetoy()
    {
        if (PressedButton.Current(Runtime) is not { } button || Toy is null) return;
        // No index is needed here: the toy takes whatever sprite the button's first child
        // displays.
        var picture = FirstChild(button)?.GetComponent<Image>()?.sprite;
        if (picture is null) return;
        SetPicture(Toy, picture);
        Changed(button);
    }

    public void Changebg()
    {
        if (!PressedButton.TryIndex(Runtime, bgSprite.Length, "background", out var button, out var n) || bg is null) return;
        if (bg.GetComponent<Image>() is { } img && bgSprite[n] is { } s) img.sprite = s;
        Changed(button);
    }

    /// <summary>The part takes the picture the pressed button's name picks; false when it picks none.</summary>
    private bool Put(SceneObject? part, Sprite?[] pictures, bool show = false)
    {
        if (part is null || !PressedButton.TryIndex(Runtime, pictures.Length, part.Name + " picture", out var button, out var n)) return false;
        if (pictures[n] is not { } picture) return false;
        SetPicture(part, picture);
        // Only callers passing show: true bring a hidden part out; for the others the active state
        // stays as it was.
        if (show) part.SetActive(true);
        Changed(button);
        return true;
    }

    private static void SetPicture(SceneObject part, Sprite picture)
    {
        // A SpriteRenderer is preferred when the part also has an Image; with neither, the picture
        // goes nowhere.
        if (part.GetComponent<SpriteRenderer>() is { } sr) sr.sprite = picture;
        else if (part.GetComponent<Image>() is { } img) img.sprite = picture;
    }

    private void Changed(SceneObject button)
    {
        fullScreenEffect?.Play();
        PlaySound(clickSound);
        RayPos(button);
    }
}

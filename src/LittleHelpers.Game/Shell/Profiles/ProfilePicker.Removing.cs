using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Storage;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Shell.Gate;

namespace LittleHelpers.Game.Shell.Profiles;

public partial class ProfilePicker
{
    /// <summary>The card that asks twice, in pictures, before a child's profile goes.</summary>
    public SceneObject? removeCard;
    public Image? removePicture;
    /// <summary>Shown on the second ask only: the card looks different, so the second yes is a choice of its own.</summary>
    public SceneObject? secondAsk;
    public SceneObject? yesButton;
    public SceneObject? noButton;
    /// <summary>Where the yes and no buttons stand on the first and on the second ask: they swap, so two quick taps never say yes twice.</summary>
    public Vector2[] yesPlaces = Array.Empty<Vector2>();
    public Vector2[] noPlaces = Array.Empty<Vector2>();

    private bool _removeMode;
    private int? _removeSlot;
    private int _asks;

    /// <summary>The small bin: a grown-up holds the gate, then taps the child to remove.</summary>
    public void AskRemove()
    {
        if (_leaving || IsCardOpen || _removeMode || Shelf.Profiles.Count <= 1) return;
        GrownUpGate.Guard(Runtime, "remove a profile", () =>
        {
            _removeMode = true;
            Refresh();
        });
    }

    /// <summary>Leaves remove mode without removing anyone.</summary>
    public void StopRemoving()
    {
        _removeMode = false;
        CloseRemoveCard();
    }

    private void AskAboutRemoving(ProfileEntry profile)
    {
        if (Shelf.Profiles.Count <= 1) return;
        _removeSlot = profile.Slot;
        _asks = 1;
        if (removePicture is not null) removePicture.sprite = SpriteOf(profile);
        ShowAsk();
        removeCard?.SetActive(true);
    }

    /// <summary>Yes: the first time asks once more, the second time removes.</summary>
    public void ConfirmRemove()
    {
        if (!_removeMode || _removeSlot is not { } slot) return;
        if (_asks < 2)
        {
            _asks = 2;
            ShowAsk();
            return;
        }
        if (PlayerProfiles.Remove(Runtime, slot)) SettingsManager.Instance?.VolumeControl();
        _removeMode = false;
        CloseRemoveCard();
    }

    /// <summary>No (or the back key): nobody is removed and the bins stay for another choice.</summary>
    public void CancelRemove() => CloseRemoveCard();

    private void ShowAsk()
    {
        secondAsk?.SetActive(_asks == 2);
        Place(yesButton, yesPlaces, _asks - 1);
        Place(noButton, noPlaces, _asks - 1);
    }

    private static void Place(SceneObject? button, Vector2[] places, int ask)
    {
        if (button is null || ask >= places.Length) return;
        var z = button.Transform.LocalPosition.Z;
        button.Transform.LocalPosition = new Vector3(places[ask], z);
    }

    private void CloseRemoveCard()
    {
        _removeSlot = null;
        _asks = 0;
        removeCard?.SetActive(false);
        Refresh();
    }
}

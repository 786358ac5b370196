using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Storage;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Shell.Profiles;

/// <summary>
/// The picker before the menu: one big picture per child, and a tap on yours plays as you. Beside them
/// a plus tile adds a child and a small bin in the corner removes one; both wait for a grown-up.
/// Split by task: choosing here, adding and removing in their own files.
/// </summary>
public partial class ProfilePicker : Component, ICloseOnBack
{
    /// <summary>One tile per possible profile, in list order; each holds a "Picture" image and a "Bin" mark.</summary>
    public SceneObject[] tiles = Array.Empty<SceneObject>();
    public SceneObject? addTile;
    public SceneObject? removeButton;
    public SceneObject? stopRemoveButton;
    /// <summary>From one tile's centre to the next, in canvas units; the row is centred.</summary>
    public float tileStep = 290f;
    public string menuScene = LoadControl.MenuScene;
    public float chooseDelay = 0.4f;

    private bool _leaving;

    private ProfileShelf Shelf => PlayerProfiles.Shelf(Runtime);

    protected override void Start() => Refresh();

    /// <summary>Tile <paramref name="index"/>: plays as that child, or in remove mode asks about removing them.</summary>
    public void Tap(int index)
    {
        if (_leaving || IsCardOpen) return;
        if (index < 0 || index >= Shelf.Profiles.Count) return;
        var profile = Shelf.Profiles[index];
        if (_removeMode)
        {
            AskAboutRemoving(profile);
            return;
        }
        _leaving = true;
        SettingsManager.Instance?.BtnClickSnd();
        PlayerProfiles.Choose(Runtime, profile.Slot);
        // The popup and the sound player follow the chosen child's volumes at once.
        SettingsManager.Instance?.VolumeControl();
        if (index < tiles.Length) Presentation.PunchScale.Punch(tiles[index], new Vector3(0.15f), chooseDelay);
        StartRoutine(LoadMenu());
    }

    private IEnumerator LoadMenu()
    {
        yield return Wait.Seconds(chooseDelay);
        Runtime.LoadScene(menuScene);
    }

    /// <summary>The back key closes the open card first, then leaves remove mode.</summary>
    public bool IsOpen => IsCardOpen || _removeMode;

    public void CloseOnBack()
    {
        if (addCard is { ActiveSelf: true }) CloseAdd();
        else if (removeCard is { ActiveSelf: true }) CancelRemove();
        else StopRemoving();
    }

    private bool IsCardOpen => addCard is { ActiveSelf: true } || removeCard is { ActiveSelf: true };

    /// <summary>Shows a tile per profile, centred, with the plus tile after them while there is room.</summary>
    public void Refresh()
    {
        var profiles = Shelf.Profiles;
        bool canAdd = !Shelf.IsFull && !_removeMode;
        int shown = Math.Min(profiles.Count, tiles.Length) + (canAdd && addTile is not null ? 1 : 0);
        for (int i = 0; i < tiles.Length; i++)
        {
            bool on = i < profiles.Count;
            tiles[i].SetActive(on);
            if (!on) continue;
            PlaceInRow(tiles[i], i, shown);
            if (tiles[i].Transform.Find("Picture")?.SceneObject.GetComponent<Image>() is { } picture)
                picture.sprite = SpriteOf(profiles[i]);
            tiles[i].Transform.Find("Bin")?.SceneObject.SetActive(_removeMode);
        }
        if (addTile is not null)
        {
            addTile.SetActive(canAdd);
            if (canAdd) PlaceInRow(addTile, shown - 1, shown);
        }
        // The last child is never removed, so with one there is nothing to offer.
        removeButton?.SetActive(!_removeMode && profiles.Count > 1);
        stopRemoveButton?.SetActive(_removeMode);
    }

    private void PlaceInRow(SceneObject tile, int index, int count)
    {
        var p = tile.Transform.LocalPosition;
        tile.Transform.LocalPosition = new Vector3((index - (count - 1) / 2f) * tileStep, p.Y, p.Z);
    }

    private Sprite SpriteOf(ProfileEntry profile)
    {
        if (profile.Picture.Length > 0 && !ProfilePictures.Names.Contains(profile.Picture))
            Log.Once($"profile-picture:{profile.Picture}", LogLevel.Warning, $"Profiles: slot {profile.Slot} names no picture '{profile.Picture}'; showing '{ProfilePictures.Of(profile)}'");
        return Runtime.Services.Assets.GetSpriteOrPlaceholder(ProfilePictures.SpriteOf(profile), Log);
    }
}

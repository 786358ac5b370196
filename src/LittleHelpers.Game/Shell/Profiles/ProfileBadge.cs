using LittleHelpers.Engine;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Shell.Profiles;

/// <summary>The small picture of the child playing now; a tap goes back to the picker to switch child.</summary>
public class ProfileBadge : Component
{
    public Image? picture;

    protected override void Start()
    {
        if (picture is null) return;
        picture.sprite = Runtime.Services.Assets.GetSpriteOrPlaceholder(ProfilePictures.SpriteOf(PlayerProfiles.Current(Runtime)), Log);
    }

    public void Open()
    {
        SettingsManager.Instance?.BtnClickSnd();
        Runtime.LoadScene(PlayerProfiles.PickerScene);
    }
}

using LittleHelpers.Engine;
using LittleHelpers.Game.Shell.Gate;

namespace LittleHelpers.Game.Shell.Profiles;

public partial class ProfilePicker
{
    /// <summary>The card of pictures to choose from; its children under <see cref="choices"/> are named like the pictures.</summary>
    public SceneObject? addCard;
    public SceneObject? choices;

    private bool _addAllowed;

    /// <summary>The plus tile: a grown-up holds the gate, then picks the new child's picture.</summary>
    public void AskAdd()
    {
        if (_leaving || IsCardOpen || _removeMode || Shelf.IsFull) return;
        GrownUpGate.Guard(Runtime, "add a profile", ShowPictures);
    }

    private void ShowPictures()
    {
        _addAllowed = true;
        var free = ProfilePictures.Free(Shelf.Profiles).ToHashSet(StringComparer.Ordinal);
        if (choices is not null)
        {
            foreach (var choice in choices.Transform.Children) choice.SceneObject.SetActive(free.Contains(choice.SceneObject.Name));
            choices.GetComponent<Selection.LevelGrid>()?.Arrange();
        }
        addCard?.SetActive(true);
    }

    /// <summary>A picture on the card: the new profile, shown at once among the others.</summary>
    public void AddPicture(string picture)
    {
        if (!_addAllowed)
        {
            Log.Warning($"Profiles: '{picture}' was not added, the grown-up gate was not passed");
            return;
        }
        if (!ProfilePictures.Names.Contains(picture) || !ProfilePictures.Free(Shelf.Profiles).Contains(picture))
        {
            Log.Warning($"ProfilePicker on '{SceneObject.Path}': '{picture}' is no free picture");
            return;
        }
        SettingsManager.Instance?.BtnClickSnd();
        PlayerProfiles.Add(Runtime, picture);
        CloseAdd();
    }

    public void CloseAdd()
    {
        _addAllowed = false;
        addCard?.SetActive(false);
        Refresh();
    }
}

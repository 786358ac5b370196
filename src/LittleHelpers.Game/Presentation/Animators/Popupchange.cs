using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>In a conversation, each line names its speaker: their portrait shows and their lips talk.</summary>
public class Popupchange : Component
{
    public SceneObject? popup;
    public LipControl?[] lips = Array.Empty<LipControl?>();
    public Sprite[] popupSpr = Array.Empty<Sprite>();
    /// <summary>The speaker of each dialogue line, in order.</summary>
    public int[] characterOrder = Array.Empty<int>();
    public Typewritter? type;

    public int charcount;

    /// <summary>Moves on to the speaker of the next line; past the last line nothing changes.</summary>
    public void checkCharacter()
    {
        if (charcount >= characterOrder.Length) return;
        int s = characterOrder[charcount];
        if (s < 0 || s >= lips.Length || s >= popupSpr.Length)
        {
            Log.Warning($"Popupchange on '{SceneObject.Path}': speaker {s} has no lips or portrait");
            charcount++;
            return;
        }
        if (type is not null) type.lipCtrl = lips[s];
        if (popup is not null) CommonManager.SetSprite(popup, popupSpr[s], 100);
        charcount++;
    }
}

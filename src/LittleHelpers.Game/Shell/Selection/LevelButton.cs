using LittleHelpers.Engine;

namespace LittleHelpers.Game.Shell.Selection;

/// <summary>One level on the selection screen: its button opens <see cref="scene"/>.</summary>
public class LevelButton : Component
{
    public string scene = "";

    public void Pick()
    {
        var selection = Runtime.FindObjectOfType<Selection1>();
        if (selection is null)
        {
            Log.Warning($"LevelButton on '{SceneObject.Path}': no selection screen to open '{scene}'");
            return;
        }
        selection.LoadLevel(scene);
    }
}

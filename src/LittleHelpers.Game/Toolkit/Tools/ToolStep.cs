using LittleHelpers.Engine;
using LittleHelpers.Game.Toolkit.Drag;

namespace LittleHelpers.Game.Toolkit.Tools;

/// <summary>
/// A tool step's start: an instruction card first when the scene gives one (the card's close calls
/// <see cref="ShowTool"/> by name, so it is public), else the tools show at once.
/// </summary>
public abstract class ToolStep : ToolkitStep
{
    public SceneObject? myPopup;

    protected bool isStarted;

    public virtual void StartTool()
    {
        EnsureSetUp();
        isStarted = true;
        if (myPopup is not null)
        {
            myPopup.SetActive(true);
            return;
        }
        ShowTool();
    }

    public abstract void ShowTool();
}

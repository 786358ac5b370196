using LittleHelpers.Engine;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Toolkit.Cleaning;

/// <summary>
/// The plainer cleaning tool: no arrow, no end picture, no reveal sound, upright after every drag,
/// and a bottle is let go over the whole blob container.
/// </summary>
public class CleanToolControl : CleanToolSetup
{
    protected override bool ShowsArrow => false;
    protected override bool ActivatesEnableObjs => false;
    protected override bool PlaysRevealAtEnd => false;
    protected override SceneObject? BottleTarget => shamppastParent;

    protected override void TurnWhileDragging()
    {
        if (cleanId == 0) SceneObject.SetRotation(0, 0, 0);
    }

    protected override void TurnAfterDrag() => SceneObject.SetRotation(0, 0, 0);

    protected override float MyPartAlphaInPlusMode(float progress) => progress;

    protected override void ShowEndPicture() { }
}

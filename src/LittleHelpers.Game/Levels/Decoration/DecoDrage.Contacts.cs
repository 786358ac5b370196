using System.Collections;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Levels.Decoration;

// What a carried item does when its trigger meets a target, row by row in this order.
public partial class DecoDrage
{
    public const float ReActiveSeconds = 0.4f;
    public const float KnifeLockSeconds = 10f;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var target = other.SceneObject;
        var m = Manager;
        if (Name == "Knife" && target.Tag == "fruit")
        {
            if (GetComponent<Collider2D>() is { } mine) mine.Enabled = false;
            other.Enabled = false;
            Lock();
            StartRoutine(ResetBool());
        }
        if (target.Name == "Black Strip")
        {
            Lock();
            SnapBack();
        }
        if (Name == "Ribbons" && target.Name == "RibbonCollider")
        {
            Lock();
            m?.changeRibbon(SceneObject, target);
            SnapBack();
        }
        if (SceneObject.Tag == "straw" && target.Name == "StrawCollider")
        {
            Lock();
            m?.changeStraw(SceneObject, target);
            SnapBack();
        }
        if (Name == "Candies" && target.Name == "CandyCollider")
        {
            Lock();
            m?.changeCandy(SceneObject, target);
            SnapBack();
        }
    }

    private void Lock()
    {
        isStop = true;
        isDone = false;
        isDone2 = true;
    }

    private void SnapBack()
    {
        Transform.Position = startPos;
        StartRoutine(ReActive());
    }

    private IEnumerator ReActive()
    {
        yield return Wait.Seconds(ReActiveSeconds);
        isStop = false;
        if (GetComponent<ScaleHelper2>() is { } throb) throb.Enabled = true;
    }

    private IEnumerator ResetBool()
    {
        yield return Wait.Seconds(KnifeLockSeconds);
        isStop = false;
        isDone = true;
        isDone2 = false;
    }
}

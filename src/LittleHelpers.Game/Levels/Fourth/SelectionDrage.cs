using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Input;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Levels.Fourth;

/// <summary>
/// A selectable item of a selection grid: let go on it, a category item ("GridItem") opens its grid in
/// the garden. A knife meeting a fruit locks both for a while.
/// </summary>
public class SelectionDrage : Component, IPointerUpHandler
{
    public const string GridItemTag = "GridItem";
    public const float KnifeLockSeconds = 10f;
    public const float ReActiveSeconds = 0.4f;

    public bool isStop;
    public bool isDone;
    public bool isDone2;
    public int order;
    public Vector3 startPos;

    public void OnPointerUp(PointerEventData eventData)
    {
        if (SceneObject.Tag == GridItemTag) Level4Manager.Instance?.SelectionClick(SceneObject);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Name != "Knife" || other.SceneObject.Tag != "fruit") return;
        if (GetComponent<BoxCollider2D>() is { } mine) mine.Enabled = false;
        if (other.SceneObject.GetComponent<BoxCollider2D>() is { } theirs) theirs.Enabled = false;
        isStop = true;
        isDone = false;
        isDone2 = true;
        StartRoutine(FreeKnife());
    }

    private IEnumerator FreeKnife()
    {
        yield return Wait.Seconds(KnifeLockSeconds);
        isStop = false;
        isDone = true;
        isDone2 = false;
    }

    public IEnumerator ReActive()
    {
        yield return Wait.Seconds(ReActiveSeconds);
        isStop = false;
        if (GetComponent<ScaleHelper2>() is { } throb) throb.Enabled = true;
    }
}

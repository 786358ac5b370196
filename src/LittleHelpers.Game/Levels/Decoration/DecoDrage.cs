using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Input;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Levels.Decoration;

/// <summary>
/// What the finger moves in the glass level: the small glasses and the tick are pressed, the ribbons,
/// straws and candies follow the finger and glide home when let go. Drops are read in the contacts.
/// </summary>
public partial class DecoDrage : LevelDragItem
{
    public bool isStop;
    public bool isDone;
    public Vector3 startPos;
    public bool isDone2;

    protected override Vector3 Home { get => startPos; set => startPos = value; }
    protected override bool Gliding { get => isDone; set => isDone = value; }
    protected override bool Locked { get => isStop; set => isStop = value; }

    private static DecoManager? Manager => DecoManager.Instance;

    protected override void Pressed(PointerEventData eventData)
    {
        isDone = false;
        startPos = Transform.Position;
        if (Name == "TickButton") Manager?.GridTickClick();
        if (SceneObject.Tag == "Player") Manager?.ChangeGlass(SceneObject);
        // Drawn above its panel's neighbours while it travels.
        if (!isStop) Transform.SetAsLastSibling();
    }

    protected override void Released(PointerEventData eventData)
    {
        if (!isDone2) isDone = true;
    }

    protected override void WhileHeld()
    {
        if (isStop) return;
        GetComponent<ClipAnimation>()?.Stop();
        if (GetComponent<Animator>() is not null && ChildAnimator() is { } inner) inner.Enabled = false;
        if (GetComponent<ScaleHelper2>() is { } throb) throb.Enabled = false;
    }

    private Animator? ChildAnimator() =>
        Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.GetComponent<Animator>() : null;
}

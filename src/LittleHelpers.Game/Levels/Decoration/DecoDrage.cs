using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Input;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Levels.Decoration;

/// <summary>
/// What the finger moves in the glass level: the small glasses and the tick are pressed, the ribbons,
/// straws and candies follow the finger and glide home when let go. Drops are read in the contacts.
/// </summary>
public partial class DecoDrage : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>World units per second of the glide home.</summary>
    public const float ReturnSpeed = 7f;

    public bool isStop;
    public bool isDone;
    public Vector3 startPos;
    public bool isDone2;

    private bool _held;

    private static DecoManager? Manager => DecoManager.Instance;

    public void OnPointerDown(PointerEventData eventData)
    {
        _held = true;
        isDone = false;
        startPos = Transform.Position;
        if (Name == "TickButton") Manager?.GridTickClick();
        if (SceneObject.Tag == "Player") Manager?.ChangeGlass(SceneObject);
        // Drawn above its panel's neighbours while it travels.
        if (!isStop) Transform.SetAsLastSibling();
    }

    public void OnPointerUp(PointerEventData eventData) => Let();

    private void Let()
    {
        if (!_held) return;
        _held = false;
        if (!isDone2) isDone = true;
    }

    protected override void Update()
    {
        if (_held && !Runtime.Input.IsDown) Let();
        if (_held && !isStop) Follow();
        if (isDone) GlideHome();
    }

    private void Follow()
    {
        var cam = Camera.Main(Runtime);
        if (cam is not null)
        {
            var p = cam.ScreenToWorldPoint(new Vector3(Runtime.Input.Position, 0));
            Transform.Position = new Vector3(p.X, p.Y, Transform.Position.Z);
        }
        GetComponent<ClipAnimation>()?.Stop();
        if (GetComponent<Animator>() is not null && Transform.ChildCount > 0 && Transform.GetChild(0).SceneObject.GetComponent<Animator>() is { } inner)
            inner.Enabled = false;
        if (GetComponent<ScaleHelper2>() is { } throb) throb.Enabled = false;
    }

    private void GlideHome()
    {
        var pos = Transform.Position;
        var step = ReturnSpeed * Time.DeltaTime;
        var to = startPos - pos;
        if (to.Length() > step)
        {
            Transform.Position = pos + Vector3.Normalize(to) * step;
            return;
        }
        Transform.Position = startPos;
        isDone = false;
    }
}

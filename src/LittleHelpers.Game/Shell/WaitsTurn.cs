using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Shell;

/// <summary>
/// A pointer (the hint hand, an arrow) that keeps out of sight while a card or a helper's talk has the
/// turn, and shows where it is once they are done. Only the picture hides: the pointer goes on moving
/// and stays active, so whoever switched it on still sees it on.
/// </summary>
public class WaitsTurn : Component
{
    private SpriteRenderer? _sprite;
    private CanvasGroup? _group;
    private bool _hidden;
    private float _alpha = 1f;

    public bool Hidden => _hidden;

    protected override void Awake()
    {
        _sprite = GetComponent<SpriteRenderer>();
        if (_sprite is null) _group = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
    }

    protected override void OnEnable() => Apply();

    protected override void LateUpdate() => Apply();

    protected override void OnDisable() => Show(true);

    private void Apply() => Show(!HintTurns.Of(Runtime).PointersWait);

    private void Show(bool visible)
    {
        if (visible == !_hidden) return;
        _hidden = !visible;
        if (_sprite is not null) _sprite.Enabled = visible;
        else if (_group is not null)
        {
            if (!visible) _alpha = _group.alpha;
            _group.alpha = visible ? _alpha : 0f;
        }
    }
}

using LittleHelpers.Engine;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Toolkit;

/// <summary>
/// Food that cooks while its heat is on: the cooked look, laid over the raw one, shows a little more
/// each heated moment, keeps what it reached when the heat goes off and goes on when it comes back.
/// </summary>
public class CookWhileHot : Component
{
    /// <summary>The heat (the stove's flames): cooking goes on while it is shown.</summary>
    public SceneObject? heat;

    /// <summary>Heated seconds from raw to done.</summary>
    public float seconds = 5f;

    /// <summary>How far it has cooked, 0 raw to 1 done.</summary>
    public float done;

    private CanvasGroup? _group;

    protected override void Awake()
    {
        _group = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        _group.alpha = done;
    }

    protected override void Update()
    {
        if (heat is null || !heat.ActiveInHierarchy || done >= 1f || _group is null) return;
        done = seconds > 0 ? MathF.Min(1f, done + Time.DeltaTime / seconds) : 1f;
        _group.alpha = done;
    }
}

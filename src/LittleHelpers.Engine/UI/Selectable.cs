namespace LittleHelpers.Engine.UI;

/// <summary>
/// Base of the controls the player presses. It reacts only while <see cref="interactable"/> and no
/// canvas group above (up to one that ignores its parents) has interactable off.
/// </summary>
public abstract class Selectable : Component
{
    public bool interactable = true;
    /// <summary>The picture that shows the control's state (optional).</summary>
    public Graphic? targetGraphic;

    public bool IsInteractable()
    {
        if (!interactable || !IsActiveAndEnabled) return false;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var g = t.SceneObject.GetComponent<CanvasGroup>();
            if (g is null || !g.Enabled) continue;
            if (!g.interactable) return false;
            if (g.ignoreParentGroups) break;
        }
        return true;
    }
}

namespace LittleHelpers.Engine.UI;

/// <summary>Alpha and input switches for a UI subtree.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Kept within 0 to 1 whatever is written, so rubbing past clean or full changes nothing.</summary>
    public float alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the subtree's buttons and drags react.</summary>
    public bool interactable = true;
    /// <summary>Whether the subtree is hit by the pointer at all.</summary>
    public bool blocksRaycasts = true;
    /// <summary>Stops the groups above from affecting this subtree.</summary>
    public bool ignoreParentGroups;
}

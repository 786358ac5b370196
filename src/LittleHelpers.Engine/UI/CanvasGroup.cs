namespace LittleHelpers.Engine.UI;

/// <summary>Alpha and input switches for a UI subtree.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    /// <summary>Whether the subtree's buttons and drags react.</summary>
    public bool interactable = true;
    /// <summary>Whether the subtree is hit by the pointer at all.</summary>
    public bool blocksRaycasts = true;
    /// <summary>Stops the groups above from affecting this subtree.</summary>
    public bool ignoreParentGroups;
}

using System.Numerics;
using LittleHelpers.Engine.Input;

namespace LittleHelpers.Engine.UI;

/// <summary>
/// Runs <see cref="onClick"/> when tapped while interactable. It shrinks a little while held, and
/// gives its scale back on release unless something else (a tween) changed it meanwhile.
/// </summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public ActionList onClick = new();
    /// <summary>Scale factor while held; 1 turns the feedback off.</summary>
    public float pressedScale = 0.95f;

    private bool _held;
    private Vector3 _restScale;
    private Vector3 _heldScale;

    /// <summary>Clicks from code, as a tap would (nothing happens when not interactable).</summary>
    public void Click()
    {
        if (IsInteractable()) onClick.Invoke();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable() || pressedScale == 1f) return;
        _held = true;
        _restScale = Transform.LocalScale;
        _heldScale = _restScale * pressedScale;
        Transform.LocalScale = _heldScale;
    }

    public void OnPointerUp(PointerEventData eventData) => Unpress();

    public void OnPointerClick(PointerEventData eventData) => Click();

    protected internal override void OnDisable() => Unpress();

    private void Unpress()
    {
        if (!_held) return;
        _held = false;
        if (Transform.LocalScale == _heldScale) Transform.LocalScale = _restScale;
    }
}

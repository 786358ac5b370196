using LittleHelpers.Engine.Input;

namespace LittleHelpers.Engine.UI;

/// <summary>
/// An on/off switch flipped by a tap. <see cref="graphic"/> (the check mark) shows only when on.
/// <see cref="onValueChanged"/> runs with the new bool whenever <see cref="isOn"/> really changes.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;

    public Graphic? graphic;
    public ToggleGroup? group;
    public ActionList onValueChanged = new();

    public bool isOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        // In a group that must keep one on, tapping the one that is on does nothing.
        if (_isOn && group is not null && !group.allowSwitchOff) return;
        isOn = !_isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        ShowGraphic();
        if (!awoken) return; // content setting its starting state
        if (value && group is not null) group.TurnedOn(this);
        if (notify) onValueChanged.Invoke(value);
    }

    private void ShowGraphic() => graphic?.SetRenderAlpha(_isOn ? 1f : 0f);

    protected internal override void OnEnable()
    {
        ShowGraphic();
        group?.Register(this);
    }

    protected internal override void OnDisable() => group?.Unregister(this);
}

using LittleHelpers.Engine.Input;

namespace LittleHelpers.Engine.UI;

/// <summary>
/// A bar whose handle covers <see cref="size"/> of its track and sits at <see cref="value"/> (0..1).
/// Pressing the track or dragging moves the handle's centre to the pointer.
/// </summary>
public sealed class Scrollbar : Selectable, IPointerDownHandler, IDragHandler
{
    private float _value;

    /// <summary>Fraction of the track the handle covers, 0..1.</summary>
    public float size = 0.2f;
    public RectTransform? handleRect;
    public SliderDirection direction = SliderDirection.LeftToRight;
    public ActionList onValueChanged = new();

    public float value
    {
        get => _value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    public void OnPointerDown(PointerEventData eventData) => FollowPointer(eventData);
    public void OnDrag(PointerEventData eventData) => FollowPointer(eventData);

    private void FollowPointer(PointerEventData e)
    {
        if (!IsInteractable() || SlideAxis.AreaOf(handleRect) is not { } area) return;
        float s = MathUtil.Clamp01(size);
        if (s >= 1f) return;
        float t = SlideAxis.Fraction(area, e.worldPosition, direction);
        value = (t - s * 0.5f) / (1f - s);
    }

    private void Set(float v, bool notify)
    {
        v = MathUtil.Clamp01(v);
        if (v != _value)
        {
            _value = v;
            if (notify) onValueChanged.Invoke(v);
        }
        UpdateVisuals();
    }

    protected internal override void Awake() => UpdateVisuals();

    internal void UpdateVisuals()
    {
        if (handleRect is null || SlideAxis.AreaOf(handleRect) is not { } area) return;
        float s = MathUtil.Clamp01(size);
        float from = _value * (1f - s);
        SlideAxis.Place(handleRect, area, from, from + s, direction, resize: true);
    }
}

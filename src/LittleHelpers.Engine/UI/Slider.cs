using LittleHelpers.Engine.Input;

namespace LittleHelpers.Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> set by pressing the track or
/// dragging the handle. The fill grows over its parent's rectangle (or sets fillAmount when it is a
/// filled image); the handle moves over its parent's rectangle. <see cref="onValueChanged"/> runs
/// with the new float only when the value really changes.
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IDragHandler
{
    private float _value;

    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public SliderDirection direction = SliderDirection.LeftToRight;
    public ActionList onValueChanged = new();

    public float value
    {
        get => _value;
        set => Set(value, true);
    }

    public float normalizedValue
    {
        get => maxValue == minValue ? 0f : MathUtil.Clamp01((_value - minValue) / (maxValue - minValue));
        set => this.value = MathUtil.Lerp(minValue, maxValue, MathUtil.Clamp01(value));
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    public void OnPointerDown(PointerEventData eventData) => FollowPointer(eventData);
    public void OnDrag(PointerEventData eventData) => FollowPointer(eventData);

    private void FollowPointer(PointerEventData e)
    {
        if (!IsInteractable()) return;
        var area = SlideAxis.AreaOf(handleRect) ?? SlideAxis.AreaOf(fillRect) ?? GetComponent<RectTransform>();
        if (area is null) return;
        normalizedValue = SlideAxis.Fraction(area, e.worldPosition, direction);
    }

    private float Constrain(float v)
    {
        float lo = Math.Min(minValue, maxValue), hi = Math.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        return wholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float v, bool notify)
    {
        // Content may set the value before the range; the range applies once the slider wakes.
        if (!awoken) { _value = v; return; }
        v = Constrain(v);
        if (v == _value) { UpdateVisuals(); return; }
        _value = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    protected internal override void Awake()
    {
        _value = Constrain(_value);
        UpdateVisuals();
    }

    private void UpdateVisuals()
    {
        float n = normalizedValue;
        if (fillRect is not null)
        {
            var image = fillRect.GetComponent<Image>();
            if (image is not null && image.type == ImageType.Filled) image.fillAmount = n;
            else if (SlideAxis.AreaOf(fillRect) is { } area) SlideAxis.Place(fillRect, area, 0, n, direction, resize: true);
        }
        if (handleRect is not null && SlideAxis.AreaOf(handleRect) is { } handleArea)
            SlideAxis.Place(handleRect, handleArea, n, n, direction, resize: false);
    }
}

namespace LittleHelpers.Engine.Input;

/// <summary>A component that reacts when the pointer moved during its drag (once per frame).</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}

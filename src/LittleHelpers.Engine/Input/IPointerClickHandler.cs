namespace LittleHelpers.Engine.Input;

/// <summary>A component that reacts when the pointer goes down and up on it without dragging.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}

namespace LittleHelpers.Engine.Input;

/// <summary>A component that reacts when a press on it has moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}

namespace LittleHelpers.Engine.Input;

/// <summary>A component that reacts when the pointer goes down on it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}

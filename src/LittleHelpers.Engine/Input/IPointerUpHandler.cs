namespace LittleHelpers.Engine.Input;

/// <summary>A component that reacts when the pointer that went down on it comes up (wherever it is).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}

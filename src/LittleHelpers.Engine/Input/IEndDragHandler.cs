namespace LittleHelpers.Engine.Input;

/// <summary>A component that reacts when the pointer was released during its drag.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}

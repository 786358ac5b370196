using LittleHelpers.Engine.Input;

namespace LittleHelpers.Engine.Tests.Input;

/// <summary>A drag receiver writing where the pointer was at each drag event, in screen pixels.</summary>
internal sealed class DragCounter : Component, IDragHandler
{
    public List<float> xs = new();
    public void OnDrag(PointerEventData e) => xs.Add(e.position.X);
}

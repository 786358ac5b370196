using System.Numerics;
using LittleHelpers.Engine.Input;

namespace LittleHelpers.Engine.Tests.Input;

/// <summary>A drag receiver without a click: writes each event and, for drags, where the pointer was.</summary>
internal sealed class DragRecorder : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> log = new();
    public Vector3 lastDragWorld;
    public void OnPointerDown(PointerEventData e) => log.Add("down");
    public void OnPointerUp(PointerEventData e) => log.Add("up");
    public void OnBeginDrag(PointerEventData e) => log.Add("begin");
    public void OnDrag(PointerEventData e) { lastDragWorld = e.worldPosition; if (log[^1] != "drag") log.Add("drag"); }
    public void OnEndDrag(PointerEventData e) => log.Add("end");
}

/*
 * Gives routing tests a record of which object received which pointer event, in order of arrival.
 */
using LittleHelpers.Engine.Input;

namespace LittleHelpers.Engine.Tests.Input;

/// <summary>Handles every pointer event and writes "kind:object" into a shared list.</summary>
internal sealed class EventRecorder : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Replaceable, so several recorders can write to one list and show the order across objects.
    /// </summary>
    public List<string> log = new();
    public void OnPointerDown(PointerEventData e) => log.Add("down:" + Name);
    public void OnPointerUp(PointerEventData e) => log.Add("up:" + Name);
    public void OnPointerClick(PointerEventData e) => log.Add("click:" + Name);
    public void OnBeginDrag(PointerEventData e) => log.Add("begin:" + Name);
    /// <summary>
    /// Repeated drags are not merged: one entry for each event.
    /// </summary>
    public void OnDrag(PointerEventData e) => log.Add("drag:" + Name);
    public void OnEndDrag(PointerEventData e) => log.Add("end:" + Name);
}

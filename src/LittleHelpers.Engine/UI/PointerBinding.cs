using LittleHelpers.Engine.Input;

namespace LittleHelpers.Engine.UI;

/// <summary>
/// Pointer events of this object bound in content to action lists. Entries without an argument of
/// their own get this object, so an operation taking one scene object receives the one under the
/// finger. An empty list does not claim its event: it passes on to the objects above.
/// </summary>
public sealed class PointerBinding : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public ActionList onPointerDown = new();
    public ActionList onPointerUp = new();
    public ActionList onClick = new();
    public ActionList onBeginDrag = new();
    public ActionList onDrag = new();
    public ActionList onEndDrag = new();

    internal bool Handles(PointerEventKind kind) => kind switch
    {
        PointerEventKind.Down => onPointerDown.Count > 0,
        PointerEventKind.Up => onPointerUp.Count > 0,
        PointerEventKind.Click => onClick.Count > 0,
        _ => onBeginDrag.Count > 0 || onDrag.Count > 0 || onEndDrag.Count > 0,
    };

    public void OnPointerDown(PointerEventData eventData) => onPointerDown.Invoke(SceneObject);
    public void OnPointerUp(PointerEventData eventData) => onPointerUp.Invoke(SceneObject);
    public void OnPointerClick(PointerEventData eventData) => onClick.Invoke(SceneObject);
    public void OnBeginDrag(PointerEventData eventData) => onBeginDrag.Invoke(SceneObject);
    public void OnDrag(PointerEventData eventData) => onDrag.Invoke(SceneObject);
    public void OnEndDrag(PointerEventData eventData) => onEndDrag.Invoke(SceneObject);
}

namespace LittleHelpers.Engine.Input;

/// <summary>The pointer events the event system routes.</summary>
public enum PointerEventKind { Down, Up, Click, BeginDrag, Drag, EndDrag }

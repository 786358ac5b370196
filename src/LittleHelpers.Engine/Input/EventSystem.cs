using System.Numerics;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Engine.Input;

/// <summary>
/// Routes the pointer to the topmost UI element or 2D collider under it, at the start of each frame.
/// UI goes first (front to back in draw order, raycast targets only, inside their mask, not under a
/// canvas group that blocks no raycasts); below the UI, colliders by their sprite's sorting. An event
/// goes to the nearest object up from the hit that handles it. Down, up, begin-drag, drag and end-drag
/// go to the objects found at the press; a click needs the release over the same click handler and
/// no drag.
/// </summary>
public sealed partial class EventSystem
{
    /// <summary>Drag threshold in pixels on a 720-pixel-high screen; scaled with the screen height.</summary>
    public const float DragThresholdAt720 = 6f;

    private readonly Runtime _runtime;
    private readonly DrawList _drawList;
    private readonly List<Collider2D> _colliderHits = new();
    private readonly List<Component> _receivers = new();
    private readonly PointerEventData _data = new();
    private bool _pressed;
    private bool _dragging;
    private SceneObject? _pressHit;
    private SceneObject? _downHandler;
    private SceneObject? _clickHandler;
    private SceneObject? _dragHandler;
    private Vector2 _lastPosition;
    private bool _warnedNoCamera;

    internal EventSystem(Runtime runtime)
    {
        _runtime = runtime;
        _drawList = new DrawList(runtime);
    }

    /// <summary>The last pressed selectable (a button), as the UI's current selection.</summary>
    public SceneObject? CurrentSelected { get; set; }

    /// <summary>False stops all routing (nothing is sent, a press in progress is dropped).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Whether a press is in progress and has become a drag.</summary>
    public bool IsDragging => _dragging;

    public float DragThresholdPixels => DragThresholdAt720 * Math.Max(1, _runtime.Screen.Height) / 720f;

    internal void Process()
    {
        var input = _runtime.Input;
        RunTapToPlace();
        if (!Enabled) { _pressed = _dragging = false; return; }
        var pos = input.Position;
        if (input.PressedThisFrame && input.ReleasedThisFrame)
        {
            if (input.IsDown) { Move(pos); Release(pos); Press(pos); } // up then down again
            else { Press(pos); Move(pos); Release(pos); }
        }
        else if (input.PressedThisFrame) Press(pos);
        else if (input.ReleasedThisFrame) { Move(pos); Release(pos); }
        else if (_pressed) Move(pos);
        _lastPosition = pos;
    }

    internal void OnSceneChanged()
    {
        EndAssist();
        CurrentSelected = null;
        _pressed = _dragging = false;
        _pressHit = _downHandler = _clickHandler = _dragHandler = null;
    }

    /// <summary>The topmost object the pointer would hit at a screen point, or null.</summary>
    public SceneObject? Raycast(Vector2 screen)
    {
        var camera = MainCamera();
        if (camera is null) return null;
        var p = ToWorld(camera, screen);
        var p2 = new Vector2(p.X, p.Y);

        _drawList.Rebuild();
        for (int i = _drawList.Count - 1; i >= 0; i--)
        {
            var item = _drawList[i];
            if (item.Component is not Graphic g || !g.raycastTarget || !item.BlocksRaycasts) continue;
            if (item.HasClip && !item.Clip.Contains(p2)) continue;
            var rect = g.RectTransform;
            if (rect is not null && rect.ContainsWorldPoint(p)) return g.SceneObject;
        }

        _runtime.Physics.OverlapPoint(p2, _colliderHits);
        SceneObject? hit = null;
        foreach (var c in _colliderHits)
            if (!HiddenByGroup(c.SceneObject)) { hit = c.SceneObject; break; }
        _colliderHits.Clear();
        return hit;
    }

    private static bool HiddenByGroup(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var g = t.SceneObject.GetComponent<CanvasGroup>();
            if (g is null || !g.Enabled) continue;
            if (!g.blocksRaycasts) return true;
            if (g.ignoreParentGroups) return false;
        }
        return false;
    }

    private Camera? MainCamera()
    {
        var camera = Camera.Main(_runtime);
        if (camera is null && !_warnedNoCamera)
        {
            _warnedNoCamera = true;
            _runtime.Log.Warning("No camera named \"Main Camera\": the pointer reaches nothing");
        }
        return camera;
    }

    private static Vector3 ToWorld(Camera camera, Vector2 screen)
    {
        var w = camera.ScreenToWorldPoint(new Vector3(screen, 0));
        return new Vector3(w.X, w.Y, 0);
    }

    private void Fill(Vector2 pos, Vector2 delta)
    {
        _data.position = pos;
        _data.delta = delta;
        var camera = MainCamera();
        _data.worldPosition = camera is null ? Vector3.Zero : ToWorld(camera, pos);
        _data.dragging = _dragging;
    }

    private void Press(Vector2 pos)
    {
        _pressed = true;
        _dragging = false;
        _lastPosition = pos;
        var hit = Raycast(pos);
        _pressHit = hit;
        _downHandler = FindHandler(hit, PointerEventKind.Down);
        _clickHandler = FindHandler(hit, PointerEventKind.Click);
        _dragHandler = FindHandler(hit, PointerEventKind.Drag);
        var selectable = hit?.GetComponentInParent<Selectable>();
        if (selectable is not null && selectable.IsActiveAndEnabled) CurrentSelected = selectable.SceneObject;

        _data.pressPosition = pos;
        _data.pressedObject = hit;
        _data.hitObject = hit;
        _data.pointerPress = _downHandler ?? _clickHandler;
        _data.pointerDrag = _dragHandler;
        Fill(pos, Vector2.Zero);
        _data.pressWorldPosition = _data.worldPosition;
        NotifyPress();
        Execute(_downHandler, PointerEventKind.Down);
    }

    private void Move(Vector2 pos)
    {
        if (!_pressed) return;
        var delta = pos - _lastPosition;
        _lastPosition = pos;
        if (!_dragging)
        {
            if (_dragHandler is null || Vector2.Distance(pos, _data.pressPosition) <= DragThresholdPixels) return;
            _dragging = true;
            Fill(pos, delta);
            Execute(_dragHandler, PointerEventKind.BeginDrag);
            Execute(_dragHandler, PointerEventKind.Drag);
            return;
        }
        if (delta == Vector2.Zero) return;
        Fill(pos, delta);
        Execute(_dragHandler, PointerEventKind.Drag);
    }

    private void Release(Vector2 pos)
    {
        if (!_pressed) return;
        Fill(pos, Vector2.Zero);
        Execute(FindHandler(_pressHit, PointerEventKind.Up), PointerEventKind.Up);
        if (!_dragging && _clickHandler is not null)
        {
            var hit = Raycast(pos);
            _data.hitObject = hit;
            if (ReferenceEquals(FindHandler(hit, PointerEventKind.Click), _clickHandler))
                Execute(_clickHandler, PointerEventKind.Click);
        }
        if (_dragging) Execute(_dragHandler, PointerEventKind.EndDrag);
        _pressed = _dragging = false;
        _data.dragging = false;
        _pressHit = _downHandler = _clickHandler = _dragHandler = null;
    }

    /// <summary>The nearest object from <paramref name="obj"/> upwards with an active component handling the event.</summary>
    public static SceneObject? FindHandler(SceneObject? obj, PointerEventKind kind)
    {
        for (var t = obj?.Transform; t is not null; t = t.Parent)
        {
            var comps = t.SceneObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i].IsActiveAndEnabled && Handles(comps[i], kind)) return t.SceneObject;
        }
        return null;
    }

    private static bool Handles(Component c, PointerEventKind kind)
    {
        if (c is PointerBinding binding) return binding.Handles(kind);
        return kind switch
        {
            PointerEventKind.Down => c is IPointerDownHandler,
            PointerEventKind.Up => c is IPointerUpHandler,
            PointerEventKind.Click => c is IPointerClickHandler,
            // Any of the three drag events makes an object the drag receiver.
            _ => c is IBeginDragHandler or IDragHandler or IEndDragHandler,
        };
    }

    private void Execute(SceneObject? target, PointerEventKind kind)
    {
        if (target is null || target.IsDestroyed) return;
        int start = _receivers.Count;
        _receivers.AddRange(target.components);
        for (int i = start; i < _receivers.Count; i++)
        {
            var c = _receivers[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case PointerEventKind.Down when c is IPointerDownHandler h: h.OnPointerDown(_data); break;
                    case PointerEventKind.Up when c is IPointerUpHandler h: h.OnPointerUp(_data); break;
                    case PointerEventKind.Click when c is IPointerClickHandler h: h.OnPointerClick(_data); break;
                    case PointerEventKind.BeginDrag when c is IBeginDragHandler h: h.OnBeginDrag(_data); break;
                    case PointerEventKind.Drag when c is IDragHandler h: h.OnDrag(_data); break;
                    case PointerEventKind.EndDrag when c is IEndDragHandler h: h.OnEndDrag(_data); break;
                }
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                _runtime.Log.Error($"Pointer {kind} of {c.GetType().Name} on '{target.Path}' failed: {ex}");
            }
        }
        _receivers.RemoveRange(start, _receivers.Count - start);
    }
}

using LittleHelpers.Engine;
using LittleHelpers.Engine.Physics;

namespace LittleHelpers.Game.Levels;

/// <summary>
/// A family's contacts as data: rows of (item, target, phase) and what happens, read top to bottom.
/// Every row that matches runs, in order, as a chain of separate <c>if</c>s would; a handler that
/// destroys or disables the item does not stop the rows below it.
/// </summary>
/// <typeparam name="TItem">The drag item component the rows are written for.</typeparam>
public sealed class ContactTable<TItem> where TItem : Component
{
    private readonly record struct Row(ContactPhase Phase, ContactMatch Item, ContactMatch Target, Action<TItem, SceneObject> Handler);

    private readonly List<Row> _rows = new();

    public int Count => _rows.Count;

    public ContactTable<TItem> Enter(ContactMatch item, ContactMatch target, Action<TItem, SceneObject> handler) =>
        Add(ContactPhase.Enter, item, target, handler);

    public ContactTable<TItem> Stay(ContactMatch item, ContactMatch target, Action<TItem, SceneObject> handler) =>
        Add(ContactPhase.Stay, item, target, handler);

    public ContactTable<TItem> Exit(ContactMatch item, ContactMatch target, Action<TItem, SceneObject> handler) =>
        Add(ContactPhase.Exit, item, target, handler);

    public ContactTable<TItem> Add(ContactPhase phase, ContactMatch item, ContactMatch target, Action<TItem, SceneObject> handler)
    {
        _rows.Add(new Row(phase, item, target, handler));
        return this;
    }

    /// <summary>Runs every row of <paramref name="phase"/> that matches; the number of rows run.</summary>
    public int Dispatch(TItem item, ContactPhase phase, Collider2D other) => Dispatch(item, phase, other.SceneObject);

    public int Dispatch(TItem item, ContactPhase phase, SceneObject target)
    {
        int ran = 0;
        var self = item.SceneObject;
        foreach (var row in _rows)
        {
            if (row.Phase != phase || !row.Item.Matches(self, self) || !row.Target.Matches(target, self)) continue;
            row.Handler(item, target);
            ran++;
        }
        return ran;
    }
}

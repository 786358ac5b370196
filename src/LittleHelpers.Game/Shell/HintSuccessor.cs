using LittleHelpers.Engine;
using LittleHelpers.Game.Presentation.Animators;
using LittleHelpers.Game.Toolkit.Drag;

namespace LittleHelpers.Game.Shell;

/// <summary>
/// When the thing a glide hint started from has been put where it belongs, the next one of its row that
/// still waits takes its place: a step shows its hand for its first item only, and the child stuck on
/// the third should see the third. Only where the place that item goes is known from the names: items
/// named "DragObjects-step-index" go to the target named by their step, and a row of like-named things
/// ("Rubbish0", "Rubbish3") share the one target the hint showed.
/// </summary>
public static class HintSuccessor
{
    public static HandGlide? Next(HandGlide stale, Func<SceneObject, bool> waiting)
    {
        var from = stale.From;
        if (from.IsDestroyed || from.Transform.Parent is not { } row) return null;
        bool stepped = NameIndex.TryStep(from.Name, out _, out _);
        if (!stepped && from.Name.Contains('-')) return null;
        string stem = Stem(from.Name);
        foreach (var child in row.Children)
        {
            var item = child.SceneObject;
            if (item == from || Stem(item.Name) != stem || !waiting(item)) continue;
            if (!stepped) return stale with { From = item };
            if (!NameIndex.TryStep(item.Name, out int step, out _)) continue;
            var target = TargetOfStep(stale.To, step);
            if (target is not null) return stale with { From = item, To = target };
        }
        return null;
    }

    private static SceneObject? TargetOfStep(SceneObject shown, int step)
    {
        string name = step.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (shown.Name == name) return shown;
        if (shown.Transform.Parent is not { } parent) return null;
        foreach (var t in parent.Children)
            if (t.SceneObject.Name == name && !t.SceneObject.IsDestroyed) return t.SceneObject;
        return null;
    }

    // The name without its digits: the row's common part ("DragObjects--", "Rubbish").
    private static string Stem(string name) => string.Concat(name.Where(c => !char.IsAsciiDigit(c)));
}

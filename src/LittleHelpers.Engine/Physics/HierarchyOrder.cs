namespace LittleHelpers.Engine.Physics;

/// <summary>Compares two objects by where they come in a depth-first walk of the hierarchy.</summary>
internal static class HierarchyOrder
{
    public static int Compare(SceneObject a, SceneObject b)
    {
        if (ReferenceEquals(a, b)) return 0;
        int da = Depth(a.Transform), db = Depth(b.Transform);
        Transform ta = a.Transform, tb = b.Transform;
        while (da > db) { ta = ta.Parent!; da--; }
        while (db > da) { tb = tb.Parent!; db--; }
        if (ta == tb) return a.Transform == ta ? -1 : 1; // an ancestor comes before its subtree
        while (ta.Parent != tb.Parent) { ta = ta.Parent!; tb = tb.Parent!; }
        if (ta.Parent is not null) return ta.SiblingIndex.CompareTo(tb.SiblingIndex);
        return RootKey(ta.SceneObject).CompareTo(RootKey(tb.SceneObject));
    }

    // Surviving objects are walked before the active scene's.
    private static long RootKey(SceneObject root) =>
        root.Scene is null ? root.RootIndex() : (1L << 32) + root.RootIndex();

    private static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) d++;
        return d;
    }
}

/*
 * Stores local position, rotation and scale, and derives world values through the parent chain.
 * Setters mark the subtree dirty, and the world matrix is rebuilt when next read. Re-parenting
 * also moves the object between root lists and scenes through SceneObject, then refreshes its
 * active state. The order of the children list is the sibling order that searches and index
 * methods use.
 */
using System.Numerics;

namespace LittleHelpers.Engine;

/// <summary>
/// Position, rotation and scale of a scene object and its place in the hierarchy.
/// Rotation is kept as Euler degrees so x and y survive round trips; the world matrix is cached
/// and invalidated down the subtree when anything above changes.
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    /// <summary>
    /// Holds the same rotation as the quaternion below; each rotation setter writes both, so they
    /// must be changed together.
    /// </summary>
    private Vector3 _localEuler;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _dirty = true;
    internal readonly List<Transform> children = new();

    internal Transform(SceneObject owner) { SceneObject = owner; }

    public SceneObject SceneObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => children.Count;
    public IReadOnlyList<Transform> Children => children;
    public Transform Root => Parent is null ? this : Parent.Root;

    public Transform GetChild(int index) => children[index];

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler degrees (z is the 2D angle).</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set { _localEuler = value; _localRotation = MathUtil.EulerToQuaternion(value); MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Normalized first, so that the matrix and the Euler angles are derived from a unit
        // quaternion.
        set { _localRotation = Quaternion.Normalize(value); _localEuler = MathUtil.QuaternionToEuler(_localRotation); MarkDirty(); }
    }

    /// <summary>
    /// Vectors are multiplied from the left, so scale applies first, then rotation, then
    /// translation. With scale 2, no rotation and position (5,0,0), the point (1,0,0) lands on
    /// (7,0,0); translating first would scale the offset too.
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (_dirty)
            {
                // Reading the parent's matrix cleans the ancestors as well, so a clean transform
                // has no dirty one above it. MarkDirty relies on this when it stops early.
                _world = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                _dirty = false;
            }
            return _world;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        // A world position is turned into the parent's space before it is stored, so the setter
        // depends on the parent's current matrix.
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : _localRotation * Parent.Rotation;
        set => LocalRotation = Parent is null ? value : value * Quaternion.Inverse(Parent.Rotation);
    }

    /// <summary>World rotation as Euler degrees. Without a rotated parent this is the local Euler, unchanged.</summary>
    public Vector3 EulerAngles
    {
        get => Parent is null || Parent.Rotation == Quaternion.Identity ? _localEuler : MathUtil.QuaternionToEuler(Rotation);
        set
        {
            // Storing the angles directly keeps the numbers as given, so 450 reads back as 450;
            // the way through a quaternion need not return the same values.
            if (Parent is null || Parent.Rotation == Quaternion.Identity) LocalEulerAngles = value;
            else Rotation = MathUtil.EulerToQuaternion(value);
        }
    }

    /// <summary>Approximate world scale (product of the local scales up the chain).</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>
    /// A zero scale makes the matrix impossible to invert. The fallback is then the plain offset
    /// from this position, ignoring rotation and scale: (12,0,0) seen from (10,0,0) gives (2,0,0).
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(WorldMatrix, out var inv) ? Vector3.Transform(world, inv) : world - Position;

    public int SiblingIndex
    {
        get
        {
            if (Parent is not null) return Parent.children.IndexOf(this);
            return SceneObject.RootIndex();
        }
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) { SceneObject.SetRootIndex(index); return; }
        var list = Parent.children;
        list.Remove(this);
        // The index counts places after the removal: moving a to 1 in a, b, c leaves b, c and
        // gives b, a, c. Clamping lets SetAsLastSibling pass int.MaxValue.
        index = Math.Clamp(index, 0, list.Count);
        list.Insert(index, this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Re-parents this transform; by default the world position, rotation and scale stay as they were.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        // The walk starts at the new parent itself, so parenting a transform to itself throws too.
        // It runs before any link changes, leaving the hierarchy intact on failure.
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent '{SceneObject.Name}' under its own descendant.");

        // World values and the active state are read while the old parent is still linked; after
        // the switch they would be computed from the new one.
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        var wasActive = SceneObject.ActiveInHierarchy;

        if (Parent is not null) Parent.children.Remove(this);
        else SceneObject.DetachRoot();
        Parent = parent;
        if (parent is not null)
        {
            parent.children.Add(this);
            // The subtree takes over the new parent's owner, which is null under an object that
            // survives loads.
            SceneObject.SetSceneRecursive(parent.SceneObject.Scene);
        }
        else SceneObject.AttachRoot(null);

        if (worldPositionStays)
        {
            Position = worldPos;
            if (parent is null || parent.Rotation != Quaternion.Identity || worldRot != Quaternion.Identity) Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            // Divides out the new parent's scale: a world scale of 2 under a parent scale of 4 is
            // stored as 0.5.
            LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        // Needed when worldPositionStays is false, as no setter has run and the cached matrix
        // still reflects the old parent.
        MarkDirty();
        SceneObject.RefreshActiveInHierarchy();
        // Comes after the refresh, because it compares the new cached flag with the one saved
        // above.
        SceneObject.OnHierarchyActiveMaybeChanged(wasActive);
    }

    /// <summary>
    /// With a parent scale of zero no local scale can restore the world scale, so the wanted value
    /// is stored as it is instead of an infinity.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? a : a / b;

    /// <summary>
    /// For a new object that is in no root list yet. Unlike SetParent it neither detaches, changes
    /// Scene nor reports activity, and the local values stay, now read relative to the parent.
    /// </summary>
    internal void AttachInitialParent(Transform parent)
    {
        Parent = parent;
        parent.children.Add(this);
        MarkDirty();
        SceneObject.RefreshActiveInHierarchy();
    }

    /// <summary>
    /// Cuts both links but, unlike SetParent(null), does not put the object in a root list.
    /// </summary>
    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    /// <summary>Finds a descendant by a path of child names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        // Empty parts are dropped, so "A//B" equals "A/B", and an empty path returns this
        // transform.
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            // Takes the first child with the name and does not go back: if two children are called
            // A and just the second has a B, "A/B" gives null.
            foreach (var c in current.children)
                if (c.SceneObject.Name == part) { next = c; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// Counts a transform as a child of itself, since the walk starts here.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var p = this; p is not null; p = p.Parent) if (p == other) return true;
        return false;
    }

    private void MarkDirty()
    {
        if (_dirty) return; // a dirty transform's subtree is dirty already
        _dirty = true;
        foreach (var c in children) c.MarkDirty();
    }

    public override string ToString() => SceneObject.Path;
}

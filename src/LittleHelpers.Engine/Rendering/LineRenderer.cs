using System.Numerics;

namespace LittleHelpers.Engine.Rendering;

/// <summary>A polyline through <see cref="positions"/>, its width going from the start to the end value.</summary>
public sealed class LineRenderer : Component, ISortedDrawable
{
    public List<Vector3> positions = new();
    public float startWidth = 0.1f;
    public float endWidth = 0.1f;
    public Color color = Color.White;
    public string sortingLayerName = "Default";
    public int sortingOrder;
    /// <summary>True: positions are world points. False: they are local to the object and move with it.</summary>
    public bool useWorldSpace = true;

    string ISortedDrawable.SortingLayerName => sortingLayerName;
    int ISortedDrawable.SortingOrder => sortingOrder;

    /// <summary>Setting it cuts the list or pads it with the origin.</summary>
    public int positionCount
    {
        get => positions.Count;
        set
        {
            if (value < 0) value = 0;
            if (value < positions.Count) positions.RemoveRange(value, positions.Count - value);
            while (positions.Count < value) positions.Add(Vector3.Zero);
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)positions.Count)
        {
            Log.Warning($"LineRenderer on '{SceneObject.Path}': no point {index} (it has {positions.Count})");
            return;
        }
        positions[index] = position;
    }

    public Vector3 GetPosition(int index) => positions[index];

    public void AddPosition(Vector3 position) => positions.Add(position);

    /// <summary>A point in world space, whichever space the line keeps.</summary>
    public Vector3 WorldPoint(int index) => useWorldSpace ? positions[index] : Transform.TransformPoint(positions[index]);

    /// <summary>Width at a fraction 0..1 along the line.</summary>
    public float WidthAt(float t) => startWidth + (endWidth - startWidth) * MathUtil.Clamp01(t);

    protected override void OnCopied() => positions = new List<Vector3>(positions);
}

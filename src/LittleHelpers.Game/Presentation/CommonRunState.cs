using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Game.Presentation;

/// <summary>The values scenes hand to each other through <see cref="CommonManager"/>, one set per runtime.</summary>
public sealed class CommonRunState
{
    /// <summary>The outfit chosen in the dress-up scene, read by later scenes.</summary>
    public Sprite?[] dress = new Sprite?[15];
    public int objCount;

    // The dress-up panel's button column.
    public SceneObject? panel3;
    public SceneObject? resize;
    public SceneObject?[] Btns = new SceneObject?[4];
    public (float x, float y, float width, float height)[] pos = new (float, float, float, float)[4];
    public float btnHeight;
    public float btnSpace;
    public float parentStartY;
}

/*
 * Remembers the starting position once, then sets one axis each frame to that start plus a sine
 * offset, so the bobbing does not build up drift.
 */
using LittleHelpers.Engine;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>Bobs the object up and down (or side to side) around where it started.</summary>
public class Floating : Component
{
    public float floatSpeed = 2.0f;
    public float floatDistance = 0.5f;
    public bool isFloating = true;
    public bool Vertical = true;
    public bool Horizontal;

    public float posX;
    public float posY;

    protected override void Start()
    {
        var p = Transform.Position;
        posX = p.X;
        posY = p.Y;
    }

    protected override void Update()
    {
        if (!isFloating) return;
        var p = Transform.Position;
        float wave = floatDistance * MathF.Sin(floatSpeed * Time.Time);
        // Vertical wins when both flags are set, and with neither set the position is left
        // unwritten.
        if (Vertical) p.Y = posY + wave;
        else if (Horizontal) p.X = posX + wave;
        else return;
        Transform.Position = p;
    }
}

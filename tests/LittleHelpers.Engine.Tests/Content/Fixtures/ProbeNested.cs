/*
 * Element type of Probe.nested, mixing plain values with an object reference.
 */
using System.Numerics;

namespace LittleHelpers.Engine.Tests.Content.Fixtures;

public sealed class ProbeNested
{
    public string label = "";
    public int count;
    public Vector2 at;
    public SceneObject? target;
}

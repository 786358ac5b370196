/*
 * Struct type of Probe.point, where ProbeNested is a class.
 */
namespace LittleHelpers.Engine.Tests.Content.Fixtures;

public struct ProbePoint
{
    public float x;
    public float y;
}

using System.Numerics;
using LittleHelpers.Engine.Hosting;

namespace LittleHelpers.Engine.Tests.Hosting;

/// <summary>
/// Records what the pointer did in world units, counts presses landing within <see cref="radius"/> of
/// its object, and after <see cref="tapsToLeave"/> such presses stores them and loads <see cref="nextScene"/>.
/// </summary>
public sealed class PointerProbe : Component
{
    public float radius = 0.5f;
    public int taps;
    public int tapsToLeave = 3;
    public string nextScene = "";
    public int backPresses;
    public readonly List<Vector2> downPath = new();
    public readonly List<float> downTimes = new();

    protected internal override void Update()
    {
        var input = Runtime.Input;
        var world = ScreenPoints.ScreenToWorld(Runtime, input.Position);
        var here = new Vector2(world.X, world.Y);
        if (input.BackPressedThisFrame) backPresses++;
        if (input.PressedThisFrame && Vector2.Distance(here, new Vector2(Transform.Position.X, Transform.Position.Y)) <= radius)
        {
            taps++;
            if (taps == tapsToLeave && nextScene.Length > 0)
            {
                Runtime.Services.Prefs.SetInt("taps", taps);
                Runtime.LoadScene(nextScene);
            }
        }
        if (input.IsDown)
        {
            downPath.Add(here);
            downTimes.Add(Time.Time);
        }
    }
}

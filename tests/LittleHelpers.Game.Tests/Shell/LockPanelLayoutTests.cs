using System.Numerics;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Shell;

/// <summary>The lock panel's padlocks hang on the dice without hiding the dots a child counts.</summary>
public class LockPanelLayoutTests
{
    // The dots of a die face lie within this part of the button's half size (26 px off centre, 11 px
    // round, on a 160 px button).
    private const float DotsReach = 37f / 80f;

    [Fact]
    public void Every_padlock_stays_clear_of_its_dies_dots()
    {
        using var host = ShippedContent.Host();
        host.Load("Locks").Step(2);
        for (int i = 0; i < 6; i++)
        {
            var die = host.Get<RectTransform>($"/Canvas/Panel/Level{i}");
            var (dMin, dMax) = Bounds(die);
            var centre = (dMin + dMax) / 2;
            var reach = (dMax - dMin) / 2 * DotsReach;
            var (lMin, lMax) = Bounds(host.Get<RectTransform>($"/Canvas/Panel/Level{i}/Lock"));
            bool overlaps = lMin.X < centre.X + reach.X && lMax.X > centre.X - reach.X
                && lMin.Y < centre.Y + reach.Y && lMax.Y > centre.Y - reach.Y;
            Assert.False(overlaps, $"the lock of die {i} covers its dots");
        }
    }

    private static (Vector2 Min, Vector2 Max) Bounds(RectTransform rect)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in c)
        {
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return (min, max);
    }
}

using System.Numerics;

namespace LittleHelpers.Engine.Hosting;

/// <summary>
/// A finger's moves made of pointer positions and frames: taps, drags, paths and rubbing, in screen pixels.
/// Every gesture runs in game frames through the driver, so it works in any host.
/// </summary>
public sealed class Gestures
{
    private readonly IPlaythroughDriver _driver;

    public Gestures(IPlaythroughDriver driver) { _driver = driver; }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) _driver.StepFrame();
    }

    public void Wait(float seconds) => Frames(FramesFor(seconds));

    public void Tap(Vector2 screen)
    {
        _driver.MovePointer(screen);
        _driver.StepFrame();
        _driver.Press();
        _driver.StepFrame();
        _driver.Release();
        _driver.StepFrame();
    }

    /// <summary>Presses at a point and keeps the finger there, still, for the time given, then lets go.</summary>
    public void Hold(Vector2 screen, float seconds)
    {
        _driver.MovePointer(screen);
        _driver.StepFrame();
        _driver.Press();
        Frames(Math.Max(1, FramesFor(seconds)));
        _driver.Release();
        _driver.StepFrame();
    }

    /// <summary>Press at the first point, move through the others over the time given, release at the last.</summary>
    public void Path(float seconds, IReadOnlyList<Vector2> points, int stepsPerSegment = 0)
    {
        if (points.Count == 0) return;
        _driver.MovePointer(points[0]);
        _driver.StepFrame();
        _driver.Press();
        _driver.StepFrame();
        if (points.Count > 1)
        {
            int segments = points.Count - 1;
            int totalFrames = Math.Max(segments, FramesFor(seconds));
            for (int s = 0; s < segments; s++)
            {
                int frames = totalFrames * (s + 1) / segments - totalFrames * s / segments;
                int steps = stepsPerSegment > 0 ? Math.Min(stepsPerSegment, frames) : frames;
                for (int i = 1; i <= steps; i++)
                {
                    _driver.MovePointer(Vector2.Lerp(points[s], points[s + 1], (float)i / steps));
                    // Spread the segment's frames over its steps so the time given is kept.
                    int run = frames * i / steps - frames * (i - 1) / steps;
                    for (int f = 0; f < run; f++) _driver.StepFrame();
                }
            }
        }
        _driver.Release();
        _driver.StepFrame();
    }

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.5f, int steps = 0) =>
        Path(seconds, new[] { from, to }, steps);

    /// <summary>Back and forth across a centre, <paramref name="strokes"/> times there and back.</summary>
    public void Rub(Vector2 centre, int strokes, float widthPixels, float secondsPerStroke = 0.3f)
    {
        var half = new Vector2(widthPixels / 2f, 0);
        var points = new List<Vector2> { centre - half };
        for (int i = 0; i < Math.Max(1, strokes); i++)
        {
            points.Add(centre + half);
            points.Add(centre - half);
        }
        Path(secondsPerStroke * Math.Max(1, strokes), points);
    }

    /// <summary>
    /// Presses on a tool, carries it to the centre, rubs there as <see cref="Rub"/> does and lets go:
    /// how a child scrubs with a sponge.
    /// </summary>
    public void RubWith(Vector2 tool, Vector2 centre, int strokes, float widthPixels, float secondsPerStroke = 0.3f)
    {
        var half = new Vector2(widthPixels / 2f, 0);
        var points = new List<Vector2> { tool, centre - half };
        for (int i = 0; i < Math.Max(1, strokes); i++)
        {
            points.Add(centre + half);
            points.Add(centre - half);
        }
        Path(secondsPerStroke * (Math.Max(1, strokes) + 1), points);
    }

    public void Back()
    {
        _driver.PressBack();
        _driver.StepFrame();
    }

    private int FramesFor(float seconds) => Math.Max(0, (int)MathF.Round(seconds / _driver.FrameTime));
}

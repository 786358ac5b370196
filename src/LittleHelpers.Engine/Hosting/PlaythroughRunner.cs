/*
 * Plays scripted steps in order against a running game, using a driver that moves the pointer and
 * advances frames. Run prepares the random seed and the scene, then hands each step to RunStep,
 * which returns null on success or a failure text. Run turns that text into the exception that
 * ends the playthrough. Steps share the live runtime and pointer, so a press stays down across
 * later steps until something releases it.
 */
namespace LittleHelpers.Engine.Hosting;

/// <summary>
/// Replays a playthrough through any host's driver. A failed step stops the run with a
/// <see cref="PlaythroughException"/> naming the file, the step number, its line and what differed.
/// </summary>
public sealed class PlaythroughRunner
{
    private readonly IPlaythroughDriver _driver;
    private readonly Gestures _gestures;

    public PlaythroughRunner(IPlaythroughDriver driver)
    {
        _driver = driver;
        _gestures = new Gestures(driver);
    }

    /// <summary>Called before each step (1-based number): the window host shows progress here.</summary>
    public event Action<int, PlaythroughStep>? StepStarting;

    public void Run(Playthrough playthrough)
    {
        var runtime = _driver.Runtime;
        // Reseeding comes before the scene load, so random draws made while the scene is built
        // already follow the seed.
        if (playthrough.Seed is int seed) runtime.Random.Reseed(seed);
        // With Continue the run starts in whatever scene is active.
        if (playthrough.Scene != Playthrough.Continue)
        {
            runtime.LoadSceneNow(playthrough.Scene);
            if (runtime.ActiveScene.Name != playthrough.Scene)
                throw new PlaythroughException($"{playthrough.File}: start: scene '{playthrough.Scene}' did not load (active: '{runtime.ActiveScene.Name}')");
        }
        for (int i = 0; i < playthrough.Steps.Count; i++)
        {
            var step = playthrough.Steps[i];
            // Raised outside the try below, so an exception from a subscriber leaves Run without
            // the step details.
            StepStarting?.Invoke(i + 1, step);
            string? failure;
            // Looking up a missing object throws InvalidOperationException, which becomes an
            // ordinary step failure here; other exception types pass through unchanged.
            try { failure = RunStep(step); }
            catch (InvalidOperationException ex) { failure = ex.Message; }
            if (failure is not null)
                throw new PlaythroughException($"{playthrough.File}: step {i + 1} (line {step.Line}, {Describe(step)}): {failure}");
        }
    }

    private string? RunStep(PlaythroughStep step)
    {
        var runtime = _driver.Runtime;
        switch (step.Kind)
        {
            case PlaythroughStepKind.Wait:
                _gestures.Wait(step.Seconds);
                return null;
            case PlaythroughStepKind.WaitUntil:
                {
                    // Rounds up to whole frames: 0.5 s at 0.2 s a frame gives 3 frames, so up to 4
                    // checks.
                    int limit = (int)MathF.Ceiling(step.Seconds / _driver.FrameTime);
                    string? last = null;
                    // Checks before the first frame and after the last one, so zero seconds still
                    // checks once and steps no frame.
                    for (int f = 0; f <= limit; f++)
                    {
                        last = PlaythroughChecks.Failure(runtime, step.Check!);
                        if (last is null) return null;
                        if (f < limit) _driver.StepFrame();
                    }
                    return $"still not true after {step.Seconds} s: {last}";
                }
            case PlaythroughStepKind.Tap:
                // Targets become screen points only when their step runs, so an object moved by
                // earlier steps is found at its current place.
                _gestures.Tap(step.To!.Value.ToScreen(runtime));
                return null;
            case PlaythroughStepKind.Hold:
                _gestures.Hold(step.To!.Value.ToScreen(runtime), step.Seconds);
                return null;
            case PlaythroughStepKind.Press:
                // Without a target the press lands where the pointer already is.
                if (step.To is { } p) _driver.MovePointer(p.ToScreen(runtime));
                _driver.Press();
                _driver.StepFrame();
                return null;
            case PlaythroughStepKind.Release:
                if (step.To is { } r)
                {
                    // The move gets its own frame with the finger still down, so the game sees it
                    // arrive before the release.
                    _driver.MovePointer(r.ToScreen(runtime));
                    _driver.StepFrame();
                }
                _driver.Release();
                _driver.StepFrame();
                return null;
            case PlaythroughStepKind.Drag:
                // Both ends are worked out before the drag starts; an object that moves meanwhile
                // is not followed.
                _gestures.Drag(step.From!.Value.ToScreen(runtime), step.To!.Value.ToScreen(runtime), step.Seconds);
                return null;
            case PlaythroughStepKind.Rub:
                {
                    // A rub needs an object path as its target, since the stroke is laid around
                    // that object's centre.
                    var centre = ScreenPoints.ObjectAt(runtime, step.To!.Value.Path!).Transform.Position;
                    // Width is in world units, so both edges go through the camera to get pixels.
                    // In the default view on a 720-pixel-high screen, width 1 gives 100 pixels.
                    var left = ScreenPoints.WorldToScreen(runtime, centre - new System.Numerics.Vector3(step.Width / 2, 0, 0));
                    var right = ScreenPoints.WorldToScreen(runtime, centre + new System.Numerics.Vector3(step.Width / 2, 0, 0));
                    if (step.From is { } from) _gestures.RubWith(from.ToScreen(runtime), (left + right) / 2, step.Strokes, right.X - left.X, step.Seconds);
                    else _gestures.Rub((left + right) / 2, step.Strokes, right.X - left.X, step.Seconds);
                    return null;
                }
            case PlaythroughStepKind.Back:
                _gestures.Back();
                return null;
            case PlaythroughStepKind.Capture:
                _driver.Capture(step.Name!);
                return null;
            case PlaythroughStepKind.Check:
                // Judges the state as it stands, without stepping a frame first.
                return PlaythroughChecks.Failure(runtime, step.Check!);
            case PlaythroughStepKind.Load:
                // As the game loads: asked for during a frame, built at its end.
                runtime.LoadScene(step.Name!);
                _driver.StepFrame();
                return runtime.ActiveScene.Name == step.Name ? null : $"scene '{step.Name}' did not load (active: '{runtime.ActiveScene.Name}')";
            default:
                return $"unknown step {step.Kind}";
        }
    }

    /// <summary>
    /// Gives the failure message its step text; a press or release without a target shows just its
    /// kind.
    /// </summary>
    private static string Describe(PlaythroughStep step) => step.Kind switch
    {
        PlaythroughStepKind.Check or PlaythroughStepKind.WaitUntil => $"{step.Kind} {step.Check}",
        PlaythroughStepKind.Drag => $"drag {step.From} -> {step.To}",
        PlaythroughStepKind.Load => $"load {step.Name}",
        PlaythroughStepKind.Tap or PlaythroughStepKind.Hold or PlaythroughStepKind.Press or PlaythroughStepKind.Release or PlaythroughStepKind.Rub =>
            step.To is { } t ? $"{step.Kind} {t}" : step.Kind.ToString(),
        _ => step.Kind.ToString(),
    };
}

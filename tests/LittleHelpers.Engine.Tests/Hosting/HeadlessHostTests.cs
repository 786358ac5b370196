/*
 * Drives HeadlessHost directly with taps, drags, rubs and the back button, then reads what the
 * scene's PointerProbe recorded. The probe works in world units while the host has a 1000 by 500
 * pixel screen, so each gesture also passes through the camera conversion. A scene must be loaded
 * before a gesture or a probe lookup. The preferences test builds its own hosts around one file.
 */
using System.Numerics;
using LittleHelpers.Engine.Hosting;

namespace LittleHelpers.Engine.Tests.Hosting;

public sealed class HeadlessHostTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no test sees another's
    /// scene or counts.
    /// </summary>
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Scenes = new CodeScenes(), ScreenWidth = 1000, ScreenHeight = 500 });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Looked up again at each use, so it follows a reload but needs a loaded scene that has the
    /// item.
    /// </summary>
    private PointerProbe Probe => _host.Get<PointerProbe>("/Canvas/Item");

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-3.2f, 1.7f)]
    [InlineData(4.5f, -2.9f)]
    public void Screen_and_world_points_convert_both_ways_through_the_main_camera(float x, float y)
    {
        _host.Load("Play");
        var screen = _host.ToScreen(new Vector2(x, y));
        var back = _host.ToWorld(screen);
        Assert.Equal(x, back.X, 3);
        Assert.Equal(y, back.Y, 3);
        // The camera sits at (1, 0.5): the world origin is left of and below the screen centre.
        var origin = _host.ToScreen(Vector2.Zero);
        Assert.True(origin.X < 500 && origin.Y < 250);
    }

    [Fact]
    public void Taps_land_on_the_object_and_three_of_them_change_scene_at_the_end_of_the_frame()
    {
        _host.Load("Play").Tap("/Canvas/Item").Tap("/Canvas/Item");
        Assert.Equal(2, Probe.taps);
        // About 5.6 units from the item at (-2, 1), so the probe sees a press but does not count
        // it.
        _host.Tap(new Vector2(3f, -1.5f)); // the target, far from the item
        Assert.Equal(2, Probe.taps);
        _host.Tap("/Canvas/Item");
        Assert.Equal("Done", _host.SceneName);
        // The probe stores the count before it asks for the next scene, so the number outlives the
        // probe.
        Assert.Equal(3, _host.Prefs.GetInt("taps"));
    }

    [Fact]
    public void A_drag_moves_from_one_object_to_the_other_over_the_time_given()
    {
        _host.Load("Play").Drag("/Canvas/Item", "/Canvas/Target", seconds: 1f);
        var path = Probe.downPath;
        Assert.Equal(new Vector2(-2f, 1f), path[0], new Vector2Comparer(0.01f));
        Assert.Equal(new Vector2(3f, -1.5f), path[^1], new Vector2Comparer(0.01f));
        // The small slack absorbs rounding in the conversion between screen and world.
        for (int i = 1; i < path.Count; i++) Assert.True(path[i].X >= path[i - 1].X - 1e-4f, "the finger went backwards");
        float held = Probe.downTimes[^1] - Probe.downTimes[0];
        Assert.InRange(held, 0.95f, 1.1f);
    }

    [Fact]
    public void Rubbing_goes_back_and_forth_the_given_number_of_strokes_over_the_width()
    {
        _host.Load("Play").Rub("/Canvas/Item", strokes: 3, width: 2f);
        var xs = Probe.downPath.Select(p => p.X).ToList();
        // The item is at x = -2 and the width is 2, so the finger covers one unit to each side.
        Assert.Equal(-3f, xs.Min(), 2);
        Assert.Equal(-1f, xs.Max(), 2);
        int turns = 0;
        // Two successive steps with opposite signs make a turn; a frame without movement has sign
        // 0 and adds none.
        for (int i = 2; i < xs.Count; i++)
            if (MathF.Sign(xs[i] - xs[i - 1]) * MathF.Sign(xs[i - 1] - xs[i - 2]) < 0) turns++;
        Assert.Equal(5, turns); // 3 times there and back: 6 legs, 5 turns between them
    }

    [Fact]
    public void Back_reaches_the_game_and_lookups_name_what_is_missing()
    {
        _host.Load("Play").Back();
        Assert.Equal(1, Probe.backPresses);
        var ex = Assert.Throws<InvalidOperationException>(() => _host.Tap("/Canvas/Nope"));
        Assert.Contains("/Canvas/Nope", ex.Message);
        Assert.Throws<InvalidOperationException>(() => _host.Load("Nowhere"));
    }

    [Fact]
    public void A_host_with_a_prefs_file_keeps_values_for_the_next_host()
    {
        using var dir = new Storage.TempDirectory();
        var db = dir.File("prefs.db");
        // The first host is disposed at the end of this block, before the second opens the same
        // file.
        using (var first = new HeadlessHost(new HeadlessHostOptions { PrefsPath = db }))
            first.Prefs.SetString("level", "1100");
        using var second = new HeadlessHost(new HeadlessHostOptions { PrefsPath = db });
        Assert.Equal("1100", second.Prefs.GetString("level"));
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and equal values must share a hash, so one
        /// constant serves them all.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}

/*
 * Either hands the command line to SideBySide.Run and returns its exit code, or measures in this
 * process in two stages. In the first, a Runtime over StressScene takes 600 unrecorded steps and
 * then 3000 timed ones, whose times FrameStats.Percentile sums up. In the second,
 * MeasureLargestScene times repeated loads of the biggest scene file. The warm-up and the forced
 * collections have to come before the baselines are read, because allocations and collections are
 * reported as differences from them.
 */
using System.Diagnostics;
using System.Globalization;
using LittleHelpers.Bench;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Content;

// Frame cost of a stress scene in steady state, and the warm load time of the largest shipped scene.
// "side-by-side" compares the built game with the bare window program; "startup" prints its start-up split.
if (args.Length > 0 && args[0] is "side-by-side" or "startup") return SideBySide.Run(args[1..], splitOnly: args[0] == "startup");
// Each step advances the game by this fixed amount however long it really took, so the warm-up
// covers 10 simulated seconds and the measurement 50.
const float FrameTime = 1f / 60f;
const int WarmupFrames = 600;
const int MeasuredFrames = 3000;
var inv = CultureInfo.InvariantCulture;

var runtime = new Runtime(new RuntimeServices { Scenes = new StressScene() }, seed: 1);
var build = Stopwatch.StartNew();
runtime.LoadSceneNow("Stress");
build.Stop();
Console.WriteLine(string.Format(inv, "stress scene: {0} objects, {1} components, {2} tweens running; built in {3:0.0} ms",
    runtime.AllObjects().Count(), runtime.Lifecycle.ComponentCount, runtime.Tweens.ActiveCount, build.Elapsed.TotalMilliseconds));

for (int i = 0; i < WarmupFrames; i++) runtime.Step(FrameTime);
// The second collection reclaims objects whose finalizers ran during the wait, so that garbage
// from building and warming up is not charged to the measured frames.
GC.Collect();
GC.WaitForPendingFinalizers();
GC.Collect();

// Allocated before the baseline is read, so its 24,000 bytes of results stay out of the per-frame
// figure.
var times = new double[MeasuredFrames];
long gcBefore = GC.CollectionCount(0);
// Counts this thread only: anything a step allocated on another thread would not show up here.
long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
var sw = new Stopwatch();
for (int i = 0; i < MeasuredFrames; i++)
{
    sw.Restart();
    runtime.Step(FrameTime);
    sw.Stop();
    times[i] = sw.Elapsed.TotalMilliseconds;
}
long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
long gcs = GC.CollectionCount(0) - gcBefore;

Console.WriteLine(string.Format(inv, "frame update over {0} frames: median {1:0.000} ms, p95 {2:0.000} ms, max {3:0.000} ms",
    MeasuredFrames, FrameStats.Percentile(times, 50), FrameStats.Percentile(times, 95), times.Max()));
Console.WriteLine(string.Format(inv, "managed allocation: {0:0.0} bytes per frame ({1} bytes in total), gen0 collections: {2}",
    (double)allocated / MeasuredFrames, allocated, gcs));
Console.WriteLine(string.Format(inv, "tweens still running: {0}; trigger enters {1}, exits {2}",
    runtime.Tweens.ActiveCount, TriggerCounter.Enters, TriggerCounter.Exits));

MeasureLargestScene(inv);
return 0;

static void MeasureLargestScene(CultureInfo inv)
{
    ContentLocation location;
    try { location = ContentLocation.Find(); }
    catch (Exception ex) when (ex is DirectoryNotFoundException or FileNotFoundException or InvalidOperationException or ContentException)
    {
        Console.WriteLine("largest scene: no content folder found (" + ex.Message + ")");
        return;
    }
    ComponentTypes.Register(typeof(LittleHelpers.Game.GameSettings).Assembly);
    var provider = new ContentSceneProvider(location);
    var assets = new ContentAssets(location);
    string? largest = null;
    // Starting at -1 lets even an empty file win over no file; with equal sizes the first name
    // stays.
    long size = -1;
    foreach (var name in provider.SceneNames)
    {
        var file = provider.SourceOf(name);
        if (file is null || !File.Exists(file)) continue;
        var len = new FileInfo(file).Length;
        if (len > size) { size = len; largest = name; }
    }
    if (largest is null) { Console.WriteLine("largest scene: the registry names no scene file"); return; }

    var loads = new List<double>();
    for (int i = 0; i < 12; i++)
    {
        var rt = new Runtime(new RuntimeServices { Scenes = provider, Assets = assets }, seed: 1);
        var sw = Stopwatch.StartNew();
        rt.LoadSceneNow(largest);
        sw.Stop();
        // A failed load is recognised by the active scene's name, and the last log entry is
        // printed as the reason.
        if (rt.ActiveScene.Name != largest)
        {
            Console.WriteLine($"largest scene: '{largest}' failed to load: {rt.Log.Entries.LastOrDefault().Text}");
            return;
        }
        if (i >= 2) loads.Add(sw.Elapsed.TotalMilliseconds); // the first loads fill caches and JIT
    }
    // Ten of the twelve loads remain. For p95 the rank is 0.95 * 9 = 8.55, a point 55% of the way
    // from the ninth to the tenth sorted time.
    Console.WriteLine(string.Format(inv, "largest shipped scene '{0}' ({1} bytes): warm load median {2:0.00} ms, p95 {3:0.00} ms over {4} loads",
        largest, size, FrameStats.Percentile(loads, 50), FrameStats.Percentile(loads, 95), loads.Count));
}

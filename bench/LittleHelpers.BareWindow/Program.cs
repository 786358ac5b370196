using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

// The yardstick for the game's window: a bare raylib program that opens the same 1280x720 window and
// draws N rotated textured quads a frame, reporting the same two figures the game logs (first frame
// after process start, and the median update + draw time), so the two can be compared as ratios.
//   LittleHelpers.BareWindow [--quads N] [--frames N] [--seconds S] [--uncapped]
var inv = CultureInfo.InvariantCulture;
int quads = 41, frames = int.MaxValue;
double seconds = double.MaxValue;
bool uncapped = false;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--quads": quads = int.Parse(args[++i], inv); break;
        case "--frames": frames = int.Parse(args[++i], inv); break;
        case "--seconds": seconds = double.Parse(args[++i], inv); break;
        case "--uncapped": uncapped = true; break;
        default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
    }
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(uncapped ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(1280, 720, "bare window");
Raylib.SetTargetFPS(uncapped ? 0 : 60);
var image = Raylib.GenImageGradientRadial(256, 256, 0.2f, Color.Orange, Color.SkyBlue);
var texture = Raylib.LoadTextureFromImage(image);
Raylib.UnloadImage(image);

var times = new List<double>();
var clock = Stopwatch.StartNew();
int frame = 0;
while (!Raylib.WindowShouldClose() && frame < frames && clock.Elapsed.TotalSeconds < seconds)
{
    long started = Stopwatch.GetTimestamp();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    float t = (float)clock.Elapsed.TotalSeconds;
    for (int q = 0; q < quads; q++)
    {
        float x = 80 + (q * 137) % 1120, y = 80 + (q * 89) % 560;
        var dst = new Rectangle(x, y, 160, 160);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, 256, 256), dst, new Vector2(80, 80), t * 20 + q * 9, Color.White);
    }
    if (uncapped) { Raylib.EndDrawing(); times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds); }
    else { times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds); Raylib.EndDrawing(); }
    if (frame++ == 0)
    {
        var since = DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime();
        Console.WriteLine(string.Format(inv, "First frame drawn {0:0} ms after process start", since.TotalMilliseconds));
    }
}
Raylib.UnloadTexture(texture);
Raylib.CloseWindow();
times.Sort();
double median = times.Count == 0 ? 0 : times[times.Count / 2];
Console.WriteLine(string.Format(inv, "Frames: {0}, update + draw median {1:0.00} ms, {2} quads, resident memory {3:0.0} MB",
    times.Count, median, quads, Environment.WorkingSet / (1024.0 * 1024.0)));
return 0;

// A bare Raylib-cs window: 540x960, 60 cubes in raylib's own batch, a line of text.
// usage: BareWindow [--fps N] [--bench SECONDS]
using System.Diagnostics;
using System.Numerics;
using Quessa.Desktop.Bench;
using Raylib_cs;

var fps = 60;
double? bench = null;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    if (args[i] == "--fps") fps = int.Parse(args[i + 1]);
    else if (args[i] == "--bench") bench = double.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture);
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(540, 960, "BareWindow");
Raylib.SetTargetFPS(fps);
var camera = new Camera3D(new Vector3(0, 6, 12), Vector3.Zero, Vector3.UnitY, 45, CameraProjection.Perspective);
var meter = bench is { } s ? new FrameMeter(Math.Min(2.0, s), s) : null;
var frames = 0L;
while (!Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(30, 30, 36, 255));
    Raylib.BeginMode3D(camera);
    for (var k = 0; k < 60; k++)
    {
        var p = new Vector3(k % 6 * 1.5f - 3.75f, k / 6 % 2 * 1.5f, k / 12 * -1.5f + 3f);
        Raylib.DrawCube(p, 1, 1, 1, new Color(200, 120 + k, 80, 255));
    }
    Raylib.EndMode3D();
    Raylib.DrawText("bare window", 20, 20, 40, Color.White);
    Raylib.EndDrawing();
    if (frames++ == 0) Console.Error.WriteLine($"first frame after {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms");
    // Measured from the same frame on as the game, which places its view first.
    if (meter != null && frames > 12 && meter.Frame())
    {
        Console.Error.WriteLine(meter.Report());
        break;
    }
}
Raylib.CloseWindow();

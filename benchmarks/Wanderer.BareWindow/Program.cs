using System.Diagnostics;
using Raylib_cs;

// The floor of the start-up figure: a raylib window of the game's size that draws one frame and closes.
// It prints the same line the game logs at its first frame, so one timer reads both.
// With --stay it then stays open, at rest, until it is closed or killed: the floor of the window's memory.
// Run with: dotnet benchmarks/Wanderer.BareWindow/bin/Release/net10.0/Wanderer.BareWindow.dll [WxH] [--stay]
var sinceStart = Stopwatch.StartNew();
string[] size = (args.Length > 0 && args[0] != "--stay" ? args[0] : "540x960").Split('x');
Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(int.Parse(size[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(size[1], System.Globalization.CultureInfo.InvariantCulture), "Wanderer");
Raylib.BeginDrawing();
Raylib.ClearBackground(new Color(10, 10, 12, 255));
Raylib.DrawText("Wanderer", 20, 20, 24, Color.White);
Console.WriteLine($"first frame drawn {sinceStart.Elapsed.TotalMilliseconds:0} ms after start");
Raylib.EndDrawing();
while (args.Contains("--stay") && !Raylib.WindowShouldClose())
{
    Raylib.WaitTime(0.1);
    Raylib.PollInputEvents();
}
Raylib.CloseWindow();

using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

// The yardstick of the start-up benchmark: the same runtime and window library open the game's window (size, flags)
// and draw one cleared frame, nothing else; it prints when that frame was drawn after the process started.
RL.SetTraceLogLevel(TraceLogLevel.Warning);
RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
RL.InitWindow(540, 960, "Tintora");
if (!RL.IsWindowReady())
{
    Console.Error.WriteLine("no window: is a display available?");
    return 3;
}
RL.BeginDrawing();
RL.ClearBackground(new Color(30, 31, 51, 255));
RL.EndDrawing();
using var process = Process.GetCurrentProcess();
var ms = (TimeProvider.System.GetUtcNow().UtcDateTime - process.StartTime.ToUniversalTime()).TotalMilliseconds;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"[bare] first frame drawn {ms:0} ms after the process started; processor time {process.TotalProcessorTime.TotalMilliseconds:0} ms"));
RL.CloseWindow();
return 0;

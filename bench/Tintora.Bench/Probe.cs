/*
 * Loads a board tiled by each factor, then prints its load time and the mean times of logic and
 * draw-list build, measured apart over 100 calls each.
 */
using System.Diagnostics;
using Engine.Rendering;
namespace Tintora.Bench;
public static class Probe
{
    public static void Run()
    {
        // The second pass repeats the factors in the same process, so first-use compilation weighs
        // less on its rows.
        foreach (var f in new[] { 1, 4, 16, 64, 1, 4, 16, 64 })
        {
            var level = TiledBoard.Build(BoardBenchHost.ContentRoot, f);
            using var host = new BoardBenchHost();
            // Started once level and host exist, so the build figure covers Load alone.
            var sw = Stopwatch.StartNew();
            host.Load(level);
            var build = sw.Elapsed.TotalMilliseconds;
            var world = RenderWorld.Of(host.Runtime);
            var b = new DrawListBuilder();
            // Untimed frames, well past the 90 that LevelFrameBench allows for the entrance.
            for (var i = 0; i < 300; i++) { host.RunFrame(); b.Build(world, 540, 960); }
            sw.Restart();
            for (var i = 0; i < 100; i++) host.RunFrame();
            var frame = sw.Elapsed.TotalMilliseconds / 100;
            sw.Restart();
            DrawList? l = null;
            // No frame runs between these builds; the last list supplies the counts below.
            for (var i = 0; i < 100; i++) l = b.Build(world, 540, 960)[0];
            var draw = sw.Elapsed.TotalMilliseconds / 100;
            if (f == 1) foreach (var g in l!.Transparent.GroupBy(t => (t.Source.Name, t.Material.Source?.Name, t.Mesh?.Name, t.Material.Texture is null, t.Queue, t.Material.RenderMode, t.Material.CullMode))) Console.WriteLine($"  {g.Key} x{g.Count()}");
            if (f == 1) foreach (var g in l!.Opaque.GroupBy(t => (t.Source.Name, t.Material.Source?.Name, t.Mesh?.Name, t.Queue))) Console.WriteLine($"  O {g.Key} x{g.Count()}");
            Console.WriteLine($"x{f}: build {build:F1} ms, frame {frame:F3} ms, drawlist {draw:F3} ms, renderers {world.Renderers.Count}, opaque {l!.Opaque.Count}, transparent {l.Transparent.Count}");
        }
    }
}

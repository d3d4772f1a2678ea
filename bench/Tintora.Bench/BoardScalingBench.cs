using BenchmarkDotNet.Attributes;
using Engine.Rendering;
using Tintora.Level;

namespace Tintora.Bench;

/// <summary>
/// Frame cost against board size, on copies of the biggest shipped level tiled × 1, × 4, × 16 and × 64: one idle
/// frame of logic (every component's update, routines, tweens) and the draw-list build of the board camera. Both must
/// grow at most linearly with the work (× 16 to × 64 at most × 5); at × 64 the idle frame stays under 2 ms and the
/// draw-list build under 4 ms.
/// </summary>
[MemoryDiagnoser]
public class BoardScalingBench
{
    private BoardBenchHost _host = null!;
    private DrawListBuilder _builder = null!;
    private RenderWorld _world = null!;

    [Params(1, 4, 16, 64)]
    public int Factor { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new BoardBenchHost();
        _host.Load(TiledBoard.Build(BoardBenchHost.ContentRoot, Factor));
        _world = RenderWorld.Of(_host.Runtime);
        _builder = new DrawListBuilder();
        // Let the entrance animations finish and the batches settle, as on a board waiting for a touch.
        for (var i = 0; i < 300; i++)
        {
            _host.RunFrame();
            _builder.Build(_world, 540, 960);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void IdleFrame() => _host.RunFrame();

    [Benchmark]
    public int DrawListBuild() => _builder.Build(_world, 540, 960)[0].Transparent.Count;
}

/// <summary>
/// Building a board from its level record against board size, on the same tiled boards: tiles, blocks, gates, rim
/// and their renderers. Must grow at most linearly with the work; the × 64 board builds in under 1 s.
/// </summary>
[MemoryDiagnoser]
public class BoardBuildScalingBench
{
    private BoardBenchHost? _host;
    private TintoraLevelData _level = null!;

    [Params(1, 4, 16, 64)]
    public int Factor { get; set; }

    // A fresh record each time, as a level load reads one.
    [IterationSetup]
    public void MakeHost()
    {
        _level = TiledBoard.Build(BoardBenchHost.ContentRoot, Factor);
        _host = new BoardBenchHost();
    }

    [IterationCleanup]
    public void DropHost()
    {
        _host?.Dispose();
        _host = null;
    }

    [Benchmark]
    public void Build() => _host!.Load(_level);
}

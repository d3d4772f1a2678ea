using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Testing;

namespace Tintora.Bench;

/// <summary>
/// The time from a quit signal (SIGTERM from a service manager, SIGINT from a terminal's Ctrl+C) to the headless
/// game's exit, in level 1 of a fresh first launch: the close the signal starts, the state written, the process gone.
/// Each iteration starts its own game (not timed) and times only signal to exit; the smoke test checks the outcome.
/// One job of its own, in process: ten signals each, one warm-up.
/// </summary>
[Config(typeof(OneSignalEach))]
public class QuitSignalBench
{
    private const int SigInt = 2;
    private const int SigTerm = 15;

    private ChildGameProcess? _game;
    private string _data = "";

    [Params(SigTerm, SigInt)]
    public int Signal { get; set; }

    [IterationSetup]
    public void StartGame()
    {
        _data = Directory.CreateTempSubdirectory("tintora-quit-bench.").FullName;
        _game = ChildGameProcess.Start(_data);
        if (!_game.WaitForLineAsync("[BoardSystem] Level 1:", TimeSpan.FromMinutes(2)).GetAwaiter().GetResult())
        {
            throw new InvalidOperationException("The game never reached level 1.\n" + _game.Output);
        }
    }

    [Benchmark]
    public void SignalToExit()
    {
        _game!.Signal(Signal);
        _game.WaitForExit(TimeSpan.FromMinutes(2));
    }

    [IterationCleanup]
    public void Check()
    {
        using var game = _game!;
        _game = null;
        try
        {
            if (!game.HasExited)
            {
                game.Kill();
                throw new InvalidOperationException("The game was still running after the benchmark.");
            }
            var code = game.WaitForExit(TimeSpan.FromMinutes(1));
            if (code != 0)
            {
                throw new InvalidOperationException($"exit {code} after signal {Signal}\n{game.Output}");
            }
        }
        finally
        {
            Directory.Delete(_data, recursive: true);
        }
    }

    private sealed class OneSignalEach : ManualConfig
    {
        public OneSignalEach() => AddJob(Job.Dry
            .WithStrategy(RunStrategy.Monitoring)
            .WithLaunchCount(1)
            .WithWarmupCount(1)
            .WithIterationCount(10)
            .WithInvocationCount(1)
            .WithUnrollFactor(1)
            .WithToolchain(InProcessEmitToolchain.Instance));
    }
}

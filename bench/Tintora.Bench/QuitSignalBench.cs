using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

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

    private Process? _game;
    private string _data = "";
    private readonly StringBuilder _output = new();

    [Params(SigTerm, SigInt)]
    public int Signal { get; set; }

    [IterationSetup]
    public void StartGame()
    {
        _data = Directory.CreateTempSubdirectory("tintora-quit-bench.").FullName;
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Tintora.dll"), "--headless", "--data-dir", _data })
        {
            info.ArgumentList.Add(arg);
        }
        _output.Clear();
        using var inLevel = new ManualResetEventSlim();
        var game = Process.Start(info) ?? throw new InvalidOperationException("Could not start the game.");
        game.OutputDataReceived += (_, e) =>
        {
            lock (_output)
            {
                _output.AppendLine(e.Data);
            }
            if (e.Data?.Contains("[BoardSystem] Level 1:", StringComparison.Ordinal) == true)
            {
                inLevel.Set();
            }
        };
        game.ErrorDataReceived += (_, e) =>
        {
            lock (_output)
            {
                _output.AppendLine(e.Data);
            }
        };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        _game = game;
        if (!inLevel.Wait(TimeSpan.FromMinutes(2)))
        {
            throw new InvalidOperationException("The game never reached level 1.\n" + _output);
        }
    }

    [Benchmark]
    public void SignalToExit()
    {
        if (Kill(_game!.Id, Signal) != 0)
        {
            throw new InvalidOperationException($"kill failed: errno {Marshal.GetLastPInvokeError()}");
        }
        _game.WaitForExit();
    }

    [IterationCleanup]
    public void Check()
    {
        var game = _game!;
        _game = null;
        try
        {
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
                throw new InvalidOperationException("The game was still running after the benchmark.");
            }
            // Drains the output readers before the exit code is read.
            game.WaitForExit();
            if (game.ExitCode != 0)
            {
                throw new InvalidOperationException($"exit {game.ExitCode} after signal {Signal}\n{_output}");
            }
        }
        finally
        {
            game.Dispose();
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

#pragma warning disable SYSLIB1054 // The generated form needs unsafe code for one call.
    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
#pragma warning restore SYSLIB1054
}

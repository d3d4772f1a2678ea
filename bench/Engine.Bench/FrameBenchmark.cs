/*
 * Times a single runtime frame over a fixed crowd of objects and tweens. Setup installs a runtime
 * on a hand-driven clock, fills it and runs one frame, so first-frame work stays out of the
 * timing; each measured call then advances the same scene by 1/60 s.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Timing;
using Engine.Tweening;

namespace Engine.Bench;

/// <summary>
/// One frame of logic with 5,000 scene objects, each with one updating component, and 2,000 running tweens.
/// The frame must stay under 2 ms.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private Runtime _runtime = null!;
    private string _data = null!;

    [GlobalSetup]
    public void Setup()
    {
        _data = Path.Combine(Path.GetTempPath(), "tintora-bench", Guid.NewGuid().ToString("N"));
        _runtime = new Runtime(new RuntimeOptions
        {
            DataDirectory = _data,
            TimeSource = new ManualTimeSource(),
            WriteLogFile = false,
        });
        _runtime.Install();
        for (var i = 0; i < 5_000; i++)
        {
            new SceneObject("spinner" + i).AddComponent<Spinner>();
        }
        for (var i = 0; i < 2_000; i++)
        {
            var target = new SceneObject("tweened" + i).Transform;
            // A two-second move would end after 120 frames; looping keeps it running through the
            // measurement.
            target.TweenLocalMove(new Vector3(i, 1f, 0f), 2f).SetLoops(-1, LoopType.Yoyo);
        }
        _runtime.RunFrame(1.0 / 60.0);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [Benchmark]
    public void OneFrame() => _runtime.RunFrame(1.0 / 60.0);

    private sealed class Spinner : Component
    {
        private float _angle;

        protected override void Update()
        {
            // Adds 1.5 at 1/60 s. One subtraction is enough to wrap as long as a step stays below
            // 360.
            _angle += Time.DeltaTime * 90f;
            if (_angle > 360f)
            {
                _angle -= 360f;
            }
        }
    }
}

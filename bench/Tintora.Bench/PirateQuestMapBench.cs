using BenchmarkDotNet.Attributes;
using Engine.Tweening;
using QVKit.LiveOps.PirateQuest;
using Tintora.Tests.Kit.LiveOps.PirateQuest;

namespace Tintora.Bench;

/// <summary>
/// The pirate quest map's main-thread costs over 300 levels: laying out the path (the plain fit, and a curve whose short
/// loop forces the height search), and one frame of a fast drag through the middle of the map (40 units a frame, back
/// and forth over 3000): the pool's range scan and the stones it realises and recycles.
/// </summary>
[MemoryDiagnoser]
public class PirateQuestMapBench
{
    private const int Levels = 300;
    private static readonly PirateQuestStepViewPositionData _metrics = PirateQuestStepsViewController.CalculateDynamicStepData(new PirateQuestStepControllerConfig(), 15, 1080f, 1340f, 440f, 330f);
    private readonly PirateQuestCurveLayout _plain = new();
    private readonly PirateQuestCurveLayout _search = new(new PirateQuestCurveLayoutConfig { PathShapeCurve = ShortLoop() });
    private QuestMapFixture? _map;
    private float _low;
    private float _high;
    private float _y;
    private float _step = -40f;

    [GlobalSetup(Target = nameof(ScrollFrame))]
    public void SetUpMap()
    {
        _map = new QuestMapFixture();
        _map.Generate(Levels);
        _high = _map.Scroller.GetMinScrollY() * 0.5f;
        _low = _high - 3000f;
        _y = _high;
    }

    [GlobalCleanup(Target = nameof(ScrollFrame))]
    public void TearDownMap() => _map?.Dispose();

    [Benchmark]
    public float InitializePlain()
    {
        _plain.Initialize(15, Levels, 150f, 1080f, 1340f, _metrics, 330f * _metrics.Scale.Y);
        return _plain.PathHeight;
    }

    [Benchmark]
    public float InitializeHeightSearch()
    {
        _search.Initialize(15, Levels, 150f, 1080f, 1340f, _metrics, 330f * _metrics.Scale.Y);
        return _search.PathHeight;
    }

    [Benchmark]
    public int ScrollFrame()
    {
        if (_y + _step < _low || _y + _step > _high)
        {
            _step = -_step;
        }
        _y += _step;
        _map!.Scroller.SnapToY(_y);
        return _map.Pool.ActiveSteps.Count;
    }

    /// <summary>Many wide swings before a short loop: extra loop runs cannot reach the length, so the height search runs.</summary>
    private static Keyframe[] ShortLoop()
    {
        var keys = Enumerable.Range(0, 9).Select(i => new Keyframe(i * 0.1f, i % 2 == 0 ? -0.9f : 0.9f)).ToList();
        keys.AddRange([new Keyframe(0.88f, 1f), new Keyframe(0.95f, -1f), new Keyframe(1f, 0f)]);
        return [.. keys];
    }
}

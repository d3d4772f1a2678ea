using QVKit.Level;
using QVKit.Level.NoTime;

namespace Tintora.Tests.Kit.Level;

/// <summary>A level mode of any kind with no catalogue, for checks that only ask what kind of mode is playing.</summary>
internal sealed class TestLevelMode(LevelType type) : BaseLevelSystem(type)
{
    private readonly NoTimerLevelModeData _data = new();

    public override BaseLevelModeData LevelModeData => _data;

    public override BaseLevelViewsData ViewsData { get; } = new QVKit.Level.NoTime.NoTimerLevelViewData();

    public override IReadOnlyList<BaseLevelDataSystem> Catalogues => [];
}

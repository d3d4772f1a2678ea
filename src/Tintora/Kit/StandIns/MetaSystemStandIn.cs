using QVKit.Analytics;
using QVKit.Level.LevelSystems;
using QVKit.Meta;

namespace QVKit.StandIns;

/// <summary>
/// Stands in for the meta layer until it is built: progress may always be saved and advanced, and the map's zones
/// are runs of <see cref="ZoneSize"/> levels.
/// </summary>
public sealed class MetaSystemStandIn : ModuleStandIn, IPreInitializor, IMetaSystem, IMetaLevelSystem, IStarMapZones
{
    public const int ZoneSize = 20;

    public IMetaLevelSystem MetaLevelSystem => this;

    public void PreInitialize() => Record(nameof(PreInitialize));

    public bool CanSaveProgress() => true;

    public bool CanMoveToNextLevel() => true;

    /// <summary>A new record each call, as a meta layer gives; the stand-in's carries no fields.</summary>
    public BaseMetaAnalyticsData GetMetaAnalyticsData() => new();

    public int GetZoneStartLevel(int levelNumber) => (ZoneOf(levelNumber) * ZoneSize) + 1;

    public int GetZoneEndLevel(int levelNumber) => (ZoneOf(levelNumber) + 1) * ZoneSize;

    public void LevelReplayedFromLevelComplete(bool isFirstPlay) => Record(nameof(LevelReplayedFromLevelComplete));

    private static int ZoneOf(int levelNumber) => Math.Max(levelNumber - 1, 0) / ZoneSize;
}

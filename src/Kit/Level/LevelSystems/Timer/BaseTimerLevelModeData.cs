using Engine.Assets;

namespace QVKit.Level.LevelSystems;

/// <summary>The timer modes' tunables: the shared ones and the time multiplier by level number.</summary>
public abstract class BaseTimerLevelModeData : BaseLevelModeData
{
    [Serialized]
    private LevelTimeMultiplierData[] _LevelTimeMultipliers = [new()];

    /// <summary>The table in use: the asset's, then each delivery's.</summary>
    public IReadOnlyList<LevelTimeMultiplierData> LevelTimeMultipliers => _LevelTimeMultipliers;

    /// <summary>The multiplier for the 0-based <paramref name="level"/>; 1 for a table without steps.</summary>
    public float GetTimerMultiplier(int level) =>
        LevelStepTable.ValueAt(_LevelTimeMultipliers, static s => s.LevelId, static s => s.Multiplier, level, 1f);

    /// <summary>A default record of <typeparamref name="T"/> carrying the asset's table.</summary>
    protected T CreateTimerRecord<T>()
        where T : BaseTimerLevelRemoteData, new()
    {
        _LevelTimeMultipliers = LevelStepTable.Accept(_LevelTimeMultipliers, [new()], "_LevelTimeMultipliers");
        return new() { LevelTimeMultiplierData = _LevelTimeMultipliers };
    }

    protected override void CopyModeFieldsToAsset(BaseLevelRemoteData record)
    {
        if (record is BaseTimerLevelRemoteData timer)
        {
            timer.LevelTimeMultiplierData = _LevelTimeMultipliers =
                LevelStepTable.Accept(timer.LevelTimeMultiplierData, _LevelTimeMultipliers, "LevelTimeMultiplierData");
        }
    }
}

/*
 * Supplies the basic timer mode's log name and a default record carrying the table of level time
 * multipliers.
 */
namespace QVKit.Level.LevelSystems;

/// <summary>The basic timer mode's tunables.</summary>
public sealed class BasicTimerLevelModeData : BaseTimerLevelModeData
{
    protected override string LogName => "Basic Timer Level System ";

    protected override BaseLevelRemoteData CreateDefaultRecord() => CreateTimerRecord<BaseTimerLevelRemoteData>();
}

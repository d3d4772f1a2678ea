namespace QVKit.Level.NoTime;

/// <summary>The no-timer mode's tunables: the shared ones and nothing of its own.</summary>
public sealed class NoTimerLevelModeData : BaseLevelModeData
{
    protected override string LogName => "No Timer Level System ";

    protected override BaseLevelRemoteData CreateDefaultRecord() => new();
}

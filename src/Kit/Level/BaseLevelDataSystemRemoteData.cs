using QVKit.RemoteConfig;

namespace QVKit.Level;

/// <summary>The payload of "LevelData_System": which predefined levels play a backup level instead.</summary>
public sealed class BaseLevelDataSystemRemoteData : BaseRemoteData
{
    /// <summary>An entry without both numbers, or with a bad one, is skipped: it names no replacement.</summary>
    [SkipIncompleteEntries]
    public ReplaceableLevelInfo[] ReplaceableLevelsInfo { get; set; } = [];
}

using QVKit.RemoteConfig;

namespace QVKit.Level;

/// <summary>The payload of "LevelData_System": which predefined levels play a backup level instead.</summary>
public sealed class BaseLevelDataSystemRemoteData : BaseRemoteData
{
    public ReplaceableLevelInfo[] ReplaceableLevelsInfo { get; set; } = [];
}


namespace QVKit.StateSaving;

/// <summary>What the cloud user-state document decides at a fetch.</summary>
public enum SyncStatus
{
    ForceSync = 0,
    ForcePush = 1,
    FetchState = 2,
    SaveState = 3,
    AllSet = 4,
}

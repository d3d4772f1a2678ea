/*
 * Tells a sync made while loading from one made during gameplay.
 */
namespace QVKit.StateSaving;

public enum SyncContext
{
    SyncDuringLoading = 0,
    SyncDuringGameplay = 1,
}

using QVKit.Frame;
using QVKit.Reload;
using QVKit.RemoteConfig;

namespace QVKit.StateSaving;

/// <summary>
/// The cloud save as the rest of the game reaches it: the write gate of the persisted variables, the fetch of a saved
/// state, the saves the level flow and the store ask for, the deletion of the account and the flags the reloader, the
/// loading screen and the store read.
/// </summary>
public interface IStateSavingSystem : IModule, IPreInitializor, IReload, IRemoteConfigSubscriber
{
    /// <summary>Whether persisted variables may write; closed after a restore until the reload.</summary>
    bool CanWriteDBVariables { get; }

    bool IsGameReloadRequired { get; }

    bool IsEnabled { get; }

    /// <summary>True until a fetch of this run has compared the device with the cloud.</summary>
    bool IsFetchRequired { get; }

    /// <summary>A newer cloud state is being restored while the game runs.</summary>
    bool IsRestoreRequired { get; }

    bool IsClientOnline { get; }

    bool IsFetchingInProgress { get; }

    bool IsSavingInProgress { get; }

    bool IsDeletionInProgress { get; }

    bool IsSyncInProgress { get; }

    /// <summary>The store's question before a purchase: the state is not yet compared with the cloud, or a restore is pending.</summary>
    bool RefusesPurchases { get; }

    /// <summary>Seconds between connection probes; the reloader's pause between polls that found nothing to do.</summary>
    int CheckConnectionAfterSeconds { get; }

    void FetchState(SyncContext context, Action<StateFetchingResult> onCompleted);

    /// <summary>Gives up on a fetch that has not answered.</summary>
    void RevokeFetch();

    /// <summary>The level-completion save.</summary>
    void SaveUserState();

    /// <summary>A full save, after every change of the purchase records.</summary>
    void SaveIAPState();

    /// <summary>Deletes the player's cloud documents; the callback gets true when they are gone.</summary>
    void DeleteUserState(Action<bool> callback);

    /// <summary>After the reload: answers a cloud force order with a save.</summary>
    void GameRestored();
}

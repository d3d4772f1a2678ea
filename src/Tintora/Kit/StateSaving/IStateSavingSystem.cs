using QVKit.Frame;

namespace QVKit.StateSaving;

/// <summary>The cloud save: the write gate of the persisted variables and the fetch of a saved state.</summary>
public interface IStateSavingSystem : IModule, IPreInitializor
{
    /// <summary>Whether persisted variables may write; closed after a restore until the reload.</summary>
    bool CanWriteDBVariables { get; }

    bool IsGameReloadRequired { get; }

    void FetchState(SyncContext context, Action<StateFetchingResult> onCompleted);

    /// <summary>Gives up on a fetch that has not answered.</summary>
    void RevokeFetch();
}

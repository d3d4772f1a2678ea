using QVKit.StateSaving;

namespace QVKit.StandIns;

/// <summary>
/// Stands in for the cloud save until it is built: the cloud is unavailable, so a fetch answers at once and the
/// device keeps its state; the write gate stays open.
/// </summary>
public sealed class StateSavingSystemStandIn : ModuleStandIn<IStateSavingSystem>, IPreInitializor, IStateSavingSystem
{
    public bool CanWriteDBVariables => true;

    public bool IsGameReloadRequired => false;

    public void PreInitialize() => Record(nameof(PreInitialize));

    public void FetchState(SyncContext context, Action<StateFetchingResult> onCompleted)
    {
        Record(nameof(FetchState), context);
        onCompleted(StateFetchingResult.SystemUnavailable);
    }

    /// <summary>The loading time-out gives up on a fetch that has not answered.</summary>
    public void RevokeFetch() => Record(nameof(RevokeFetch));
}

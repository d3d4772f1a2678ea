namespace Platform.Store;

/// <summary>Points of the purchase road a development build may stop the process at, to try the recovery of the next start.</summary>
public interface IStoreDevelopmentHooks
{
    /// <summary>The game has saved its record of a purchase it has not yet granted.</summary>
    void RecordSaved();
}

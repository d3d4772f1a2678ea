namespace Platform.Store;

/// <summary>What a store offers beyond the common calls: the Apple restore of transactions, where there is one.</summary>
public interface IStoreExtensions
{
    /// <summary>How restored purchases reach the game on this store.</summary>
    RestoreRoad RestoreRoad { get; }

    /// <summary>The Apple road: asks the store to restore, then calls back with (success, message).</summary>
    void RestoreTransactions(Action<bool, string> callback);
}

/// <summary>Android: owned products carry their receipts at once; Apple: the store restores transactions first.</summary>
public enum RestoreRoad
{
    None = 0,
    Android = 1,
    Apple = 2,
}

namespace Platform.GameStatistics;

/// <summary>The game-statistics SDK: start-up, then progression, design and ad events.</summary>
public interface IGameStatistics
{
    bool IsInitialized { get; }

    void Initialize();

    void ProgressionEvent(string status, string progression, int? score = null);

    void DesignEvent(string eventName, float? value = null);

    void AdEvent(string action, string adType, string sdkName, string placement);

    /// <summary>A store purchase with the store's receipt and its signature, for the SDK's own validation.</summary>
    void BusinessEvent(string currency, int amount, string itemType, string itemId, string cartType, string receipt, string signature);

    /// <summary>A virtual currency flowing in ("Source") or out ("Sink").</summary>
    void ResourceEvent(string flowType, string currency, float amount, string itemType, string itemId);
}

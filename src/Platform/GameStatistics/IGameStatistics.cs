namespace Platform.GameStatistics;

/// <summary>The game-statistics SDK: start-up, then progression, design and ad events.</summary>
public interface IGameStatistics
{
    bool IsInitialized { get; }

    void Initialize();

    void ProgressionEvent(string status, string progression, int? score = null);

    void DesignEvent(string eventName, float? value = null);

    void AdEvent(string action, string adType, string sdkName, string placement);
}

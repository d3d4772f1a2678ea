using QVKit.DB;
using QVKit.Frame;
using QVKit.Utils;

namespace QVKit.Lives;

/// <summary>
/// The lives asset: the tuning of both player segments and the six persisted variables (keys, collections and
/// defaults in their own assets). The active tuning is chosen again at every read, so a first purchase switches it.
/// </summary>
public sealed class LivesData
{
    public LivesConfig NonPayerConfig { get; set; } = new();

    public LivesConfig PayerConfig { get; set; } = new() { IsFirstRefillFree = false };

    public DBInt? MaxLivesCount { get; set; }

    public DBInt? LivesCount { get; set; }

    /// <summary>Unix seconds (UTC) at which the next life regenerates; 64-bit.</summary>
    public DBLong? LiveResetTime { get; set; }

    /// <summary>Unix seconds at which infinite lives end.</summary>
    public DBLong? InfiniteLivesEndTime { get; set; }

    public DBBool? IsInfiniteLivesActive { get; set; }

    /// <summary>No refill has been taken yet.</summary>
    public DBBool? IsFirstRefill { get; set; }

    public LivesConfig ActiveLivesConfig => Configs.SystemConfigs.UserDecisionSystem.IsNonPayer ? NonPayerConfig : PayerConfig;

    internal DBInt MaxLives => Require(MaxLivesCount, nameof(MaxLivesCount));

    internal DBInt Count => Require(LivesCount, nameof(LivesCount));

    internal DBLong ResetTime => Require(LiveResetTime, nameof(LiveResetTime));

    internal DBLong InfiniteEnd => Require(InfiniteLivesEndTime, nameof(InfiniteLivesEndTime));

    internal DBBool InfiniteActive => Require(IsInfiniteLivesActive, nameof(IsInfiniteLivesActive));

    internal DBBool FirstRefill => Require(IsFirstRefill, nameof(IsFirstRefill));

    /// <summary>Re-reads every persisted value and raises a stored maximum below the active default to it.</summary>
    public void Load()
    {
        MaxLives.Load();
        Count.Load();
        ResetTime.Load();
        InfiniteEnd.Load();
        InfiniteActive.Load();
        FirstRefill.Load();
        var defaultMax = ActiveLivesConfig.DefaultMaxLives;
        if (MaxLives.Value < defaultMax)
        {
            MaxLives.SetValue(defaultMax);
        }
    }

    /// <summary>Starts a full interval from now with the active tuning; persisted and returned.</summary>
    public long ResetLivesTime()
    {
        var time = TimeUtility.CurrentEpochTime() + ActiveLivesConfig.LivesResetIntervalMinutes * 60L;
        ResetTime.SetValue(time);
        return time;
    }

    /// <summary>Marks the first refill as taken.</summary>
    public void FirstRefillClaimed() => FirstRefill.SetValue(false);

    private static T Require<T>(T? variable, string name) where T : class =>
        variable ?? throw new InvalidOperationException($"[LivesSystem] The lives asset has no {name} variable; set it in Assets/Lives/LivesData.");
}

/*
 * Tracks one level attempt and counts how often the same level has been started in a row. The
 * count lives in a field and in a stored value, next to the level it belongs to. Initialize has to
 * run before LevelStart, since it loads the stored count that LevelStart adds to.
 */
using QVKit.DB;

namespace QVKit.UserJourney;

/// <summary>The journey of the current level attempt: reset whenever a level ends; its attempt count survives fails.</summary>
public sealed class LevelBaseUserJourney : BaseUserJourney
{
    private readonly DBInt _dbIntAttemptsCount = new("JourneyLevelAttempts", DBCollection.UserState, 0);
    /// <summary>
    /// The default of -1 matches no ordinary level number, so the first start counts as a new
    /// level.
    /// </summary>
    private readonly DBInt _dbIntLevel = new("JourneyLevelAttemptsLevel", DBCollection.UserState, -1);
    private readonly LevelBaseUserJourneyData _userData = new();
    private int _attemptsCount;

    public LevelBaseUserJourney()
        : base(new DBString("JourneyLevelData", DBCollection.UserState, string.Empty), new DBString("JourneyLevelEconomy", DBCollection.Local, string.Empty))
    {
    }

    public override int LevelAttempts => _attemptsCount;

    /// <summary>The economy counters of a level journey last one run: they start empty.</summary>
    public override void Initialize()
    {
        ClearEconomyText();
        base.Initialize();
        _attemptsCount = _dbIntAttemptsCount.Value;
    }

    public override void LevelStart(int level)
    {
        // With level 7 stored at 2 attempts, starting 7 again gives 3, while starting 8 drops to 0
        // and then counts 1.
        if (level != _dbIntLevel.Value)
        {
            SetAttempts(0);
        }
        _dbIntLevel.SetValue(level);
        SetAttempts(_attemptsCount + 1);
    }

    public override void LevelComplete()
    {
    }

    public override void LevelFailed() => ResetCounters();

    public override void LevelAbandoned() => ResetCounters();

    public override void ForceResetJourney()
    {
        SetAttempts(0);
        ResetCounters();
    }

    public override UserJourneyData GetUserJourneyData() => Build(false);

    /// <summary>
    /// Refills and returns one shared object, so a result kept from an earlier call changes with
    /// the next.
    /// </summary>
    public LevelBaseUserJourneyData Build(bool removeAds)
    {
        Fill(_userData, removeAds);
        _userData.AttemptNumber = _attemptsCount;
        return _userData;
    }

    private void SetAttempts(int count)
    {
        _attemptsCount = count;
        _dbIntAttemptsCount.SetValue(count);
    }
}

using QVKit.Boosters;
using QVKit.DB;
using QVKit.Powerups;

namespace QVKit.UserJourney;

/// <summary>The journey of the current level attempt: reset whenever a level ends; its attempt count survives fails.</summary>
public sealed class LevelBaseUserJourney : BaseUserJourney
{
    private readonly DBInt _dbIntAttemptsCount = new("JourneyLevelAttempts", DBCollection.UserState, 0);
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

    /// <summary>Fresh inventory records: no coins, every offered booster (but none) and every power-up (but none) at 0.</summary>
    public void ResetInventory(IEnumerable<BoosterType> boosters)
    {
        _userData.CoinsJourneyData = new CoinJourneyData();
        _userData.BoostersJourneyData = new BoosterJourneyData();
        foreach (var booster in boosters.Where(b => b != BoosterType.None))
        {
            _userData.BoostersJourneyData.Data[booster] = 0;
        }
        _userData.PowerupJourneyData = new PowerupJourneyData();
        foreach (var powerup in Enum.GetValues<PowerupTypes>().Where(p => p != PowerupTypes.None))
        {
            _userData.PowerupJourneyData.Data[powerup] = 0;
        }
    }

    public LevelBaseUserJourneyData Build(bool removeAds) => Build(removeAds, 0, _ => 0, _ => 0);

    /// <summary>Refreshes the one record: counters, attempt count, and the wallet's coins and the owned boosters and power-ups.</summary>
    public LevelBaseUserJourneyData Build(bool removeAds, int coins, Func<BoosterType, int> boosterAmount, Func<PowerupTypes, int> powerupAmount)
    {
        Fill(_userData, removeAds);
        _userData.AttemptNumber = _attemptsCount;
        _userData.CoinsJourneyData.CurrentCoins = coins;
        Refresh(_userData.BoostersJourneyData.Data, boosterAmount);
        Refresh(_userData.PowerupJourneyData.Data, powerupAmount);
        return _userData;
    }

    private static void Refresh<TKey>(Dictionary<TKey, int> owned, Func<TKey, int> amount)
        where TKey : notnull
    {
        foreach (var key in owned.Keys.ToList())
        {
            owned[key] = amount(key);
        }
    }

    private void SetAttempts(int count)
    {
        _attemptsCount = count;
        _dbIntAttemptsCount.SetValue(count);
    }
}

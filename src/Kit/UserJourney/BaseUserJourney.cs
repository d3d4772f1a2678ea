using System.Globalization;
using Engine;
using QVKit.DB;

namespace QVKit.UserJourney;

/// <summary>One journey: its counters, written through to persisted JSON text after every change.</summary>
public abstract class BaseUserJourney
{
    private readonly DBString _journeyDataDB;
    private readonly DBString _economyData;

    protected BaseUserJourney(DBString journeyDataDB, DBString economyData)
    {
        _journeyDataDB = journeyDataDB;
        _economyData = economyData;
    }

    public JourneyData DataToStore { get; private set; } = new();

    public EconomyJourney EconomyJourney { get; } = new();

    public virtual int LevelAttempts => 1;

    public virtual void Initialize()
    {
        var stored = JourneyJson.Load<JourneyData>(_journeyDataDB);
        DataToStore = stored ?? new JourneyData();
        EconomyJourney.Load(_economyData);
        if (stored is null)
        {
            DataToStore.InstallDate = Runtime.Current.TimeSource.UtcNow.ToString("O", CultureInfo.InvariantCulture);
            Save();
        }
    }

    public abstract void LevelStart(int level);

    public abstract void LevelComplete();

    public abstract void LevelFailed();

    public abstract void LevelAbandoned();

    public abstract void ForceResetJourney();

    public abstract UserJourneyData GetUserJourneyData();

    public void RvWatched() => Change(d => d.RvsWatched++);

    public void InterWatched() => Change(d => d.IntersWatched++);

    public void AddIAPRevenue(double amount) => Change(d =>
    {
        if (amount > 0)
        {
            d.IsPremiumUser = true;
        }
        d.IapRevenue += amount;
    });

    /// <summary>A per-format ad revenue: the format's total, then the total ad revenue, each saved.</summary>
    public void AddAdRevenue(Action<JourneyData, double> addToFormat, double amount)
    {
        Change(d => addToFormat(d, amount));
        Change(d => d.AdRevenue += amount);
    }

    public void AddSource(string category, string item, int amount) => EconomyJourney.AddTo(EconomyJourney.Data.Source, category, item, amount);

    public void AddSink(string category, string item, int amount) => EconomyJourney.AddTo(EconomyJourney.Data.Sink, category, item, amount);

    /// <summary>
    /// Zeroes the ad and revenue counters (the premium flag, ad removal and install date stay) and empties the
    /// economy, and stores that at once: a launch that goes straight into a level must not read the ended level's counters.
    /// </summary>
    protected void ResetCounters()
    {
        var d = DataToStore;
        d.RvsWatched = 0;
        d.IntersWatched = 0;
        d.AdRevenue = 0;
        d.InterRevenue = 0;
        d.RvRevenue = 0;
        d.BannerRevenue = 0;
        d.IapRevenue = 0;
        EconomyJourney.Clear();
        Save();
    }

    protected void ClearEconomyText() => _economyData.SetValue(string.Empty);

    protected void Fill(UserJourneyData record, bool removeAds)
    {
        DataToStore.RemoveAds = removeAds;
        record.JourneyData = DataToStore;
        record.EconomyData = EconomyJourney.Data;
    }

    private void Change(Action<JourneyData> change)
    {
        change(DataToStore);
        Save();
    }

    private void Save()
    {
        JourneyJson.Save(_journeyDataDB, DataToStore);
        EconomyJourney.Save();
    }
}

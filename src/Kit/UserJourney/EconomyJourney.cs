/*
 * Keeps running totals in memory and rewrites all of Data as JSON after each addition. Load has to
 * supply the variable first; until then additions count only in memory.
 */
namespace QVKit.UserJourney;

/// <summary>The economy counters of one journey, written through to the journey's text variable.</summary>
public sealed class EconomyJourney
{
    private QVKit.DB.DBString? _dbEconomyJourneyData;

    public EconomyJourneyData Data { get; private set; } = new();

    public void Load(QVKit.DB.DBString variable)
    {
        _dbEconomyJourneyData = variable;
        Data = JourneyJson.Load<EconomyJourneyData>(variable) ?? new EconomyJourneyData();
    }

    /// <summary>
    /// The target must be Source or Sink of the current Data, since Save writes only that. A
    /// missing item counts as 0, so adding 5 and then 3 gives 8.
    /// </summary>
    public void AddTo(Dictionary<string, Dictionary<string, int>> target, string category, string item, int amount)
    {
        if (!target.TryGetValue(category, out var items))
        {
            items = [];
            target[category] = items;
        }
        items[item] = items.GetValueOrDefault(item) + amount;
        Save();
    }

    /// <summary>Empties the counters and their stored text.</summary>
    public void Clear()
    {
        Data = new EconomyJourneyData();
        _dbEconomyJourneyData?.SetValue(string.Empty);
    }

    public void Save()
    {
        if (_dbEconomyJourneyData is not null)
        {
            JourneyJson.Save(_dbEconomyJourneyData, Data);
        }
    }
}

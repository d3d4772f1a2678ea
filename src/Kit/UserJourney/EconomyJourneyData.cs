namespace QVKit.UserJourney;

/// <summary>Economy sources and sinks: category → item → amount.</summary>
public sealed class EconomyJourneyData
{
    public Dictionary<string, Dictionary<string, int>> Source { get; set; } = [];

    public Dictionary<string, Dictionary<string, int>> Sink { get; set; } = [];
}

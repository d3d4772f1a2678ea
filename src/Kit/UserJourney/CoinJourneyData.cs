namespace QVKit.UserJourney;

/// <summary>The wallet's coins when the record was built.</summary>
public sealed class CoinJourneyData
{
    public int CurrentCoins { get; set; }
}

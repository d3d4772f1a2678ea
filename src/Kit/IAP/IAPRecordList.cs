namespace QVKit.IAP;

/// <summary>The store's purchase records, oldest first; a player with none has never paid.</summary>
public sealed class IAPRecordList
{
    public List<IAPRecord> Records { get; set; } = [];
}

using Engine.Assets;
using Engine.Logging;
using Newtonsoft.Json;
using QVKit.DB;
using QVKit.Frame;

namespace QVKit.IAP;

/// <summary>
/// The purchase records, one per store purchase callback, oldest first, kept as compact JSON in a persisted text of the
/// purchase-records collection (copied to the cloud). Records are never removed by the purchase road; statuses only move
/// from <see cref="IAPRecordStatus.IAPCallbackReceived"/> to <see cref="IAPRecordStatus.RewardClaimed"/>. Main thread.
/// </summary>
public sealed class IAPRecordBook
{
    [Serialized]
    private DBString? _inAppRecords;

    private IAPRecordList _iAPRecordList = new();

    public IAPRecordList IAPRecordList => _iAPRecordList;

    private DBString InAppRecords => _inAppRecords ??= new DBString("InAppRecords", DBCollection.IAPRecords, string.Empty);

    /// <summary>Called after every save that wrote the list (the store's development hook); none by default.</summary>
    public Action? Saved { get; set; }

    public void Initialize() => Load();

    /// <summary>Reads the list from its persisted text; an unreadable text gives an empty list and leaves the text as it is.</summary>
    public void Load()
    {
        InAppRecords.OnEnable();
        var text = InAppRecords.Value;
        try
        {
            _iAPRecordList = (string.IsNullOrEmpty(text) ? null : JsonConvert.DeserializeObject<IAPRecordList>(text)) ?? new IAPRecordList();
            _iAPRecordList.Records ??= [];
            _iAPRecordList.Records.RemoveAll(r => r is null);
        }
        catch (JsonException e)
        {
            Log.Error("[IAPRecordBook] " + e.Message);
            _iAPRecordList = new IAPRecordList();
        }
    }

    /// <summary>Writes the list when it holds a record and its text changed, then has the cloud copy made.</summary>
    public void Save()
    {
        if (_iAPRecordList.Records.Count == 0)
        {
            return;
        }
        var text = JsonConvert.SerializeObject(_iAPRecordList, Formatting.None);
        if (text == InAppRecords.Value)
        {
            return;
        }
        InAppRecords.SetValue(text);
        if (Configs.IsInstalled)
        {
            Configs.SystemConfigs.StateSavingSystem.SaveIAPState();
        }
        Saved?.Invoke();
    }

    /// <summary>Appends the record unless that very object is listed already, then saves.</summary>
    public void AddRecord(IAPRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (!_iAPRecordList.Records.Contains(record))
        {
            _iAPRecordList.Records.Add(record);
        }
        Save();
    }

    public IAPRecord? GetProductRecord(string productId) => _iAPRecordList.Records.FirstOrDefault(r => r.SkuId == productId);

    public IAPRecord? GetPendingRewardIAPRecord(string productId) =>
        _iAPRecordList.Records.FirstOrDefault(r => r.SkuId == productId && r.IAPRecordStatus == IAPRecordStatus.IAPCallbackReceived);

    public IAPRecord? GetPendingConfirmationIAPRecord(string productId) =>
        _iAPRecordList.Records.FirstOrDefault(r => r.SkuId == productId && r.IAPRecordStatus == IAPRecordStatus.RewardClaimed);

    /// <summary>The first record of a store transaction, any status.</summary>
    public IAPRecord? GetTransactionRecord(string? transactionId) =>
        string.IsNullOrEmpty(transactionId) ? null : _iAPRecordList.Records.FirstOrDefault(r => r.TransactionID == transactionId);

    /// <summary>Every record of one of the products, in the book's order.</summary>
    public List<IAPRecord> GetRecords(IReadOnlyCollection<string> productIds) =>
        [.. _iAPRecordList.Records.Where(r => productIds.Contains(r.SkuId))];

    public void UpdateRecordStatus(IAPRecord record, IAPRecordStatus status)
    {
        record.UpdateStatus(status);
        Save();
    }

    public void UpdateRecordsStatus(IEnumerable<IAPRecord> records, IAPRecordStatus status)
    {
        foreach (var record in records)
        {
            record.UpdateStatus(status);
        }
        Save();
    }

    /// <summary>The newest granted record, skipping those still pending; null when there is none.</summary>
    public IAPRecord? GetLastIAPRecord() => _iAPRecordList.Records.LastOrDefault(r => r.IAPRecordStatus == IAPRecordStatus.RewardClaimed);

    /// <summary>The records still pending; invalid ones are dropped from the result and from the book, which is saved.</summary>
    public List<IAPRecord> GetPendingRecords()
    {
        var pending = _iAPRecordList.Records.Where(r => r.IAPRecordStatus == IAPRecordStatus.IAPCallbackReceived).ToList();
        foreach (var record in pending)
        {
            Log.Info($"[INFO][IAP] {record.SkuId} Incomplete purchase record isvalid:{record.IsValid}.");
        }
        var invalid = pending.Where(r => !r.IsValid).ToList();
        _iAPRecordList.Records.RemoveAll(invalid.Contains);
        Save();
        return [.. pending.Where(r => r.IsValid)];
    }
}

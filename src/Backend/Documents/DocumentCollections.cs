
namespace Backend.Documents;

/// <summary>The collections a player's documents live in; every other name is refused.</summary>
internal static class DocumentCollections
{
    public const string UserState = "UserState";
    public const string IAPRecords = "IAPRecords";
    public const string Others = "Others";

    /// <summary>Written by the store's own purchase flow elsewhere; here it is only ever deleted with the player.</summary>
    public const string IAPRecordsAppcharge = "IAPRecordsAppcharge";

    /// <summary>The reachability probe's document: readable by every player, writable by none.</summary>
    public const string PingId = "ping";

    /// <summary>The largest document, as compact JSON in UTF-8.</summary>
    public const int MaxDocumentBytes = 1_048_576;

    /// <summary>The synced collections, in the order a save and a deletion walk them.</summary>
    public static readonly IReadOnlyList<string> Synced = [UserState, IAPRecords, Others];

    /// <summary>What a deletion of the player removes.</summary>
    public static readonly IReadOnlyList<string> Deleted = [UserState, IAPRecords, Others, IAPRecordsAppcharge];

    public static bool IsSynced(string collection) => Synced.Contains(collection, StringComparer.Ordinal);

    public static bool IsDeletable(string collection) => Deleted.Contains(collection, StringComparer.Ordinal);

    /// <summary>An id the routes accept: short printable text without path characters.</summary>
    public static bool IsValidId(string id) =>
        id.Length is > 0 and <= 128 && id.All(c => c > ' ' && c < 0x7F && c != '/' && c != '\\');
}

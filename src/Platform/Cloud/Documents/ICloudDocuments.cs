
namespace Platform.Cloud.Documents;

/// <summary>
/// The cloud platform's document database: a player's documents by collection and id, read from the server (with or
/// without falling back to what this process last read or wrote), written by batches of merging sets, deleted one by
/// one. Tasks may complete on any thread.
/// </summary>
public interface ICloudDocuments
{
    /// <summary>Whether reads may be answered from a copy kept on the device; the game switches it off.</summary>
    bool OfflinePersistence { get; set; }

    /// <exception cref="CloudDocumentException">The read failed (<see cref="CloudDocumentException.IsUnavailable"/> when the server could not be reached).</exception>
    Task<DocumentSnapshot> GetAsync(string collection, string id, DocumentSource source);

    /// <summary>Merges every write into its document, all or none; an empty batch is still sent.</summary>
    /// <exception cref="CloudDocumentException">Nothing was written.</exception>
    Task CommitAsync(IReadOnlyList<DocumentWrite> writes);

    /// <exception cref="CloudDocumentException">The document may still be there.</exception>
    Task DeleteAsync(string collection, string id);
}

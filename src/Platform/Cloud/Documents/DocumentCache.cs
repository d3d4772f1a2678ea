
/*
 * Keeps one dictionary per collection and id behind a single lock: Put replaces an entry, Merge
 * overlays members on it, and TryGet hands out a copy. Dictionaries are copied on the way in and
 * out, so callers can't change an entry outside the lock.
 */
namespace Platform.Cloud.Documents;

/// <summary>What this process last read or wrote of each document, for reads that fall back when the server is away.</summary>
internal sealed class DocumentCache
{
    /// <summary>
    /// A null value records a document known not to exist, which differs from a missing key, about
    /// which nothing is known.
    /// </summary>
    private readonly Dictionary<(string, string), Dictionary<string, object?>?> _documents = [];
    private readonly object _gate = new();

    public void Put(string collection, string id, IReadOnlyDictionary<string, object?>? data)
    {
        lock (_gate)
        {
            _documents[(collection, id)] = data is null ? null : new Dictionary<string, object?>(data, StringComparer.Ordinal);
        }
    }

    public void Merge(string collection, string id, IReadOnlyDictionary<string, object?> members)
    {
        lock (_gate)
        {
            // A document known as absent starts again from an empty one, since a merging write
            // creates it.
            if (!_documents.TryGetValue((collection, id), out var document) || document is null)
            {
                document = new Dictionary<string, object?>(StringComparer.Ordinal);
                _documents[(collection, id)] = document;
            }
            foreach (var (key, value) in members)
            {
                document[key] = value;
            }
        }
    }

    public bool TryGet(string collection, string id, out IReadOnlyDictionary<string, object?>? data)
    {
        lock (_gate)
        {
            var found = _documents.TryGetValue((collection, id), out var document);
            data = document is null ? null : new Dictionary<string, object?>(document, StringComparer.Ordinal);
            // True with null data means known to be absent; false means never seen.
            return found;
        }
    }
}

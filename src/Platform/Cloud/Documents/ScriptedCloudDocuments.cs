
namespace Platform.Cloud.Documents;

/// <summary>
/// A document database in memory for tests: documents are set and read by the test, the server can be taken away
/// (<see cref="Online"/>), commits can be held until the test lets them go, and every call is counted.
/// </summary>
public sealed class ScriptedCloudDocuments : ICloudDocuments
{
    private readonly Dictionary<(string, string), Dictionary<string, object?>> _documents = [];
    private readonly DocumentCache _cache = new();
    private readonly object _gate = new();

    public bool OfflinePersistence { get; set; } = true;

    /// <summary>False: every call fails as unavailable (default reads fall back to what was read or written).</summary>
    public bool Online { get; set; } = true;

    /// <summary>When set, commits wait for it before they apply.</summary>
    public Task? HoldCommits { get; set; }

    /// <summary>When set, a read of a collection for which it gives a task waits for that task before it answers.</summary>
    public Func<string, Task?>? HoldReads { get; set; }

    public List<IReadOnlyList<DocumentWrite>> Commits { get; } = [];

    public List<(string Collection, string Id)> Reads { get; } = [];

    public List<(string Collection, string Id)> Deletes { get; } = [];

    public void Set(string collection, string id, IReadOnlyDictionary<string, object?> data)
    {
        lock (_gate)
        {
            _documents[(collection, id)] = new Dictionary<string, object?>(data, StringComparer.Ordinal);
        }
    }

    public IReadOnlyDictionary<string, object?>? Get(string collection, string id)
    {
        lock (_gate)
        {
            return _documents.TryGetValue((collection, id), out var data) ? new Dictionary<string, object?>(data, StringComparer.Ordinal) : null;
        }
    }

    public async Task<DocumentSnapshot> GetAsync(string collection, string id, DocumentSource source)
    {
        lock (_gate)
        {
            Reads.Add((collection, id));
        }
        if (HoldReads?.Invoke(collection) is { } hold)
        {
            await hold.ConfigureAwait(false);
        }
        return await Read(collection, id, source).ConfigureAwait(false);
    }

    private Task<DocumentSnapshot> Read(string collection, string id, DocumentSource source)
    {
        if (!Online)
        {
            return source == DocumentSource.Default && _cache.TryGet(collection, id, out var cached)
                ? Task.FromResult(new DocumentSnapshot(collection, id, cached, IsFromCache: true))
                : Task.FromException<DocumentSnapshot>(new CloudDocumentException("offline", isUnavailable: true));
        }
        var data = Get(collection, id);
        _cache.Put(collection, id, data);
        return Task.FromResult(new DocumentSnapshot(collection, id, data, IsFromCache: false));
    }

    public async Task CommitAsync(IReadOnlyList<DocumentWrite> writes)
    {
        lock (_gate)
        {
            Commits.Add(writes);
        }
        if (HoldCommits is { } hold)
        {
            await hold.ConfigureAwait(false);
        }
        if (!Online)
        {
            throw new CloudDocumentException("offline", isUnavailable: true);
        }
        lock (_gate)
        {
            foreach (var write in writes)
            {
                if (!_documents.TryGetValue((write.Collection, write.Id), out var document))
                {
                    document = new Dictionary<string, object?>(StringComparer.Ordinal);
                    _documents[(write.Collection, write.Id)] = document;
                }
                foreach (var (key, value) in write.Members)
                {
                    document[key] = value;
                }
                _cache.Merge(write.Collection, write.Id, write.Members);
            }
        }
    }

    public Task DeleteAsync(string collection, string id)
    {
        if (!Online)
        {
            return Task.FromException(new CloudDocumentException("offline", isUnavailable: true));
        }
        lock (_gate)
        {
            Deletes.Add((collection, id));
            _documents.Remove((collection, id));
        }
        _cache.Put(collection, id, null);
        return Task.CompletedTask;
    }
}

using System.Collections.Concurrent;
using Engine.Logging;
using Newtonsoft.Json.Linq;

namespace Engine.Assets;

/// <summary>
/// Configuration assets from the content folder, generated assets and templates. An asset is loaded once and shared
/// by reference: the same path always gives the same object.
/// </summary>
/// <remarks>
/// A configuration asset is a plain class whose constructor sets the defaults; its file
/// <c>&lt;ContentRoot&gt;/&lt;path&gt;.json</c> overrides any data member (see <see cref="JsonDataReader"/> for which
/// members are data). <c>{"$asset": "Assets/Other"}</c> in a class-typed field is the shared instance of that asset.
/// Reference cycles resolve: an asset is constructed and remembered before its file is read into it, so A → B → A
/// gives B a reference to the same A. A file with an error is refused whole, and with it every asset first loaded
/// by the same call, so nothing half-read is ever cached. Unknown fields are refused unless the store was made with
/// <c>allowUnknownFields</c>. Loads run synchronously on the calling thread (file reads wait on the disk: load at start-up or
/// while a scene loads, not mid-frame). Loads from several threads take turns, but an asset already shared is handed
/// out at once, even while another thread's load is reading files.
/// </remarks>
public sealed partial class ResourceStore
{
    private readonly object _sync = new();
    private readonly Dictionary<string, object> _registered = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);

    // What is registered or loaded whole, readable without waiting for a load that another thread is running.
    private readonly ConcurrentDictionary<string, object> _ready = new(StringComparer.Ordinal);

    // An interface or base type a slot is declared as -> the class its assets are read as.
    private readonly ConcurrentDictionary<Type, Type> _bindings = new();
    private LoadTransaction? _active;

    public ResourceStore(string contentRoot)
        : this(contentRoot, new KindRegistry())
    {
    }

    public ResourceStore(string contentRoot, KindRegistry kinds, bool allowUnknownFields = false)
    {
        ContentRoot = contentRoot;
        Kinds = kinds;
        Reader = new JsonDataReader(kinds, allowUnknownFields);
    }

    public string ContentRoot { get; }

    public TemplateRegistry Templates { get; } = new();

    /// <summary>The closed list of kinds for polymorphic fields of assets; register before loading.</summary>
    public KindRegistry Kinds { get; }

    /// <summary>The reader assets go through; other loaders (levels) read their files with it to share the rules and kinds.</summary>
    public JsonDataReader Reader { get; }

    /// <summary>
    /// Makes <paramref name="asset"/> what <see cref="Load{T}"/> returns for <paramref name="path"/>, ahead of any file
    /// (generated textures, clips, fonts, test doubles). Registering again replaces it.
    /// </summary>
    /// <exception cref="InvalidOperationException">The path was already loaded from its file and is shared.</exception>
    public void Register(string path, object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        var key = KeyOf(path);
        lock (_sync)
        {
            if (_loaded.ContainsKey(key))
            {
                throw new InvalidOperationException($"'{key}' is already loaded from its file and shared; register objects before anything loads that path.");
            }
            _registered[key] = asset;
            _ready[key] = asset;
        }
    }

    /// <summary>
    /// The object registered under <paramref name="path"/>, else the asset read from its JSON file, else null with a
    /// warning. A broken file is logged as an error and gives null.
    /// </summary>
    public T? Load<T>(string path)
        where T : class
    {
        try
        {
            var asset = (T?)LoadCore(path, typeof(T));
            if (asset is null)
            {
                Log.Warning($"[Resources] No asset '{path}' ({typeof(T).Name}): nothing is registered under that path and there is no file {FilePathOf(path)}.");
            }
            return asset;
        }
        catch (AssetLoadException ex)
        {
            Log.Error($"[Resources] Refused asset '{path}' ({typeof(T).Name}): {ex.Message}");
            return null;
        }
    }

    /// <summary>Like <see cref="Load{T}"/> but logs nothing: a missing or broken asset throws <see cref="AssetLoadException"/>.</summary>
    public T LoadOrThrow<T>(string path)
        where T : class =>
        (T?)LoadCore(path, typeof(T))
        ?? throw new AssetLoadException(FilePathOf(path), string.Empty, $"no asset '{path}' ({typeof(T).Name}): nothing is registered under that path and there is no such file");

    /// <summary>
    /// Reads <paramref name="json"/> as the asset under <paramref name="path"/>, references included, and keeps it there
    /// as if it had been that path's file (a variant of a shipped asset for a test or a tool).
    /// </summary>
    /// <exception cref="InvalidOperationException">The path is loaded or registered already.</exception>
    /// <exception cref="AssetLoadException">The text is not such an asset.</exception>
    public T LoadFromText<T>(string path, string json)
        where T : class
    {
        var key = KeyOf(path);
        lock (_sync)
        {
            if (_loaded.ContainsKey(key) || _registered.ContainsKey(key) || _active is not null)
            {
                throw new InvalidOperationException($"'{key}' is already loaded or registered, or a load is running.");
            }
            var file = FilePathOf(key);
            var root = JsonDataReader.Parse(json, file) as JObject ?? throw new AssetLoadException(file, string.Empty, $"expected a JSON object ({typeof(T).Name}) at the root");
            var transaction = new LoadTransaction(this);
            _active = transaction;
            try
            {
                var asset = (T)transaction.Read(key, typeof(T), root, file);
                transaction.Commit();
                return asset;
            }
            finally
            {
                _active = null;
            }
        }
    }

    /// <summary>
    /// Reads an asset loaded or referenced as <typeparamref name="TDeclared"/> as a <typeparamref name="TConcrete"/>:
    /// a library declares its slot by an interface or base class and the application that owns the class binds it,
    /// so the library never names the application's types. Bind before anything loads such an asset.
    /// </summary>
    /// <exception cref="InvalidOperationException"><typeparamref name="TDeclared"/> is bound to another class already.</exception>
    public void Bind<TDeclared, TConcrete>()
        where TDeclared : class
        where TConcrete : class, TDeclared, new()
    {
        var bound = _bindings.GetOrAdd(typeof(TDeclared), typeof(TConcrete));
        if (bound != typeof(TConcrete))
        {
            throw new InvalidOperationException($"{typeof(TDeclared).Name} is read as {bound.Name} already; it cannot also be read as {typeof(TConcrete).Name}.");
        }
    }

    /// <summary>The class an asset declared as <paramref name="declared"/> is read as.</summary>
    private Type ReadTypeOf(Type declared) => _bindings.TryGetValue(declared, out var bound) ? bound : declared;

    /// <summary>The file an asset path reads from.</summary>
    public string FilePathOf(string path) => Path.Combine(ContentRoot, KeyOf(path) + ".json");

    private object? LoadCore(string path, Type type)
    {
        var key = KeyOf(path);
        // A shared asset is handed out at once, even while another thread is reading files into the store.
        if (_ready.TryGetValue(key, out var ready) && type.IsInstanceOfType(ready))
        {
            return ready;
        }
        lock (_sync)
        {
            // A load started while another is reading its files (from an asset's own code) joins it.
            if (_active is { } running)
            {
                return running.Find(key, type, problem => new AssetLoadException(FilePathOf(key), string.Empty, problem));
            }
            var transaction = new LoadTransaction(this);
            _active = transaction;
            try
            {
                var asset = transaction.Find(key, type, problem => new AssetLoadException(FilePathOf(key), string.Empty, problem));
                transaction.Commit();
                return asset;
            }
            finally
            {
                _active = null;
            }
        }
    }

    private static string KeyOf(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return NormalizePath(path) ?? throw new ArgumentException($"'{path}' is not a content path: relative, '/'-separated, without empty, '.' or '..' parts.", nameof(path));
    }

    /// <summary>The cache key of a content path, or null when the path could leave the content folder.</summary>
    private static string? NormalizePath(string path)
    {
        var key = path.Replace('\\', '/');
        if (key.Length == 0 || key.StartsWith('/') || Path.IsPathRooted(key))
        {
            return null;
        }
        foreach (var part in key.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == "..")
            {
                return null;
            }
        }
        return key;
    }
}

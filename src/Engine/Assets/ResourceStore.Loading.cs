using Newtonsoft.Json.Linq;

namespace Engine.Assets;

public sealed partial class ResourceStore
{
    /// <summary>
    /// One top-level load and every asset it pulls in through references. New assets are constructed and kept here
    /// before their file is read into them (so cycles resolve); they reach the shared cache only when the whole
    /// load succeeded.
    /// </summary>
    private sealed class LoadTransaction(ResourceStore store) : IAssetReferenceResolver
    {
        private readonly Dictionary<string, object> _pending = new(StringComparer.Ordinal);

        /// <summary>Reads <paramref name="root"/> as the asset under <paramref name="key"/>, its references resolved as a file's are.</summary>
        public object Read(string key, Type type, JObject root, string file)
        {
            var asset = store.Reader.CreateRoot(store.ReadTypeOf(type), root, file);
            _pending.Add(key, asset);
            store.Reader.PopulateRoot(root, asset, file, this);
            return asset;
        }

        public object? Find(string key, Type type, Func<string, AssetLoadException> fail)
        {
            if (store._registered.TryGetValue(key, out var registered)
                || store._loaded.TryGetValue(key, out registered)
                || _pending.TryGetValue(key, out registered))
            {
                return type.IsInstanceOfType(registered)
                    ? registered
                    : throw fail($"'{key}' is already loaded as {registered.GetType().Name}; it cannot also be loaded as {type.Name}");
            }
            var file = store.FilePathOf(key);
            if (!File.Exists(file))
            {
                return null;
            }
            var root = JsonDataReader.ParseFile(file) as JObject
                ?? throw new AssetLoadException(file, string.Empty, $"expected a JSON object ({type.Name}) at the root");
            var asset = store.Reader.CreateRoot(store.ReadTypeOf(type), root, file);
            _pending.Add(key, asset);
            store.Reader.PopulateRoot(root, asset, file, this);
            return asset;
        }

        public object Resolve(Type declaredType, string path, string file, string jsonPath, int line)
        {
            var key = NormalizePath(path)
                ?? throw new AssetLoadException(file, jsonPath, $"asset reference \"{path}\" is not a content path (relative, '/'-separated, no '.' or '..' parts)", line);
            return Find(key, declaredType, problem => new AssetLoadException(file, jsonPath, problem, line))
                ?? throw new AssetLoadException(file, jsonPath, $"missing asset \"{path}\": nothing is registered under that path and there is no file {store.FilePathOf(key)}", line);
        }

        public void Commit()
        {
            foreach (var (key, asset) in _pending)
            {
                store._loaded[key] = asset;
            }
            foreach (var asset in _pending.Values)
            {
                (asset as IAssetLoaded)?.OnAssetLoaded();
            }
            // Other threads see them only now, loaded whole.
            foreach (var (key, asset) in _pending)
            {
                store._ready.TryAdd(key, asset);
            }
        }
    }
}

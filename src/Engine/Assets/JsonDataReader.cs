using System.Collections.Concurrent;
using System.Runtime.Serialization;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Assets;

/// <summary>
/// Reads a JSON data file (a configuration asset, a level record) into an object with the rules of our data files:
/// fields by their exact names, unknown fields refused (unless <see cref="AllowUnknownFields"/>), enumerations by
/// name or defined number, polymorphic fields through the <see cref="Kinds"/> list and never through type names,
/// duplicate keys refused. Every problem is an <see cref="AssetLoadException"/> naming the file and the entry.
/// </summary>
/// <remarks>
/// Data members: public instance fields that are not readonly, public properties with a public setter (init
/// included), and non-public fields or properties marked <see cref="SerializedAttribute"/>, base classes included;
/// <c>[JsonIgnore]</c> takes a member out. Objects are populated over a constructed instance, and nested objects
/// over the value their owner's constructor gave them, so constructor defaults survive; a list in the file replaces
/// the default list. Reading is safe from any thread.
/// </remarks>
public sealed partial class JsonDataReader
{
    private static readonly JsonLoadSettings _loadSettings = new()
    {
        LineInfoHandling = LineInfoHandling.Load,
        DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error,
        CommentHandling = CommentHandling.Ignore,
    };

    private static readonly DataContractResolver _contracts = DataContractResolver.Shared;

    private readonly JsonSerializerSettings _settings;

    public JsonDataReader(KindRegistry kinds, bool allowUnknownFields = false)
    {
        Kinds = kinds;
        AllowUnknownFields = allowUnknownFields;
        _settings = new JsonSerializerSettings
        {
            ContractResolver = _contracts,
            // Type names from a file are never trusted; kinds come from the closed list.
            TypeNameHandling = TypeNameHandling.None,
            MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
            MissingMemberHandling = allowUnknownFields ? MissingMemberHandling.Ignore : MissingMemberHandling.Error,
            ObjectCreationHandling = ObjectCreationHandling.Auto,
            DateParseHandling = DateParseHandling.None,
        };
    }

    public KindRegistry Kinds { get; }

    /// <summary>When true, fields the type does not have are skipped instead of refused.</summary>
    public bool AllowUnknownFields { get; }

    /// <summary>
    /// Makes the reading rules of <paramref name="type"/> and of every type that its data members and registered kinds
    /// reach, so that a later read of such data spends its time on the file alone. Safe from any thread and takes no
    /// lock of a store: other threads can prepare other types while one reads. Register the kinds first.
    /// </summary>
    public void Prepare(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var seen = new HashSet<Type>();
        var next = new Stack<Type>();
        next.Push(type);
        while (next.TryPop(out var current))
        {
            if (seen.Add(current))
            {
                foreach (var reached in Reached(current))
                {
                    next.Push(reached);
                }
            }
        }
    }

    /// <summary>
    /// <see cref="Prepare"/> for a wide type (a registry of many parts): its own rules here, then the types its members
    /// and kinds reach, each on a worker thread of its own, so the parts' rules are made side by side.
    /// </summary>
    public Task PrepareWide(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return Task.WhenAll(Reached(type).Distinct().Select(part => Task.Run(() => Prepare(part))));
    }

    /// <summary>Makes the rules of <paramref name="type"/> and gives the types its data members and registered kinds name.</summary>
    private List<Type> Reached(Type type)
    {
        var reached = new List<Type>();
        Newtonsoft.Json.Serialization.JsonContract contract;
        try
        {
            contract = _contracts.ResolveContract(type);
        }
        catch (JsonException)
        {
            // Left to the read, which reports it with the file and the entry.
            return reached;
        }
        switch (contract)
        {
            case Newtonsoft.Json.Serialization.JsonObjectContract members:
                foreach (var member in members.Properties)
                {
                    if (member.PropertyType is { } memberType)
                    {
                        reached.Add(memberType);
                    }
                }
                break;
            case Newtonsoft.Json.Serialization.JsonArrayContract { CollectionItemType: { } item }:
                reached.Add(item);
                break;
            case Newtonsoft.Json.Serialization.JsonDictionaryContract dictionary:
                if (dictionary.DictionaryKeyType is { } key)
                {
                    reached.Add(key);
                }
                if (dictionary.DictionaryValueType is { } value)
                {
                    reached.Add(value);
                }
                break;
        }
        reached.AddRange(Kinds.TypesOf(type));
        return reached;
    }

    /// <summary>Reads the file at <paramref name="filePath"/>; throws <see cref="AssetLoadException"/> when it is missing, unreadable or broken.</summary>
    public T ReadFile<T>(string filePath) => (T)ReadFile(filePath, typeof(T));

    /// <inheritdoc cref="ReadFile{T}(string)"/>
    public object ReadFile(string filePath, Type type) => Read(ReadText(filePath), type, filePath);

    /// <summary>Reads <paramref name="json"/>; <paramref name="file"/> names it in errors.</summary>
    public T Read<T>(string json, string file) => (T)Read(json, typeof(T), file);

    /// <inheritdoc cref="Read{T}(string, string)"/>
    public object Read(string json, Type type, string file) => Deserialize(Parse(json, file), type, file, null);

    internal static string ReadText(string filePath)
    {
        try
        {
            return File.ReadAllText(filePath);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new AssetLoadException(filePath, string.Empty, "no such file", 0, ex);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new AssetLoadException(filePath, string.Empty, $"cannot be read: {ex.Message}", 0, ex);
        }
    }

    /// <summary>
    /// A process that starts many runtimes (a test run) keeps each file's parsed tree and hands every later read of
    /// the unchanged file a copy: configuration assets are read by every runtime, and parsing is most of the cost of
    /// a read. The game starts one runtime, which reads each file once: kept trees would hold some 12 MiB for nothing.
    /// </summary>
    public static bool KeepsParsedFiles { get; set; }

    /// <summary>
    /// Parses the file at <paramref name="filePath"/>, or, while <see cref="KeepsParsedFiles"/>, clones the tree
    /// parsed before from the same unchanged file. The caller gets a tree of its own, since reading takes members out of it.
    /// </summary>
    internal static JToken ParseFile(string filePath)
    {
        if (!KeepsParsedFiles)
        {
            return Parse(ReadText(filePath), filePath);
        }
        var info = new FileInfo(filePath);
        var stamp = info.Exists ? (info.LastWriteTimeUtc, info.Length) : default;
        if (info.Exists && _parsed.TryGetValue(filePath, out var cached) && cached.Stamp == stamp)
        {
            return cached.Root.DeepClone();
        }
        var root = Parse(ReadText(filePath), filePath);
        _parsed[filePath] = (stamp, root.DeepClone());
        return root;
    }

    private static readonly ConcurrentDictionary<string, ((DateTime, long) Stamp, JToken Root)> _parsed = new(StringComparer.Ordinal);

    /// <summary>Parses a whole file into a tree that keeps line numbers; trailing content is refused.</summary>
    internal static JToken Parse(string json, string file) => Translate(file, () =>
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            throw new AssetLoadException(file, string.Empty, "the file is empty", 0);
        }
        using var text = new StringReader(json);
        using var reader = new JsonTextReader(text) { DateParseHandling = DateParseHandling.None };
        var root = JToken.ReadFrom(reader, _loadSettings);
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
            {
                throw new AssetLoadException(file, string.Empty, "unexpected content after the end of the JSON value", reader.LineNumber);
            }
        }
        return root;
    });

    internal object Deserialize(JToken root, Type type, string file, IAssetReferenceResolver? assets) => Translate(file, () =>
    {
        using var reader = new JTokenReader(root);
        return CreateSerializer(file, assets).Deserialize(reader, type)
            ?? throw new AssetLoadException(file, string.Empty, $"expected {type.Name}, not null", ReadState.LineOf(root));
    });

    /// <summary>Constructs the object a file's root describes (the kind it names, for a polymorphic type); nothing is read into it yet.</summary>
    internal object CreateRoot(Type declaredType, JObject root, string file) => Translate(file, () =>
        _contracts.Objects.CreateTarget(declaredType, root, CreateSerializer(file, null), new ReadState(file, null, Kinds, AllowUnknownFields)));

    /// <summary>Fills an object made by <see cref="CreateRoot"/> from the file's root.</summary>
    internal void PopulateRoot(JObject root, object target, string file, IAssetReferenceResolver? assets) => Translate(file, () =>
    {
        using var reader = new JTokenReader(root);
        reader.Read();
        var serializer = CreateSerializer(file, assets);
        _contracts.Objects.Populate(reader, root, target, serializer, ReadState.Of(serializer));
        return target;
    });

    private JsonSerializer CreateSerializer(string file, IAssetReferenceResolver? assets)
    {
        var serializer = JsonSerializer.Create(_settings);
        // The serializer's context is the one channel that reaches converters through its internal proxy; the
        // obsolete mark is about formatter-based serialization, which is not in use here.
#pragma warning disable SYSLIB0050
        serializer.Context = new StreamingContext(StreamingContextStates.File, new ReadState(file, assets, Kinds, AllowUnknownFields));
#pragma warning restore SYSLIB0050
        return serializer;
    }

    private static T Translate<T>(string file, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (JsonSerializationException ex)
        {
            throw new AssetLoadException(file, ex.Path ?? string.Empty, StripLocation(ex.Message), ex.LineNumber, ex.LinePosition, ex);
        }
        catch (JsonReaderException ex)
        {
            // A text that ends at the start of a line is placed at position 0; the reader means the line's first character.
            var position = ex.LineNumber > 0 ? Math.Max(ex.LinePosition, 1) : 0;
            throw new AssetLoadException(file, ex.Path ?? string.Empty, StripLocation(ex.Message), ex.LineNumber, position, ex);
        }
    }

    // The serializer appends "Path '…', line n, position m." to its messages; our exception carries those itself.
    private static string StripLocation(string message) => LocationSuffix().Replace(message, string.Empty).TrimEnd();

    [GeneratedRegex(@"\s*(Path '.*?'(, line \d+, position \d+)?|line \d+, position \d+)\.$", RegexOptions.Singleline)]
    private static partial Regex LocationSuffix();
}

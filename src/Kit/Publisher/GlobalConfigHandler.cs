using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Publisher;

namespace QVKit.Publisher;

/// <summary>
/// The publisher's global configuration, fetched once per launch from its source (by default the shipped
/// "Assets/Publisher/GlobalConfig.json") and read member by member into plain records.
/// </summary>
public static class GlobalConfigHandler
{
    public const string DefaultFile = "Assets/Publisher/GlobalConfig.json";

    private static readonly RuntimeLocal<IGlobalConfigSource?> _source = new();
    private static readonly RuntimeLocal<Task<JObject>?> _document = new();

    public static IGlobalConfigSource Source
    {
        get => _source.Value ??= new FileGlobalConfigSource(Path.Combine(Runtime.Current.Resources.ContentRoot, DefaultFile));
        set
        {
            _source.Value = value;
            _document.Value = null;
        }
    }

    /// <summary>The member <paramref name="key"/> as a <typeparamref name="T"/>.</summary>
    /// <exception cref="KeyNotFoundException">"[Global Config] Setting not found: " + key.</exception>
    /// <exception cref="IOException">The document could not be fetched or is not a JSON object.</exception>
    public static async Task<T> GetSetting<T>(string key)
    {
        var document = await (_document.Value ??= FetchAsync());
        if (document[key] is not { Type: not JTokenType.Null } member)
        {
            throw new KeyNotFoundException("[Global Config] Setting not found: " + key);
        }
        try
        {
            // Plain records only: no type names are read from the document.
            return member.ToObject<T>(JsonSerializer.Create(new JsonSerializerSettings { TypeNameHandling = TypeNameHandling.None, ContractResolver = Engine.Assets.ReflectionContractResolver.Shared }))
                ?? throw new IOException($"[Global Config] Setting {key} is empty.");
        }
        catch (JsonException e)
        {
            throw new IOException($"[Global Config] Setting {key} is malformed: {e.Message}", e);
        }
    }

    private static async Task<JObject> FetchAsync()
    {
        var text = await Source.FetchAsync();
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            return JToken.ReadFrom(reader) as JObject ?? throw new IOException("[Global Config] The document is not a JSON object.");
        }
        catch (JsonReaderException e)
        {
            throw new IOException("[Global Config] The document is not valid JSON: " + e.Message, e);
        }
    }

    public static void Reset()
    {
        _source.Value = null;
        _document.Value = null;
    }
}

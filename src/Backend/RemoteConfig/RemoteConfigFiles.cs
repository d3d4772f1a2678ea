using System.Text.Json;
using System.Text.Json.Nodes;
using Backend.Storage;
using Microsoft.Extensions.Logging;

namespace Backend.RemoteConfig;

/// <summary>
/// The remote configuration: one file remote-config/&lt;topic&gt;.json per topic, read on every request so that an edit
/// reaches the next fetch. A topic's value is one JSON object; a file that is not one, cannot be read or is not a
/// regular file (a pipe would hang the request) is left out and logged with the file named, and the other topics are
/// still served.
/// </summary>
internal sealed class RemoteConfigFiles
{
    public const string FolderName = "remote-config";

    private static readonly JsonDocumentOptions _options = new() { CommentHandling = JsonCommentHandling.Skip };

    private readonly string _folder;
    private readonly ILogger _log;

    public RemoteConfigFiles(string dataDirectory, ILogger log)
    {
        _folder = Path.Combine(dataDirectory, FolderName);
        _log = log;
    }

    /// <summary><c>{"values": {topic: "compact JSON text"}}</c>, topics in ordinal order of their names.</summary>
    public JsonObject Read()
    {
        var values = new JsonObject();
        if (Directory.Exists(_folder))
        {
            foreach (var file in Directory.GetFiles(_folder, "*.json").Order(StringComparer.Ordinal))
            {
                var topic = Path.GetFileNameWithoutExtension(file);
                var text = ReadTopic(file);
                if (text is not null)
                {
                    values[topic] = text;
                }
            }
        }
        return new JsonObject { ["values"] = values };
    }

    private string? ReadTopic(string file)
    {
        try
        {
            using var document = JsonDocument.Parse(RegularFile.ReadAllText(file), _options);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                _log.LogError("{File}: left out of the remote configuration: a topic's value must be a JSON object, not {Kind}.", file, document.RootElement.ValueKind);
                return null;
            }
            return JsonSerializer.Serialize(document.RootElement);
        }
        catch (JsonException e)
        {
            _log.LogError("{File}: left out of the remote configuration: not valid JSON: {Problem}", file, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.LogError("{File}: left out of the remote configuration: cannot be read: {Problem}", file, e.Message);
        }
        return null;
    }
}

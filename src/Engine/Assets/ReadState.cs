using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Assets;

/// <summary>
/// What one read of one file carries down to the converters: the file's name, who resolves <c>$asset</c>, the closed
/// list of kinds and whether unknown fields are skipped.
/// </summary>
internal sealed class ReadState(string file, IAssetReferenceResolver? assets, KindRegistry kinds, bool allowUnknownFields)
{
    public string File { get; } = file;

    public IAssetReferenceResolver? Assets { get; } = assets;

    public KindRegistry Kinds { get; } = kinds;

    public bool AllowUnknownFields { get; } = allowUnknownFields;

    public static ReadState Of(JsonSerializer serializer) =>
        serializer.Context.Context as ReadState
        ?? throw new InvalidOperationException("Data files are read through JsonDataReader.");

    public AssetLoadException Error(JToken entry, string problem, JToken? lineOf = null) =>
        new(File, entry.Path, problem, LineOf(lineOf ?? entry), PositionOf(lineOf ?? entry), null);

    public AssetLoadException Error(JsonReader reader, string problem) =>
        reader is IJsonLineInfo info && info.HasLineInfo()
            ? new(File, reader.Path, problem, info.LineNumber, info.LinePosition, null)
            : new(File, reader.Path, problem);

    public static int LineOf(JToken token) =>
        token is IJsonLineInfo info && info.HasLineInfo() ? info.LineNumber : 0;

    public static int PositionOf(JToken token) =>
        token is IJsonLineInfo info && info.HasLineInfo() ? info.LinePosition : 0;

    /// <summary>The token the reader stands on; every data read walks a parsed tree, so entries keep their full path.</summary>
    public static JToken CurrentToken(JsonReader reader) =>
        reader is JTokenReader tokens && tokens.CurrentToken is { } token
            ? token
            : throw new InvalidOperationException("Data files are read through JsonDataReader.");
}

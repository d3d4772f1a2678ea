using Engine.Logging;
using Newtonsoft.Json;

namespace Platform.Publisher;

/// <summary>The JSON files the desktop's services keep in the data folder.</summary>
public static class JsonFile
{
    /// <summary>
    /// The record in <paramref name="path"/>; a missing file gives a new one, and so does an unreadable one, with a
    /// warning "[tag] path cannot be read (why); <paramref name="fallback"/>."
    /// </summary>
    public static T ReadOrNew<T>(string path, string tag, string fallback) where T : class, new()
    {
        if (!File.Exists(path))
        {
            return new T();
        }
        try
        {
            return JsonConvert.DeserializeObject<T>(File.ReadAllText(path)) ?? new T();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[{tag}] {path} cannot be read ({e.Message}); {fallback}.");
            return new T();
        }
    }
}

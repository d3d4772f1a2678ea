using Engine.Logging;
using Newtonsoft.Json;
using QVKit.DB;

namespace QVKit.UserJourney;

/// <summary>Journey records stored as JSON text in persisted variables; a broken text gives a fresh record.</summary>
internal static class JourneyJson
{
    private static readonly JsonSerializerSettings _settings = new() { TypeNameHandling = TypeNameHandling.None };

    /// <summary>The stored record, or null when the text is missing, empty or unreadable.</summary>
    public static T? Load<T>(DBString variable)
        where T : class
    {
        if (string.IsNullOrEmpty(variable.Value))
        {
            return null;
        }
        try
        {
            return JsonConvert.DeserializeObject<T>(variable.Value, _settings);
        }
        catch (JsonException e)
        {
            Log.Warning($"[UserJourneySystem] The stored '{variable.Key}' is unreadable ({e.Message}); starting a fresh record.");
            return null;
        }
    }

    public static void Save<T>(DBString variable, T record) => variable.SetValue(JsonConvert.SerializeObject(record, _settings));
}

using Engine;
using Engine.Logging;

namespace QVKit.Publisher;

/// <summary>
/// The publisher's settings assets by type: registered in code, or loaded from the JSON file
/// "Assets/Publisher/&lt;TypeName&gt;" of the content on first request.
/// </summary>
public static class TorvelSettingsService
{
    public const string Folder = "Assets/Publisher/";

    private static readonly RuntimeLocal<Dictionary<Type, object>> _settings = new(() => []);

    public static void Register<T>(T settings) where T : class => _settings.Value[typeof(T)] = settings;

    public static T? GetSettings<T>() where T : class
    {
        if (_settings.Value.TryGetValue(typeof(T), out var known))
        {
            return (T)known;
        }
        var loaded = Runtime.HasCurrent ? Runtime.Current.Resources.Load<T>(Folder + typeof(T).Name) : null;
        if (loaded is null)
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Torvel Settings Service: Failed to find settings for type {0}", typeof(T)));
            return null;
        }
        _settings.Value[typeof(T)] = loaded;
        return loaded;
    }

    public static void Reset() => _settings.Value.Clear();
}

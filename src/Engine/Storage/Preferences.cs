
namespace Engine.Storage;

/// <summary>
/// The current runtime's <see cref="PreferencesStore"/>, for game code. Changes are written at the end of the frame
/// they were made in (and at shutdown).
/// </summary>
public static class Preferences
{
    private static PreferencesStore Store => Runtime.Current.Preferences;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <inheritdoc cref="PreferencesStore.DeleteAllAndSeal"/>
    public static void DeleteAllAndSeal() => Store.DeleteAllAndSeal();

    /// <inheritdoc cref="PreferencesStore.BeginTransaction"/>
    public static IDisposable BeginTransaction() => Store.BeginTransaction();

    /// <inheritdoc cref="PreferencesStore.Save"/>
    public static void Save() => Store.Save();
}

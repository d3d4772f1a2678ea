using System.Globalization;
using Engine;
using Engine.Logging;

namespace QVKit.Publisher;

/// <summary>
/// The install facts the publisher core keeps: the first launch's time and application version, recorded once in
/// the preferences store (this class owns both keys).
/// </summary>
public static class TorvelUserData
{
    public const string InstallDateKey = "tl_InstallDate";
    public const string InstallVersionKey = "tl_InstallVersion";

    /// <summary>The stored install time in UTC; now when none is stored or it does not parse (with a warning).</summary>
    public static DateTime InstallDate
    {
        get
        {
            var prefs = Runtime.Current.Preferences;
            var now = Runtime.Current.TimeSource.UtcNow;
            if (!prefs.HasKey(InstallDateKey))
            {
                return now;
            }
            var text = prefs.GetString(InstallDateKey);
            if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var date))
            {
                return DateTime.SpecifyKind(date, DateTimeKind.Utc);
            }
            Log.Warning("[TorvelUserData] Could not parse InstallDate '" + text + "'. Returning UtcNow.");
            return now;
        }
    }

    /// <summary>The version the game was installed with; empty before the first launch is recorded.</summary>
    public static string InstallVersion => Runtime.Current.Preferences.GetString(InstallVersionKey);

    /// <summary>Records the install time and version on the first launch; later calls keep them.</summary>
    public static void RecordFirstLaunch()
    {
        var prefs = Runtime.Current.Preferences;
        if (!prefs.HasKey(InstallDateKey))
        {
            prefs.SetString(InstallDateKey, Runtime.Current.TimeSource.UtcNow.ToString("o", CultureInfo.InvariantCulture));
        }
        if (!prefs.HasKey(InstallVersionKey))
        {
            prefs.SetString(InstallVersionKey, BuildInfo.Version);
        }
    }
}

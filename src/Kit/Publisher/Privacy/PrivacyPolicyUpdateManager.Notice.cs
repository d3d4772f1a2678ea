/*
 * Decides whether the policy notice is due, puts the popup up and records that the player has
 * acknowledged it. TryShowNotice fetches the configuration into the shared config field, asks
 * ShouldShowNotice, and calls ShowNotice only on a yes. ShowNotice and the okay handler read that
 * same field, so it must be filled before either runs. The okay handler writes the preference that
 * IsDismissed reads, which is what stops the same policy id from appearing on a later launch.
 */
using System.Globalization;
using Engine;
using Engine.Logging;

namespace QVKit.Publisher.Privacy;

public sealed partial class PrivacyPolicyUpdateManager
{
    /// <summary>Whether the notice is due today, on local calendar dates.</summary>
    public static bool ShouldShowNotice(PrivacyPolicyUpdateConfig? config)
    {
        if (config is null)
        {
            Log.Warning("[PrivacyPolicy] Config is null, notice disabled.");
            return false;
        }
        if (!config.Enable)
        {
            Log.Info("[PrivacyPolicy] Notice Disabled.");
            return false;
        }
        if (IsDismissed(config))
        {
            Log.Info("[PrivacyPolicy] Notice already dismissed.");
            return false;
        }
        if (string.IsNullOrEmpty(config.Date))
        {
            return false;
        }
        // All four dates are cut to local midnight, so the comparisons below work in whole days.
        // With a start of 2030-05-10 and an install on 2030-05-01, the notice is refused on
        // 2030-05-09 and due from 2030-05-10 on.
        var time = Runtime.Current.TimeSource;
        var today = time.Now.Date;
        var install = TorvelUserData.InstallDate.ToLocalTime().Date;
        var first = FirstAdSdkStart.LocalDateTime.Date;
        if (!DateTime.TryParseExact(config.Date, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var start))
        {
            Log.Error("[PrivacyPolicy] Could not parse config date: '" + config.Date + "' is not yyyy-MM-dd");
            return false;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[PrivacyPolicy] current: {0:yyyy-MM-dd} | start: {1:yyyy-MM-dd} | install: {2:yyyy-MM-dd}", today, start, install));
        if (install == today)
        {
            Log.Info("[PrivacyPolicy] Install date and current date are the same.");
            return false;
        }
        // A player whose ad SDK first started on or after the policy date is excluded. With
        // nothing stored, the value is the Unix epoch, so this check lets updated players without
        // a record through.
        if (first >= start)
        {
            return false;
        }
        if (today < start)
        {
            Log.Info("[PrivacyPolicy] Current time before popup start date.");
            return false;
        }
        // Installing on the policy date itself counts as too late: the comparison is strict.
        return install < start;
    }

    /// <summary>
    /// An empty id never counts as dismissed, because no per-policy key can be formed from it.
    /// </summary>
    public static bool IsDismissed(PrivacyPolicyUpdateConfig config) =>
        !string.IsNullOrEmpty(config.Id) && Runtime.Current.Preferences.GetInt(ViewedKeyPrefix + config.Id) == ViewedValue;

    public static void ShowNotice()
    {
        // Allows one live popup at a time; a reference to a destroyed one does not block a new
        // one.
        if (_privacyPolicyUpdateUI.Value is not null && !_privacyPolicyUpdateUI.Value.IsDestroyed)
        {
            return;
        }
        var code = PrivacyPolicyUpdateUtils.GetDeviceLanguageCode();
        _privacyPolicyUpdateUI.Value = PrivacyPolicyUpdateUI.Create();
        _privacyPolicyUpdateUI.Value.Initialize(_config.Value, code);
        _privacyPolicyUpdateUI.Value.OnOkayButtonPressed += HandlePolicyUpdateViewed;
        Log.Info("[PrivacyPolicy] Notice displayed.");
        _onPrivacyPolicyShownHandlers.Value?.Invoke();
    }

    /// <summary>
    /// Runs on the okay button. The popup is removed first, so it closes even when the missing id
    /// below prevents saving; in that case the dismissed event is not raised either.
    /// </summary>
    private static void HandlePolicyUpdateViewed()
    {
        if (_privacyPolicyUpdateUI.Value is { } ui)
        {
            ui.OnOkayButtonPressed -= HandlePolicyUpdateViewed;
            SceneObject.Destroy(ui.SceneObject);
            _privacyPolicyUpdateUI.Value = null;
        }
        if (string.IsNullOrEmpty(_config.Value?.Id))
        {
            Log.Error("[PrivacyPolicy] Cannot save policy viewed status: config.Id is null or empty.");
            return;
        }
        var prefs = Runtime.Current.Preferences;
        prefs.SetInt(ViewedKeyPrefix + _config.Value.Id, ViewedValue);
        // Saved before the event is raised, so listeners already see IsDismissed return true.
        prefs.SaveIfDirty();
        _onPrivacyPolicyDismissedHandlers.Value?.Invoke();
        Log.Info("[PrivacyPolicy] Privacy Policy view completed.");
    }
}

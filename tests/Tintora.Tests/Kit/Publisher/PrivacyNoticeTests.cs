/*
 * Launches the publisher modules with a scripted privacy configuration and checks when the update
 * notice appears. Launch builds a host on the test's own data folder, so a second launch in the
 * same test finds the preferences the first one left, as a restarted game would. Dispose removes
 * the folder at the end.
 */
using Engine;
using Platform.Publisher;
using QVKit.Publisher;
using QVKit.Publisher.Privacy;
using Testing;

namespace Tintora.Tests.Kit.Publisher;

public sealed class PrivacyNoticeTests : IDisposable
{
    /// <summary>
    /// The {APP_NAME} mark in the text must come out as the game's name when the notice is shown.
    /// </summary>
    private const string Config = """
        { "privacyPolicy": { "Enable": true, "Id": "p7", "Date": "2024-06-01", "Url": "https://tintora.example/p",
          "Details": { "EN": "Read it, {APP_NAME} player." } } }
        """;

    private readonly string _data = Path.Combine(Path.GetTempPath(), "tintora-tests", "privacy-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void An_updated_player_sees_the_notice_once_and_the_next_launch_logs_that_it_was_dismissed()
    {
        // The first host is closed before the second launch opens the same data folder.
        using (var host = Launch())
        {
            Assert.NotNull(PrivacyPolicyUpdateManager.CurrentUI);
            Assert.Equal("Read it, Tintora player.", PrivacyPolicyUpdateManager.CurrentUI!.DescriptionText);
            PrivacyPolicyUpdateManager.CurrentUI.OkayButtonPressed();
            // The key ends in the policy's Id, p7, so a dismissal counts for that policy only.
            Assert.Equal(1, host.Runtime.Preferences.GetInt("tl_PrivacyPolicyViewed_p7"));
            Assert.False(host.Runtime.Preferences.HasKey(PrivacyPolicyUpdateManager.BrenloInitializedKey));
        }
        // Capture starts before the launch because the message is logged while the modules start.
        using var log = new LogCapture();
        using (Launch())
        {
            Assert.Contains("[PrivacyPolicy] Notice already dismissed.", log.Lines.Select(l => l.Message));
            Assert.Null(PrivacyPolicyUpdateManager.CurrentUI);
        }
    }

    [Fact]
    public void Before_the_policy_date_no_notice_shows()
    {
        using var log = new LogCapture();
        // 20 May is before the policy date of 1 June, while the default launch day of 10 June is
        // after it.
        using var host = Launch(today: new DateTime(2024, 5, 20, 12, 0, 0, DateTimeKind.Utc));

        Assert.Null(PrivacyPolicyUpdateManager.CurrentUI);
        Assert.Contains("[PrivacyPolicy] Current time before popup start date.", log.Lines.Select(l => l.Message));
    }

    private TestHost Launch(DateTime? today = null)
    {
        var host = new TestHost(dataDirectory: _data, utcStart: today ?? new DateTime(2024, 6, 10, 12, 0, 0, DateTimeKind.Utc),
            services: h => TestHost.LocalServices(h) with { AdMediation = new Platform.Ads.ScriptedAdMediation { InitializeAtOnce = false } });
        GlobalConfigHandler.Source = new ScriptedGlobalConfigSource(Config);
        var prefs = host.Runtime.Preferences;
        // Only the first launch writes the install data. Version 0.9.0, installed on 1 May,
        // against the running 1.0.0 makes this an updated player. All of it, like the
        // configuration source, is in place before TorvelCore.Start.
        if (!prefs.HasKey(TorvelUserData.InstallDateKey))
        {
            prefs.SetString(TorvelUserData.InstallDateKey, "2024-05-01T12:00:00Z");
            prefs.SetString(TorvelUserData.InstallVersionKey, "0.9.0");
        }
        BuildInfo.OverrideVersion("1.0.0");
        TorvelCore.UseModules([new PrivacyPolicyUpdateManager()]);
        TorvelCore.Start();
        host.RunFrames(3);
        return host;
    }

    public void Dispose()
    {
        TestHost.DeleteDataDirectory(_data);
    }
}

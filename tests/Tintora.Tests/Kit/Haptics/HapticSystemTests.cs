/*
 * Checks when and how the haptic system drives the vibrator, using a scripted platform service
 * that records calls instead of a device. The constructor starts a test host with that service in
 * place, and Make stores the on/off setting, then creates and initializes a system that reads it.
 * Tests set up the vibrator's API level, context or failure around Make, depending on whether
 * initialization or the impact should meet it.
 */
using Platform.Haptics;
using QVKit.DB;
using QVKit.Haptics;
using Testing;

namespace Tintora.Tests.Kit.Haptics;

public sealed class HapticSystemTests : IDisposable
{
    private readonly ScriptedHaptics _vibrator = new();
    private readonly TestHost _host;

    public HapticSystemTests()
    {
        _host = new TestHost(services: host => TestHost.LocalServices(host) with { Haptics = _vibrator });
    }

    public void Dispose()
    {
        _host.Dispose();
    }

    [Fact]
    public void With_haptics_off_an_impact_asks_the_platform_nothing()
    {
        var haptics = Make(on: false);
        // Counted after Make, so queries made during initialization do not hide one made by the
        // impact.
        var queries = _vibrator.ApiLevelQueries;

        haptics.PlayImpact(ImpactStrength.Heavy);

        Assert.Empty(_vibrator.Calls);
        Assert.Equal(queries, _vibrator.ApiLevelQueries);
    }

    /// <summary>
    /// At API level 25 no amplitude is passed (null); from 26 on it is. Strengths outside the named
    /// ones, here 3 and -1, fall back to 15 ms at amplitude 100.
    /// </summary>
    [Theory]
    [InlineData(25, ImpactStrength.Medium, 20L, null)]
    [InlineData(26, ImpactStrength.Medium, 20L, 150)]
    [InlineData(30, ImpactStrength.Light, 10L, 50)]
    [InlineData(30, ImpactStrength.Heavy, 30L, 255)]
    [InlineData(30, (ImpactStrength)3, 15L, 100)]
    [InlineData(30, (ImpactStrength)(-1), 15L, 100)]
    public void An_impact_vibrates_by_the_table_and_the_api_level(int apiLevel, ImpactStrength strength, long milliseconds, int? amplitude)
    {
        _vibrator.ApiLevel = apiLevel;
        var haptics = Make(on: true);

        haptics.PlayImpact(strength);

        Assert.Equal([new HapticCall(milliseconds, amplitude)], _vibrator.Calls);
    }

    [Fact]
    public void Toggling_twice_leaves_haptics_as_they_were_and_persists_each_flip()
    {
        var haptics = Make(on: true);
        haptics.ToggleHapticState();
        // The default given here is the opposite of the expected value, so only a flip that was
        // really stored can pass; the last assertion does the same with false.
        Assert.False(new DBBool("HapticsState", DBCollection.Local, true).Value);
        haptics.ToggleHapticState();
        Assert.True(haptics.HatpicState);
        Assert.True(new DBBool("HapticsState", DBCollection.Local, false).Value);
    }

    [Fact]
    public void A_failing_vibrator_is_reported_and_never_stops_the_caller()
    {
        var haptics = Make(on: true);
        // Set after Make, so the impact is what meets the failure.
        _vibrator.FailWith = "vibrator gone";
        using var log = new LogCapture();

        haptics.PlayImpact(ImpactStrength.Light);

        Assert.Equal(["PlayAndroidImpact failed: vibrator gone"], log.Warnings);
    }

    [Fact]
    public void Without_an_application_context_the_vibrator_is_skipped_with_a_warning()
    {
        // The context must be gone before Make, since the warning comes from initialization; the
        // later impact adds no second one.
        _vibrator.HasContext = false;
        using var log = new LogCapture();
        var haptics = Make(on: true);

        haptics.PlayImpact(ImpactStrength.Light);

        Assert.Equal(["HapticSystem: context is null, skipping vibrator initialization."], log.Warnings);
        Assert.Empty(_vibrator.Calls);
    }

    [Fact]
    public void The_desktop_vibrator_records_what_the_game_asked_for()
    {
        var desktop = new DesktopHaptics();
        _host.Use(_host.Services with { Haptics = desktop });
        var haptics = Make(on: true);

        haptics.PlayImpact(ImpactStrength.Light);

        Assert.Equal([new HapticCall(10, 50)], desktop.Calls);
    }

    private static HapticSystem Make(bool on)
    {
        // The third argument is only the default for a missing value, so the setting is written
        // explicitly, and before the system exists to read it.
        new DBBool("HapticsState", DBCollection.Local, true).SetValue(on);
        var haptics = new HapticSystem();
        haptics.Initialize();
        return haptics;
    }
}

using QVKit.Level;
using QVKit.StandIns;
using QVKit.UIView;

namespace Tintora.Tests.Kit.OfflineBlocker;

[Collection("Runtime")]
public sealed class OfflineGameplayBlockerTests
{
    [Fact]
    public void Going_offline_on_the_home_screen_shows_the_dialog_without_touching_a_timer_and_online_hides_it()
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var levels = (LevelSystemStandIn)kit.Registry.LevelSystem;
        levels.ActiveLevelTimer = new Timer();
        var blocker = kit.Registry.OfflineGameplayBlockerSystem;
        StandInCallLog.Clear();

        blocker.SpawnView();
        Assert.True(kit.Registry.UISystem.IsViewActive(Views.NoInternetDialogView));
        Assert.True(blocker.IsBlockerViewActive);

        blocker.HideView();
        Assert.False(kit.Registry.UISystem.IsViewActive(Views.NoInternetDialogView));
        Assert.False(blocker.IsBlockerViewActive);
        Assert.DoesNotContain(StandInCallLog.Calls, c => c is "LevelSystem.PauseLevel" or "LevelSystem.ResumeLevel");
    }

    [Theory]
    [InlineData("Network A", "network a", true)]
    [InlineData("Network A", "Network B", false)]
    [InlineData("", "network a", false)]
    public void Incentive_networks_match_ignoring_case(string user, string listed, bool blocked)
    {
        using var kit = new KitHost();
        kit.RunUntilInitialized();
        var blocker = kit.Registry.OfflineGameplayBlockerSystem;
        blocker.OnConfigUpdate("OfflineGameplayBlocker_System",
            Newtonsoft.Json.Linq.JToken.Parse($"{{\"Networks\": [\"{listed}\"], \"IsEnabled\": true}}"));
        Assert.Equal(blocked, blocker.IsIncentiveNetwork(user));
    }

    private sealed class Timer : ILevelTimer
    {
        public bool IsPaused => false;
    }
}

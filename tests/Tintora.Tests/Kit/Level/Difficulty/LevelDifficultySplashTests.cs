/*
 * Checks the difficulty splash that comes before a level start: skipped for a normal level, timed
 * for a hard one. The first test calls the splash directly, while the second goes through the
 * whole start with FlowKit.Play and steps past the delay and the duration. There the ad banner
 * call serves as the sign that the start has gone on.
 */
using Platform.Ads;
using QVKit.Level;
using QVKit.Level.Difficulty;
using QVKit.StandIns;
using QVKit.UIView;
using Tintora.Tests.Kit.Level.Flow;

namespace Tintora.Tests.Kit.Level.Difficulty;

[Trait("Category", "Game")]
public sealed class LevelDifficultySplashTests : IDisposable
{
    private readonly FlowKit _kit = new();

    public void Dispose() => _kit.Dispose();

    private LevelDifficultyIndicationSystem Splash => _kit.Kit.Registry.LevelDifficultyIndicationSystem;

    [Fact]
    public void A_normal_level_moves_on_in_the_same_call_without_opening_the_splash()
    {
        _kit.Play(0);
        _kit.Kit.Registry.LevelSystem.ActiveLevelData!.Difficulty = LevelDifficultyType.Normal;
        var calls = 0;

        Splash.TryShowDifficultyScreen(() => calls++);

        // No frame has run since the call, so the callback must have been made inside it.
        Assert.Equal(1, calls);
        Assert.False(_kit.Kit.Registry.UISystem.IsViewActive(Views.LevelDifficultyView));
    }

    [Theory]
    [InlineData(LevelDifficultyType.Hard, "HardLevel")]
    [InlineData(LevelDifficultyType.SuperHard, "SuperHardLevel")]
    public void A_hard_level_shows_only_its_banner_after_the_delay_and_the_start_goes_on_after_the_duration(LevelDifficultyType difficulty, string banner)
    {
        var configs = Splash.LevelDifficultyViewConfigs;
        configs.LevelDifficultyScreenDelay = 0.5f;
        configs.LevelDifficultyScreenDuration = 1f;
        // Loads the level first so that its record can be given the difficulty. Play jumps to the
        // same level again and must still find that value.
        _kit.Kit.Registry.LevelSystem.JumptoLevel(0, 0);
        _kit.Kit.Registry.LevelSystem.ActiveLevelData!.Difficulty = difficulty;
        StandInCalls.Clear();

        _kit.Play(0);
        var view = (LevelDifficultyView)_kit.Kit.Registry.UISystem.GetView(Views.LevelDifficultyView);
        Assert.True(view.SceneObject.ActiveSelf);
        Assert.Null(view.ShownBanner);

        // 6 frames of 0.1 s make 0.6 s, just past the delay of 0.5 s.
        _kit.Kit.Host.RunFrames(6, 0.1);
        Assert.Equal(difficulty, view.ShownBanner);
        Assert.True(view.Transform.Find("Container/" + banner)!.SceneObject.ActiveSelf);
        Assert.False(view.Transform.Find("Container/" + (banner == "HardLevel" ? "SuperHardLevel" : "HardLevel"))!.SceneObject.ActiveSelf);
        Assert.Equal(0, _kit.Count(StandInCall.To<ScriptedAdNetwork>(nameof(ScriptedAdNetwork.ShowBanner), "")));

        // 11 more frames reach 1.7 s, past the end at 0.5 + 1 = 1.5 s.
        _kit.Kit.Host.RunFrames(11, 0.1);
        Assert.False(_kit.Kit.Registry.UISystem.IsViewActive(Views.LevelDifficultyView));
        Assert.Equal(1, _kit.Count(StandInCall.To<ScriptedAdNetwork>(nameof(ScriptedAdNetwork.ShowBanner), "")));
        Assert.Null(_kit.Flow.LevelStartFlow.Queue.PendingStep);
    }
}

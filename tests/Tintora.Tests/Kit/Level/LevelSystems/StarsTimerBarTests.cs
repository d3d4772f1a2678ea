/*
 * Checks the star timer's HUD bar against a running level clock: marker positions, fill, lost and
 * regained stars, and the freeze display. Tests that need a known clock call ShownBar, which
 * installs a 120 s mode and shows a bar, then PlayLevel starts the level and Run moves time on.
 * The bar is given no values by hand after that, so what is asserted is what it picked up from the
 * mode during those frames.
 */
using Engine.UI;
using QVKit.UICommon.Icons;
using QVKit.Level.LevelSystems;

namespace Tintora.Tests.Kit.Level.LevelSystems;

[Trait("Category", "Game")]
public sealed class StarsTimerBarTests : IDisposable
{
    private readonly TestKit _kit = new();

    public void Dispose() => _kit.Dispose();

    /// <summary>A 120 s star-timer mode (checkpoints 60 s and 90 s elapsed) and its bar, shown.</summary>
    private (StarTimerLevelSystem Mode, StarsTimerLevelView Bar) ShownBar()
    {
        var fixture = new ModeFixture<StarTimerLevelDataSystem>(levelTime: 120f);
        var mode = new StarTimerLevelSystem();
        mode.SetCatalogues(fixture.Catalogue);
        ModeFixture<StarTimerLevelDataSystem>.Install(_kit, mode);
        var bar = LevelViewTemplates.StarsTimerBar(RectTransform.Create("Hud"));
        bar.Initialize();
        bar.Show();
        return (mode, bar);
    }

    private static bool[] Held(StarsTimerLevelView bar) => [.. bar.Stars.Select(s => s.IsStarActive)];

    /// <summary>
    /// A marker stands at end + (start - end) * percentage, since the bar drains from its end
    /// position towards its start. For -200 to 200, 50% gives 200 - 400 * 0.5 = 0, 75% gives -100
    /// and 100% gives -200.
    /// </summary>
    [Theory]
    [InlineData(-200f, 200f, 0f, -100f, -200f)]
    [InlineData(-280f, 280f, 0f, -140f, -280f)]
    [InlineData(0f, 300f, 150f, 75f, 0f)]
    public void Markers_stand_where_the_draining_bar_ends_at_each_checkpoint(float start, float end, float first, float second, float third)
    {
        var bar = LevelViewTemplates.StarsTimerBar(RectTransform.Create("Hud"));
        bar.ViewConfigs.ProgressStartPosX = start;
        bar.ViewConfigs.ProgressEndPosX = end;

        // The markers are placed here, so both positions must be set beforehand.
        bar.Initialize();

        var shipped = Assert.IsType<StarTimerLevelSystem>(_kit.Kit.Registry.LevelSystem.LevelMode);
        Assert.Equal([50f, 75f, 100f], shipped.StarCheckPointsPercentage);
        Assert.Equal([first, second, third], bar.Stars.Select(s => s.Transform.LocalPosition.X));
    }

    [Fact]
    public void The_fill_is_the_share_of_time_left_and_stars_drop_at_the_checkpoints_and_come_back_with_extra_time()
    {
        var (mode, bar) = ShownBar();
        _kit.PlayLevel();
        Assert.Equal([true, true, true], Held(bar));

        _kit.Run(30);
        Assert.Equal(0.75f, bar.TimerBar!.FillAmount, 0.005f);

        // 61 s are gone, one second past the 60 s checkpoint, which leaves the lost star time to
        // finish falling away. The next 30 s do the same for the one at 90 s.
        _kit.Run(31);
        Assert.Equal([false, true, true], Held(bar));
        _kit.Run(30);
        Assert.Equal([false, false, true], Held(bar));
        Assert.Equal((StarBGType.Lost, StarBGType.Lost, StarBGType.Active), (bar.Stars[0].StarBgType, bar.Stars[1].StarBgType, bar.Stars[2].StarBgType));
        Assert.Equal([IconKind.StarEmpty, IconKind.StarEmpty, IconKind.StarFull], bar.Stars.Select(s => s.StarBaseImage!.Sprite!.Icon));

        // 91 s gone, 40 s back: 51 s elapsed lies before both checkpoints again.
        mode.TimerSystem.AddExtraTime(40f);
        _kit.Run(1);

        Assert.Equal([true, true, true], Held(bar));
        Assert.All(bar.Stars, s => Assert.Equal((StarBGType.Active, IconKind.StarFull), (s.StarBgType, s.StarBaseImage!.Sprite!.Icon)));
        Assert.Equal((120f - 52f) / 120f, bar.TimerBar.FillAmount, 0.005f);
        Assert.Equal(0, mode.CurrentStarTimerIndex);
    }

    [Fact]
    public void Extra_time_that_stays_past_a_checkpoint_leaves_that_star_lost()
    {
        var (mode, bar) = ShownBar();
        _kit.PlayLevel();
        _kit.Run(95);

        // 95 s less 10 s is 85 s elapsed, then 86 s after the run: before the 90 s checkpoint but
        // still past the one at 60 s.
        mode.TimerSystem.AddExtraTime(10f);
        _kit.Run(1);

        Assert.Equal([false, true, true], Held(bar));
    }

    [Fact]
    public void A_new_level_fills_every_marker_again_even_one_still_falling_away()
    {
        var (_, bar) = ShownBar();
        _kit.PlayLevel();
        // One frame past the 60 s checkpoint, so the first star is already lost but still counts
        // as active while it falls.
        _kit.Run(60.25);
        Assert.True(bar.Stars[0].IsStarActive, "the lost star is still falling away");

        _kit.Service.LoadGame();
        _kit.Run(2);

        Assert.Equal([true, true, true], Held(bar));
        var fill = bar.Stars[0].StarFillImage!;
        Assert.Equal((1f, 1f), (fill.Color.A, fill.Transform.LocalScale.X));
        Assert.Equal(StarBGType.Active, bar.Stars[0].StarBgType);
    }

    [Fact]
    public void A_freeze_holds_the_bar_and_shows_the_freeze_share_and_seconds()
    {
        var (mode, bar) = ShownBar();
        _kit.PlayLevel();
        _kit.Run(30);

        mode.TimerSystem.ApplyFreezeTime(10f);
        // Both fills come to 0.75 for different reasons: 90 of 120 level seconds, and 7.5 of 10
        // freeze seconds. The text shows whole seconds, rounded down to 7.
        _kit.Run(2.5);

        Assert.True(bar.TimeBarObject!.ActiveSelf);
        Assert.Equal(0.75f, bar.TimerBar!.FillAmount, 0.005f);
        Assert.Equal(0.75f, bar.FreezeTimeBar!.FillAmount, 0.03f);
        Assert.Equal("7", bar.FreezeTimerText!.Text);

        _kit.Run(9);
        Assert.False(bar.TimeBarObject.ActiveSelf);
        Assert.True(bar.TimerBar.FillAmount < 0.75f);
    }
}

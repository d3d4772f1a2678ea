/*
 * Covers the bar's fill, the moment it enters, and the cases in which it stays hidden and the
 * reward card keeps its place. ThreeStarWin wraps a LevelEndKit, calls LevelStart on the unlock
 * system and shows the panel; its Bar and Card go through Panel, which opens the screen if Show
 * has not run yet. The first test shows the bar directly, while the others leave that to the
 * panel's own timing, measured in frames at 60 a second.
 */
using System.Numerics;
using Engine.UI;
using Newtonsoft.Json.Linq;
using QVKit;
using QVKit.Level.LevelSystems;
using QVKit.Level.Mechanics;
using QVKit.LevelEnd;
using Tintora.Tests.Kit.Analytics;

namespace Tintora.Tests.Kit.LevelEnd;

/// <summary>The bar towards the next mechanic on the star panel of the shipped catalogue, as a new player sees it.</summary>
[Trait("Category", "Game")]
public sealed class MechanicProgressBarTests
{
    /// <summary>
    /// The start is (initial - 1) / target and the end is initial / target, both capped at 1: 3 of
    /// 4 runs from 2/4 = 0.5 to 3/4 = 0.75. The unlock plays only if this level brings the fill to
    /// 1, as 4 of 4 does; with 6 of 4 it was full before.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 0.5f, "50%", 0.75f, "75%", false)]
    [InlineData(4, 4, 0.75f, "75%", 1f, "100%", true)]
    [InlineData(6, 4, 1f, "100%", 1f, "100%", false)]
    public void The_bar_pops_in_at_the_progress_before_the_level_and_fills_to_the_progress_after_it(int initial, int target,
        float startFill, string startText, float endFill, string endText, bool unlocks)
    {
        using var level = new ThreeStarWin();
        // Reading Bar opens the level-complete screen, as no panel exists yet; the progress is set
        // after that and the bar shown by hand.
        var bar = level.Bar;
        level.Unlock.SetProgress(initial, target);

        bar.Show(0f);
        level.Kit.Host.RunFrames(2);

        Assert.True(bar.Container!.SceneObject.ActiveSelf);
        Assert.Equal(startFill, bar.FillBar!.FillAmount, 3);
        Assert.Equal(startText, bar.ProgressText!.Text);
        level.Kit.Host.RunFrames(120);
        Assert.Equal(endFill, bar.FillBar.FillAmount, 3);
        Assert.Equal(endText, bar.ProgressText.Text);
        // The system's own value is a whole percentage cut off by the cast, so 0.75 is compared as
        // 75.
        Assert.Equal((int)(endFill * 100f), level.Unlock.FillAmountUnlockValue);
        Assert.Equal(unlocks, bar.IsUnlockedStatePlaying);
        // Another second lets the unlock animation run out, so the scale, the two alphas and the
        // picture's place are read at their end values.
        level.Kit.Host.RunFrames(60);
        Assert.Equal(unlocks ? Vector3.One : Vector3.Zero, bar.MechanicUnlockContainer!.LocalScale);
        Assert.Equal(unlocks ? 0f : 1f, bar.LockedStateImageVisuals[0].Color.A, 3);
        Assert.Equal(unlocks ? 1f : 0f, bar.UnlockedStateTextVisuals[0].Color.A, 3);
        Assert.Equal(unlocks ? bar.Config.TargetMechanicImageX : bar.Config.DefaultMechanicImageX, bar.MechanicImage!.AnchoredPosition.X, 1);
    }

    [Fact]
    public void A_three_star_view_shows_the_bar_after_two_and_three_quarter_seconds_with_the_next_mechanic_and_the_card_raised()
    {
        using var level = new ThreeStarWin();

        var panel = level.Show();

        Assert.Equal(StarLevelCompleteViewContext.AllStars, panel.Context);
        Assert.True(panel.MechanicUnlockProgressView!.SceneObject.ActiveSelf);
        // The card is raised as soon as the panel shows, well before the bar itself appears.
        Assert.Equal(level.CardHome.Y + panel.ViewConfigs.OffsetForRewardContainer, level.Card.AnchoredPosition.Y, 3);
        // Brackets the delay of 2.75 s, or 165 frames: 2.7 s is 162 frames with the bar still
        // hidden, and 0.1 s more makes 168.
        level.RunSeconds(2.7f);
        Assert.False(level.Bar.Container!.SceneObject.ActiveSelf);
        level.RunSeconds(0.1f);
        Assert.True(level.Bar.Container.SceneObject.ActiveSelf);
        Assert.Equal(MechanicPictures.ArrowBlock, level.Bar.ShownSprite);
    }

    [Fact]
    public void After_a_skipped_replay_the_bar_comes_one_and_three_quarter_seconds_after_the_skip()
    {
        using var level = new ThreeStarWin(replay: true);
        var panel = level.Show();
        Assert.Null(panel.Context);
        // Three seconds is longer than the 2.75 s after a three-star win, so a bar still hidden
        // here shows that the wait does not count from the opening of the panel.
        level.RunSeconds(3f);
        Assert.False(level.Bar.Container!.SceneObject.ActiveSelf);

        panel.OnWarningCloseButtonClicked();

        level.RunSeconds(1.7f);
        Assert.False(level.Bar.Container.SceneObject.ActiveSelf);
        level.RunSeconds(0.1f);
        Assert.True(level.Bar.Container.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Replaying_an_earlier_level_after_the_bar_was_shown_for_a_later_one_shows_no_bar_and_leaves_the_card_in_place()
    {
        using var level = new ThreeStarWin();
        level.Show();
        level.RunSeconds(4.5f);
        Assert.True(level.Bar.Container!.SceneObject.ActiveSelf);
        level.Kit.Registry.UISystem.HideView(QVKit.UIView.Views.LevelComplete);

        // Goes back to level 2 on the same kit, so the progress flag and the raised card left by
        // the later level have to be undone.
        level.Start(2);
        level.Show();

        Assert.False(level.Unlock.CanShowProgressView);
        Assert.False(level.Bar.SceneObject.ActiveSelf);
        Assert.Equal(level.CardHome, level.Card.AnchoredPosition);
        level.RunSeconds(4.5f);
        Assert.False(level.Bar.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_remote_switch_off_hides_the_bar_and_leaves_the_card_in_place()
    {
        using var level = new ThreeStarWin();
        // Sent before the first Show, because the panel places the card when it opens.
        level.Unlock.OnConfigUpdate(MechanicUnlockSystem.Topic, JObject.Parse("""{"CanShowMechanicProgressOnLevelComplete": false}"""));

        level.Show();
        level.RunSeconds(4.5f);

        Assert.False(level.Bar.SceneObject.ActiveSelf);
        Assert.False(level.Bar.Container!.SceneObject.ActiveSelf);
        Assert.Equal(level.CardHome, level.Card.AnchoredPosition);
    }

    /// <summary>Shipped level 4 started by a new player and won with three stars (or, asked for, with the replay offer up).</summary>
    private sealed class ThreeStarWin : IDisposable
    {
        private readonly LevelEndKit _kit = new();
        private readonly bool _replay;
        private StarsLevelCompleteView? _panel;

        public ThreeStarWin(bool replay = false)
        {
            _replay = replay;
            ((IModule)Unlock).LevelStart();
            // Stops at once if the shipped data gives this level no bar, as the tests build on
            // there being one.
            Assert.True(Unlock.CanShowProgressView);
        }

        public KitHost Kit => _kit.Kit;

        public MechanicUnlockSystem Unlock => Kit.Registry.MechanicUnlockSystem;

        public MechanicUnlockProgressView Bar => Panel.MechanicUnlockProgressView!;

        public RectTransform Card => (RectTransform)Panel.RewardContainerObject!.Transform;

        /// <summary>Where the card stands without the bar: its place in the template.</summary>
        public Vector2 CardHome { get; private set; }

        /// <summary>
        /// The first read opens the screen as a side effect; later reads return the panel that Show
        /// stored.
        /// </summary>
        private StarsLevelCompleteView Panel => _panel ?? Show();

        public StarsLevelCompleteView Show()
        {
            var replay = ((IStarLevelSystem)Kit.Registry.LevelSystem.LevelMode).LevelCompleteReplayData;
            replay.CanReplay = _replay;
            replay.CanReplayForFree = _replay;
            // Must be read before _panel is assigned. It limits the measuring of CardHome to the
            // first show, so a later one can be compared with that fixed place.
            var first = _panel is null;
            _panel = _kit.ShowComplete();
            if (first)
            {
                // The card may be raised already at this point, so the offset is taken off again
                // to get its place without the bar; if no bar is due, nothing is taken off.
                CardHome = Card.AnchoredPosition - (Unlock.CanShowProgressView ? new Vector2(0f, _panel.ViewConfigs.OffsetForRewardContainer) : Vector2.Zero);
            }
            return _panel;
        }

        /// <summary>
        /// Calls LevelStart on the unlock system by hand, as the constructor does, so that its
        /// state moves on with the level.
        /// </summary>
        public void Start(int level)
        {
            KitLevels.Start(Kit, level);
            ((IModule)Unlock).LevelStart();
        }

        public void RunSeconds(float seconds) => Kit.Host.RunFrames((int)MathF.Round(seconds * 60f));

        public void Dispose() => _kit.Dispose();
    }
}

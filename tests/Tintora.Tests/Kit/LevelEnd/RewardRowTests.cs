/*
 * Checks the row of rewards on the level-complete screen: which slots apply, in what order and
 * with what texts, how they fit the row and when they enter. Where the whole row is checked, the
 * piggy bank, pass points and secondary reward are set first and the screen is shown afterwards.
 * The timing test needs no kit: it builds a container on a bare host and fills it with TimedSlot,
 * which notes when the container plays it.
 */
using QVKit.StandIns;
using System.Numerics;
using Engine.UI;
using QVKit.LevelEnd;
using Testing;

namespace Tintora.Tests.Kit.LevelEnd;

[Trait("Category", "Game")]
public sealed class RewardRowTests
{
    /// <summary>
    /// The columns are the battle pass points, whether the piggy bank is open, whether it has room,
    /// and the slots expected from first to last. A pass with 0 points gets no slot, while a full
    /// piggy bank keeps its own.
    /// </summary>
    public static TheoryData<int, bool, bool, LevelCompleteRewardType[]> Rows => new()
    {
        { 0, false, true, [LevelCompleteRewardType.Coins] },
        { 3, false, true, [LevelCompleteRewardType.Coins, LevelCompleteRewardType.Battlepass] },
        { 0, true, true, [LevelCompleteRewardType.Coins, LevelCompleteRewardType.Piggy] },
        { 2, true, false, [LevelCompleteRewardType.Coins, LevelCompleteRewardType.Piggy, LevelCompleteRewardType.Battlepass] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_row_shows_the_slots_that_apply_in_entry_order_with_their_texts(int battlePass, bool piggy, bool piggyHasRoom,
        LevelCompleteRewardType[] shown)
    {
        using var kit = new LevelEndKit();
        if (piggy)
        {
            // The shipped piggy bank, open from level 1: 25 coins a level, and full after one won level when it has no room.
            var bank = ShippedPiggy(kit);
            bank.CurrentPiggyData.CoinsPerLevel = 25;
            bank.CurrentPiggyData.MaxCapacity = 25;
            if (!piggyHasRoom)
            {
                // The first win fills the bank to 25 of 25 and the second finds it full, which is
                // the state the slot has to report.
                kit.Kit.LiveOps.IncrementProgress(1);
                kit.Kit.LiveOps.IncrementProgress(1);
            }
        }
        // After the piggy's wins, which the pass counts too: the level's points are the pass's last gain.
        Tintora.Tests.Kit.LiveOps.BattlePass.PassDriver.Earn(kit.Kit, battlePass);

        var row = kit.ShowComplete().RewardContainerView!;
        // Shown as the panel shows it after its stars (a replay offer first would hold it back).
        row.Show(0f);
        // Gives the slots time to enter and their texts time to count up before they are read.
        kit.Kit.Host.RunFrames(360);

        Assert.Equal(shown, row.ActiveRewards.Select(r => r.RewardType));
        var coins = row.ActiveRewards[0].RewardText!.Text;
        Assert.Equal("+" + kit.Kit.Registry.LevelSystem.CoinsOnLevelComplete, coins);
        // A missing slot skips its checks, as the list comparison above already covers its
        // absence; a duplicate would make SingleOrDefault throw.
        if (row.ActiveRewards.OfType<BattlePassLevelCompleteRewardView>().SingleOrDefault() is { } pass)
        {
            Assert.Equal("+" + battlePass, pass.RewardText!.Text);
        }
        if (row.ActiveRewards.OfType<PiggyBankLevelCompleteRewardView>().SingleOrDefault() is { } pig)
        {
            // With room the slot shows its gain, and when full it shows the full sign instead, so
            // exactly one of the two objects is active.
            Assert.Equal(piggyHasRoom, pig.RewardText!.SceneObject.ActiveSelf);
            Assert.Equal(!piggyHasRoom, pig.PiggyFullText!.ActiveSelf);
            Assert.Equal(piggyHasRoom ? "LCPiggyCoinIn" : "LCPiggyCoinOut", pig.LastTrigger);
        }
    }

    /// <summary>
    /// Fetches the bank and lowers its unlocking level to 1, so that it is open on the level
    /// LevelEndKit plays, which is 4 by default.
    /// </summary>
    private static QVKit.LiveOps.PiggyBank.PiggyBankSystem ShippedPiggy(LevelEndKit kit)
    {
        var bank = (QVKit.LiveOps.PiggyBank.PiggyBankSystem)kit.Kit.LiveOps.Event(QVKit.LiveOps.LiveOpsType.PiggyBank)!;
        bank.UnlockingLevel = 1;
        return bank;
    }

    [Fact]
    public void The_meta_slot_counts_a_paying_level_s_secondary_reward_and_hides_for_none()
    {
        using var kit = new LevelEndKit();
        var levels = kit.Kit.Registry.LevelSystem;
        var row = kit.ShowComplete().RewardContainerView!;
        // The search includes inactive objects because the slot may be switched off when the level
        // pays no secondary reward.
        var meta = row.SceneObject.GetComponentsInChildren<MetaLevelCompleteRewardView>(includeInactive: true).Single();
        levels.ActiveLevelInfo.IsEligibleForMetaCurrency = true;
        // Tests the two conditions one at a time: here the level is eligible but the amount is 0,
        // and at the end the amount is still 40 but the level is not eligible.
        levels.ActiveLevelData!.SecondaryRewardData.RewardAmount = 0f;
        Assert.False(meta.IsRewardActive());

        levels.ActiveLevelData.SecondaryRewardData.RewardAmount = 40f;
        Assert.True(meta.IsRewardActive());
        meta.SetRewardText(0f, 0.5f);
        kit.Kit.Host.RunFrames(60);
        Assert.Equal("+40", meta.RewardText!.Text);

        levels.ActiveLevelInfo.IsEligibleForMetaCurrency = false;
        Assert.False(meta.IsRewardActive());
    }

    [Fact]
    public void Four_slots_are_shrunk_together_to_fit_the_row()
    {
        using var kit = new LevelEndKit();
        // Pass points, an open piggy bank and a secondary reward join the coins, which makes the
        // four slots.
        Tintora.Tests.Kit.LiveOps.BattlePass.PassDriver.Earn(kit.Kit, 2);
        ShippedPiggy(kit);
        var levels = kit.Kit.Registry.LevelSystem;
        levels.ActiveLevelInfo.IsEligibleForMetaCurrency = true;
        levels.ActiveLevelData!.SecondaryRewardData.RewardAmount = 10f;

        var row = kit.ShowComplete().RewardContainerView!;
        row.Show(0f);

        Assert.Equal(4, row.ActiveRewards.Count);
        var layout = row.RewardsLayout!;
        // Takes the outermost edges of the whole group and holds them to half the layout's width
        // on either side of the centre, with half a unit of tolerance.
        var left = row.ActiveRewards.Min(r => Edge(r, -1f));
        var right = row.ActiveRewards.Max(r => Edge(r, 1f));
        Assert.InRange(left, -layout.Rect.Width / 2f - 0.5f, 0f);
        Assert.InRange(right, 0f, layout.Rect.Width / 2f + 0.5f);
    }

    /// <summary>
    /// Finds an edge from the slot's centre and its scaled width, with side -1 for left and 1 for
    /// right: centre 100, width 200 and scale 0.5 give 50 and 150.
    /// </summary>
    private static float Edge(LevelCompleteRewardView slot, float side)
    {
        var rect = (RectTransform)slot.Transform;
        return rect.AnchoredPosition.X + side * rect.SizeDelta.X * rect.LocalScale.X / 2f;
    }

    [Fact]
    public void Three_slots_enter_half_a_second_apart_after_the_base_delay()
    {
        using var host = new TestHost();
        var row = RectTransform.Create("Row");
        row.SizeDelta = new Vector2(700f, 200f);
        var container = row.SceneObject.AddComponent<LevelCompleteRewardContainerView>();
        container.RewardsLayout = row;
        var slots = Enumerable.Range(0, 3).Select(i =>
        {
            var rect = RectTransform.Create("Slot" + i, row);
            rect.SizeDelta = new Vector2(200f);
            var slot = rect.SceneObject.AddComponent<TimedSlot>();
            slot.Clock = () => host.Clock.Time;
            return slot;
        }).ToList();
        container.Initialize(new LevelCompleteRewardsViewConfigs(), slots);
        var started = host.Clock.Time;

        container.Show(1f);
        host.RunFrames(150);

        var slack = host.FrameSeconds;
        for (var i = 0; i < 3; i++)
        {
            // The slots are due 0.5, 1.0 and 1.5 s after Show. One frame of slack either way is
            // needed because the clock moves in whole frames.
            Assert.InRange(slots[i].PlayedAt!.Value - started, (i + 1) * 0.5 - slack, (i + 1) * 0.5 + slack);
        }
        // The text delay grows by 0.1 with each slot; rounding to three places removes float noise
        // before the exact comparison.
        Assert.Equal([0f, 0.1f, 0.2f], slots.Select(s => MathF.Round(s.TextDelayPerIteration, 3)));
    }

    /// <summary>
    /// Records the clock and the text delay when played, then runs the base animation, so the
    /// container still works with a real slot.
    /// </summary>
    private sealed class TimedSlot : LevelCompleteRewardView
    {
        /// <summary>
        /// Set after AddComponent, which creates the slot without arguments; until then the time
        /// reads 0.
        /// </summary>
        public Func<double> Clock { get; set; } = () => 0;

        /// <summary>
        /// Stays null until the container plays the slot, so reading Value of a slot that was left
        /// out throws and fails the test.
        /// </summary>
        public double? PlayedAt { get; private set; }

        public float TextDelayPerIteration { get; private set; }

        protected override float Amount => 5f;

        public override void PlayAnimation(LevelCompleteRewardAnimConfigs cfg, float scaleMultiplier, float textDelayPerIteration)
        {
            PlayedAt = Clock();
            TextDelayPerIteration = textDelayPerIteration;
            base.PlayAnimation(cfg, scaleMultiplier, textDelayPerIteration);
        }
    }
}

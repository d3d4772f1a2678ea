using QVKit.Offers;
using Platform.Ads;
using QVKit.Currency;
using QVKit.Level;
using QVKit.Level.LevelSystems;
using QVKit.LevelReplay;
using QVKit.Rewards;
using QVKit.StandIns;
using QVKit.UIView;
using Tintora.Tests.Game.Board.Core;

using Tintora.Tests.Kit.Offers;

namespace Tintora.Tests.Kit.LevelReplay;

[Trait("Category", "Game")]
public sealed class PreLevelProgressionPopUpTests : IDisposable
{
    private readonly KitBoard _board = new();

    private KitHost Kit => _board.Kit;

    /// <summary>
    /// Looked up again on each access instead of being cached, so a test reads whatever view the UI
    /// system holds at that moment.
    /// </summary>
    private PreLevelProgressionPopUp View => (PreLevelProgressionPopUp)Kit.Registry.UISystem.GetView(Views.PreLevelProgressionPopUp);

    private PreLevelProgressionPopupRefs Refs => View.ViewRefs;

    private bool IsOpen => Kit.Registry.UISystem.IsViewActive(Views.PreLevelProgressionPopUp);

    /// <summary>
    /// Reads the active level's data live, so a test that compares before and after has to take a
    /// copy first.
    /// </summary>
    private CustomLevelData Loaded => Kit.Registry.LevelSystem.ActiveLevelInfo.CustomData;

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// Allows all four ways to replay; a test that wants fewer switches flags off on the result.
    /// Perk counts default to zero, so a test names only the count it cares about.
    /// </summary>
    private static LevelReplayData Replay(bool perks, int free = 0, int rv = 0, int coins = 0, int life = 0, int cost = 300) => new()
    {
        CanReplay = true,
        CanReplayForFree = true,
        CanReplayOnRv = true,
        CanReplayOnCoins = true,
        CanReplayOnLife = true,
        CanGivePerk = perks,
        ReplayCostOnCoins = cost,
        PerkCountForFree = free,
        PerkCountOnRv = rv,
        PerkCountOnCoins = coins,
        PerkCountOnLife = life,
    };

    /// <summary>
    /// Gives the popup 30 frames to open before anything is read or clicked. Tests that pass no
    /// level id work on level 4, which is the id they later expect to be loaded.
    /// </summary>
    private void Open(LevelReplayData data, int levelId = 4, int stars = 2)
    {
        Kit.Registry.UISystem.ShowView(new UIViewDataModel(Views.PreLevelProgressionPopUp, new PreLevelProgressionPopupData(data, levelId, stars)));
        Kit.Host.RunFrames(30);
        // Cleared last, so that calls recorded while the popup opens do not mix with those caused
        // by the click under test.
        StandInCalls.Clear();
    }

    /// <summary>
    /// Reaches the wanted balance by adding or deducting the difference: from 500 held, asking for
    /// 300 deducts 200. An equal balance takes the second branch and deducts 0.
    /// </summary>
    private void SetCoins(int coins)
    {
        var wallet = Kit.Registry.CurrencySystem;
        var now = wallet.GetCurrency(CurrencyType.Coin);
        if (coins > now)
        {
            wallet.AddCurrency(CurrencyType.Coin, coins - now, GameItemSource.Debugger);
        }
        else
        {
            wallet.DeductCurrency(CurrencyType.Coin, now - coins, CurrencySink.Revive);
        }
    }

    // Each row: whether perks are given, the four counts (free, ad, coins, life), and what each way then shows and passes.
    [Theory]
    [InlineData(false, 1, 2, 3, 4, "----", "0,0,0,0")]
    [InlineData(true, 0, 0, 0, 2, "---2", "0,0,0,2")]
    [InlineData(true, 1, 2, 3, 4, "1234", "1,2,3,4")]
    [InlineData(true, 5, 0, 7, 0, "5-7-", "5,0,7,0")]
    public void Perk_badges_show_only_for_a_counted_perk_when_perks_are_given_and_each_way_passes_its_own(
        bool perks, int free, int rv, int coins, int life, string badges, string passed)
    {
        var data = Replay(perks, free, rv, coins, life);
        Open(data);

        // Builds one character per way, in the order free, ad, coins, life: the badge text without
        // its first character, or "-" when the badge is inactive. Counts 5, 0, 7, 0 thus give
        // "5-7-", because a zero count hides its badge.
        var shown = new[] { (Refs.PerkOnFreeReplay, Refs.ReplayOnFreePerkText), (Refs.PerkOnRVReplay, Refs.ReplayOnRVPerkText),
            (Refs.PerkOnCoinsReplay, Refs.ReplayOnCoinsPerkText), (Refs.PerkOnLifeReplay, Refs.ReplayOnLifePerkText) }
            .Select(b => b.Item1!.ActiveSelf ? b.Item2!.Text[1..] : "-");
        Assert.Equal(badges, string.Concat(shown));
        // The string above drops the first character unseen, so this checks on the life badge that
        // it really is an "x". It applies only where that badge is showing.
        if (perks && life > 0)
        {
            Assert.Equal("x" + life, Refs.ReplayOnLifePerkText!.Text);
        }
        // With perks off, each way must pass 0 even though the data still carries the counts 1, 2,
        // 3 and 4.
        Assert.Equal(passed, string.Join(",", new[] { LevelReplayType.Free, LevelReplayType.Rv, LevelReplayType.Coin, LevelReplayType.Life }.Select(View.PerkFor)));

        View.OnLifeClicked();

        Assert.False(IsOpen);
        Assert.Equal((4, perks ? life : 0, LevelReplayType.Life), (Loaded.LevelId, Loaded.Perk, Loaded.ReplayType));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    public void The_stars_show_what_was_earned_and_three_stars_pick_the_second_line(int stars, int line)
    {
        // Perks play no part here. Zero to two stars pick description 0, and only three stars pick
        // description 1.
        Open(Replay(false), stars: stars);

        Assert.Equal(stars, Refs.Stars.Count(s => s.ActiveSelf));
        Assert.Equal(Refs.ViewConfigs.StarsDescriptions[line].Key, Refs.DescriptionText!.TextKey);
    }

    [Fact]
    public void The_ribbon_names_the_level_as_the_player_counts_it()
    {
        // Level ids count from zero while the label counts from one, so id 0 must read "Level 1".
        Open(Replay(false), levelId: 0);

        Assert.Equal("Level 1", Refs.AdaptiveLevelText!.Label!.Text);
    }

    [Theory]
    [InlineData(300, true)]
    [InlineData(299, false)]
    public void Coins_pay_for_the_replay_when_the_wallet_holds_the_price_and_else_open_the_coin_offers(int held, bool replays)
    {
        // 300 coins match the price exactly and must be enough; 299 is one short and must leave
        // the wallet untouched.
        SetCoins(held);
        Open(Replay(true, coins: 3, cost: 300));

        View.OnCoinsClicked();

        Assert.Equal(!replays, IsOpen);
        Assert.Equal(replays ? held - 300 : held, Kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin));
        // A paid replay must record no offers tap, while the refused one must record a coin offer
        // with its source.
        Assert.Equal(replays ? null : (RewardType.Coin, false, "ReplayMainMenu"), OffersFlowTaps.Last);
        if (replays)
        {
            Assert.Equal((3, LevelReplayType.Coin), (Loaded.Perk, Loaded.ReplayType));
        }
    }

    [Fact]
    public void Without_a_life_the_life_way_opens_the_lives_popup_and_loads_nothing()
    {
        // Takes the whole current count, so the life way has nothing to spend when it is clicked.
        Kit.Registry.LivesSystem.DeductLives(Kit.Registry.LivesSystem.LivesCount);
        Open(Replay(true, life: 2));
        // Copied because Loaded returns live data; without the copy, a change made in place would
        // appear on both sides of the comparison.
        var before = Loaded.Copy();

        View.OnLifeClicked();

        Assert.True(IsOpen);
        Assert.True(Kit.Registry.UISystem.IsViewActive(Views.LivesPopup));
        Assert.Equal((before.IsCustomLevel, before.LevelId), (Loaded.IsCustomLevel, Loaded.LevelId));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ad_way_replays_only_after_a_watched_ad(bool watched)
    {
        Kit.AdNetwork.RewardEarned = watched;
        Open(Replay(true, rv: 2));

        View.OnRvClicked();

        Assert.Equal(!watched, IsOpen);
        // The ad is requested exactly once in both cases, so only the earned reward decides
        // whether the replay starts.
        Assert.Equal([StandInCall.To<ScriptedAdNetwork>(nameof(ScriptedAdNetwork.ShowRewardedAd), "replay_preLevel")], StandInCalls.Of<ScriptedAdNetwork>(nameof(ScriptedAdNetwork.ShowRewardedAd)));
        if (watched)
        {
            Assert.Equal((2, LevelReplayType.Rv), (Loaded.Perk, Loaded.ReplayType));
        }
    }

    [Fact]
    public void The_shipped_level_mode_gives_perks_on_a_replay()
    {
        // Reads the replay data of the booted game's own level mode, at level start and level
        // complete, instead of data built by Replay.
        var mode = (IStarLevelSystem)Kit.Registry.LevelSystem.LevelMode;

        Assert.True(mode.LevelStartReplayData.CanGivePerk);
        Assert.True(mode.LevelCompleteReplayData.CanGivePerk);
    }

    [Fact]
    public void A_replay_with_a_perk_of_two_drops_two_real_propellers_on_the_level_and_starts_it_once_they_have_landed()
    {
        Open(Replay(true, life: 2));
        // The wait below polls repeatedly and meets the same propeller more than once; a set
        // counts each one once, and the two need not be in flight together.
        var seen = new HashSet<QVKit.Powerups.PropellerPowerupProductionObject>();
        var board = _board.Board;

        View.OnLifeClicked();
        Kit.Host.RunUntil(() =>
        {
            seen.UnionWith(board.Blocks.ActivePowerups.OfType<QVKit.Powerups.PropellerPowerupProductionObject>());
            return seen.Count == 2;
        }, 1200, "two propellers in flight");
        Assert.Equal(2, Loaded.Perk);
        Kit.Host.RunUntil(() => board.Blocks.ActivePowerupsCount == 0, 600, "the propellers landed");

        // Either end state counts as landed: the object destroyed, or its scene object no longer
        // active.
        Assert.All(seen, p => Assert.True(p.IsDestroyed || !p.SceneObject.ActiveInHierarchy));
        Kit.Host.RunUntil(() => board.InputEnabled, 600, "the level started");
    }

    [Fact]
    public void Only_the_ways_the_level_mode_allows_are_offered_and_they_close_up_from_the_top()
    {
        var data = Replay(false);
        data.CanReplayForFree = false;
        data.CanReplayOnRv = false;
        Open(data);

        // The order is free, ad, coins, life, so the two ways switched off above are the two
        // hidden ones.
        Assert.Equal([false, false, true, true], new[] { Refs.Replay, Refs.ReplayOnRvButton, Refs.ReplayOnCoins, Refs.ReplayOnLifeButton }.Select(b => b!.SceneObject.ActiveSelf));
        var coins = (Engine.UI.RectTransform)Refs.ReplayOnCoins!.Transform;
        // The coin button is now the first one left, so offset 0 shows that it moved up to the top
        // place.
        Assert.Equal(0f, coins.AnchoredPosition.Y);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void The_map_opens_the_popup_for_a_played_level_with_a_paid_way_to_replay(bool played, bool onlyFree, bool opens)
    {
        var saga = Assert.IsType<QVKit.Meta.SagaGatedMeta>(Kit.Registry.MetaSystem.Meta);
        var start = ((IStarLevelSystem)Kit.Registry.LevelSystem.LevelMode).LevelStartReplayData;
        // Edits the level mode's own data, which the map then hands to the popup. Only the coin
        // way is switched here; the other flags keep their configured values.
        start.CanReplayOnCoins = !onlyFree;
        start.ReplayCostOnCoins = 250;
        if (played)
        {
            // Records a two-star finish before the map is used. Without it the level counts as
            // unplayed and the popup must stay shut.
            saga.Progression.LevelComplete(new StarLevelProgressionData { LevelID = 0, StarsEarned = 2 });
        }

        saga.PlayLevel(0);
        Kit.Host.RunFrames(30);

        Assert.Equal(opens, IsOpen);
        if (opens)
        {
            Assert.Equal(new PreLevelProgressionPopupData(start, 0, 2), View.ViewData);
            Assert.Equal("250", Refs.ReplayCostText!.Text);
            Assert.Equal(2, Refs.Stars.Count(s => s.ActiveSelf));
        }
    }

    [Fact]
    public void The_theme_colours_the_frame_by_the_level_s_difficulty_and_the_star_backgrounds_and_description_box()
    {
        var themes = Kit.Registry.ThemeSystem;
        var look = themes.GetThemeProperty(themes.CurrentTheme).MainProperties.PreLvlProgressionPPConfigs;
        var difficulty = Kit.Registry.LevelSystem.GetLevelDifficulty(4);
        // The single entry is keyed to the difficulty of level 4, the level opened below, so the
        // frame turns pink only if the popup looks up that level's difficulty.
        look.PreLevelPopupConfigs.DifficultyViewData = [new PreLevelDifficultyViewData { Difficulty = difficulty, Color = QVKit.UICommon.UIColor.Pink }];
        look.DescriptionBgColor = Engine.Color.FromHex("#123456");

        Open(Replay(false), levelId: 4);

        Assert.Equal(QVKit.UICommon.UIColor.Pink, Refs.PopupView!.Color);
        Assert.Equal(Engine.Color.FromHex("#123456"), Refs.DecriptionBgImage!.Color);
        // The expected colour comes from the theme's own lookup for this difficulty, so the check
        // holds whatever colours the theme defines.
        Assert.All(Refs.StarsBG, image => Assert.Equal(look.GetStarBg(difficulty), image.Color));
    }
}

/*
 * Runs the quest's join, matchmaking, info and claim views through the real UI system and popups
 * queue, and checks their contents, their effects on quest and wallet, and the events they log.
 * Boot makes a kit with a short path and a chosen crew and remembers it for Dispose. From there a
 * test either opens a view directly with Show, or wins the whole path with WinAll and lets the
 * quest open the claim view through OpenClaim. Button presses are raised through OnClick or the
 * view's own handler, and frames are run wherever a counter or a button needs time.
 */
using QVKit.Currency;
using QVKit.Frame;
using QVKit.LiveOps.PirateQuest;
using QVKit.LiveOps.PirateQuest.Popups;
using QVKit.Localization;
using QVKit.PopupsQueue;
using QVKit.UIView;
using QVKit.Utils;

namespace Tintora.Tests.Kit.LiveOps.PirateQuest;

/// <summary>
/// The quest's join, matchmaking, info and claim views on the running kit: the shipped quest over a short remote path,
/// the real popups queue, clock, profile, wallet and rewards.
/// </summary>
[Trait("Category", "Game")]
public sealed class PirateQuestPopupsTests : IDisposable
{
    private static readonly DateTime _at = new(2026, 5, 10, 13, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// A test may boot several kits, and they stay alive side by side until the end of the test.
    /// </summary>
    private readonly List<PirateQuestKit> _kits = [];

    public void Dispose()
    {
        // Each kit installs its own runtime before it shuts down, so they can be disposed one
        // after the other whichever was booted last.
        foreach (var kit in _kits)
        {
            kit.Dispose();
        }
    }

    /// <summary>
    /// The quest over <paramref name="levels"/> levels (checkpoints at <paramref name="checkpoints"/>, no revive kept
    /// after a loss without one), a crew of <paramref name="crew"/> that drops to <paramref name="least"/> (by default it
    /// stays whole), an hour into the window; the join view
    /// the boot's home screen opened is closed again.
    /// </summary>
    private PirateQuestKit Boot(int levels = 3, int[]? checkpoints = null, int crew = 20, int prize = 1000, DateTime? at = null, int? least = null)
    {
        // Checkpoint ids count from 1 in the order of the array, whatever their levels are: levels
        // 3 and 5 get ids 1 and 2. Without checkpoints the list is empty.
        var points = string.Join(", ", (checkpoints ?? []).Select((l, i) => $$"""{ "LevelId": {{l}}, "CheckpointId": {{i + 1}}, "Rewards": [ { "RewardType": "Coin", "Amount": 10 } ] }"""));
        var payload = $$"""
            { "IsEnabled": true, "UnlockingLevel": 1, "TotalLevels": {{levels}}, "PirateQuestCheckpoints": [ {{points}} ],
              "MaxPlayersCount": {{crew}}, "MinPlayersCount": {{least ?? crew}}, "RewardAmount": {{prize}},
              "PirateQuestCheckpointConfig": { "ReviveType": "Free", "IsReviveLimited": true, "TotalRevives": 0, "ReviveCoinCosts": [100], "CheckpointMode": "SaveAndWithdraw" },
              "PirateQuestAutoShowConfig": { "CanAutoShowViewOnLevelComplete": false } }
            """;
        var pq = new PirateQuestKit(at ?? _at, payload);
        _kits.Add(pq);
        UI(pq).HideView(Views.PirateQuestJoinView);
        return pq;
    }

    private static IUISystem UI(PirateQuestKit pq) => pq.Kit.Registry.UISystem;

    private static T Show<T>(PirateQuestKit pq, Views view, object? model = null)
        where T : BaseUIViewController
    {
        // The two frames after opening let the view run its first updates before a test reads it.
        // The type check is exact, so a derived view would fail too.
        var shown = UI(pq).ShowView(new UIViewDataModel(view, model));
        pq.Kit.Host.RunFrames(2);
        return Assert.IsType<T>(shown);
    }

    /// <summary>The path won to its end: the quest is in Reward.</summary>
    private static void WinAll(PirateQuestKit pq)
    {
        pq.Join();
        // The loop ends with any state other than in progress; the assert after it makes sure that
        // this was the reward and not a loss.
        while (pq.Quest.IsInProgress)
        {
            pq.WinLevel();
        }
        Assert.True(pq.Quest.IsInRewardState);
    }

    /// <summary>The claim view as the popups queue opens it in Reward, its claim button awake.</summary>
    private static PirateQuestClaimRewardsView OpenClaim(PirateQuestKit pq)
    {
        pq.Quest.ShowPopup(Views.PirateQuestClaimRewardsView);
        pq.Kit.Host.RunFrames(120);
        var view = Assert.IsType<PirateQuestClaimRewardsView>(UI(pq).GetView(Views.PirateQuestClaimRewardsView));
        Assert.True(UI(pq).IsViewActive(Views.PirateQuestClaimRewardsView));
        return view;
    }

    /// <summary>The countdown shows the quest's remaining time as of its last write, at most a second ago.</summary>
    private static void AssertCountdown(PirateQuestKit pq, QVKit.UICommon.AdaptiveText timer)
    {
        var left = pq.Quest.RemainingTime;
        Assert.Contains(timer.Label!.Text, new[] { Utility.GetTimeInDaysFormat(left), Utility.GetTimeInDaysFormat(left + 1) });
    }

    /// <summary>Where a fresh claim view's reward stands before any showing moved it.</summary>
    private static System.Numerics.Vector2 RewardRest()
    {
        // Instantiates the view's template by its name, outside the UI system, and destroys it
        // after reading, so no open view is touched.
        var fresh = Engine.SceneObject.Instantiate(Views.PirateQuestClaimRewardsView.ToString());
        var rest = fresh.GetComponent<PirateQuestClaimRewardsViewRefs>()!.RewardTransform!.AnchoredPosition;
        Engine.SceneObject.Destroy(fresh);
        return rest;
    }

    [Fact]
    public void In_the_cool_down_the_join_view_explains_the_wait_with_its_countdown_and_okay_lets_the_queue_go_on()
    {
        var pq = Boot();
        pq.Join();
        // Boot allows no revives and sets no checkpoint by default, so a single loss sends the
        // quest straight into its cool-down.
        pq.LoseLevel();
        Assert.True(pq.Quest.IsInCoolDownState);

        var view = Show<PirateQuestJoinView>(pq, Views.PirateQuestJoinView);

        var refs = view.ViewRefs;
        Assert.True(view.IsCooldownView);
        Assert.True(refs.CoolDownText!.SceneObject.ActiveSelf);
        Assert.False(refs.AvailableText!.SceneObject.ActiveSelf);
        Assert.Equal(LocalizedTextKeys.Common_Okay, refs.ButtonText!.TextKey);
        AssertCountdown(pq, refs.TimerText!);
        // Allows five seconds for the time that passed between the loss and this line.
        Assert.InRange(pq.Quest.RemainingTime, pq.Quest.PirateQuestConfigs.CoolDownDuration - 5, pq.Quest.PirateQuestConfigs.CoolDownDuration);
        // The countdown follows the clock's tick.
        pq.TickAt(pq.Now.AddMinutes(10));
        AssertCountdown(pq, refs.TimerText!);

        var next = false;
        // The entry opens no real popup: its action only sets the flag, which shows that the queue
        // has moved on to it.
        pq.Kit.Registry.PopupSystem.AddPopups(new Queue<PopupEntry>([new PopupEntry(() => next = true, Views.LivesPopup)]));
        refs.JoinButton!.OnClick.Invoke();

        Assert.True(next);
        Assert.False(UI(pq).IsViewActive(Views.PirateQuestJoinView));
        // Okay only closes the view; the cool-down goes on.
        Assert.True(pq.Quest.IsInCoolDownState);
    }

    [Fact]
    public void Joining_makes_the_quest_in_progress_before_the_matchmaking_view_whose_counter_reaches_the_full_crew()
    {
        var pq = Boot(crew: 37);
        var join = Show<PirateQuestJoinView>(pq, Views.PirateQuestJoinView);
        Assert.False(join.IsCooldownView);
        Assert.Equal(LocalizedTextKeys.Common_Join, join.ViewRefs.ButtonText!.TextKey);
        // The argument is the path's length, 3 being Boot's default.
        Assert.Equal((object)3, Assert.Single(join.ViewRefs.AvailableText!.Args));

        join.ViewRefs.JoinButton!.OnClick.Invoke();

        Assert.True(pq.Quest.IsInProgress);
        Assert.False(UI(pq).IsViewActive(Views.PirateQuestJoinView));
        var match = Assert.IsType<PirateQuestMatchMakingView>(UI(pq).GetView(Views.PirateQuestMatchMakingView));
        Assert.True(UI(pq).IsViewActive(Views.PirateQuestMatchMakingView));
        // The snapshot it shows was taken after the join.
        Assert.Equal((QVKit.LiveOps.LiveOpsStates.InProgress, 37), (match.Data!.CurrentState, match.Data.Participants));
        // The counter starts at 0 and the continue button stays locked until it has reached the
        // full crew.
        Assert.Equal(0, match.ShownCount);
        Assert.True(match.RewardWidget!.GetComponent<QVKit.LiveOps.PirateQuest.View.PirateQuestMainReward>()!.IsSmallPrefab);
        Assert.False(match.ViewRefs.ContinueButton!.Interactable);

        // Enough frames for the counter to run to its end.
        pq.Kit.Host.RunFrames(200);

        Assert.Equal(37, match.ShownCount);
        Assert.Equal("37/<size=35> </size>37", match.ViewRefs.ParticipantsText!.Label!.Text);
        Assert.True(match.ViewRefs.ContinueButton.Interactable);
        Assert.All(match.ViewRefs.Avatars, a => Assert.True(a.IsShown));

        match.ViewRefs.ContinueButton.OnClick.Invoke();

        Assert.False(UI(pq).IsViewActive(Views.PirateQuestMatchMakingView));
        Assert.True(UI(pq).IsViewActive(Views.PirateQuestView));
    }

    /// <summary>
    /// A crew of 1 means the player is alone: no description, no rivals, and the reward stands
    /// lower by AloneDrop. A crew of 2 has one other, who is both named in the text and drawn. In a
    /// crew of 12 the text counts all 11 others, but only 9 of them are drawn.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0, 0)]
    [InlineData(2, true, 1, 1)]
    [InlineData(12, true, 9, 11)]
    public void The_claim_view_shows_the_rivals_who_made_it_and_drops_the_reward_when_the_player_is_alone(int crew, bool described, int rivals, int others)
    {
        var pq = Boot(crew: crew);
        WinAll(pq);
        // Measured on a separate instance, because opening the claim view may already have moved
        // its reward.
        var home = RewardRest();

        var view = OpenClaim(pq);

        var refs = view.ViewRefs;
        Assert.Equal(described, refs.DescText!.SceneObject.ActiveSelf);
        Assert.Equal(rivals, view.Stickers.Count);
        Assert.Equal(rivals, refs.ProfilesParent!.ChildCount);
        Assert.True(refs.PirateQuestUserAvatar!.IsShown);
        Assert.Equal(home.Y - (described ? 0f : PirateQuestClaimRewardsView.AloneDrop), refs.RewardTransform!.AnchoredPosition.Y);
        if (described)
        {
            Assert.Equal((object)others, Assert.Single(refs.DescText.Args));
        }
    }

    [Fact]
    public void Rivals_spread_over_700_units_in_whole_numbers_and_those_past_the_middle_stand_behind()
    {
        // A crew of 12 gives the 9 stickers that the numbers below are worked out for.
        var pq = Boot(crew: 12);
        WinAll(pq);
        var view = OpenClaim(pq);

        // Each division drops its fraction: 77 / 2 = 38, and 9 × 77 = 693 halves to 346. From -308
        // in steps of 77 the fifth sticker lands exactly on 0 and the ninth on 308.
        var xs = view.Stickers.Select(s => ((Engine.UI.RectTransform)s.Transform).AnchoredPosition).ToList();

        // 700 / 9 = 77; the first at 38 - 346 = -308.
        Assert.Equal([-308f, -231f, -154f, -77f, 0f, 77f, 154f, 231f, 308f], xs.Select(p => p.X));
        Assert.All(xs, p => Assert.Equal(-45f, p.Y));
        // Skipping five leaves the stickers right of the middle one. A lower sibling index is
        // drawn earlier and so lies behind.
        var behind = view.Stickers.Skip(5).Select(s => s.Transform.GetSiblingIndex()).ToList();
        var front = view.Stickers.Take(5).Select(s => s.Transform.GetSiblingIndex()).ToList();
        Assert.True(behind.Max() < front.Min(), "the stickers past the middle are drawn first, behind the others");
    }

    /// <summary>
    /// 1000 / 7 is 142.86, and the share is cut to 142, not rounded to 143. Seven shares make 994,
    /// so the remaining 6 coins go to nobody.
    /// </summary>
    [Fact]
    public void A_grand_prize_of_1000_among_7_shows_and_pays_142_once_and_ends_the_reward()
    {
        var pq = Boot(crew: 7, prize: 1000);
        WinAll(pq);
        // Read after the path is won and before the claim, so the difference at the end is the
        // claim alone.
        var coins = pq.Kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin);

        var view = OpenClaim(pq);

        Assert.Equal(142, view.PerPlayerReward);
        // The season's grand-prize widget, the variant without ripples, shows the whole prize.
        var widget = view.RewardWidget!.GetComponent<QVKit.LiveOps.PirateQuest.View.PirateQuestMainReward>()!;
        Assert.Equal(("1000", false), (widget.GrandPrizeText!.Text, widget.IsSmallPrefab));
        Assert.Null(view.RewardWidget.Transform.Find("Ripple0"));
        Assert.Equal("142", view.ViewRefs.RewardAmount!.Label!.Text);
        view.ViewRefs.ClaimButton!.OnClick.Invoke();
        // A second claim right after the button's must neither pay nor log again.
        view.OnClaimButtonClicked();
        pq.Kit.Host.RunFrames(5);

        Assert.Equal(coins + 142, pq.Kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin));
        Assert.True(pq.Quest.IsFinished);
        Assert.False(UI(pq).IsViewActive(Views.PirateQuestClaimRewardsView));
        var claimed = Assert.Single(pq.Events("claimed_clicked"));
        Assert.Equal(142, claimed["extra"]!["reward"]!.ToObject<int>());
    }

    /// <summary>
    /// The reward has to end by whichever way the view closes, or the quest would stay in its
    /// reward state and the queue would wait on a view that is gone.
    /// </summary>
    [Theory]
    [InlineData("claim")]
    [InlineData("hide")]
    [InlineData("hide all")]
    public void Hiding_the_claim_view_any_way_ends_the_reward_and_lets_the_queue_go_on(string how)
    {
        var pq = Boot(crew: 5);
        WinAll(pq);
        var view = OpenClaim(pq);
        var next = false;
        // Queued behind the open claim view, so its action can run only once that view has
        // released the queue.
        pq.Kit.Registry.PopupSystem.AddPopups(new Queue<PopupEntry>([new PopupEntry(() => next = true, Views.LivesPopup)]));

        switch (how)
        {
            case "claim":
                view.OnClaimButtonClicked();
                break;
            case "hide":
                UI(pq).HideView(Views.PirateQuestClaimRewardsView);
                break;
            // Stands for the "hide all" row.
            default:
                UI(pq).HideAllViews();
                break;
        }

        Assert.False(pq.Quest.IsInRewardState);
        Assert.True(pq.Quest.IsFinished);
        Assert.True(next);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_info_view_lays_out_the_rules_for_a_path_with_or_without_checkpoints(bool checkpoints)
    {
        // With checkpoints the path of 6 levels has one at level 3; an empty list selects the
        // other layout.
        var pq = Boot(levels: 6, checkpoints: checkpoints ? [3] : []);

        var view = Show<PirateQuestInfoView>(pq, Views.PirateQuestInfoView);

        var refs = view.ViewRefs;
        var layout = checkpoints ? refs.Configs.CheckpointLayout : refs.Configs.NoCheckpointLayout;
        Assert.Equal(checkpoints, view.HasCheckpoints());
        Assert.Same(layout, view.AppliedLayout);
        Assert.Equal(checkpoints, refs.CheckpointStep!.SceneObject.ActiveSelf);
        // The size delta is the negative sum of the two insets, as for a rect stretched over its
        // parent: insets of 100 and 50 would give -150.
        Assert.Equal(-(layout.StepsTop + layout.StepsBottom), refs.Steps!.SizeDelta.Y);
        Assert.Equal(layout.Step3Position, refs.Step3!.AnchoredPosition);
        Assert.Equal(layout.DescriptionPositionY, refs.Description!.AnchoredPosition.Y);
        Assert.Equal((object)6, Assert.Single(refs.DescText!.Args));
        if (checkpoints)
        {
            // The text depends on the checkpoint mode, and Boot's payload sets SaveAndWithdraw.
            Assert.Equal(pq.Quest.PirateQuestTextsData!.GetInfoViewCheckpointText(QVKit.LiveOps.PirateQuest.CheckpointMode.SaveAndWithdraw), refs.CheckpointText!.Label!.Text);
            Assert.False(string.IsNullOrEmpty(refs.CheckpointText.Label.Text));
        }
    }

    [Fact]
    public void Rivals_are_the_same_for_every_claim_on_one_day_and_the_drop_outs_do_not_depend_on_them()
    {
        static List<(int, int)> Rivals(PirateQuestClaimRewardsView view) => [.. view.Stickers.Select(s => (s.AvatarId, s.FrameId))];

        List<(int, int)> ClaimOn(DateTime at)
        {
            // Each claim gets a kit with a new data folder, so equal rivals cannot come from saved
            // state; only the date is shared.
            var pq = Boot(crew: 12, at: at);
            WinAll(pq);
            return Rivals(OpenClaim(pq));
        }

        var morning = ClaimOn(_at);
        // Makes sure that the comparisons below do not pass on empty lists.
        Assert.Equal(9, morning.Count);
        // Eight hours later is still the same UTC day; a full day later has to bring other rivals.
        Assert.Equal(morning, ClaimOn(_at.AddHours(8)));
        Assert.NotEqual(morning, ClaimOn(_at.AddDays(1)));

        // Two runs on the quest's own generator, one of them watching the crew gather: the same drop-outs.
        List<int> Run(bool watch)
        {
            // A crew falling from 100 to 10 over 8 levels leaves room for drop-outs at each win,
            // so a shifted random sequence would show in the counts.
            var pq = Boot(levels: 8, crew: 100, least: 10);
            // Both runs start from the same seed, set before joining. If the matchmaking view drew
            // its rivals from this generator, the watched run would get different numbers
            // afterwards.
            pq.Quest.ParticipantsController.Random = new Random(41);
            // The join view is opened in both runs, which leaves the matchmaking view as the
            // difference between them.
            var join = Show<PirateQuestJoinView>(pq, Views.PirateQuestJoinView);
            if (watch)
            {
                join.ViewRefs.JoinButton!.OnClick.Invoke();
                pq.Kit.Host.RunFrames(200);
            }
            else
            {
                pq.Join();
            }
            var counts = new List<int>();
            // Seven wins on a path of eight levels keep the quest in progress, so each count is
            // taken along the way.
            for (var i = 0; i < 7; i++)
            {
                pq.WinLevel();
                counts.Add(pq.Quest.ParticipantsCount);
            }
            return counts;
        }
        Assert.Equal(Run(watch: false), Run(watch: true));
    }

    /// <summary>
    /// The expected text lists events in order, separated by bars, each as name, action, location
    /// and type. The name and the location can differ within one popup: a closing reports where the
    /// popup was opened from or its own short name, depending on the view.
    /// </summary>
    [Theory]
    [InlineData("cool-down okay",
        "pq_cooldown_view popup_shown main_menu popup|pq_cooldown_view okay_clicked cooldown_view button|pq_cooldown_view popup_closed cooldown_view popup")]
    [InlineData("cool-down close",
        "pq_cooldown_view popup_shown main_menu popup|pq_cooldown_view close_clicked cooldown_view button|pq_cooldown_view popup_closed cooldown_view popup")]
    [InlineData("join close", "pq_join_view popup_shown main_menu popup|pq_join_view close_clicked join_view button|pq_join_view popup_closed join_view popup")]
    [InlineData("join",
        "pq_join_view popup_shown main_menu popup|pq_join_view join_clicked join_view button|pq_join_view popup_closed join_view popup"
        + "|pq_matchmaking_view popup_shown join_view popup|pq_matchmaking_view close_clicked pq_matchmaking_view button|pq_matchmaking_view popup_closed join_view popup")]
    [InlineData("info", "pq_info_view popup_shown pq_view popup|pq_info_view continue_clicked info_view popup|pq_info_view popup_closed pq_view popup")]
    [InlineData("info over checkpoint",
        "pq_info_view popup_shown pq_checkpoint_view popup|pq_info_view continue_clicked info_view popup|pq_info_view popup_closed pq_checkpoint_view popup")]
    [InlineData("info over restart",
        "pq_info_view popup_shown pq_restart_view popup|pq_info_view continue_clicked info_view popup|pq_info_view popup_closed pq_restart_view popup")]
    [InlineData("claim", "pq_claim_view popup_shown main_menu popup|pq_claim_view claimed_clicked pq_claim_view button|pq_claim_view popup_closed main_menu popup")]
    public void Each_popup_reports_its_openings_and_taps_under_its_own_names(string flow, string expected)
    {
        var pq = Boot(crew: 4);
        // The quest's state has to be set before the view opens, because the join view picks its
        // cool-down form and names from it.
        if (flow.StartsWith("cool-down", StringComparison.Ordinal))
        {
            pq.Join();
            pq.LoseLevel();
        }
        if (flow == "claim")
        {
            WinAll(pq);
        }
        // Counted after the setup, so the events of booting, joining and winning are left out of
        // the comparison.
        var logged = QVKit.Publisher.PublisherEventLog.ReadAll().Count;

        switch (flow)
        {
            case "cool-down okay":
                // Okay and Join are the same button; the quest's state decides which click is
                // reported.
                Show<PirateQuestJoinView>(pq, Views.PirateQuestJoinView).ViewRefs.JoinButton!.OnClick.Invoke();
                break;
            // Both flows make the same tap and differ only in the cool-down set up above.
            case "cool-down close" or "join close":
                Show<PirateQuestJoinView>(pq, Views.PirateQuestJoinView).ViewRefs.CloseButton!.OnClick.Invoke();
                break;
            case "join":
                Show<PirateQuestJoinView>(pq, Views.PirateQuestJoinView).ViewRefs.JoinButton!.OnClick.Invoke();
                // The continue button is locked until the crew counter has finished.
                pq.Kit.Host.RunFrames(200);
                ((PirateQuestMatchMakingView)UI(pq).GetView(Views.PirateQuestMatchMakingView)).ViewRefs.ContinueButton!.OnClick.Invoke();
                break;
            case "claim":
                OpenClaim(pq).ViewRefs.ClaimButton!.OnClick.Invoke();
                break;
            default:
                // The flow's ending sets the two flags: "info" gives false and false, "info over
                // checkpoint" true and false, "info over restart" false and true. They decide
                // which screen the info view names as its location.
                var model = new PirateQuestInfoViewModel(flow.EndsWith("checkpoint", StringComparison.Ordinal), flow.EndsWith("restart", StringComparison.Ordinal));
                Show<PirateQuestInfoView>(pq, Views.PirateQuestInfoView, model).ViewRefs.CloseButton!.OnClick.Invoke();
                break;
        }

        // The quest screen's own events ("pq_view") are its own.
        var events = QVKit.Publisher.PublisherEventLog.ReadAll().Skip(logged)
            .Where(e => ((string?)e["ui_name"])?.StartsWith("pq_", StringComparison.Ordinal) == true && (string?)e["ui_name"] != "pq_view")
            .Select(e => $"{e["ui_name"]} {e["ui_action"]} {e["ui_location"]} {e["ui_type"]}");
        // Compares whole sequences, so an extra, missing or reordered event fails as well as a
        // wrong name.
        Assert.Equal(expected.Split('|'), events);
    }
}

/*
 * Opens the sample event's claim, finish and join popups on a running kit and presses their
 * buttons through the view references, then checks coins, visible views and the popup queue. The
 * view templates are registered once the kit is initialized, because they are built around its
 * live event, and before any test shows a view. Time passes only as the tests run frames, which
 * matters for the claim button and the countdown text.
 */
using QVKit.Currency;
using QVKit.LiveOps;
using QVKit.Development.LiveOpsSample;
using QVKit.PopupsQueue;
using QVKit.Rewards;
using QVKit.UIView;

namespace Tintora.Tests.Development.LiveOps;

/// <summary>The shared live-event popups, through the sample event's views on the running kit.</summary>
[Trait("Category", "Game")]
public sealed class LiveOpsPopupsTests : IDisposable
{
    private readonly KitHost _kit = new();

    public LiveOpsPopupsTests()
    {
        _kit.RunUntilInitialized();
        PoolPartyViewTemplates.Register(Engine.Runtime.Current.Resources.Templates, _kit.LiveEvent);
    }

    public void Dispose() => _kit.Dispose();

    private IUISystem UI => _kit.Registry.UISystem;

    private int Coins => _kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin);

    private T Show<T>(Views view)
        where T : class
    {
        // Shows the view with no data and runs two frames before handing it over. A view of
        // another type comes back as null despite the "!", and the test then fails at its first
        // use.
        var shown = UI.ShowView(new UIViewDataModel(view, null));
        _kit.Host.RunFrames(2);
        return (shown as T)!;
    }

    [Fact]
    public void A_claim_inside_the_disabled_time_does_nothing_and_one_after_it_pays_the_rewards_once()
    {
        // Set without entry, so the state's own entry does not run and the rewards given on the
        // next line are the ones the popup finds.
        _kit.LiveEvent.SetStateWithoutEnter(LiveOpsStates.Finish);
        _kit.LiveEvent.Rewards = [new GameReward(RewardType.Coin, 50, GameItemSource.PoolParty)];
        var before = Coins;
        var claim = Show<PoolPartyClaimRewardsView>(Views.PoolPartyClaimRewardsView);
        Assert.Single(claim.RewardItems);

        claim.ViewRefs.ClaimButton!.OnClick.Invoke();
        Assert.Equal(before, Coins);
        Assert.True(UI.IsViewActive(Views.PoolPartyClaimRewardsView));

        // The click above came two frames after opening and was ignored. Seventy more frames carry
        // the view past its disabled time, so the same click now pays the 50 coins.
        _kit.Host.RunFrames(70);
        claim.ViewRefs.ClaimButton!.OnClick.Invoke();

        Assert.Equal(before + 50, Coins);
        Assert.False(UI.IsViewActive(Views.PoolPartyClaimRewardsView));
        Assert.Empty(claim.RewardItems);
        // The claimed round opened the next one.
        Assert.True(_kit.LiveEvent.IsInProgress);
    }

    [Fact]
    public void A_claim_screen_whose_event_reports_no_rewards_shows_none_and_grants_nothing()
    {
        var before = Coins;
        var claim = Show<PoolPartyClaimRewardsView>(Views.PoolPartyClaimRewardsView);
        // Waits out the disabled time, so that the click below is really handled and the unchanged
        // coins are not just those of an ignored click.
        _kit.Host.RunFrames(70);

        claim.ViewRefs.ClaimButton!.OnClick.Invoke();

        Assert.Empty(claim.RewardItems);
        Assert.Equal(before, Coins);
    }

    [Fact]
    public void Closing_the_finish_popup_runs_the_popup_queue_after_the_view_is_hidden()
    {
        var finish = Show<PoolPartyFinishView>(Views.PoolPartyView);
        bool? shownWhenQueueRan = null;
        var queue = new Queue<PopupEntry>();
        // The queued action notes whether the finish view is still active at the moment it runs.
        // If the queue never runs the value stays null, and Assert.False fails on null too.
        queue.Enqueue(new PopupEntry(() => shownWhenQueueRan = UI.IsViewActive(Views.PoolPartyView), Views.CommunityView));
        _kit.Registry.PopupSystem.AddPopups(queue);

        finish.ViewRefs.CloseButton!.OnClick.Invoke();

        Assert.False(shownWhenQueueRan);
    }

    [Fact]
    public void The_join_popup_reads_finished_at_the_end_and_keeps_ticking_while_open()
    {
        var join = Show<PoolPartyJoinView>(Views.PoolPartyJoinView);
        Assert.NotEqual("Finished", join.TimeTextData.Text);

        // The clock jumps to the end while the popup stays open. The text has to change through
        // the popup's own ticking in the frames that follow, not by showing it again.
        _kit.Host.TimeSource.UtcNow = _kit.LiveEvent.GetEndTime();
        _kit.Host.RunFrames(70);

        Assert.Equal(QVKit.Localization.LocalizedTextKeys.Common_Finished, join.TimeTextData.Key);
    }
}

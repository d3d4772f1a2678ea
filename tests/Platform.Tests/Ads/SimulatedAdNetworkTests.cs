/*
 * Exercises SimulatedAdNetwork from request to close with a presenter that draws nothing. Make
 * wires settings, presenter and an event log together; a test then requests an ad and plays the
 * viewer by calling CountdownFinished and Close on the session the presenter received. Return
 * values, callbacks and events are checked separately, because they follow different rules: a
 * refused interstitial stays silent, while a refused rewarded ad still answers false.
 */
using Platform.Ads;

namespace Platform.Tests.Ads;

public sealed class SimulatedAdNetworkTests
{
    /// <summary>
    /// Keeps the latest session so that the test can finish or close it, and logs banner calls in
    /// order.
    /// </summary>
    private sealed class Presenter : IAdPresenter
    {
        public AdSession? Session { get; private set; }

        public List<string> Banner { get; } = [];

        public void ShowFullScreen(AdSession session) => Session = session;

        public void ShowBanner(float height) => Banner.Add($"show {height}");

        public void HideBanner() => Banner.Add("hide");
    }

    /// <summary>
    /// The script changes the settings before the network is built. The handlers write to one
    /// shared list, so tests can pin the order between different events, such as payment after
    /// display and before hiding.
    /// </summary>
    private static (SimulatedAdNetwork Network, Presenter Presenter, List<string> Events) Make(Action<SimulatedAdSettings>? script = null)
    {
        var settings = new SimulatedAdSettings();
        script?.Invoke(settings);
        var presenter = new Presenter();
        var network = new SimulatedAdNetwork(settings) { Presenter = presenter };
        var events = new List<string>();
        network.InterstitialDisplayed += i => events.Add("inter shown");
        network.InterstitialDisplayFailed += i => events.Add("inter failed");
        network.InterstitialHidden += i => events.Add("inter hidden");
        network.RewardedDisplayed += i => events.Add("rv shown");
        network.RewardedReceivedReward += i => events.Add("rv reward");
        network.RewardedHidden += i => events.Add("rv hidden");
        network.RevenuePaid += i => events.Add($"paid {i.AdFormat} {i.Revenue}");
        network.BannerLoaded += i => events.Add("banner loaded");
        return (network, presenter, events);
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void A_full_screen_request_is_taken_with_its_extra_data_and_a_plain_one_with_none(string format)
    {
        var (network, _, _) = Make();
        var extra = new Dictionary<string, object?> { ["mission_data"] = "level 7" };
        // With null it leaves the data argument out altogether, so the plain form of the call is
        // tested and not an explicit null.
        bool Show(IReadOnlyDictionary<string, object?>? data) => (format, data) switch
        {
            (AdFormat.Interstitial, null) => network.ShowInterstitial("Home", _ => { }),
            (AdFormat.Interstitial, _) => network.ShowInterstitial("Home", _ => { }, data),
            (_, null) => network.ShowRewardedAd("revive", _ => { }),
            _ => network.ShowRewardedAd("revive", _ => { }, data),
        };

        Assert.True(Show(extra));
        Assert.Equal(format, network.LastRequest!.Format);
        Assert.Same(extra, network.LastRequest.AdditionalData);
        // Needed because one full-screen ad runs at a time; with the first still open the second
        // request would be refused.
        network.CloseCurrent();

        Assert.True(Show(null));
        // Without extra data the request holds an empty collection, not null, so readers need no
        // null check.
        Assert.Empty(network.LastRequest.AdditionalData);
    }

    /// <summary>
    /// False is the whole answer here: callers must carry on from the return value, since no
    /// callback follows.
    /// </summary>
    [Fact]
    public void A_refused_interstitial_returns_false_and_never_calls_back()
    {
        var (network, _, events) = Make(s => s.InterstitialReady = false);
        var answers = new List<bool>();

        Assert.False(network.ShowInterstitial("Home", answers.Add));
        Assert.Empty(answers);
        Assert.Empty(events);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void An_accepted_interstitial_calls_back_once_when_it_closes(bool countdownDone, bool watched)
    {
        var (network, presenter, events) = Make(s => s.InterstitialRevenue = 0.5);
        var answers = new List<bool>();

        Assert.True(network.ShowInterstitial("Home", answers.Add));
        Assert.Empty(answers);
        if (countdownDone)
        {
            presenter.Session!.CountdownFinished();
        }
        presenter.Session!.Close();
        // Closing a second time must have no effect. The single answer and single hidden event
        // below depend on that.
        presenter.Session.Close();

        Assert.Equal([watched], answers);
        // Revenue is paid on display, so it arrives even when the viewer leaves before the
        // countdown ends. Only the answer differs between the two rows.
        Assert.Equal(["inter shown", "paid INTER 0.5", "inter hidden"], events);
        Assert.Null(network.Current);
    }

    [Fact]
    public void A_display_failure_is_accepted_then_answers_false_once()
    {
        var (network, presenter, events) = Make(s => s.InterstitialDisplayFails = true);
        var answers = new List<bool>();

        Assert.True(network.ShowInterstitial("LevelStart", answers.Add));

        // The callback has already run when ShowInterstitial returns, so callers must be ready for
        // an answer during the call itself.
        Assert.Equal([false], answers);
        Assert.Equal(["inter failed"], events);
        Assert.Null(presenter.Session);
    }

    /// <summary>
    /// In the last row the ad is not ready: the request returns false and still calls back with
    /// false, unlike a refused interstitial. The reward depends on the countdown finishing before
    /// the close.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, false)]
    public void A_rewarded_request_calls_back_exactly_once(bool ready, bool countdownDone, bool rewarded)
    {
        var (network, presenter, events) = Make(s => s.RewardedReady = ready);
        var answers = new List<bool>();

        Assert.Equal(ready, network.ShowRewardedAd("revive", answers.Add));
        if (ready)
        {
            if (countdownDone)
            {
                presenter.Session!.CountdownFinished();
            }
            presenter.Session!.Close();
        }

        Assert.Equal([rewarded], answers);
        Assert.Equal(countdownDone, events.Contains("rv reward"));
    }

    [Fact]
    public void One_full_screen_ad_at_a_time_and_none_without_a_presenter()
    {
        var (network, _, _) = Make();
        // Left open on purpose, so that it blocks the rewarded request below.
        network.ShowInterstitial("Home", _ => { });
        var answers = new List<bool>();

        Assert.False(network.ShowRewardedAd("revive", answers.Add));
        Assert.Equal([false], answers);
        Assert.False(new SimulatedAdNetwork().ShowInterstitial("Home", _ => { }));
    }

    [Fact]
    public void The_banner_shows_once_pays_and_hides()
    {
        var (network, presenter, events) = Make(s => s.BannerHeight = 160f);

        Assert.True(network.ShowBanner("gameplay"));
        // A repeated request succeeds but neither shows nor pays again, as the single entries
        // below prove. Hiding works although the name passed differs from the one used to show.
        Assert.True(network.ShowBanner("gameplay"));
        network.HideBanner("gameplay_banner");

        Assert.Equal(["show 160", "hide"], presenter.Banner);
        // The script changes only the height, so a fresh settings object supplies the expected
        // default revenue.
        Assert.Equal(["banner loaded", $"paid BANNER {new SimulatedAdSettings().BannerRevenue}"], events);
        Assert.Equal(160f, network.GetAdaptiveBannerHeight(1080f));
    }
}

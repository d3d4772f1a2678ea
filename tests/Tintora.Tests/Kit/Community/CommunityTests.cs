/*
 * Tests when the follow-us popup queues, what marks a network as followed and when coins are paid.
 * The constructor boots a kit, turns the feature on over test pages and sets small fixed rules:
 * unlock at level 6, an interval of 10, three shows and 50 coins per network. Some tests call the
 * community system directly, while others press a button in a view, leave and return with
 * ComeBack, and run frames until the animation ends. Results are read from the wallet, from the
 * pages the scripted opener was asked to open, and from the community record.
 */
using Platform.Links;
using QVKit.Community;
using QVKit.Community.UI;
using QVKit.Currency;
using QVKit.Frame;
using QVKit.Publisher;
using QVKit.UIView;

namespace Tintora.Tests.Kit.Community;

[Trait("Category", "Game")]
public sealed class CommunityTests : IDisposable
{
    private readonly KitHost _kit = new();
    /// <summary>
    /// The level source captures this field, so assigning it in a test moves the player to that
    /// level at once.
    /// </summary>
    private int _level = 1;

    public CommunityTests()
    {
        _kit.RunUntilInitialized();
        CommunityKit.Enable(_kit);
        Community.LevelSource = () => _level;
        Editor.OnBoardingUnlockingLevel = 6;
        Editor.OnBoardingLevelInterval = 10;
        Editor.OnboardingShowCount = 3;
        Editor.OnBoardingRewardAmount = 50;
    }

    private const string FacebookPage = CommunityKit.FacebookPage;
    private const string InstagramPage = CommunityKit.InstagramPage;

    public void Dispose() => _kit.Dispose();

    private CommunitySystem Community => _kit.Registry.CommunitySystem;

    private ICommunitySystemEditor Editor => Community;

    private ScriptedUrlOpener Opener => (ScriptedUrlOpener)_kit.Host.Services.Links;

    private int Coins => _kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin);

    private bool Queues() => Community.GetPopups(LoadHomeContextType.None).Count == 1;

    private CommunityView Show() => CommunityKit.Show(_kit);

    private void ComeBack() => CommunityKit.ComeBack(_kit);

    [Fact]
    public void The_popup_queues_from_the_unlock_level_then_after_each_interval_and_at_most_the_show_count()
    {
        var shown = new List<int>();
        for (_level = 1; _level <= 60; _level++)
        {
            if (Queues())
            {
                // Level 6 unlocks the popup, and the interval of 10 gives 16 and 26. That makes
                // three shows, so levels 36 to 60 queue nothing.
                shown.Add(_level);
                // Records the show and its level; the interval and the show count are both worked
                // out from that record.
                Community.OnBoardingShown();
            }
        }

        Assert.Equal([6, 16, 26], shown);
    }

    [Fact]
    public void Once_both_networks_are_opened_the_popup_never_queues_again()
    {
        _level = 6;
        Assert.True(Queues());

        Community.SocialInteracted(SocialType.Facebook);
        Assert.True(Queues());
        Community.SocialInteracted(SocialType.Instagram);

        // No show was recorded in this test, so neither the interval nor the show count can hold
        // the popup back at level 40. Only the two marks can.
        _level = 40;
        Assert.False(Queues());
    }

    [Fact]
    public void A_network_opened_from_the_settings_pays_nothing_and_the_popup_shows_it_followed()
    {
        var settings = _kit.Registry.UISystem;
        settings.ShowView(new UIViewDataModel(Views.GameSettings, null));
        _kit.Host.RunFrames(2);
        var row = Assert.IsType<QVKit.Settings.GameSettingsView>(settings.GetView(Views.GameSettings)).ViewRefs.SettingsSocialButtons!;
        var before = Coins;

        // Goes through the settings row, not the popup: the page opens and the network is marked,
        // but no reward becomes due.
        row.OnSocialButtonPressed(SocialType.Instagram);

        Assert.Equal(InstagramPage, Assert.Single(Opener.Opened).AbsoluteUri);
        Assert.True(Community.HasInteracted(SocialType.Instagram));
        var view = Show();
        // The popup is open during this return, so the test would catch a reward paid late for the
        // page opened from the settings.
        ComeBack();
        _kit.Host.RunFrames(120);
        Assert.Equal(before, Coins);
        var card = view.ViewRefs.SocialButtons.Single(c => c.ButtonData.SocialType == SocialType.Instagram);
        Assert.True(card.FollowedState.SceneObject.ActiveSelf);
        Assert.False(card.ButtonData.Button.Interactable);
    }

    [Fact]
    public void A_return_from_each_page_plays_the_follow_animation_pays_the_reward_and_then_the_popup_closes_itself()
    {
        _level = 6;
        var view = Show();
        var before = Coins;

        view.OnSocialButtonPressed(SocialType.Facebook);
        Assert.True(view.IsReturnPending);
        ComeBack();
        Assert.True(view.IsFollowAnimationPlaying);
        // The balance is already complete while the animation is still playing; the animation only
        // shows the gain.
        Assert.Equal(before + 50, Coins);
        _kit.Host.RunUntil(() => !view.IsFollowAnimationPlaying && !view.IsCurrencyAnimInProgress, 600, "first follow");
        // One network is still open to follow, so the popup has to stay up.
        Assert.True(_kit.Registry.UISystem.IsViewActive(Views.CommunityView));

        view.OnSocialButtonPressed(SocialType.Instagram);
        ComeBack();
        // Nobody taps close here: with the second network followed, the popup goes away by itself.
        _kit.Host.RunUntil(() => !_kit.Registry.UISystem.IsViewActive(Views.CommunityView), 600, "popup closed");

        Assert.Equal(before + 100, Coins);
        Assert.Equal(2, Opener.Opened.Count);
        Assert.Contains(PublisherEventLog.ReadAll(), e => (string?)e["ui_name"] == "social_view" && (string?)e["ui_action"] == "popup_closed");
    }

    [Fact]
    public void A_resume_without_an_opened_page_pays_nothing()
    {
        var view = Show();
        var before = Coins;

        // No button was pressed, so no return is pending and coming back must not count as a
        // visit.
        ComeBack();
        _kit.Host.RunFrames(60);

        Assert.Equal(before, Coins);
        Assert.False(view.IsFollowAnimationPlaying);
    }

    [Theory]
    [InlineData("http://facebook.example/tintora")]
    [InlineData("javascript:alert(1)")]
    public void A_page_address_the_link_rules_refuse_opens_nothing_marks_nothing_and_pays_nothing(string url)
    {
        // Replaces the pages set by the constructor. The record gets a name of its own, so no
        // earlier mark can affect the result, and the second network keeps a valid address.
        Community.Setup([new SocialData { Type = SocialType.Facebook, Url = url }, new SocialData { Type = SocialType.Instagram, Url = InstagramPage }],
            new QVKit.DB.DBString("CommunityDataRefused", QVKit.DB.DBCollection.Local, string.Empty));
        Community.Initialize();
        var view = Show();
        var before = Coins;

        view.OnSocialButtonPressed(SocialType.Facebook);
        ComeBack();
        _kit.Host.RunFrames(60);

        Assert.Empty(Opener.Opened);
        Assert.False(Community.HasInteracted(SocialType.Facebook));
        Assert.Equal(before, Coins);
    }

    [Fact]
    public void The_record_survives_a_reload_and_a_broken_one_starts_anew()
    {
        _level = 6;
        Community.OnBoardingShown();
        Community.SocialInteracted(SocialType.Facebook);
        // Initializing again reads the record back from its variable, so the values checked next
        // have been through storage.
        Community.Initialize();
        Assert.Equal((1, 6, true), (Community.Data.OnboardingShownCount, Community.Data.LastOnboardingShownLevel, Community.HasInteracted(SocialType.Facebook)));

        var variable = new QVKit.DB.DBString("CommunityDataBroken", QVKit.DB.DBCollection.Local, string.Empty);
        // The closing brace of the outer object is missing, so this is not valid JSON. Loading
        // must fall back to an empty record and not throw.
        variable.SetValue("{\"SocialInteractions\": {\"Myspace\": true}");
        Community.Setup([new SocialData { Type = SocialType.Facebook, Url = FacebookPage }], variable);
        Community.Initialize();
        Assert.Equal(0, Community.Data.OnboardingShownCount);
        Assert.False(Community.HasInteracted(SocialType.Facebook));
    }
}

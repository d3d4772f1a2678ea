/*
 * Runs the follow-us popup over the real desktop link opener, whose search path is a folder of
 * fake programs. A test decides the outcome by adding an opener program that works, adding one
 * that fails, or adding none. The opener answers some frames after the tap, so each test waits for
 * the visible result, a link popup or a pending return, before it simulates the player coming
 * back.
 */
using Platform.Links;
using QVKit.Community;
using QVKit.Community.UI;
using QVKit.Currency;
using QVKit.Frame;
using QVKit.Links;
using QVKit.UIView;
using Testing;

namespace Tintora.Tests.Kit.Community;

/// <summary>The follow-us card over the desktop's real opener, started from a folder that has an opener program or none.</summary>
[Trait("Category", "Game")]
public sealed class FollowUsOpenerTests : IDisposable
{
    private readonly FakePrograms _programs = new();
    private readonly KitHost _kit;

    public FollowUsOpenerTests()
    {
        // Only the folder is fixed here. Tests add programs to it after the kit has booted, so the
        // opener has to look them up when a link is opened.
        _kit = new KitHost(services: s => s with { Links = new DesktopUrlOpener { SearchPath = _programs.Folder } });
        _kit.RunUntilInitialized();
        CommunityKit.Enable(_kit);
        ((ICommunitySystemEditor)Community).OnBoardingRewardAmount = 50;
    }

    public void Dispose()
    {
        // The kit goes first, as its opener uses the folder that the second call cleans up.
        _kit.Dispose();
        _programs.Dispose();
    }

    private CommunitySystem Community => _kit.Registry.CommunitySystem;

    private int Coins => _kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin);

    private CommunityView Show() => CommunityKit.Show(_kit);

    private void ComeBack() => CommunityKit.ComeBack(_kit);

    [Theory]
    [InlineData(null)]
    [InlineData("exit 3")]
    public void A_desktop_that_cannot_open_the_page_marks_nothing_pays_nothing_and_shows_the_address(string? openerBody)
    {
        // Two ways to fail: with null the folder holds no opener at all, and with a body the
        // program is found but ends with exit code 3.
        if (openerBody is not null)
        {
            _programs.Add("xdg-open", openerBody);
        }
        var view = Show();
        var before = Coins;

        view.OnSocialButtonPressed(SocialType.Facebook);
        _kit.Host.RunUntil(() => _kit.Registry.UISystem.IsViewActive(Views.LinkPopupView), 600, "the link popup");
        // The failed opening left no return pending, so coming back must find nothing to pay.
        ComeBack();
        _kit.Host.RunFrames(60);

        Assert.Equal(CommunityKit.FacebookPage, ((LinkPopupView)_kit.Registry.UISystem.GetView(Views.LinkPopupView)).Address);
        Assert.False(Community.HasInteracted(SocialType.Facebook));
        Assert.False(view.IsReturnPending);
        Assert.Equal(before, Coins);
    }

    [Fact]
    public void A_page_the_opener_opened_marks_the_network_and_the_return_pays_the_reward()
    {
        _programs.Add("xdg-open");
        var view = Show();
        var before = Coins;

        view.OnSocialButtonPressed(SocialType.Instagram);
        // A pending return is the sign that the opener succeeded. Coming back before it is set
        // would find nothing to finish.
        _kit.Host.RunUntil(() => view.IsReturnPending, 600, "the opener's answer");
        ComeBack();

        // One call with exactly one argument, the page address.
        Assert.Equal([CommunityKit.InstagramPage], Assert.Single(_programs.CallsOf("xdg-open")));
        Assert.True(Community.HasInteracted(SocialType.Instagram));
        Assert.Equal(before + 50, Coins);
        Assert.False(_kit.Registry.UISystem.IsViewActive(Views.LinkPopupView));
    }

    [Fact]
    public void The_coins_reach_the_disk_in_the_frame_the_network_is_marked_and_the_return_only_shows_them()
    {
        _programs.Add("xdg-open");
        var view = Show();
        var before = Coins;

        view.OnSocialButtonPressed(SocialType.Instagram);
        _kit.Host.RunUntil(() => view.IsReturnPending, 600, "the opener's answer");
        _kit.Host.RunFrames(1);

        // A game killed before the player comes back keeps the mark and the coins together.
        var saved = new Engine.Storage.PreferencesStore(Path.Combine(_kit.Host.DataDirectory, "prefs.json"));
        // A second store reads the file itself, so the amount comes from the disk and not from the
        // running kit's memory.
        Assert.Equal(before + 50, saved.GetInt("Coins"));
        Assert.True(Community.HasInteracted(SocialType.Instagram));
        ComeBack();
        _kit.Host.RunFrames(60);
        // Still 50 more and not 100: the return must not pay a second time.
        Assert.Equal(before + 50, Coins);
    }
}

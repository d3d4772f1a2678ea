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
        _kit = new KitHost(services: s => s with { Links = new DesktopUrlOpener { SearchPath = _programs.Folder } });
        _kit.RunUntilInitialized();
        var editor = (ICommunitySystemEditor)Community;
        editor.IsEnabled = true;
        editor.OnBoardingRewardAmount = 50;
        Community.Setup([new SocialData { Type = SocialType.Facebook, Url = CommunityTests.FacebookPage }, new SocialData { Type = SocialType.Instagram, Url = CommunityTests.InstagramPage }],
            new QVKit.DB.DBString("CommunityData", QVKit.DB.DBCollection.Local, string.Empty));
        Community.Initialize();
    }

    public void Dispose()
    {
        _kit.Dispose();
        _programs.Dispose();
    }

    private CommunitySystem Community => _kit.Registry.CommunitySystem;

    private int Coins => _kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin);

    private CommunityView Show()
    {
        var ui = _kit.Registry.UISystem;
        ui.ShowView(new UIViewDataModel(Views.CommunityView, null));
        _kit.Host.RunFrames(2);
        return (CommunityView)ui.GetView(Views.CommunityView);
    }

    private void ComeBack()
    {
        _kit.Registry.ApplicationController.OnApplicationPause(true);
        _kit.Registry.ApplicationController.OnApplicationPause(false);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("exit 3")]
    public void A_desktop_that_cannot_open_the_page_marks_nothing_pays_nothing_and_shows_the_address(string? openerBody)
    {
        if (openerBody is not null)
        {
            _programs.Add("xdg-open", openerBody);
        }
        var view = Show();
        var before = Coins;

        view.OnSocialButtonPressed(SocialType.Facebook);
        _kit.Host.RunUntil(() => _kit.Registry.UISystem.IsViewActive(Views.LinkPopupView), 600, "the link popup");
        ComeBack();
        _kit.Host.RunFrames(60);

        Assert.Equal(CommunityTests.FacebookPage, ((LinkPopupView)_kit.Registry.UISystem.GetView(Views.LinkPopupView)).Address);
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
        _kit.Host.RunUntil(() => view.IsReturnPending, 600, "the opener's answer");
        ComeBack();

        Assert.Equal([CommunityTests.InstagramPage], Assert.Single(_programs.CallsOf("xdg-open")));
        Assert.True(Community.HasInteracted(SocialType.Instagram));
        Assert.Equal(before + 50, Coins);
        Assert.False(_kit.Registry.UISystem.IsViewActive(Views.LinkPopupView));
    }
}

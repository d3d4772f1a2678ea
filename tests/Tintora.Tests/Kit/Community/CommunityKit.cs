using QVKit.Community;
using QVKit.Community.UI;
using QVKit.UIView;

namespace Tintora.Tests.Kit.Community;

/// <summary>The community feature of a booted kit, turned on over test pages, with the popup and a return from a page.</summary>
public static class CommunityKit
{
    public const string FacebookPage = "https://facebook.example/tintora";
    public const string InstagramPage = "https://instagram.example/tintora";

    /// <summary>The shipped feature is off until a maintainer names the project's own pages: this turns it on over pages of the tests.</summary>
    public static void Enable(KitHost kit)
    {
        var community = kit.Registry.CommunitySystem;
        ((ICommunitySystemEditor)community).IsEnabled = true;
        community.Setup([new SocialData { Type = SocialType.Facebook, Url = FacebookPage }, new SocialData { Type = SocialType.Instagram, Url = InstagramPage }],
            new QVKit.DB.DBString("CommunityData", QVKit.DB.DBCollection.Local, string.Empty));
        community.Initialize();
    }

    public static CommunityView Show(KitHost kit)
    {
        var ui = kit.Registry.UISystem;
        ui.ShowView(new UIViewDataModel(Views.CommunityView, null));
        kit.Host.RunFrames(2);
        return (CommunityView)ui.GetView(Views.CommunityView);
    }

    /// <summary>The window loses focus (the page opens in front) and gets it back.</summary>
    public static void ComeBack(KitHost kit)
    {
        kit.Registry.ApplicationController.OnApplicationPause(true);
        kit.Registry.ApplicationController.OnApplicationPause(false);
    }
}

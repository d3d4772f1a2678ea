using Engine;
using Engine.UI;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.RewardAnimation;

/// <summary>
/// Gives a screen template its reward flights: a layer covering <c>root</c> (added last, so copies fly above the
/// screen) with a coin part landing on <c>coinIcon</c> and a star part leaving <c>starIcon</c>; a part whose icon is
/// not given is left out, and its requests only call back.
/// </summary>
public static class RewardFlyLayer
{
    public static RewardAnimationController Attach(RectTransform root, RectTransform? coinIcon, RectTransform? starIcon,
        RectTransform? coinCounter = null)
    {
        var fly = Fill("FlyLayer", root);
        var controller = root.SceneObject.AddComponent<RewardAnimationController>();
        if (coinIcon is not null)
        {
            var coins = fly.SceneObject.AddComponent<CurrencyAnimationController>();
            coins.RewardsContainer = fly;
            coins.RewardTransform = coinIcon;
            controller.CurrencyRewardAnimationController = coins;
        }
        if (starIcon is not null)
        {
            var stars = fly.SceneObject.AddComponent<StarsAnimationController>();
            stars.RewardsContainer = fly;
            stars.RewardTransform = starIcon;
            controller.StarsRewardAnimationController = stars;
        }
        controller.CurrencyView = coinCounter;
        return controller;
    }
}

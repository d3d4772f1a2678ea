using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.Frame;
using QVKit.Lives;
using QVKit.UIView;

namespace Tintora.DevScenes.ViewsTest;

/// <summary>
/// The lives counter over the backdrop and, when TINTORA_VIEWS_LIVES names a state ("free", "paid", "full",
/// "infinite", or "flight": the free refill's hearts flying), the lives popup in that state instead of the sample popup.
/// </summary>
public static class LivesSample
{
    public const string Variable = "TINTORA_VIEWS_LIVES";

    public static string? State => Environment.GetEnvironmentVariable(Variable);

    public static void Build()
    {
        var registry = Configs.SystemConfigs;
        registry.CurrencySystem.Initialize();
        registry.RewardSystem.Initialize();
        registry.ClockSystem.Initialize(registry.CRRunnerSystem);
        registry.RewardAnimationSystem.Initialize();
        var lives = registry.LivesSystem;
        lives.PreInitialize();
        lives.Initialize();
        switch (State)
        {
            case "free" or "flight":
                lives.DeductLives(lives.LivesCount - 2);
                lives.LivesData.IsFirstRefill!.SetValue(true);
                break;
            case "paid":
                lives.DeductLives(lives.LivesCount);
                lives.LivesData.IsFirstRefill!.SetValue(false);
                break;
            case "infinite":
                lives.ActivateInfiniteLives(2 * 3600 + 15 * 60);
                break;
        }
        var root = RectTransform.Create("LivesSample");
        root.SceneObject.AddComponent<Canvas>().SortOrder = MainSceneUi.SortOrder + 1;
        LivesPanelTemplate.Build(root, new Vector2(0f, 1f), new Vector2(40f, -40f), QVKit.Offers.IAPOfferTriggerContext.LivesPopup).Show(null);
    }

    /// <summary>Shows the lives popup when a state is named; false leaves the sample popup to show.</summary>
    public static bool TryShowPopup()
    {
        if (string.IsNullOrEmpty(State))
        {
            return false;
        }
        Configs.SystemConfigs.LivesSystem.ShowLivesPopup();
        if (State == "flight")
        {
            // Two seconds after the popup opens, the free refill starts and its hearts fly.
            var popup = (LivesPopupView)Configs.SystemConfigs.UISystem.GetView(Views.LivesPopup);
            Engine.Tweening.Tween.DelayedCall(2f, popup.OnClickFreeLiveRefillButton, ignoreTimeScale: true);
        }
        return true;
    }
}

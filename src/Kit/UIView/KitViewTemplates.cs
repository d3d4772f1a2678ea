/*
 * Fills a template registry with builders for the kit's views. RegisterMissing either adds a
 * view's builder itself or hands the registry to a feature's own Register method. Add keeps
 * whatever is already registered under a name, so a game's own template must be registered before
 * RegisterMissing runs. Adding stores a delegate and builds nothing yet. The builders in this
 * class start from Root, add parts and components, link the references to the view and return the
 * root's scene object.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.UI;
using QVKit.Floaters;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Look;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.UIView;

/// <summary>
/// The templates of the kit's own views, registered under their <see cref="Views"/> names unless a template is
/// registered there already (a screen built later registers its own first and wins).
/// </summary>
public static partial class KitViewTemplates
{
    /// <summary>
    /// The lambdas below capture buttons, so the same config object serves every later build and
    /// lives as long as they do. Calling this again changes nothing for the views added directly,
    /// since their names are then taken.
    /// </summary>
    public static void RegisterMissing(TemplateRegistry templates, BaseButtonConfigs buttons)
    {
        // Builders that need no arguments are passed as they are; the others are wrapped in a
        // lambda that supplies the button configs or the view's identifier.
        Add(templates, Views.GameMenu, QVKit.GameMenu.GameMenuViewTemplate.Build);
        Add(templates, Views.MainMenu, () => QVKit.MainMenu.SagaMainMenuViewTemplate.Build(buttons));
        // The same generic builder serves this menu and the next one; the type arguments choose
        // the references, view and play button. The identifier is given twice, as the key and to
        // the builder, and the two must agree.
        Add(templates, Views.NoMetaMainMenu, () => QVKit.MainMenu.SagaMainMenuViewTemplate.Build<QVKit.MainMenu.NoMetaMainMenuViewRefs, QVKit.MainMenu.NoMetaMainMenuView, QVKit.MainMenu.NoMetaPlayButton>(Views.NoMetaMainMenu, buttons));
        Add(templates, Views.WorldMainMenu, () => QVKit.MainMenu.SagaMainMenuViewTemplate.Build<QVKit.MainMenu.WorldMainMenuViewRefs, QVKit.MainMenu.WorldMainMenuView, QVKit.MainMenu.WorldPlayButton>(Views.WorldMainMenu, buttons));
        // Market and Shop share one builder and differ only in the identifier passed to it.
        Add(templates, Views.Market, () => QVKit.Market.MarketViewTemplate.Build(Views.Market));
        Add(templates, Views.Shop, () => QVKit.Market.MarketViewTemplate.Build(Views.Shop));
        Add(templates, Views.NoInternetDialogView, NoInternetDialog);
        Add(templates, Views.LinkPopupView, () => QVKit.Links.LinkPopupViewTemplate.Build(buttons));
        Add(templates, Views.ForceUpdateGame, () => QVKit.ForceUpdate.ForceUpdateViewTemplate.Build(buttons));
        // Toast uses the identifier it receives for the root's name and the view's ViewType, so it
        // must match the key.
        Add(templates, Views.GameFloaterView, () => Toast<GameFloaterView, GameFloaterViewRefs>(Views.GameFloaterView));
        Add(templates, Views.UnlockFloaterView, UnlockToast);
        Add(templates, Views.LanguagePopupView, () => LanguagePopup(buttons));
        Add(templates, Views.Revive, () => QVKit.Revive.ReviveViewTemplate.Build(buttons));
        Add(templates, Views.LivesPopup, () => QVKit.Lives.LivesPopupViewTemplate.Build(buttons));
        // Register methods such as this one receive the registry itself and choose their own
        // names, so look there for the views they cover.
        QVKit.LevelEnd.LevelEndTemplates.Register(templates, buttons);
        QVKit.Level.LevelSystems.LevelViewTemplates.Register(templates);
        // Among the Add calls, order matters only if two use the same name: the first is kept and
        // the later one is dropped silently.
        Add(templates, Views.GameplayView, QVKit.Gameplay.InGamePanel.GameplayViewTemplate.Build);
        Add(templates, Views.HudWarning, QVKit.GameplayHud.Warning.HudWarningViewTemplate.Build);
        Add(templates, Views.LevelDifficultyView, QVKit.Level.Difficulty.LevelDifficultyViewTemplate.Build);
        Add(templates, Views.MechanicsUnlock, () => QVKit.Level.Mechanics.MechanicUnlockViewTemplate.Build(buttons));
        Add(templates, Views.GameplayTutorialView, QVKit.Gameplay.Tutorial.GameplayTutorialViewTemplate.Build);
        QVKit.Warnings.WarningTemplates.Register(templates);
        Add(templates, Views.SagaGateInfoView, () => QVKit.Meta.SagaGateInfoViewTemplate.Build(buttons));
        QVKit.Meta.SagaMapTemplates.Register(templates);
        QVKit.Meta.BasicSagaMapTemplates.Register(templates);
        QVKit.Meta.WorldMetaTemplates.Register(templates, buttons);
        QVKit.Ads.AdViewTemplates.Register(templates, buttons);
        QVKit.Offers.FullScreen.FullScreenOfferViewTemplates.Register(templates);
        Add(templates, Views.LifeDeduction, () => QVKit.LifeDeduction.LifeDeductionViewTemplate.Build(buttons));
        Add(templates, Views.GamePause, () => QVKit.Pause.GamePauseViewTemplate.Build(buttons));
        Add(templates, Views.GameSettings, QVKit.Settings.GameSettingsViewTemplate.Build);
        QVKit.StateSaving.StateSavingViewTemplates.Register(templates, buttons);
        QVKit.IAP.PurchaseViews.PurchaseViewTemplates.Register(templates, buttons);
        Add(templates, Views.TutorialMaskView, QVKit.TutorialMask.TutorialMaskViewTemplate.Build);
        QVKit.Boosters.Screens.BoosterScreenTemplates.Register(templates, buttons);
        Add(templates, Views.PrelevelPowerUps, () => QVKit.Streak.PreLevelPowerups.PreLevelPowerUpViewTemplate.Build(buttons));
        Add(templates, Views.BuyPrelevelPowerupPopup, () => QVKit.Streak.PreLevelPowerups.BuyPrelevelPowerupsPopupTemplate.Build(buttons));
        Add(templates, Views.StreakInfoView, () => QVKit.Streak.StreakInfoViewTemplate.Build(buttons));
        Add(templates, Views.PreLevelProgressionPopUp, () => QVKit.LevelReplay.PreLevelProgressionPopupTemplate.Build(buttons));
        QVKit.Profile.UI.ProfilePopupTemplates.Register(templates, buttons);
        QVKit.Profile.UI.ProfileEditViewTemplate.Register(templates, buttons);
        Add(templates, Views.CommunityView, () => QVKit.Community.UI.CommunityViewTemplate.Build(buttons));
        // Here the view class itself supplies the builder.
        Add(templates, Views.NotificationPermissionView, QVKit.Notifications.NotificationPermissionView.Template);
        Add(templates, Views.InAppReviewView, QVKit.InAppReview.InAppReviewView.Template);
        QVKit.LiveOps.BattlePass.Popups.BattlePassViewTemplates.Register(templates, buttons);
        QVKit.LiveOps.PirateQuest.Popups.PirateQuestPopupsTemplates.Register(templates, buttons);
        QVKit.LiveOps.PirateQuest.MenuButton.PirateQuestButtonTemplate.Register(templates);
        QVKit.LiveOps.PirateQuest.View.PirateQuestViewTemplate.Register(templates);
        QVKit.LiveOps.JourneyOffer.JourneyOfferViewTemplates.Register(templates, buttons);
        QVKit.LiveOps.PiggyBank.PiggyViewTemplates.Register(templates, buttons);
    }

    /// <summary>Registers a view's template unless one is registered already (a game may bring its own).</summary>
    internal static void Add(TemplateRegistry templates, Views view, Func<SceneObject> build) =>
        Add(templates, view.ToString(), build);

    /// <summary>Registers a named template (a view's part, not a whole view) unless one is registered already.</summary>
    internal static void Add(TemplateRegistry templates, string name, Func<SceneObject> build)
    {
        // For a view the name is its enum member's text, so Views.Shop is looked up as "Shop", and
        // renaming the member changes the key a game must use to replace the template.
        if (!templates.Contains(name))
        {
            // The builder is wrapped, not called, so an error inside it does not appear during
            // registration.
            templates.Register(new Template(name, build));
        }
    }

    /// <summary>The root every view template starts from: a rectangle that fills the view container.</summary>
    public static RectTransform Root(Views view)
    {
        // Carries the same name as the view's template key and is created without a parent.
        var root = RectTransform.Create(view.ToString());
        root.Stretch();
        return root;
    }

    /// <summary>The dialog that covers the game while an incentive-network player is offline; it cannot be dismissed.</summary>
    private static SceneObject NoInternetDialog()
    {
        var root = Root(Views.NoInternetDialogView);
        // No close button is built, so the popup's frame offers the player no way out.
        var parts = PopupLook.Build(root, new Vector2(900f, 640f), LocalizedTextKeys.InternetConnectionNotAvailable, UIColor.Blue, closeButton: false);
        Text(Fill("Description", parts.Content, 0f, 60f, 0f, 60f), LocalizedTextKeys.RestoreInternet, 60f,
            Color.FromHex("#3B3F66"), role: ThemeTextType.Text1, fallback: "Connect to the internet to continue");
        var view = root.SceneObject.AddComponent<QVKit.OfflineBlocker.NoInternetDialogView>();
        view.ViewType = Views.NoInternetDialogView;
        // Spares the dialog when HideAllViews runs; hiding this view by its identifier still
        // closes it.
        view.CloseExplicitly = true;
        var refs = root.SceneObject.AddComponent<QVKit.OfflineBlocker.NoInternetDialogViewRefs>();
        parts.BindTo(refs);
        // Needed before the first use: the ViewRefs getter throws while nothing is set, and its
        // message names the ViewType assigned above.
        view.ViewRefs = refs;
        return root.SceneObject;
    }
}

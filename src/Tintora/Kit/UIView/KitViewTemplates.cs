/*
 * Fills a template registry with a build function for the kit's views and holds several of those
 * functions. RegisterMissing pairs a view with its builder, and Add stores the pair under the
 * view's name. The builders written out here follow one path: Root makes the full-size node, the
 * visible nodes are laid out under it, then a view component and a refs component are added to the
 * root's scene object and linked, and that object is returned.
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
using QVKit.UIView.Placeholders;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.UIView;

/// <summary>
/// The templates of the kit's own views, registered under their <see cref="Views"/> names unless a template is
/// registered there already (a screen built later registers its own first and wins).
/// </summary>
public static partial class KitViewTemplates
{
    /// <summary>
    /// The same button configs are captured by the lambdas below, so they must be complete by the
    /// time a template is built.
    /// </summary>
    public static void RegisterMissing(TemplateRegistry templates, BaseButtonConfigs buttons)
    {
        Add(templates, Views.MainMenu, HomePlaceholder);
        Add(templates, Views.NoInternetDialogView, NoInternetDialog);
        Add(templates, Views.GameFloaterView, () => Toast<GameFloaterView, GameFloaterViewRefs>(Views.GameFloaterView));
        Add(templates, Views.UnlockFloaterView, UnlockToast);
        Add(templates, Views.LanguagePopupView, () => LanguagePopup(buttons));
        Add(templates, Views.Revive, () => QVKit.Revive.ReviveViewTemplate.Build(buttons));
        // Passes the registry itself instead of going through Add, so what happens to a name
        // already taken is decided there.
        QVKit.LevelEnd.LevelEndTemplates.Register(templates, buttons);
        Add(templates, Views.GameplayView, QVKit.Gameplay.InGamePanel.GameplayViewTemplate.Build);
        Add(templates, Views.HudWarning, QVKit.GameplayHud.Warning.HudWarningViewTemplate.Build);
        Add(templates, Views.LevelDifficultyView, QVKit.Level.Difficulty.LevelDifficultyViewTemplate.Build);
    }

    private static void Add(TemplateRegistry templates, Views view, Func<SceneObject> build)
    {
        // The key is the enum member's own name, so Views.Revive is stored as "Revive"; renaming a
        // member changes the key that templates are found by.
        var name = view.ToString();
        if (!templates.Contains(name))
        {
            templates.Register(new Template(name, build));
        }
    }

    /// <summary>The root every view template starts from: a rectangle that fills the view container.</summary>
    public static RectTransform Root(Views view)
    {
        var root = RectTransform.Create(view.ToString());
        root.Stretch();
        return root;
    }

    private static SceneObject HomePlaceholder()
    {
        var root = Root(Views.MainMenu);
        var sky = Rounded(Fill("Backdrop", root), Color.White, 0f, raycast: true);
        Shade(sky, Color.FromHex("#8EC9FF"), Color.FromHex("#FBD3F0"));
        // The shadow and the face below repeat the card's 820 by 420 size and the radius of 72, so
        // a change to one has to be made to the others or they stop lining up.
        var card = Place("Card", root, new Vector2(0.5f, 0.58f), new Vector2(820f, 420f));
        SoftShadow(card, new Vector2(0.5f), new Vector2(820f, 420f), Vector2.Zero, 72f);
        Rounded(Place("Face", card, new Vector2(0.5f), new Vector2(820f, 420f)), Color.White, 72f);
        Text(Place("Title", card, new Vector2(0.5f, 0.66f), new Vector2(700f, 150f)), LocalizedTextKeys.GameMenu_Home, 110f,
            Color.FromHex("#4B3B8F"), FontType.ExtraBold, role: ThemeTextType.Text1, fallback: "Home");
        Text(Place("Subtitle", card, new Vector2(0.5f, 0.3f), new Vector2(700f, 90f)), LocalizedTextKeys.GameMenu_ComingSoon, 56f,
            Color.FromHex("#8A7FB8"), role: ThemeTextType.Text2, fallback: "Coming soon");
        var view = root.SceneObject.AddComponent<HomePlaceholderView>();
        view.ViewType = Views.MainMenu;
        view.ViewRefs = root.SceneObject.AddComponent<HomePlaceholderViewRefs>();
        // The container is the card and not the root, which keeps the full-size sky out of the
        // body that the view scales.
        view.ViewRefs.ContainerRect = card;
        return root.SceneObject;
    }

    /// <summary>The dialog that covers the game while an incentive-network player is offline; it cannot be dismissed.</summary>
    private static SceneObject NoInternetDialog()
    {
        var root = Root(Views.NoInternetDialogView);
        // Built without a close button, so the player is given no control that dismisses the
        // dialog.
        var parts = PopupLook.Build(root, new Vector2(900f, 640f), LocalizedTextKeys.InternetConnectionNotAvailable, UIColor.Blue, closeButton: false);
        Text(Fill("Description", parts.Content, 0f, 60f, 0f, 60f), LocalizedTextKeys.RestoreInternet, 60f,
            Color.FromHex("#3B3F66"), role: ThemeTextType.Text1, fallback: "Connect to the internet to continue");
        var view = root.SceneObject.AddComponent<QVKit.OfflineBlocker.NoInternetDialogView>();
        view.ViewType = Views.NoInternetDialogView;
        // Makes HideAllViews spare this dialog, so clearing the view stack does not uncover the
        // game.
        view.CloseExplicitly = true;
        var refs = root.SceneObject.AddComponent<QVKit.OfflineBlocker.NoInternetDialogViewRefs>();
        refs.Overlay = parts.Overlay;
        refs.ContainerRect = parts.Container;
        refs.PopupView = parts.Frame;
        view.ViewRefs = refs;
        return root.SceneObject;
    }
}

/*
 * Builds the fail popup's node tree in code and returns its root object. Build fills a
 * LevelFailViewRefs while it places the nodes, then hands it to the LevelFailView added to the
 * same root. The limited and unlimited lives blocks are both built, because the choice depends on
 * the lives state at show time: LevelFailView.Show activates one and deactivates the other.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LevelEnd;

/// <summary>The fail popup's template: a red-rimmed card with the lost heart in a soft halo, what it cost, Retry and Home.</summary>
public static class LevelFailViewTemplate
{

    public static SceneObject Build(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.LevelFail);
        var parts = PopupLook.Build(root, new Vector2(900f, 1200f), LocalizedTextKeys.LevelFail_Heading, UIColor.Red, closeButton: false);
        var refs = root.SceneObject.AddComponent<LevelFailViewRefs>();
        parts.BindTo(refs);
        refs.HeaderText = parts.Title;
        var content = parts.Content;

        var halo = Place("Heart", content, new Vector2(0.5f, 1f), new Vector2(300f), new Vector2(0f, -20f));
        // Each radius is half the node's height, which turns a square node into a circle (300 / 2
        // = 150, 228 / 2 = 114) and the 170 by 34 ground shadow into a pill (34 / 2 = 17).
        Rounded(Place("Outer", halo, new Vector2(0.5f), new Vector2(300f)), Color.FromHex("#FF5A6E").WithAlpha(0.12f), 150f);
        Rounded(Place("Inner", halo, new Vector2(0.5f), new Vector2(228f)), Color.FromHex("#FF5A6E").WithAlpha(0.18f), 114f);
        // Black lasts only until LevelFailView.ApplyTheme, run on each show, writes the theme's
        // shadow colour into both shadow images.
        refs.HeartShadowImg2 = Rounded(Place("GroundShadow", halo, new Vector2(0.5f), new Vector2(170f, 34f), new Vector2(0f, -104f)), Color.Black, 17f);
        refs.HeartShadowImg = Icon("Shadow", halo, IconKind.Heart, new Vector2(0.5f), 190f, new Vector2(0f, -10f), Color.Black);
        Icon("Picture", halo, IconKind.Heart, new Vector2(0.5f), 190f);

        // The description stands above the lives counter with room for the counter's heart, which rises over its pill.
        var limited = Place("LimitedLives", content, new Vector2(0.5f, 1f), new Vector2(780f, 280f), new Vector2(0f, -340f));
        refs.LimitedLivesObject = limited.SceneObject;
        var badge = Place("LostBadge", halo, new Vector2(1f, 0f), new Vector2(130f, 90f), new Vector2(-40f, 50f));
        Rounded(Place("Edge", badge, new Vector2(0.5f), new Vector2(130f, 90f), new Vector2(0f, -5f)), Color.FromHex("#B02A35"), 45f);
        Shade(Rounded(Fill("Face", badge), Color.White, 45f), Color.FromHex("#FF7A7A"), Color.FromHex("#E8434B"));
        Label(Fill("Text", badge, 6f, 4f, 6f, 4f), 56f, Color.White, bold: true).Text = "-1";
        // The badge is placed against the halo so that its offsets count from the heart, then
        // moved here with its world position kept. It stays on the heart but is now hidden with
        // the limited block, so "-1" does not show while lives are infinite.
        badge.SetParent(limited, worldPositionStays: true);
        Text(Fill("Description", limited, 0f, 140f, 0f, 0f), LocalizedTextKeys.LevelFail_Description, 60f, UiPalette.Ink, FontType.ExtraBold, role: ThemeTextType.Text1);
        // Lifted clear of Retry below it, with the same gap above to the description.
        refs.LivesPanel = QVKit.Lives.LivesPanelTemplate.Build(limited, new Vector2(0.5f, 0f), new Vector2(30f, 26f), QVKit.Offers.IAPOfferTriggerContext.LevelFail);

        var infinite = Place("InfiniteLives", content, new Vector2(0.5f, 1f), new Vector2(780f, 240f), new Vector2(0f, -330f));
        refs.InfiniteLivesObject = infinite.SceneObject;
        Text(Fill("Description", infinite, 0f, 60f, 0f, 0f), LocalizedTextKeys.LevelFail_DescriptionInifiniteLife, 56f, UiPalette.Ink, FontType.ExtraBold,
            role: ThemeTextType.Text1);

        var (retry, retryLook) = ButtonLook.Build(content, "RetryButton", new Vector2(0.5f, 0f), new Vector2(600f, 160f), new Vector2(0f, 200f),
            LocalizedTextKeys.LevelFail_Retry, UIColor.Green, buttons, IconKind.Play);
        // Retry takes the popup's next-button slot; LevelFailView.NextButtonClicked holds the
        // matching logic, a restart or the lives popup.
        refs.NextButton = retry;
        refs.NextButtonText = retryLook.Texts[0];
        var (home, _) = ButtonLook.Build(content, "HomeButton", new Vector2(0.5f, 0f), new Vector2(600f, 140f), new Vector2(0f, 30f),
            LocalizedTextKeys.GameMenu_Home, UIColor.Blue, buttons, IconKind.Home);
        refs.HomeButton = home;

        var view = root.SceneObject.AddComponent<LevelFailView>();
        view.ViewType = Views.LevelFail;
        // LevelFailView.Show reads ViewRefs without a null check, so it must be set before the
        // popup is first shown.
        view.ViewRefs = refs;
        return root.SceneObject;
    }
}

/*
 * Assembles the quest screen's object tree in code and returns its root. Register stores Build in
 * the template registry under the view's name, and each Build call creates a new root with its
 * view and refs, then fills the refs in while the layers are made. Order matters: the title banner
 * hangs on the map's top bar, and the onboarding layer needs the map parts, floater, title and
 * reward container to exist already. Layers made later are later siblings, so they lie over
 * earlier ones unless moved.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Localization;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LiveOps.PirateQuest.View;

/// <summary>
/// Builds the quest screen in code: the map with its crowd, whale and top bar, the title banner, the checkpoint and
/// restart panels, the confetti, the floater and the onboarding layer, wired into <see cref="PirateQuestViewRefs"/>.
/// </summary>
public static partial class PirateQuestViewTemplate
{
    public static void Register(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        // A repeated call is harmless: the template already registered under this name stays.
        if (!templates.Contains(nameof(Views.PirateQuestView)))
        {
            templates.Register(new Template(nameof(Views.PirateQuestView), Build));
        }
    }

    public static SceneObject Build()
    {
        var root = KitViewTemplates.Root(Views.PirateQuestView);
        var view = root.SceneObject.AddComponent<PirateQuestView>();
        view.ViewType = Views.PirateQuestView;
        var refs = root.SceneObject.AddComponent<PirateQuestViewRefs>();
        // The view gets the refs object while it is still empty; both share the one instance, so
        // everything assigned below reaches the view.
        view.ViewRefs = refs;
        var backdrop = Rounded(Fill("Backdrop", root), PirateQuestMapLook.Sea.Bottom, 0f, raycast: true);
        refs.Overlay = backdrop;
        var container = Fill("Container", root);
        refs.ContainerRect = container;

        var parts = PirateQuestMapLook.BuildCrowdMap(container);
        var map = parts.Map;
        var groups = PirateQuestMapLook.CanvasGroups(parts);
        refs.StepsCanvasGroup = groups.StepsCanvasGroup;
        refs.PropsCanvasGroup = groups.PropsCanvasGroup;
        refs.ShipCanvas = groups.ShipCanvasGroup;
        refs.PirateQuestStepsViewController = parts.Steps;
        refs.PirateQuestAvatarsViewController = parts.Crowd;
        refs.PirateQuestTopHudViewController = map.TopHud;
        // Stays null when the map has no props parent.
        refs.PropsContainer = map.Props.PropsParent?.SceneObject;
        refs.PirateQuestRewardContainer = map.RewardContainer;
        refs.Background = map.Backdrop;
        // The full-screen fill joins the map backdrop's own fills, so whatever that component does
        // to them reaches the area behind the container too.
        map.Backdrop?.Fills.Add(backdrop);
        refs.SnowParticles = map.Snow;
        refs.CloseButton = map.TopHud.CloseButton;
        refs.InfoButton = map.TopHud.InfoButton;
        refs.TapToContBtn = map.TopHud.TapToContBtn;
        // Parented to the top bar, so the banner moves with it. The returned image is the coloured
        // band, while its frame comes back through the out parameter.
        var title = TitleBanner((RectTransform)map.TopHud.Transform, out var frame);
        refs.TitleText = title;
        refs.PopupView = frame;
        refs.ConfettiExplosion = PirateQuestMapLook.Confetti(container, new Vector2(0.5f, 0.6f));

        refs.CheckpointReachedView = PirateQuestMapLook.BuildCheckpointPanel(container, parts);
        refs.RestartView = PirateQuestMapLook.BuildRestartPanel(container, parts);
        // Built before the onboarding, which keeps a reference to it; that leaves it under the
        // veil until the reordering below.
        var floater = Floater(container);
        refs.PirateQuestEventFloater = floater;
        refs.EventFTUE = Onboarding(container, parts, floater, title.SceneObject, map.RewardContainer);
        // The bubble speaks over the onboarding's veil.
        floater.Transform.SetAsLastSibling();
        return root.SceneObject;
    }

    /// <summary>The screen's title on a ribbon across the top bar's upper rim; its colour follows the season.</summary>
    private static Image TitleBanner(RectTransform bar, out PopupView frame)
    {
        var banner = Place("TitleBanner", bar, new Vector2(0.5f, 1f), new Vector2(440f, 66f), new Vector2(0f, 4f));
        SoftShadow(banner, new Vector2(0.5f), new Vector2(440f, 66f), Vector2.Zero, 33f, 0.8f);
        // Placed before the band, so it shows only as a border: (452 - 440) / 2 = 6 units at the
        // sides and (78 - 66) / 2 = 6 above and below. Each radius is half its height, which gives
        // round ends.
        Rounded(Place("Rim", banner, new Vector2(0.5f), new Vector2(452f, 78f)), Color.FromHex("#F4C55B"), 39f);
        var band = Rounded(Fill("Band", banner), Color.FromHex("#F2A93B"), 33f);
        Rounded(Place("Shine", banner, new Vector2(0.5f, 1f), new Vector2(370f, 16f), new Vector2(0f, -8f)), new Color(1f, 1f, 1f, 0.3f), 8f);
        Text(Fill("Title", banner, 26f, 6f, 26f, 6f), LocalizedTextKeys.PirateQuestPopups_Title, 44f, Color.White, FontType.ExtraBold,
            FontStroke.DarkBlueStroke, fallback: "Pirate Quest");
        frame = banner.SceneObject.AddComponent<PopupView>();
        frame.BaseImage = band;
        frame.UpdateBaseImg = false;
        // Reaches 40 units past the 440-wide band on either side.
        frame.SeasonalthemeContainer = Place("Seasonal", banner, new Vector2(0.5f, 1f), new Vector2(520f, 60f), new Vector2(0f, 20f));
        return band;
    }

    /// <summary>The speech bubble: a navy card with a notch, hidden until a spot is tapped.</summary>
    private static PirateQuestEventFloater Floater(RectTransform container)
    {
        // The layer itself stays active; only the bubble inside it is switched on and off.
        var layer = Fill("FloaterLayer", container);
        var floater = layer.SceneObject.AddComponent<PirateQuestEventFloater>();
        var bubble = Place("Bubble", layer, new Vector2(0.5f), new Vector2(620f, 170f));
        Rounded(Place("Shadow", bubble, new Vector2(0.5f), new Vector2(620f, 170f), new Vector2(0f, -8f)), new Color(0.03f, 0.08f, 0.2f, 0.3f), 40f);
        Rounded(Fill("Face", bubble), Color.FromHex("#24406B"), 40f);
        // The holder stays upright and only its child is turned, so moving the notch leaves the
        // rotation alone.
        var notch = Place("Notch", bubble, new Vector2(0.5f), new Vector2(44f, 44f));
        notch.SetAnchors(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f));
        var notchFace = Place("Face", notch, new Vector2(0.5f), new Vector2(34f, 34f));
        // An eighth of a turn makes the square a diamond. It shares the card's colour, so the half
        // inside the card blends in and the other half forms the point.
        notchFace.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        floater.NotchImage = Rounded(notchFace, Color.FromHex("#24406B"), 6f);
        floater.NotchRect = notch;
        floater.FloaterText = Text(Fill("Text", bubble, 30f, 14f, 30f, 14f), LocalizedTextKeys.None, 40f, Color.White, FontType.ExtraBold);
        floater.ContainerRect = bubble;
        // The bubble stands above the spot (below it for the top notch) with the notch on its edge by the spot.
        floater.BottomOffset = 150f;
        floater.TopOffset = -150f;
        // The side offsets cancel the side notch positions below: a bubble moved by 220 with its
        // notch at -220 has the notch at 220 - 220 = 0, level with the spot.
        floater.LeftOffset = 220f;
        floater.RightOffset = -220f;
        // The bubble is 170 high, so y = -85 centres the notch on its lower edge and 85 on its
        // upper one; x = ±220 stays inside the half width of 310.
        floater.NotchCenterPosition = new Vector3(0f, -85f, 0f);
        floater.NotchLeftPosition = new Vector3(-220f, -85f, 0f);
        floater.NotchRightPosition = new Vector3(220f, -85f, 0f);
        floater.NotchInvertCenterPosition = new Vector3(0f, 85f, 0f);
        bubble.SceneObject.SetActive(false);
        return floater;
    }
}

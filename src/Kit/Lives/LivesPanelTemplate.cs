using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;
using Engine.UI.Widgets;
using QVKit.Localization;
using QVKit.Typography;
using QVKit.UICommon;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Lives;

/// <summary>
/// Builds the lives counter into another screen's template: a dark rounded pill with the heart (the count or the
/// infinity mark inside it) overlapping its left end, the timer text, and a green plus at its right end.
/// </summary>
public static class LivesPanelTemplate
{
    public static readonly Vector2 DefaultSize = new(420f, 110f);

    /// <param name="parent">The host template's rectangle.</param>
    /// <param name="anchor">Where in the parent the panel sits (its pivot is there too).</param>
    /// <param name="position">Offset from the anchor.</param>
    /// <param name="triggerContext">Where the popup's offers say they were opened from (main menu, level fail, ...).</param>
    /// <param name="size">The pill's size; <see cref="DefaultSize"/> when omitted.</param>
    public static LivesPanelView Build(Transform parent, Vector2 anchor, Vector2 position, QVKit.Offers.IAPOfferTriggerContext triggerContext = QVKit.Offers.IAPOfferTriggerContext.LivesPopup, Vector2? size = null)
    {
        var s = size ?? DefaultSize;
        var root = Place("LivesPanel", parent, anchor, s, position);
        var radius = s.Y * 0.5f;
        Rounded(Place("Shadow", root, new Vector2(0.5f), s, new Vector2(0f, -8f)), new Color(0.05f, 0.05f, 0.15f, 0.3f), radius);
        var body = Rounded(Place("Body", root, new Vector2(0.5f), s), Color.FromHex("#2C2F5E"), radius, raycast: true);
        Rounded(Place("Shine", root, new Vector2(0.5f, 1f), new Vector2(s.X - 2f * radius, 6f), new Vector2(0f, -10f)), new Color(1f, 1f, 1f, 0.16f), 3f);

        var heartSize = s.Y * 1.2f;
        var heart = Place("Heart", root, new Vector2(0f, 0.5f), new Vector2(heartSize), new Vector2(-heartSize * 0.12f, 2f));
        Icon("Picture", heart, IconKind.Heart, new Vector2(0.5f), heartSize);
        var count = Place("Count", heart, new Vector2(0.5f), new Vector2(heartSize * 0.7f, heartSize * 0.5f), new Vector2(0f, heartSize * 0.04f));
        var countText = Label(Fill("Text", count), s.Y * 0.46f, Color.White, bold: true);
        countText.Text = "5";
        var infinite = Place("Infinite", heart, new Vector2(0.5f), new Vector2(heartSize * 0.7f, heartSize * 0.5f), new Vector2(0f, heartSize * 0.04f));
        Label(Fill("Mark", infinite), s.Y * 0.55f, Color.White, bold: true).Text = "\u221E";
        infinite.SceneObject.SetActive(false);

        var plusSize = s.Y * 0.8f;
        var info = Text(Fill("Info", root, heartSize * 0.9f, 8f, plusSize + 22f, 8f), LocalizedTextKeys.None, s.Y * 0.44f, Color.White,
            FontType.ExtraBold, fallback: "Full");
        // One line always: a long time shrinks rather than wrapping under the heart.
        info.Label!.Wrap = false;

        var plus = Place("Plus", root, new Vector2(1f, 0.5f), new Vector2(plusSize), new Vector2(-s.Y * 0.1f, 0f));
        var face = Rounded(Place("Face", plus, new Vector2(0.5f), new Vector2(plusSize)), Color.White, plusSize * 0.5f);
        Shade(face, Color.FromHex("#6BE38F"), Color.FromHex("#2FBF62"));
        Icon("Icon", plus, IconKind.Plus, new Vector2(0.5f), plusSize * 0.62f);

        var button = root.SceneObject.AddComponent<Button>();
        button.TargetGraphic = body;
        root.SceneObject.AddComponent<ButtonClick>();

        var refs = root.SceneObject.AddComponent<LivesPanelViewRefs>();
        refs.LivesCountText = countText;
        refs.LivesInfoText = info;
        refs.LivesButtonObject = plus.SceneObject;
        refs.LivesButton = button;
        refs.LivesCountObject = count.SceneObject;
        refs.InfiniteLivesObject = infinite.SceneObject;
        var view = root.SceneObject.AddComponent<LivesPanelView>();
        view.TriggerContext = triggerContext;
        view.ViewRefs = refs;
        return view;
    }
}

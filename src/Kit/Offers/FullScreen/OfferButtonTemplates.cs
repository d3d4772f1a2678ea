/*
 * Builds the two kinds of home offer button as UI trees under a given column, with Build choosing
 * colours, icon, caption and component by kind. The remove-ads button has its final caption when
 * Build returns. The limited one gets its caption as timer label and DiscountFace as template, and
 * TimedIAPOfferButton later writes the countdown and makes the discount faces itself.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Localization;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Offers.FullScreen;

/// <summary>The home offer buttons, drawn in code: a glossy round button with the offer's picture and a caption; the limited one carries its countdown and discount.</summary>
public static class OfferButtonTemplates
{
    public static readonly Vector2 Size = new(190f, 210f);

    /// <summary>
    /// IAPOfferButtonsController casts a built button by its kind, so LimitedOffers has to give a
    /// TimedIAPOfferButton and RemoveAds a RemoveAdsOfferButton; any other pairing would make such
    /// a cast throw.
    /// </summary>
    public static BaseIAPOfferButton Build(OfferButtonType type, Transform column)
    {
        var root = RectTransform.Create(type + "OfferButton", column);
        root.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        root.SizeDelta = Size;
        var limited = type == OfferButtonType.LimitedOffers;
        var disc = Place("Disc", root, new Vector2(0.5f, 1f), new Vector2(160f), new Vector2(0f, -4f));
        // Corner radii here are half the height: 80 on 160 makes a circle, 29 on the 58 high
        // caption a pill. The edge is as large as the face but sits 8 units lower, which leaves a
        // rim below it.
        Rounded(Place("Edge", disc, new Vector2(0.5f), new Vector2(160f), new Vector2(0f, -8f)), limited ? Color.FromHex("#B23A1E") : Color.FromHex("#4A2FB5"), 80f);
        var face = Rounded(Fill("Face", disc), Color.White, 80f, raycast: true);
        Shade(face, limited ? Color.FromHex("#FFB25A") : Color.FromHex("#9C84FF"), limited ? Color.FromHex("#F2602E") : Color.FromHex("#6446E6"));
        Rounded(Place("Shine", disc, new Vector2(0.5f, 1f), new Vector2(96f, 30f), new Vector2(0f, -14f)), new Color(1f, 1f, 1f, 0.4f), 15f);
        Icon("Icon", disc, limited ? IconKind.Gift : IconKind.NoAds, new Vector2(0.5f), 112f);
        var button = root.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        root.SceneObject.AddComponent<ButtonClick>();

        var caption = Place("Caption", root, new Vector2(0.5f, 0f), new Vector2(190f, 58f), new Vector2(0f, 2f));
        Rounded(Fill("Pill", caption), new Color(0.12f, 0.08f, 0.32f, 0.72f), 29f);
        // The limited button starts without text because TimedIAPOfferButton fills this label on
        // each countdown step.
        var text = Text(Fill("Text", caption, 10f, 2f, 10f, 2f), limited ? LocalizedTextKeys.None : LocalizedTextKeys.Common_NoAds, 38f, Color.White,
            FontType.ExtraBold, fallback: limited ? string.Empty : "No Ads");
        text.Label!.Wrap = false;

        if (!limited)
        {
            var removeAds = root.SceneObject.AddComponent<RemoveAdsOfferButton>();
            removeAds.OfferButton = button;
            return removeAds;
        }
        var timed = root.SceneObject.AddComponent<TimedIAPOfferButton>();
        timed.OfferButton = button;
        timed.Timer = text;
        timed.ButtonObjectContainer = disc;
        // Passed as a method and not called here: the button's Show makes a face when the product
        // changes.
        timed.FaceTemplate = DiscountFace;
        return timed;
    }

    /// <summary>A red discount badge on the button's shoulder.</summary>
    private static IAPOfferButtonContainer DiscountFace(Transform parent)
    {
        var badge = Place("Discount", parent, new Vector2(1f, 1f), new Vector2(92f, 56f), new Vector2(10f, 6f));
        // The angle is in radians; 0.2 is about 11.5 degrees.
        badge.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.2f);
        Shade(Rounded(Fill("Face", badge), Color.White, 28f), Color.FromHex("#FF6B7A"), Color.FromHex("#E8394B"));
        var face = badge.SceneObject.AddComponent<IAPOfferButtonContainer>();
        var text = Text(Fill("Text", badge, 6f, 2f, 6f, 2f), LocalizedTextKeys.None, 32f, Color.White, FontType.ExtraBold);
        text.Label!.Wrap = false;
        face.DiscountPercentage = text;
        return face;
    }
}

using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.IAP.Cards;
using QVKit.UICommon.Icons;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Ads;

/// <summary>The banner's close cross, drawn in code: a soft tab with a round cross, standing on the banner's right end.</summary>
public static class BannerAdCloseButtonTemplate
{
    public static readonly Vector2 TabSize = new(150f, 92f);

    public static BannerAdCloseButton Build(RectTransform root)
    {
        // The container rests at the screen's bottom right; over a banner it rises to the banner's top.
        var container = Place("BannerAdCloseButton", root, new Vector2(1f, 0f), TabSize, new Vector2(-24f, 0f));
        var cross = Fill("Cross", container);
        Rounded(Place("Shadow", cross, new Vector2(0.5f), TabSize, new Vector2(0f, -5f)), new Color(0.05f, 0.05f, 0.2f, 0.18f), 30f);
        var background = Rounded(Fill("Tab", cross), Color.White, 30f, raycast: true);
        var disc = Place("Disc", cross, new Vector2(0.5f), new Vector2(64f), new Vector2(0f, 2f));
        Shade(Rounded(Fill("Face", disc), Color.White, 32f), Color.FromHex("#B3B7D6"), Color.FromHex("#8B90B8"));
        Icon("Glyph", disc, IconKind.Close, new Vector2(0.5f), 34f);
        var button = cross.SceneObject.AddComponent<Button>();
        button.TargetGraphic = background;
        var card = cross.SceneObject.AddComponent<BasicSingleIAPView>();
        card.BuyButton = button;
        cross.SceneObject.SetActive(false);

        var close = container.SceneObject.AddComponent<BannerAdCloseButton>();
        close.BannerButtonContainerTransform = container;
        close.BannerCrossObject = cross.SceneObject;
        close.BgImage = background;
        close.IAPView = card;
        return close;
    }
}

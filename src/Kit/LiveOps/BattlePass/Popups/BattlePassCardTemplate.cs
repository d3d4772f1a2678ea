/*
 * Builds the season's purchase card as a tree of nodes and hands back its BattlePassIAPCardView
 * with the parts bound. Build lays down the shadow, the face, the reward art on the left, the
 * texts and then the buy button. The gradient, disc colour, trophy and title set here only stand
 * until the card view finds a registered pass and puts the season's theme in their place.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.IAP.Cards;
using QVKit.Localization;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LiveOps.BattlePass.Popups;

/// <summary>The pass's purchase card as the shop and the level-end rows show it: a wide card in the season's gradient.</summary>
public static class BattlePassCardTemplate
{
    public static readonly Vector2 Size = new(1000f, 420f);
    private const float Radius = 48f;

    public static BaseIAPView Build(Transform parent)
    {
        var root = RectTransform.Create("BattlePassCard", parent);
        root.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        root.SizeDelta = Size;
        SoftShadow(root, new Vector2(0.5f), Size, Vector2.Zero, Radius);
        var card = root.SceneObject.AddComponent<BattlePassIAPCardView>();
        var face = Rounded(Fill("Face", root), Color.White, Radius, raycast: true);
        card.BackgroundGradient = Shade(face, Color.FromHex("#9C7BFF"), Color.FromHex("#5B3FD9"));
        Rounded(Place("Gloss", root, new Vector2(0.5f, 1f), new Vector2(Size.X - 120f, 18f), new Vector2(0f, -14f)), new Color(1f, 1f, 1f, 0.3f), 9f);

        var reward = Place("Reward", root, new Vector2(0f, 0.5f), new Vector2(300f), new Vector2(30f, 0f));
        var rays = Place("Rays", reward, new Vector2(0.5f), new Vector2(300f));
        // Six bars turned in steps of 30 degrees, from 0 to 150, each cross the centre and so make
        // twelve spokes; a bar at 180 would cover the first.
        for (var i = 0; i < 6; i++)
        {
            var ray = Place($"Ray{i}", rays, new Vector2(0.5f), new Vector2(44f, 330f));
            ray.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 6f);
            Rounded(Fill("Face", ray), new Color(1f, 1f, 1f, 0.14f), 22f);
        }
        card.GlowingRays = rays.SceneObject;
        // A radius of 105 is half of 210, which rounds the square into a full circle.
        card.RewardBackground = Rounded(Place("Disc", reward, new Vector2(0.5f), new Vector2(210f)), Color.FromHex("#FFF3B0"), 105f);
        card.RewardIcon = Icon("Icon", reward, IconKind.Trophy, new Vector2(0.5f), 150f);

        // The reward box ends at 30 + 300 = 330, so texts that start at 350 clear it; the title
        // ends 150 down, just where the description begins.
        card.TitleLabel = Text(Place("Title", root, new Vector2(0f, 1f), new Vector2(620f, 110f), new Vector2(350f, -40f)), LocalizedTextKeys.None, 72f,
            Color.White, FontType.ExtraBold, FontStroke.DarkPurpleStroke, alignment: TextAnchor.MiddleLeft, fallback: "Ziduro Vudi");
        card.DescriptionText = Text(Place("Description", root, new Vector2(0f, 1f), new Vector2(600f, 100f), new Vector2(350f, -150f)),
            LocalizedTextKeys.None, 46f, Color.White, FontType.ExtraBold, alignment: TextAnchor.MiddleLeft);

        var (buy, look) = ButtonLook.Build(root, "BuyButton", new Vector2(1f, 0f), new Vector2(280f, 120f), new Vector2(-40f, 40f),
            LocalizedTextKeys.None, UIColor.Green, ButtonLook.InstalledConfigs());
        card.BuyButton = buy;
        card.PriceText = look.Texts[0];
        return card;
    }
}

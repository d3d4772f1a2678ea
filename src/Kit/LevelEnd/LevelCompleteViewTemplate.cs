using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;
using QVKit.Currency;
using QVKit.Level.Mechanics;
using QVKit.Localization;
using QVKit.RewardAnimation;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Look;
using QVKit.UIView;
using QVKit.Warnings;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LevelEnd;

/// <summary>
/// The level-complete screen's templates: the screen (a soft sky and a container) and the panels the level modes put
/// in it. A panel has the coin counter and the home button on top, the level and a ribbon, its badge in a glow, then
/// the reward card with NEXT and the ad offer (the star panel: or the replay offer). Coins fly in a layer above it.
/// </summary>
public static partial class LevelCompleteViewTemplate
{

    /// <summary>The screen: the sky and the container the level mode's panel is put in on the first show.</summary>
    public static SceneObject Build(BaseButtonConfigs buttons)
    {
        var root = KitViewTemplates.Root(Views.LevelComplete);
        var refs = root.SceneObject.AddComponent<LevelCompleteViewRefs>();
        var sky = Rounded(Fill("Backdrop", root), Color.White, 0f, raycast: true);
        Shade(sky, Color.FromHex("#8C7BFF"), Color.FromHex("#FFB3D9"));
        refs.Overlay = sky;
        var container = Fill("Container", root);
        refs.ContainerRect = container;
        refs.LevelCompleteViewContainer = container;
        var view = root.SceneObject.AddComponent<LevelCompleteView>();
        view.ViewType = Views.LevelComplete;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    /// <summary>The star panel: the coin counter and HOME on top, the level and its stars, then the rewards with NEXT, or the replay offer.</summary>
    public static SceneObject BuildStarsPanel(BaseButtonConfigs buttons)
    {
        var (container, counter, panel, info) = Panel<StarsLevelCompleteView>("StarsLevelCompleteView", "StarInfo", buttons, StarBadge);
        panel.StarInfoContainer = info;
        // What a skip would lose comes in where the stars were, above the replay offer.
        panel.WarningView = WarningTemplates.BuildBanner(container, new Vector2(0.5f), new Vector2(940f, 560f), new Vector2(0f, 290f),
            WarningContext.LevelComplete);
        ReplayOffer(container, panel, buttons);
        FlyLayer(container, counter, panel);
        return container.SceneObject;
    }

    /// <summary>The full-screen panel without stars: the level, a badge with a random trophy, the rewards and NEXT.</summary>
    public static SceneObject BuildBasicFullScreenPanel(BaseButtonConfigs buttons)
    {
        var (container, counter, panel, _) = Panel<BasicFullScreenLevelCompleteView>("BasicFullScreenLevelCompleteView", "Info", buttons, TrophyBadge);
        FlyLayer(container, counter, panel);
        return container.SceneObject;
    }

    /// <summary>The default panel: the level, a trophy badge, the rewards with the meta currency's slot, and NEXT.</summary>
    public static SceneObject BuildBasicPanel(BaseButtonConfigs buttons)
    {
        var (container, counter, panel, _) = Panel<BasicLevelCompleteView>("BasicLevelCompleteView", "Info", buttons, TrophyBadge);
        panel.NextButtonText = panel.NextButton?.SceneObject.GetComponentInChildren<AdaptiveText>();
        FlyLayer(container, counter, panel);
        return container.SceneObject;
    }

    /// <summary>The panel without a meta: the level, a trophy badge and NEXT, with HOME on top; no coins and no rewards.</summary>
    public static SceneObject BuildNoMetaPanel(BaseButtonConfigs buttons)
    {
        var container = RectTransform.Create("NoMetaFullScreenLevelCompleteView");
        container.Stretch();
        Rays(container);
        var panel = container.SceneObject.AddComponent<NoMetaFullScreenLevelCompleteView>();
        var home = Place("HomeButton", container, new Vector2(0f, 1f), new Vector2(130f), new Vector2(110f, -120f));
        panel.HomeButton = RoundButton(home, IconKind.Home, Color.FromHex("#6FA8FF"), Color.FromHex("#3D6FE0"));
        panel.CloseButtonObject = home.SceneObject;
        var info = Place("Info", container, new Vector2(0.5f), new Vector2(1000f, 900f), new Vector2(0f, 300f));
        panel.LevelText = Headline(info);
        panel.LevelCompleteBadge = TrophyBadge(info);
        var claim = Place("ClaimButtons", container, new Vector2(0.5f), new Vector2(1000f, 200f), new Vector2(0f, -560f));
        panel.ClaimButtons = claim.SceneObject;
        var (next, _) = UICommon.Look.ButtonLook.Build(claim, "NextButton", new Vector2(0.5f), panel.NextButtonBaseSize, Vector2.Zero,
            LocalizedTextKeys.Common_Next, UIColor.Green, buttons);
        panel.NextButton = next;
        return container.SceneObject;
    }

    /// <summary>What every panel has: the header, the level and its badge above, the reward card and the claim buttons below.</summary>
    private static (RectTransform Container, CurrencyView Counter, T Panel, RectTransform Info) Panel<T>(string name, string infoName,
        BaseButtonConfigs buttons, Func<RectTransform, BaseLevelCompletionBadge> badge)
        where T : BaseLevelCompleteView, new()
    {
        var (container, counter) = PanelRoot(name);
        var panel = container.SceneObject.AddComponent<T>();
        Header(container, counter, panel);
        var info = Place(infoName, container, new Vector2(0.5f), new Vector2(1000f, 900f), new Vector2(0f, 300f));
        panel.LevelText = Headline(info);
        panel.LevelCompleteBadge = badge(info);
        var rewardBlock = Place("RewardContainer", container, new Vector2(0.5f), new Vector2(1000f, 900f), new Vector2(0f, -420f));
        panel.RewardContainer = rewardBlock;
        RewardCard(rewardBlock, panel);
        // Between the card and NEXT; the card moves up while it shows.
        panel.MechanicUnlockProgressView = MechanicUnlockProgressViewTemplate.Build(rewardBlock, new Vector2(0.5f, 1f), new Vector2(0f, -477f));
        ClaimButtons(rewardBlock, panel, buttons);
        return (container, counter, panel, info);
    }

    /// <summary>A panel's root, filling the screen's container, with the glow and the coin counter.</summary>
    private static (RectTransform Root, CurrencyView Counter) PanelRoot(string name)
    {
        var container = RectTransform.Create(name);
        container.Stretch();
        Rays(container);
        var counter = CurrencyViewLook.Create(container, new Vector2(0.5f, 1f), new Vector2(0f, -120f));
        counter.Transform.LocalScale = new Vector3(1.25f);
        return (container, counter);
    }

    private static void Header(RectTransform container, CurrencyView counter, BaseLevelCompleteView panel)
    {
        panel.CurrencyView = counter;
        var home = Place("HomeButton", container, new Vector2(0f, 1f), new Vector2(130f), new Vector2(110f, -120f));
        panel.HomeButton = RoundButton(home, IconKind.Home, Color.FromHex("#6FA8FF"), Color.FromHex("#3D6FE0"));
        panel.CloseButtonObject = home.SceneObject;
    }

    /// <summary>Coins fly in a layer above everything of the panel.</summary>
    private static void FlyLayer(RectTransform container, CurrencyView counter, BaseLevelCompleteView panel) =>
        panel.RewardAnimationController = RewardFlyLayer.Attach(container, counter.Transform.Find("Coin") as RectTransform, null, (RectTransform)counter.Transform);

    /// <summary>Soft light behind the stars: a few wide translucent discs.</summary>
    private static void Rays(RectTransform parent)
    {
        var at = new Vector2(0f, 190f);
        Rounded(Place("GlowWide", parent, new Vector2(0.5f), new Vector2(1100f), at), new Color(1f, 1f, 1f, 0.10f), 550f);
        Rounded(Place("GlowMid", parent, new Vector2(0.5f), new Vector2(800f), at), new Color(1f, 1f, 1f, 0.14f), 400f);
        Rounded(Place("GlowNear", parent, new Vector2(0.5f), new Vector2(520f), at), new Color(1f, 0.96f, 0.8f, 0.22f), 260f);
    }

    private static AdaptiveText Headline(RectTransform info)
    {
        var level = Text(Place("LevelText", info, new Vector2(0.5f, 1f), new Vector2(900f, 150f), new Vector2(0f, -30f)), LocalizedTextKeys.Common_LevelText,
            120f, Color.White, FontType.ExtraBold, FontStroke.DarkPurpleStroke, fallback: "Level 1");
        level.Label!.Wrap = false;
        level.SetArgs(1);
        var ribbon = Place("Ribbon", info, new Vector2(0.5f, 1f), new Vector2(640f, 120f), new Vector2(0f, -200f));
        Rounded(Place("Fold", ribbon, new Vector2(0.5f), new Vector2(700f, 96f), new Vector2(0f, -14f)), UiPalette.RibbonFold, 40f);
        Shade(Rounded(Fill("Face", ribbon), Color.White, 48f), UiPalette.RibbonTop, UiPalette.RibbonBottom);
        var text = Text(Fill("Text", ribbon, 20f, 8f, 20f, 8f), LocalizedTextKeys.Common_Completed, 70f, Color.White, FontType.ExtraBold,
            FontStroke.DarkBrownStroke, fallback: "Completed");
        text.Label!.Bold = true;
        return level;
    }

    /// <summary>A trophy in a golden disc; the badge draws the trophy's icon at random at every show.</summary>
    private static BasicFullScreenCompletionbadge TrophyBadge(RectTransform info)
    {
        var badgeRect = Place("Badge", info, new Vector2(0.5f, 0f), new Vector2(900f, 420f), new Vector2(0f, 130f));
        var badge = badgeRect.SceneObject.AddComponent<BasicFullScreenCompletionbadge>();
        Rounded(Place("Halo", badgeRect, new Vector2(0.5f), new Vector2(400f), new Vector2(0f, 10f)), new Color(1f, 0.96f, 0.8f, 0.35f), 200f);
        Shade(Rounded(Place("Disc", badgeRect, new Vector2(0.5f), new Vector2(320f), new Vector2(0f, 10f)), Color.White, 160f),
            Color.FromHex("#FFE27A"), Color.FromHex("#F5A623"));
        badge.ImagesToReplace.Add(Icon("Icon", badgeRect, IconKind.Trophy, new Vector2(0.5f), 220f, new Vector2(0f, 10f)));
        badge.LevelCompleteIconSprites.AddRange([IconKind.Trophy, IconKind.StarFull, IconKind.Gift]);
        return badge;
    }

    private static StarsCompletionBadge StarBadge(RectTransform info)
    {
        var badgeRect = Place("Badge", info, new Vector2(0.5f, 0f), new Vector2(900f, 420f), new Vector2(0f, 130f));
        var badge = badgeRect.SceneObject.AddComponent<StarsCompletionBadge>();
        (float X, float Y, float Size)[] slots = [(-280f, -30f, 240f), (0f, 50f, 310f), (280f, -30f, 240f)];
        foreach (var (x, y, size) in slots)
        {
            var slot = Place("Slot", badgeRect, new Vector2(0.5f), new Vector2(size), new Vector2(x, y));
            Icon("Empty", slot, IconKind.StarEmpty, new Vector2(0.5f), size, tint: new Color(0.36f, 0.3f, 0.62f, 0.55f));
            var lit = Place("Lit", slot, new Vector2(0.5f), new Vector2(size));
            Icon("Star", lit, IconKind.StarFull, new Vector2(0.5f), size);
            badge.Stars.Add(lit);
        }
        return badge;
    }

    private static Engine.UI.Widgets.Button RoundButton(RectTransform rect, IconKind icon, Color top, Color bottom)
    {
        var size = rect.SizeDelta.X;
        Rounded(Place("Shadow", rect, new Vector2(0.5f), new Vector2(size), new Vector2(0f, -10f)), new Color(0.1f, 0.08f, 0.3f, 0.3f), size / 2f);
        var face = Rounded(Place("Face", rect, new Vector2(0.5f), new Vector2(size)), Color.White, size / 2f, raycast: true);
        Shade(face, top, bottom);
        Rounded(Place("Shine", rect, new Vector2(0.5f, 1f), new Vector2(size * 0.6f, size * 0.18f), new Vector2(0f, -size * 0.16f)),
            new Color(1f, 1f, 1f, 0.45f), size * 0.09f);
        Icon("Icon", rect, icon, new Vector2(0.5f), size * 0.58f);
        var button = rect.SceneObject.AddComponent<Engine.UI.Widgets.Button>();
        button.TargetGraphic = face;
        rect.SceneObject.AddComponent<ButtonClick>();
        return button;
    }
}

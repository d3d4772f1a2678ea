using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using QVKit.Theme.Seasonal;
using QVKit.UICommon;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LiveOps.PirateQuest.Popups;

/// <summary>The quest popups' drawn pieces: the seasonal frame and sea colours, the treasure chest and the crew's stickers.</summary>
public static class PirateQuestPopupsLook
{
    public static readonly Color Gold = Color.FromHex("#F7C948");
    public static readonly Color GoldDark = Color.FromHex("#C98A1B");

    /// <summary>The frame colour and the sea behind the treasure for a seasonal theme.</summary>
    public static (UIColor Frame, Color Sea, Color SeaDeep) For(SeasonalThemeType theme) => theme switch
    {
        SeasonalThemeType.Christmas => (UIColor.Red, Color.FromHex("#7FC8F0"), Color.FromHex("#2F6FB5")),
        SeasonalThemeType.Valentine => (UIColor.Pink, Color.FromHex("#FFB3CF"), Color.FromHex("#D9578B")),
        SeasonalThemeType.Spring or SeasonalThemeType.Easter or SeasonalThemeType.MothersDay => (UIColor.Green, Color.FromHex("#9BE3C3"), Color.FromHex("#2E9E7A")),
        SeasonalThemeType.Musical => (UIColor.Purple, Color.FromHex("#C7B2FF"), Color.FromHex("#6E4FD1")),
        SeasonalThemeType.Space or SeasonalThemeType.SpookyNight => (UIColor.DarkPurple, Color.FromHex("#5B5FA8"), Color.FromHex("#23244F")),
        SeasonalThemeType.CozyPicnic => (UIColor.Orange, Color.FromHex("#FFD59A"), Color.FromHex("#E0873A")),
        _ => (UIColor.LightBlue, Color.FromHex("#6FD3F2"), Color.FromHex("#1F84C7")),
    };

    /// <summary>Repaints a popup for <paramref name="theme"/>: its frame, the sea picture and the chest's glow.</summary>
    public static void ApplyTheme(PopupView? popup, Image? background, RectTransform? rewardContainer, SeasonalThemeType theme)
    {
        var look = For(theme);
        if (popup is not null)
        {
            popup.Color = look.Frame;
            popup.SetColor(look.Frame);
        }
        if (background?.SceneObject.GetComponent<VerticalGradient>() is { } sea)
        {
            sea.Top = look.Sea;
            sea.Bottom = look.SeaDeep;
        }
        if (rewardContainer?.Find("Chest/Glow") is RectTransform glow && glow.SceneObject.GetComponent<Image>() is { } halo)
        {
            halo.Color = look.Sea.WithAlpha(0.55f);
        }
    }

    /// <summary>A rounded sea picture filling <paramref name="rect"/>, darker towards the bottom, with a few soft waves.</summary>
    public static Image Sea(RectTransform rect, float radius)
    {
        var look = For(SeasonalThemeType.Default);
        var sea = Rounded(Fill("Sea", rect), Color.White, radius);
        Shade(sea, look.Sea, look.SeaDeep);
        foreach (var (x, y, w) in new[] { (-0.3f, 0.18f, 0.3f), (0.28f, 0.3f, 0.24f), (-0.05f, 0.08f, 0.36f) })
        {
            Rounded(Place("Wave", rect, new Vector2(0.5f + x, y), new Vector2(rect.SizeDelta.X * w, 14f)), new Color(1f, 1f, 1f, 0.28f), 7f);
        }
        return sea;
    }

    /// <summary>The grand prize: a treasure chest brimming with coins over a soft glow, <paramref name="size"/> units wide.</summary>
    public static RectTransform Chest(RectTransform parent, Vector2 anchor, Vector2 position, float size)
    {
        var chest = Place("Chest", parent, anchor, new Vector2(size, size * 0.8f), position);
        var u = size / 300f;
        Rounded(Place("Glow", chest, new Vector2(0.5f), new Vector2(300f * u)), For(SeasonalThemeType.Default).Sea.WithAlpha(0.55f), 150f * u);
        Rounded(Place("GlowCore", chest, new Vector2(0.5f), new Vector2(210f * u)), new Color(1f, 0.97f, 0.8f, 0.55f), 105f * u);
        Rounded(Place("Shadow", chest, new Vector2(0.5f), new Vector2(230f * u, 30f * u), new Vector2(0f, -92f * u)), new Color(0f, 0.05f, 0.15f, 0.25f), 15f * u);
        // Coins heaped over the rim, drawn before the lid's back so the lid frames them.
        foreach (var (x, y, d) in new[] { (-60f, 32f, 48f), (-18f, 46f, 52f), (26f, 40f, 50f), (64f, 30f, 44f), (2f, 62f, 46f), (-40f, 58f, 40f), (42f, 60f, 40f) })
        {
            Coin(chest, new Vector2(x * u, y * u), d * u);
        }
        var body = Rounded(Place("Body", chest, new Vector2(0.5f), new Vector2(220f * u, 120f * u), new Vector2(0f, -30f * u)), Color.White, 22f * u);
        Shade(body, Color.FromHex("#A86A35"), Color.FromHex("#7A4520"));
        Rounded(Place("BodyShine", chest, new Vector2(0.5f), new Vector2(190f * u, 10f * u), new Vector2(0f, 18f * u)), new Color(1f, 1f, 1f, 0.22f), 5f * u);
        var lid = Rounded(Place("Lid", chest, new Vector2(0.5f), new Vector2(234f * u, 46f * u), new Vector2(0f, 26f * u)), Color.White, 20f * u);
        Shade(lid, Color.FromHex("#B97A40"), Color.FromHex("#8A5226"));
        foreach (var x in new[] { -78f, 78f })
        {
            Rounded(Place("Band", chest, new Vector2(0.5f), new Vector2(24f * u, 160f * u), new Vector2(x * u, -14f * u)), Gold, 6f * u);
        }
        Rounded(Place("Rim", chest, new Vector2(0.5f), new Vector2(234f * u, 14f * u), new Vector2(0f, 6f * u)), GoldDark, 7f * u);
        var plate = Rounded(Place("Lock", chest, new Vector2(0.5f), new Vector2(48f * u, 56f * u), new Vector2(0f, -4f * u)), Gold, 12f * u);
        Rounded(Place("Keyhole", (RectTransform)plate.Transform, new Vector2(0.5f), new Vector2(12f * u, 20f * u), new Vector2(0f, -4f * u)), Color.FromHex("#6B3F12"), 6f * u);
        foreach (var (x, y, d) in new[] { (-120f, 70f, 16f), (118f, 84f, 12f), (96f, -40f, 10f), (-104f, -20f, 12f) })
        {
            var spark = Rounded(Place("Sparkle", chest, new Vector2(0.5f), new Vector2(d * u), new Vector2(x * u, y * u)), Color.White, d * u * 0.5f);
            spark.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        }
        return chest;
    }

    /// <summary>A gold coin with its rim and shine.</summary>
    public static void Coin(RectTransform parent, Vector2 position, float size)
    {
        var coin = Place("Coin", parent, new Vector2(0.5f), new Vector2(size), position);
        Rounded(Fill("Edge", coin), GoldDark, size / 2f);
        Rounded(Fill("Face", coin, size * 0.1f, size * 0.14f, size * 0.1f, size * 0.06f), Gold, size * 0.4f);
        Rounded(Place("Shine", coin, new Vector2(0.4f, 0.68f), new Vector2(size * 0.3f, size * 0.12f)), new Color(1f, 1f, 1f, 0.6f), size * 0.06f);
    }

    /// <summary>A crew member's portrait widget: the map's avatar, larger, its visual hidden until it has a portrait.</summary>
    public static PirateQuestUserAvatar Sticker(Transform parent, string name, Vector2 position, float scale, bool isPlayer)
    {
        var avatar = PirateQuestMapLook.Avatar(parent, name, position, isPlayer);
        avatar.Transform.LocalScale = new Vector3(scale, scale, 1f);
        // The ground shadow belongs to the map's stones; on a card it reads as a smudge.
        avatar.ParticipantShadowImage?.SceneObject.SetActive(false);
        return avatar;
    }

    /// <summary>
    /// The crew icon: shoulders with a head above them. The shoulders are the icon's image; a group on it carries its
    /// opacity to the head too, so fading the image fades the whole icon.
    /// </summary>
    public static Image CrewIcon(RectTransform parent, Vector2 anchor, Vector2 position, float size, Color color)
    {
        var icon = Place("Icon", parent, anchor, new Vector2(size), position);
        var body = Rounded(Place("Body", icon, new Vector2(0.5f, 0f), new Vector2(size * 0.8f, size * 0.42f), new Vector2(0f, size * 0.04f)), color, size * 0.2f);
        body.SceneObject.AddComponent<CanvasGroup>();
        Rounded(Place("Head", body.Transform, new Vector2(0.5f, 1f), new Vector2(size * 0.44f), new Vector2(0f, size * 0.5f)), color, size * 0.22f);
        return body;
    }

    /// <summary>Sets an icon's opacity, its group's too where it has one.</summary>
    public static void SetOpacity(Image image, float alpha)
    {
        image.Color = image.Color.WithAlpha(alpha);
        if (image.SceneObject.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = alpha;
        }
    }

    /// <summary>The body grows in over the darkening backdrop, as the kit's full-screen views do.</summary>
    public static void GrowIn(ViewAnimationController? animation) => animation?.MoveIn(new Vector3(0.7f), 0.3f, 0.15f, 0f, Ease.OutBack);
}

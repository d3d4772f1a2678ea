using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Tweening;
using Engine.UI;
using QVKit.Frame;
using QVKit.LiveOps.PirateQuest.View;
using QVKit.Theme.Seasonal;
using QVKit.UICommon;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LiveOps.PirateQuest.Popups;

/// <summary>The quest popups' drawn pieces: the seasonal dressing, the sea picture, the crew's stickers and icon.</summary>
public static class PirateQuestPopupsLook
{
    public static readonly Color Gold = Color.FromHex("#F7C948");
    public static readonly Color GoldDark = Color.FromHex("#C98A1B");

    /// <summary>
    /// Dresses a popup for <paramref name="theme"/>: the frame's colour, the sea picture's shade and, in the reward
    /// container, the theme's grand-prize widget of that variant (the one there before is switched off).
    /// </summary>
    public static SceneObject? ApplyTheme(PopupView? popup, Image? background, RectTransform? rewardContainer,
        Func<PirateQuestSeasonalThemeConfigs, Template> widget, SeasonalThemeType theme)
    {
        ArgumentNullException.ThrowIfNull(widget);
        var look = PirateQuestSeasonalThemes.Of(Configs.SystemConfigs.SeasonalThemeSystem.GetThemeProperty(theme));
        if (popup is not null)
        {
            popup.Color = look.PopupColor;
            popup.SetColor(look.PopupColor);
        }
        if (background?.SceneObject.GetComponent<VerticalGradient>() is { } sea)
        {
            sea.Top = look.JoinViewBgImage.Top;
            sea.Bottom = look.JoinViewBgImage.Bottom;
        }
        if (rewardContainer is null)
        {
            return null;
        }
        for (var i = 0; i < rewardContainer.ChildCount; i++)
        {
            rewardContainer.GetChild(i).SceneObject.SetActive(false);
        }
        return SceneObject.Instantiate(widget(look), rewardContainer);
    }

    /// <summary>A rounded sea picture filling <paramref name="rect"/>, darker towards the bottom, with a few soft waves.</summary>
    public static Image Sea(RectTransform rect, float radius)
    {
        var shade = PirateQuestSeasonalThemes.For(SeasonalThemeType.Default).JoinViewBgImage;
        var sea = Rounded(Fill("Sea", rect), Color.White, radius);
        Shade(sea, shade.Top, shade.Bottom);
        foreach (var (x, y, w) in new[] { (-0.3f, 0.18f, 0.3f), (0.28f, 0.3f, 0.24f), (-0.05f, 0.08f, 0.36f) })
        {
            Rounded(Place("Wave", rect, new Vector2(0.5f + x, y), new Vector2(rect.SizeDelta.X * w, 14f)), new Color(1f, 1f, 1f, 0.28f), 7f);
        }
        return sea;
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

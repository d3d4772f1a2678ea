using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Profile;
using QVKit.Profile.UI;
using QVKit.UICommon;
using QVKit.UICommon.Look;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.MainMenu;

public static partial class SagaMainMenuViewTemplate
{
    private const float ProfileSize = 136f;

    /// <summary>
    /// The profile button under the lives: the avatar on a soft white disc inside the selected frame, a red badge
    /// at its top right, and the layer the new items fly through from just below the screen's middle.
    /// </summary>
    private static ProfileButton ProfileButtonLook(RectTransform root, RectTransform header)
    {
        var rect = Place("ProfileButton", header, new Vector2(0f, 0.5f), new Vector2(ProfileSize), new Vector2(62f, -92f));
        SoftShadow(rect, new Vector2(0.5f), new Vector2(ProfileSize), Vector2.Zero, ProfileSize / 2f, 0.7f);
        var face = Rounded(Fill("Face", rect), Color.White, ProfileSize / 2f, raycast: true);
        Shade(face, Color.White, Color.FromHex("#E6ECFF"));
        var avatar = Picture("Avatar", rect, ProfileSize * 0.8f);
        var frame = Picture("Frame", rect, ProfileSize);

        var badge = Place("Notification", rect, new Vector2(1f, 1f), new Vector2(48f), new Vector2(-6f, -6f));
        Rounded(Fill("Rim", badge), Color.White, 24f);
        Shade(Rounded(Fill("Dot", badge, 5f, 5f, 5f, 5f), Color.White, 19f), Color.FromHex("#FF6B6B"), Color.FromHex("#E8434B"));
        Label(Fill("Mark", badge, 0f, 4f, 0f, 2f), 32f, Color.White, bold: true).Text = "!";
        badge.SceneObject.SetActive(false);

        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var click = rect.SceneObject.AddComponent<ButtonClick>();

        var flyLayer = Fill("ProfileRewardFlyLayer", root);
        // Below the middle: the map settles the player's level just above it, and at a zone's last level its gate's
        // lock stands a row higher still, where icons that gather and scatter up from the middle would sit on it.
        var start = Place("FlyStart", root, new Vector2(0.5f, 0.5f), new Vector2(10f), new Vector2(0f, -120f));
        var profile = rect.SceneObject.AddComponent<ProfileButton>();
        var controller = rect.SceneObject.AddComponent<ProfileMenuRewardAnimationController>();
        controller.Container = flyLayer;
        controller.StartPoint = start;
        controller.EndPoint = rect;
        controller.Target = rect;
        controller.ItemFactory = FlyingItem;
        (profile.Button, profile.ButtonClickEffect, profile.PlayerAvatar, profile.PlayerFrame) = (button, click, avatar, frame);
        profile.InventoryGroup = badge.SceneObject;
        profile.AnimationController = controller;
        return profile;
    }

    /// <summary>One flying item: its icon on a glowing disc, with a sparkle ring that shows as it appears.</summary>
    private static ProfileMenuButtonRewardItemRefs FlyingItem(ProfileAssetCategory category, Transform parent)
    {
        var size = category == ProfileAssetCategory.Badge ? 120f : 150f;
        var rect = Place("ProfileReward" + category, parent, new Vector2(0.5f), new Vector2(size));
        var group = rect.SceneObject.AddComponent<CanvasGroup>();
        var sparkle = Rounded(Place("Sparkle", rect, new Vector2(0.5f), new Vector2(size * 1.3f)), new Color(1f, 0.95f, 0.6f, 0.45f), size * 0.65f);
        Rounded(Place("Disc", rect, new Vector2(0.5f), new Vector2(size * 0.96f)), new Color(1f, 1f, 1f, 0.9f), size * 0.48f);
        var icon = Picture("Icon", rect, size * 0.86f);
        var refs = rect.SceneObject.AddComponent<ProfileMenuButtonRewardItemRefs>();
        (refs.Icon, refs.CanvasGroup, refs.MergeParticle) = (icon, group, sparkle.SceneObject);
        sparkle.SceneObject.SetActive(false);
        return refs;
    }

    /// <summary>A centred image that takes no pointer, for a profile item's icon.</summary>
    private static Image Picture(string name, Transform parent, float size)
    {
        var image = Place(name, parent, new Vector2(0.5f), new Vector2(size)).SceneObject.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }
}

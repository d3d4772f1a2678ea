using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.Localization;
using QVKit.Typography;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Gameplay.Tutorial;

/// <summary>
/// The tutorial's template: the tip banner under the top bar and two hands drawn from rounded shapes. Nothing in
/// it takes the pointer, so the drag reaches the board.
/// </summary>
public static class GameplayTutorialViewTemplate
{
    private static readonly Vector2 BannerSize = new(1000f, 104f);
    private static readonly Color Ink = Color.FromHex("#5A3A12");

    public static SceneObject Build()
    {
        var root = KitViewTemplates.Root(Views.GameplayTutorialView);
        var refs = root.SceneObject.AddComponent<GameplayTutorialViewRefs>();
        var container = Fill("Container", root);
        var hands = Fill("Hands", container);
        refs.Hands = [Hand(hands, "Hand0", upGesture: true), Hand(hands, "Hand1", upGesture: true)];

        // The tip hangs from the top edge; its layout height sits between the coin counter and the board's top gates.
        var tip = Place("Tip", container, new Vector2(0.5f, 1f), BannerSize, new Vector2(0f, -458f));
        SoftShadow(tip, new Vector2(0.5f), BannerSize, Vector2.Zero, 40f, 0.9f);
        Rounded(Place("Edge", tip, new Vector2(0.5f), BannerSize + new Vector2(0f, 16f), new Vector2(0f, -8f)), Color.FromHex("#D9A21B"), 44f);
        refs.TutorialBanner = Rounded(Place("Banner", tip, new Vector2(0.5f), BannerSize), Color.FromHex("#FFD54A"), 40f);
        Rounded(Place("Shine", tip, new Vector2(0.5f, 0.84f), new Vector2(BannerSize.X - 90f, 22f)), Color.White.WithAlpha(0.4f), 11f);
        Text(Place("Text", tip, new Vector2(0.5f), BannerSize - new Vector2(60f, 16f)), LocalizedTextKeys.GameplayTutorialView_Tip, 46f, Ink,
            FontType.ExtraBold, fallback: "Drag the block to the gate of its colour");
        refs.TutorialTipTransform = tip;

        var view = root.SceneObject.AddComponent<GameplayTutorialView>();
        view.ViewType = Views.GameplayTutorialView;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    /// <summary>A white pointing hand whose fingertip is the rectangle's centre, over a soft tap ring.</summary>
    private static GameplayTutorialHand Hand(Transform parent, string name, bool upGesture)
    {
        var rect = Place(name, parent, Vector2.Zero, new Vector2(10f));
        var group = rect.SceneObject.AddComponent<CanvasGroup>();
        var ring = Rounded(Place("Ring", rect, new Vector2(0.5f), new Vector2(120f)), Color.White.WithAlpha(0.35f), 60f);
        Rounded(Place("RingCore", ring.Transform, new Vector2(0.5f), new Vector2(64f)), Color.White.WithAlpha(0.55f), 32f);
        var pose = Place("Pose", rect, new Vector2(0.5f), new Vector2(10f));
        var outline = Color.FromHex("#3B3F66");
        // Finger from the tip down to the palm, then the palm with a folded thumb; each part has a dark rim.
        Part(pose, "Finger", new Vector2(0f, -70f), new Vector2(62f, 150f), 31f, outline);
        Part(pose, "Palm", new Vector2(22f, -170f), new Vector2(150f, 130f), 52f, outline);
        Part(pose, "Thumb", new Vector2(-50f, -160f), new Vector2(56f, 96f), 28f, outline);
        var hand = rect.SceneObject.AddComponent<GameplayTutorialHand>();
        hand.CanvasGroup = group;
        hand.Pose = pose;
        hand.UpGesture = upGesture;
        rect.SceneObject.SetActive(false);
        return hand;
    }

    private static void Part(Transform parent, string name, Vector2 at, Vector2 size, float radius, Color outline)
    {
        Rounded(Place(name + "Rim", parent, new Vector2(0.5f), size + new Vector2(14f), at), outline, radius + 7f);
        Rounded(Place(name, parent, new Vector2(0.5f), size, at), Color.White, radius);
    }
}

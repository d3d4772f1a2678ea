/*
 * Makes a flying copy when RewardFlyController has no idle one: a body that flights move and spin,
 * holding a visual child that they show and hide.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.RewardAnimation;

/// <summary>Builds the flying copies: the reward's icon over a soft glow, hidden until it flies.</summary>
public static class RewardAnimationCopies
{
    public static RewardAnimationObject Build(RectTransform layer, IconKind icon, float size)
    {
        var body = Place("FlyingReward", layer, new Vector2(0.5f), new Vector2(size));
        var visual = Place("Visual", body, new Vector2(0.5f), new Vector2(size));
        // The radius is half the side, giving a circle: size 96 makes it 124.8 across with radius
        // 62.4.
        Rounded(Place("Glow", visual, new Vector2(0.5f), new Vector2(size * 1.3f)), new Color(1f, 0.93f, 0.55f, 0.35f), size * 0.65f);
        Icon("Icon", visual, icon, new Vector2(0.5f), size);
        var copy = body.SceneObject.AddComponent<RewardAnimationObject>();
        copy.Body = body;
        copy.Visual = visual.SceneObject;
        // Must follow the Visual assignment, as SetState does nothing while that is null.
        copy.SetState(false);
        return copy;
    }
}

/*
 * Builds the whale of the stone area from rounded shapes and gives it its animations. BuildWhale
 * adds two layers to the steps container, puts the whale in the front one and hands the parts to a
 * PirateQuestWhaleView. WhaleBody draws the whale once per facing, and WhaleAnimator adds states
 * named by the view's trigger constants, whose timelines report progress through the view's event
 * constants.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LiveOps.PirateQuest;

public static partial class PirateQuestMapLook
{
    private static readonly Color WhaleBlue = Color.FromHex("#3B6FB6");

    /// <summary>
    /// The whale in the stone area: its own layer in front of the stones, a layer behind the props to rise from, and the
    /// whale itself facing left (mirrored to face right), with its rider point on its back.
    /// </summary>
    public static PirateQuestWhaleView BuildWhale(RectTransform stepsContainer, Transform inFrontOf)
    {
        // This layer and the front one fill the same container with the same pivot, so a local
        // position means the same spot in both and the whale can change parent without a jump.
        var behind = Fill("WhaleBehindWater", stepsContainer);
        behind.Pivot = new Vector2(0.5f, 0f);
        behind.SetAsFirstSibling();
        var layer = Fill("WhaleLayer", stepsContainer);
        layer.Pivot = new Vector2(0.5f, 0f);
        // The index is only meaningful if inFrontOf is a child of stepsContainer. It is read after
        // the rear layer has moved to first place, which shifts the other siblings.
        layer.SetSiblingIndex(inFrontOf.GetSiblingIndex() + 1);
        var root = Place("Whale", layer, new Vector2(0.5f, 0f), new Vector2(300f, 160f));
        var view = root.SceneObject.AddComponent<PirateQuestWhaleView>();
        var ripples = Place("Ripples", root, new Vector2(0.5f), new Vector2(380f, 90f), new Vector2(0f, -50f));
        Rounded(ripples, new Color(1f, 1f, 1f, 0.35f), 45f);
        // The animator moves and fades this child only, so the ripples and the mount keep still
        // and opaque while the whale bobs.
        var body = Fill("Body", root);
        var group = body.SceneObject.AddComponent<CanvasGroup>();
        view.LeftFacingBody = WhaleBody(body, "FacingLeft", 1f);
        view.RightFacingBody = WhaleBody(body, "FacingRight", -1f);
        // The back is 140 high, so its top is 70 above the centre and the mount stands 5 above
        // that.
        var mount = Place("Mount", root, new Vector2(0.5f), Vector2.Zero, new Vector2(0f, 75f));
        view.WhaleRect = root;
        view.RipplesParticles = ripples;
        view.AvatarMountPoint = mount;
        view.BehindWaterParentRect = behind;
        view.Animator = WhaleAnimator(body, group);
        return view;
    }

    /// <summary>One drawn whale, head to the left for <paramref name="side"/> 1 and to the right for -1.</summary>
    private static SceneObject WhaleBody(RectTransform parent, string name, float side)
    {
        var body = Fill(name, parent);
        // Only the horizontal offsets are multiplied by side, which is enough because each shape
        // is symmetrical. The tail spans 105 to 195 and is drawn first, so the back, ending at
        // 150, hides its inner half.
        Shade(Rounded(Place("Tail", body, new Vector2(0.5f), new Vector2(90f, 60f), new Vector2(150f * side, 30f)), Color.White, 30f), WhaleBlue, Color.FromHex("#2C5594"));
        Shade(Rounded(Place("Back", body, new Vector2(0.5f), new Vector2(300f, 140f), Vector2.Zero), Color.White, 70f), Color.FromHex("#4F86CF"), WhaleBlue);
        Rounded(Place("Belly", body, new Vector2(0.5f), new Vector2(220f, 56f), new Vector2(-10f * side, -38f)), Color.FromHex("#CFE3F7"), 28f);
        Rounded(Place("Eye", body, new Vector2(0.5f), new Vector2(20f, 20f), new Vector2(-95f * side, 10f)), Color.FromHex("#1B2A44"), 10f);
        Rounded(Place("Shine", body, new Vector2(0.5f), new Vector2(90f, 18f), new Vector2(-40f * side, 48f)), new Color(1f, 1f, 1f, 0.35f), 9f);
        return body.SceneObject;
    }

    private static StateAnimator WhaleAnimator(RectTransform body, CanvasGroup group)
    {
        var animator = body.SceneObject.AddComponent<StateAnimator>();
        // Sets the height outright instead of adding to it, so an interrupted state leaves no
        // drift for the next one.
        void Y(float y) => body.LocalPosition = new Vector3(0f, y, 0f);
        // Rises from -90 to 0, with OutBack carrying it slightly past rest before it settles. The
        // surfaced event fires halfway and the complete event as the rise ends.
        animator.AddState(PirateQuestWhaleView.EnterTrigger, new Timeline(PirateQuestWhaleView.EnterTrigger)
            .Add(0f, 0.7f, t => Y(-90f * (1f - t)), Ease.OutBack)
            .Float(0f, 0.3f, a => group.Alpha = a, 0f, 1f)
            .Event(0.35f, PirateQuestWhaleView.SurfacedEvent)
            .Event(0.7f, PirateQuestWhaleView.EnterCompleteEvent));
        // Half a sine wave: up to 10 at the middle and back to 0 at the end. Alpha is set to 1 in
        // case the fade-in was cut short.
        animator.AddState(PirateQuestWhaleView.ExitTrigger, new Timeline(PirateQuestWhaleView.ExitTrigger)
            .Add(0f, 0.4f, t => { Y(10f * MathF.Sin(t * MathF.PI)); group.Alpha = 1f; })
            .Event(0.4f, PirateQuestWhaleView.ExitCompleteEvent));
        // A full sine wave starts and ends at 0, so the loop joins without a jump. It has no end
        // and so raises no event.
        animator.AddState(PirateQuestWhaleView.ExitMoveTrigger, new Timeline(PirateQuestWhaleView.ExitMoveTrigger) { Loop = true }
            .Add(0f, 0.8f, t => { Y(6f * MathF.Sin(t * MathF.Tau)); group.Alpha = 1f; }));
        // Fades out at whatever height the body has and raises no event; the other states bring
        // alpha back.
        animator.AddState(PirateQuestWhaleView.DeadTrigger, new Timeline(PirateQuestWhaleView.DeadTrigger)
            .Float(0f, 0.2f, a => group.Alpha = a, 1f, 0f));
        return animator;
    }
}

/*
 * Builds the overlays that lie over the quest map: the checkpoint panel with its confetti, and the
 * restart panel. It also puts canvas groups on the map's stone and prop layers so they can be
 * faded. Both panel builders work the same way: they create the nodes under the given root, add a
 * view component, and finish by assigning the nodes to that view's properties. They need the
 * result of BuildCrowdMap first, because the views are also wired to pieces of the live map such
 * as the whale, the top bar and the crowd's container. Nothing is played here; a new panel control
 * has to be both built and assigned to its view.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.Currency;
using QVKit.Localization;
using QVKit.RewardAnimation;
using QVKit.Rewards;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.Typography;
using QVKit.UICommon.Look;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LiveOps.PirateQuest;

public static partial class PirateQuestMapLook
{
    /// <summary>
    /// Dark text colour for the restart panel's light card and yellow tag; texts on buttons and
    /// over the checkpoint veil use white instead.
    /// </summary>
    private static readonly Color PanelInk = Color.FromHex("#3D4A6B");

    /// <summary>The map's three fading layers: the stones (with the crowd on them), the props and no separate ship.</summary>
    public static PirateQuestCanvasGroups CanvasGroups(CrowdMapParts parts)
    {
        // GetOrAddComponent keeps this repeatable: a second call for the same map picks up the
        // groups already there instead of stacking new ones. Both parents must be set by then, as
        // the null-forgiving operators do no check at run time.
        var stones = parts.Map.Pool.StepsParent!.SceneObject.GetOrAddComponent<CanvasGroup>();
        var props = parts.Map.Props.PropsParent!.SceneObject.GetOrAddComponent<CanvasGroup>();
        return new PirateQuestCanvasGroups(stones, props, null);
    }

    /// <summary>The checkpoint panel over the map: a dark veil, the stone's place in the panel, the reward and the two choices.</summary>
    public static PirateQuestCheckpointReachedView BuildCheckpointPanel(RectTransform root, CrowdMapParts parts)
    {
        var panel = Fill("CheckpointPanel", root);
        var view = panel.SceneObject.AddComponent<PirateQuestCheckpointReachedView>();
        // The veil starts with alpha 0, so it is invisible until its alpha is raised, yet it is
        // already built as a raycast target.
        var overlay = Rounded(Fill("DarkOverlay", panel), new Color(0.03f, 0.08f, 0.18f, 0f), 0f, raycast: true);
        // The stone sits low and small enough that the crowd's highest hop stays under the sub-line and its foot over the reward.
        var target = Place("StoneTarget", panel, new Vector2(0.5f, PirateQuestCheckpointPanelLayout.StoneAnchor), Vector2.Zero);
        target.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        // The veil, the stone's target and the confetti are children of the panel itself, not of
        // the popup group below, so fading that group leaves them unchanged. Whatever should fade
        // in with the texts and buttons belongs under the group.
        var confetti = Confetti(panel, new Vector2(0.5f, PirateQuestCheckpointPanelLayout.StoneAnchor));
        var group = Fill("Popup", panel).SceneObject.AddComponent<CanvasGroup>();
        var ui = (RectTransform)group.Transform;
        var header = Place("Header", ui, new Vector2(0.5f, 0.82f), new Vector2(900f, 130f));
        Text(header, LocalizedTextKeys.PirateQuestCheckPointReachedView_HeaderText, 96f, Color.White, FontType.ExtraBold, FontStroke.BlackStroke,
            fallback: "Checkpoint!");
        var description = Place("Description", ui, new Vector2(0.5f, 0.757f), new Vector2(860f, 110f));
        Text(description, LocalizedTextKeys.PirateQuestCheckPointReachedView_Description, 44f, Color.White, FontType.ExtraBold);
        var reward = RewardViewLook.Create(ui, new Vector2(0.5f, PirateQuestCheckpointPanelLayout.RewardAnchor), Vector2.Zero);
        var configs = ButtonLook.InstalledConfigs();
        var (leave, _) = ButtonLook.Build(ui, "Leave", new Vector2(0.5f, PirateQuestCheckpointPanelLayout.LeaveAnchor), new Vector2(520f, 130f), Vector2.Zero,
            LocalizedTextKeys.PirateQuestCheckPointReachedView_Leave, UIColor.Orange, configs);
        var (stay, _) = ButtonLook.Build(ui, "Stay", new Vector2(0.5f, PirateQuestCheckpointPanelLayout.StayAnchor), new Vector2(520f, 130f), Vector2.Zero,
            LocalizedTextKeys.PirateQuestCheckPointReachedView_Stay, UIColor.Green, configs);
        // The texts hang from the bar, which stands lower or higher with the window; the rest shares the room below.
        var layout = panel.SceneObject.AddComponent<PirateQuestCheckpointPanelLayout>();
        // The cast yields null instead of throwing when the bar's transform is not a
        // RectTransform.
        layout.Bar = parts.Map.TopHud.TopPopupTransform as RectTransform;
        layout.Hud = parts.Map.TopHud;
        // The two lists are treated differently: the first holds the texts that hang from the bar,
        // the second the pieces that share the room below. A new element of the panel has to join
        // one of them to move with the layout, and must be built before this call.
        layout.Capture([header, description],
            [target, (RectTransform)confetti.Transform, (RectTransform)reward.Transform, (RectTransform)leave.Transform, (RectTransform)stay.Transform]);
        view.DarkOverlay = overlay;
        view.TargetTransform = target;
        view.ConfettiExplosion = confetti;
        view.PopupCanvasGroup = group;
        view.RewardView = reward;
        view.StayButton = stay;
        view.LeaveButton = leave;
        view.WhaleView = parts.Whale;
        // The crowd's container still belongs to the map, so the view gets it together with its
        // parent. That parent is read now, while the container is where BuildCrowd put it;
        // building the panel after the container has been moved would record the wrong parent to
        // go back to.
        view.ProfileContainer = parts.CrowdLook.Container;
        view.OriginalProfileParent = parts.CrowdLook.Container.Parent;
        return view;
    }

    /// <summary>A burst of confetti bits at <paramref name="anchor"/> of <paramref name="parent"/>, still until played.</summary>
    public static PirateQuestConfettiBurst Confetti(RectTransform parent, Vector2 anchor)
    {
        var confetti = Place("Confetti", parent, anchor, Vector2.Zero).SceneObject.AddComponent<PirateQuestConfettiBurst>();
        var colours = new[] { "#FF6B8B", "#FFD23F", "#3BB273", "#4FA3FF", "#B98CFF", "#FF9F45" };
        // Eighteen bits over six colours give three of each. Shape goes by parity, and as the
        // number of colours is even, a colour keeps one shape: bits 0, 6 and 12 are all pink and
        // 22 by 12, bits 1, 7 and 13 all yellow and 14 by 22.
        for (var i = 0; i < 18; i++)
        {
            var piece = Place("Bit", confetti.Transform, new Vector2(0.5f), new Vector2(i % 2 == 0 ? 22f : 14f, i % 2 == 0 ? 12f : 22f));
            Rounded(piece, Color.FromHex(colours[i % colours.Length]), 4f);
            // Zero scale is what keeps the burst unseen until something scales the bits up.
            piece.LocalScale = Vector3.Zero;
            confetti.Add(piece);
        }
        return confetti;
    }

    /// <summary>The restart panel: the player's portrait, the revive with its price or video mark, give up, and the final fail.</summary>
    public static PirateQuestRestartView BuildRestartPanel(RectTransform root, CrowdMapParts parts)
    {
        var host = Fill("RestartPanel", root);
        var view = host.SceneObject.AddComponent<PirateQuestRestartView>();
        // The view sits on the host while everything visible hangs under this child, so the
        // container can be switched off without deactivating the view's own object.
        var container = Fill("Container", host);
        Rounded(Fill("Dim", container), new Color(0.03f, 0.08f, 0.18f, 0.55f), 0f, raycast: true);
        var panel = Place("Panel", container, new Vector2(0.5f, 0.5f), new Vector2(860f, 1100f));
        // This group covers the card and its contents; the dimming layer and the coin counter are
        // outside it and do not fade with it.
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        SoftShadow(panel, new Vector2(0.5f), new Vector2(860f, 1100f), Vector2.Zero, 60f);
        Shade(Rounded(Fill("Card", panel), Color.White, 60f), Color.FromHex("#FFFFFF"), Color.FromHex("#E9EEFA"));
        // The portrait hangs from the panel, not from either of the two contents below, so it
        // serves both the revive offer and the final fail. It is an extra avatar, separate from
        // the player's one in the crowd; at 2.2 times 84 units it is about 185 wide.
        var avatar = Avatar(panel, "Portrait", new Vector2(0f, 190f), isPlayer: true);
        avatar.Transform.LocalScale = new Vector3(2.2f, 2.2f, 1f);
        // The revive offer and the final fail fill the same panel and overlap, and both are left
        // active here. The view receives them as BasePopUp and TapToContinueBtn to switch between
        // them.
        var basePopup = Fill("Revive", panel);
        Text(Place("Header", basePopup, new Vector2(0.5f, 1f), new Vector2(760f, 110f), new Vector2(0f, -90f)), LocalizedTextKeys.PirateQuestRestartView_Header, 80f,
            PanelInk, FontType.ExtraBold, fallback: "Try Again");
        Text(Place("Description", basePopup, new Vector2(0.5f, 0.5f), new Vector2(720f, 90f), new Vector2(0f, 40f)), LocalizedTextKeys.PirateQuestRestartView_ReviveDesc, 42f,
            PanelInk, FontType.ExtraBold);
        // The caption spans -165 to 85 and the count 95 to 165, which leaves 10 units between them
        // and 15 at either end of the 360 wide tag. A wider caption would run into the count.
        var tag = Place("TriesLeft", basePopup, new Vector2(0.5f, 0.5f), new Vector2(360f, 64f), new Vector2(0f, -50f));
        Shade(Rounded(Fill("Face", tag), Color.White, 32f), Color.FromHex("#FFE08A"), Color.FromHex("#FFC24D"));
        Text(Place("Caption", tag, new Vector2(0.5f), new Vector2(250f, 56f), new Vector2(-40f, 0f)), LocalizedTextKeys.PirateQuestRestartView_TriesLeft, 32f,
            PanelInk, FontType.ExtraBold);
        var tries = Label(Place("Count", tag, new Vector2(0.5f), new Vector2(70f, 56f), new Vector2(130f, 0f)), 40f, PanelInk, bold: true);
        var configs = ButtonLook.InstalledConfigs();
        var (revive, reviveLook) = ButtonLook.Build(basePopup, "ReviveButton", new Vector2(0.5f, 0f), new Vector2(560f, 150f), new Vector2(0f, 280f),
            LocalizedTextKeys.Common_Continue, UIColor.Green, configs);
        // Free, video and coin price all occupy this one strip at the button's foot, so they are
        // handed to the view as separate objects and one should be visible at a time.
        var sub = Place("Sub", revive.Transform, new Vector2(0.5f, 0f), new Vector2(400f, 50f), new Vector2(0f, 8f));
        var free = Text(Fill("Free", sub), LocalizedTextKeys.Common_Free, 30f, Color.White, FontType.ExtraBold).SceneObject;
        var rv = Text(Fill("Video", sub), LocalizedTextKeys.PirateQuestRestartView_WatchAd, 30f, Color.White, FontType.ExtraBold).SceneObject;
        var coin = Fill("Coins", sub);
        Icon("Coin", coin, IconKind.Coin, new Vector2(0.5f), 42f, new Vector2(-40f, 0f));
        var cost = Label(Place("Cost", coin, new Vector2(0.5f), new Vector2(120f, 46f), new Vector2(30f, 0f)), 34f, Color.White, bold: true);
        // The mark is pinned to the button's top left corner, outside the strip, so it has to be
        // switched separately from the video caption.
        var ad = Icon("AdMark", revive.Transform, IconKind.Ad, new Vector2(0f, 1f), 64f, new Vector2(20f, -10f)).SceneObject;
        var (giveUp, _) = ButtonLook.Build(basePopup, "GiveUp", new Vector2(0.5f, 0f), new Vector2(440f, 110f), new Vector2(0f, 120f),
            LocalizedTextKeys.PirateQuestRestartView_GiveUp, UIColor.Grey, configs);
        var fail = Fill("FinalFail", panel);
        Text(Place("Header", fail, new Vector2(0.5f, 1f), new Vector2(760f, 110f), new Vector2(0f, -90f)), LocalizedTextKeys.PirateQuestFailView_Header, 80f,
            PanelInk, FontType.ExtraBold);
        Text(Place("Description", fail, new Vector2(0.5f, 0.5f), new Vector2(720f, 130f), new Vector2(0f, -10f)), LocalizedTextKeys.PirateQuestFailView_Desc, 42f,
            PanelInk, FontType.ExtraBold);
        Text(Place("TapToContinue", fail, new Vector2(0.5f, 0f), new Vector2(700f, 80f), new Vector2(0f, 150f)), LocalizedTextKeys.Common_TapToContinue, 46f,
            Color.FromHex("#7A86A8"), FontType.ExtraBold);
        // The counter is placed in the container instead of the panel, so it keeps its place and
        // opacity when the panel is moved or faded.
        var counter = CurrencyViewLook.CreatePopupCounter(container, new Vector2(-60f, -330f));
        // The coin is looked up by the child name "Coin", so renaming that node in the counter's
        // builder would break the link without a compile error.
        view.RewardAnimationController = RewardFlyLayer.Attach(container, counter.Transform.Find("Coin") as RectTransform, null, (RectTransform)counter.Transform);
        view.Container = container.SceneObject;
        view.BasePopUp = basePopup.SceneObject;
        view.TapToContinueBtn = fail.SceneObject;
        view.ButtonAdObject = ad;
        view.CoinReviveText = coin.SceneObject;
        view.FreeSubText = free;
        view.RvSubText = rv;
        view.PanelRect = panel;
        view.TriesLeftTag = tag.SceneObject;
        view.CanvasGroup = group;
        // This group is on the crowd out on the map, not on the panel, which lets the restart view
        // fade the crowd separately from its own card.
        view.ProfileContainerCanvas = parts.CrowdLook.Container.SceneObject.GetOrAddComponent<CanvasGroup>();
        view.ReviveBtn = revive;
        view.GiveUpBtn = giveUp;
        view.ReviveBaseBtn = reviveLook;
        view.UserAvatar = avatar;
        view.CurrencyView = counter;
        view.TriesLeftText = tries;
        view.CoinReviveCostText = cost;
        return view;
    }
}

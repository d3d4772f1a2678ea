#if DEBUG
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.UI;
using Engine.UI.Layout;
using QVKit.Localization;
using QVKit.Rewards;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

using QVKit.LiveOps;

namespace QVKit.Development.LiveOpsSample;

/// <summary>The sample event's four views, drawn in code on the kit's popup look, and its reward item.</summary>
public static class PoolPartyViewTemplates
{
    private static readonly Color Aqua = Color.FromHex("#1FA7C4");
    private static readonly Vector2 PopupSize = new(900f, 1080f);

    public static void Register(TemplateRegistry templates, PoolPartySystem sample)
    {
        ArgumentNullException.ThrowIfNull(templates);
        KitViewTemplates.Add(templates, Views.PoolPartyJoinView, () => Join(sample));
        KitViewTemplates.Add(templates, Views.PoolPartyInfoView, () => Info(sample));
        KitViewTemplates.Add(templates, Views.PoolPartyView, Finish);
        KitViewTemplates.Add(templates, Views.PoolPartyClaimRewardsView, Claim);
        PoolPartyButtonTemplate.Register(templates);
    }

    private static PopupParts Frame(RectTransform root, string title)
    {
        var parts = PopupLook.Build(root, PopupSize, LocalizedTextKeys.None, UIColor.Blue);
        parts.Title.Label!.Text = title;
        return parts;
    }

    private static AdaptiveText Line(RectTransform content, string name, float top, float height, string text, float size = 50f)
    {
        var rect = Place(name, content, new Vector2(0.5f, 1f), new Vector2(760f, height), new Vector2(0f, top));
        return Text(rect, LocalizedTextKeys.None, size, UiPalette.Ink, FontType.Regular, fallback: text);
    }

    private static SceneObject Join(PoolPartySystem sample)
    {
        var root = KitViewTemplates.Root(Views.PoolPartyJoinView);
        var refs = root.SceneObject.AddComponent<PoolPartyJoinViewRefs>();
        var parts = Frame(root, "Pool Party");
        parts.BindTo(refs);
        refs.CloseButton = parts.CloseButton;
        refs.LiveOpsSystem = sample;
        PopupLook.Halo(parts.Content, IconKind.Trophy, Aqua, 300f, -20f);
        refs.JoinInfoText = Line(parts.Content, "JoinInfo", -350f, 170f, string.Empty);
        var timer = Place("Timer", parts.Content, new Vector2(0.5f, 1f), new Vector2(420f, 84f), new Vector2(0f, -560f));
        Rounded(Fill("Pill", timer), Aqua.WithAlpha(0.16f), 42f);
        Icon("Clock", timer, IconKind.Clock, new Vector2(0f, 0.5f), 60f, new Vector2(46f, 0f), Aqua);
        refs.TimerText = Text(Fill("Text", timer, 86f, 4f, 20f, 4f), LocalizedTextKeys.None, 44f, UiPalette.Ink, FontType.ExtraBold);
        var (join, _) = ButtonLook.Build(parts.Content, "JoinButton", new Vector2(0.5f, 0f), new Vector2(480f, 150f), new Vector2(0f, 40f),
            LocalizedTextKeys.Common_Join, UIColor.Green, ButtonLook.InstalledConfigs());
        refs.JoinButton = join;
        var view = root.SceneObject.AddComponent<PoolPartyJoinView>();
        view.ViewType = Views.PoolPartyJoinView;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    private static SceneObject Info(PoolPartySystem sample)
    {
        var root = KitViewTemplates.Root(Views.PoolPartyInfoView);
        var refs = root.SceneObject.AddComponent<PoolPartyInfoViewRefs>();
        var parts = Frame(root, "How it works");
        parts.BindTo((BaseUIViewRefs)refs);
        refs.CloseButton = parts.CloseButton;
        refs.LiveOpsSystem = sample;
        var steps = new (IconKind Icon, Color? Tint, string Text)[] { (IconKind.Play, Aqua, "Win a level"), (IconKind.StarFull, null, "Collect a point"),
            (IconKind.Coin, null, "Get coins when the round ends") };
        for (var i = 0; i < steps.Length; i++)
        {
            PopupLook.InfoStep(parts.Content, i, -40f - i * 175f, steps[i].Icon, steps[i].Tint, Aqua.WithAlpha(0.1f), LocalizedTextKeys.None, steps[i].Text);
        }
        var info = Place("InfoStep1Text", parts.Content, new Vector2(0.5f, 1f), new Vector2(760f, 150f), new Vector2(0f, -580f));
        refs.InfoStep1Text = Label(info, 40f, UiPalette.Ink, bold: false);
        var view = root.SceneObject.AddComponent<PoolPartyInfoView>();
        view.ViewType = Views.PoolPartyInfoView;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    private static SceneObject Finish()
    {
        var root = KitViewTemplates.Root(Views.PoolPartyView);
        var refs = root.SceneObject.AddComponent<PoolPartyFinishViewRefs>();
        var parts = Frame(root, "Round over!");
        parts.BindTo(refs);
        refs.CloseButton = parts.CloseButton;
        PopupLook.Halo(parts.Content, IconKind.Trophy, Color.FromHex("#F5A623"), 300f, -20f);
        refs.ResultText = Label(Place("Result", parts.Content, new Vector2(0.5f, 1f), new Vector2(760f, 110f), new Vector2(0f, -360f)),
            56f, UiPalette.Ink, bold: true);
        Line(parts.Content, "Info", -480f, 130f, "Your coins are waiting. A new round starts right away.", 44f);
        var (okay, _) = ButtonLook.Build(parts.Content, "OkayButton", new Vector2(0.5f, 0f), new Vector2(480f, 150f), new Vector2(0f, 40f),
            LocalizedTextKeys.Common_Okay, UIColor.Green, ButtonLook.InstalledConfigs());
        okay.OnClick.AddListener(() => parts.CloseButton?.OnClick.Invoke());
        var view = root.SceneObject.AddComponent<PoolPartyFinishView>();
        view.ViewType = Views.PoolPartyView;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    private static SceneObject Claim()
    {
        var root = KitViewTemplates.Root(Views.PoolPartyClaimRewardsView);
        var refs = root.SceneObject.AddComponent<PoolPartyClaimRewardsViewRefs>();
        var parts = PopupLook.Build(root, PopupSize, LocalizedTextKeys.None, UIColor.Blue, closeButton: false);
        parts.Title.Label!.Text = "Your rewards";
        parts.BindTo((BaseUIViewRefs)refs);
        var row = Place("Rewards", parts.Content, new Vector2(0.5f, 0.55f), new Vector2(760f, 300f));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 30f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        refs.RewardsContainer = row;
        refs.RewardView = new Template("PoolPartyRewardItem", RewardItem);
        var (claim, _) = ButtonLook.Build(parts.Content, "ClaimButton", new Vector2(0.5f, 0f), new Vector2(480f, 150f), new Vector2(0f, 40f),
            LocalizedTextKeys.Common_Claim, UIColor.Green, ButtonLook.InstalledConfigs());
        refs.ClaimButton = claim;
        var view = root.SceneObject.AddComponent<PoolPartyClaimRewardsView>();
        view.ViewType = Views.PoolPartyClaimRewardsView;
        view.ViewRefs = refs;
        return root.SceneObject;
    }

    private static SceneObject RewardItem()
    {
        var cell = RectTransform.Create("RewardItem");
        cell.SetAnchors(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f));
        cell.SizeDelta = new Vector2(240f, 260f);
        Rounded(Fill("Card", cell), Aqua.WithAlpha(0.12f), 40f);
        var view = cell.SceneObject.AddComponent<RewardView>();
        view.RewardIcon = Icon("Icon", cell, IconKind.Coin, new Vector2(0.5f, 1f), 150f, new Vector2(0f, -20f));
        var amount = Place("Amount", cell, new Vector2(0.5f, 0f), new Vector2(240f, 70f), new Vector2(0f, 16f));
        view.RewardAmount = Label(amount, 54f, UiPalette.Ink, bold: true);
        view.RewardAmount.Wrap = false;
        return cell.SceneObject;
    }
}
#endif

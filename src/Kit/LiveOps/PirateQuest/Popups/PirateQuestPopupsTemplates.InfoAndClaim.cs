/*
 * Builds the quest's info and claim popups in code. Each builder starts from the shared Frame,
 * which makes the root, the refs and the sea picture, then places its own parts, stores those the
 * view works with in the refs and ends with Finish, which adds the view and wires it. Step and
 * Arrow draw the info popup's rules and the chevrons between them. Rows hang from the top of their
 * area, so a more negative y lies further down.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.Typography;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using QVKit.UICommon.Look;
using QVKit.UIView;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LiveOps.PirateQuest.Popups;

public static partial class PirateQuestPopupsTemplates
{
    private static readonly Vector2 InfoSize = new(940f, 1440f);
    private static readonly Vector2 ClaimSize = new(940f, 1400f);
    private static readonly Color StepCard = Color.FromHex("#3FA0F0").WithAlpha(0.12f);

    /// <summary>One rule of the quest: a tinted card with a round icon plate and its line, top-anchored in the steps area.</summary>
    private static (RectTransform Row, AdaptiveText Text) Step(RectTransform steps, string name, float y, IconKind icon, Color? tint, LocalizedTextKeys key,
        string fallback)
    {
        var row = Place(name, steps, new Vector2(0.5f, 1f), new Vector2(780f, 124f), new Vector2(0f, y));
        Rounded(Fill("Card", row), StepCard, 40f);
        // Disc and icon share a centre: 24 + 96 / 2 and 39 + 66 / 2 both give 72. Changing one
        // size means moving that part too.
        Rounded(Place("Disc", row, new Vector2(0f, 0.5f), new Vector2(96f), new Vector2(24f, 0f)), Color.White, 48f);
        Icon("Icon", row, icon, new Vector2(0f, 0.5f), 66f, new Vector2(39f, 0f), tint);
        // The left inset of 144 clears the disc, which ends at 24 + 96 = 120.
        var text = Text(Fill("Text", row, 144f, 8f, 28f, 8f), key, 44f, UiPalette.Ink, FontType.ExtraBold, role: ThemeTextType.Text1,
            alignment: TextAnchor.MiddleLeft, fallback: fallback);
        return (row, text);
    }

    /// <summary>A small chevron pointing down between two rules.</summary>
    private static RectTransform Arrow(RectTransform steps, string name, float y)
    {
        var arrow = Place(name, steps, new Vector2(0.5f, 1f), new Vector2(60f, 40f), new Vector2(0f, y));
        // The left bar turns clockwise and the right one mirrors it, so their inner ends meet at
        // the bottom. At 0.6 radians half a bar reaches about 14 units across, more than the
        // offset of 11, so the bars overlap at the tip.
        foreach (var side in new[] { -1f, 1f })
        {
            var bar = Rounded(Place("Bar", arrow, new Vector2(0.5f), new Vector2(34f, 12f), new Vector2(side * 11f, 0f)), Color.FromHex("#3FA0F0"), 6f);
            bar.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.6f);
        }
        return arrow;
    }

    private static SceneObject Info(BaseButtonConfigs buttons)
    {
        var (root, refs, parts, picture, _) = Frame<PirateQuestInfoViewRefs>(Views.PirateQuestInfoView, InfoSize, 260f, closeButton: true);
        refs.PopupView = parts.Frame;
        refs.CloseButton = parts.CloseButton;
        var content = parts.Content;
        refs.PirateQuestRewardContainer = Place("RewardContainer", picture, new Vector2(0.5f), new Vector2(300f, 260f));
        var description = Place("Description", content, new Vector2(0.5f, 1f), new Vector2(800f, 70f), new Vector2(0f, -290f));
        refs.Description = description;
        refs.DescText = Text(Fill("Text", description), LocalizedTextKeys.PirateQuestInfoView_Description, 48f, UiPalette.Ink, FontType.ExtraBold,
            role: ThemeTextType.Text1, fallback: "Sail with your crew to the treasure!");
        // The layouts move the rows below step 1; the steps area itself is laid between the layout's insets.
        var steps = Fill("Steps", content);
        refs.Steps = steps;
        var (_, step1) = Step(steps, "Step1", 0f, IconKind.Play, Color.FromHex("#3FA0F0"), LocalizedTextKeys.None, "Win levels in a row to move along the path.");
        refs.InfoStep1Text = step1.Label;
        Arrow(steps, "Arrow1", -130f);
        // The offsets are worked out by hand from the row height of 124 and the arrow height of
        // 40: this row ends at -294, the next arrow runs from -297 to -337 and step 3 starts at
        // -340. A new height in Step or Arrow has to be carried through them.
        var (step2, beat) = Step(steps, "Step2", -170f, IconKind.StarFull, null, LocalizedTextKeys.Common_BeatLevelInfoStep, "Beat levels to make progress");
        (refs.Step2, refs.BeatText) = (step2, beat);
        refs.Arrow2 = Arrow(steps, "Arrow2", -297f);
        var (step3, reach) = Step(steps, "Step3", -340f, IconKind.Trophy, null, LocalizedTextKeys.PirateQuestInfoView_Step3, "Reach the treasure first");
        (refs.Step3, refs.Step3Text) = (step3, reach);
        // Has no key and an empty fallback, so the card stays blank until its text is set through
        // the refs.
        var (checkpoint, checkpointText) = Step(steps, "CheckpointStep", -490f, IconKind.Shield, Color.FromHex("#3BB273"), LocalizedTextKeys.None, "");
        (refs.CheckpointStep, refs.CheckpointText) = (checkpoint, checkpointText);
        var (okay, _) = ButtonLook.Build(content, "ContinueButton", new Vector2(0.5f, 0f), new Vector2(480f, 150f), new Vector2(0f, 40f),
            LocalizedTextKeys.Common_Continue, UIColor.Green, buttons);
        // Continue raises the close button's own click, so both buttons run the same listeners,
        // including those the view adds later.
        okay.OnClick.AddListener(() => parts.CloseButton?.OnClick.Invoke());
        // Later siblings draw on top, so the close button is moved to the end to keep other parts
        // under the same parent from covering it.
        parts.CloseButton?.Transform.SetAsLastSibling();
        return Finish<PirateQuestInfoView, PirateQuestInfoViewRefs>(root, refs, Views.PirateQuestInfoView);
    }

    private static SceneObject Claim(BaseButtonConfigs buttons)
    {
        var (root, refs, parts, picture, _) = Frame<PirateQuestClaimRewardsViewRefs>(Views.PirateQuestClaimRewardsView, ClaimSize, 330f, closeButton: false);
        refs.PopupView = parts.Frame;
        var content = parts.Content;
        refs.PirateQuestRewardContainer = Place("RewardContainer", picture, new Vector2(0.5f), new Vector2(300f, 280f), new Vector2(0f, 20f));
        refs.GrandPrizeText = Text(Place("Headline", content, new Vector2(0.5f, 1f), new Vector2(800f, 80f), new Vector2(0f, -355f)),
            LocalizedTextKeys.PirateQuestClaimRewardsView_Description, 58f, Color.White, FontType.ExtraBold, FontStroke.DarkOrangeStroke,
            fallback: "You found the treasure!");
        // The crew who made it: rivals fanned out over 700 units, the player's own portrait in front.
        var profiles = Place("ProfilesParent", content, new Vector2(0.5f, 1f), new Vector2(800f, 0f), new Vector2(0f, -470f));
        refs.ProfilesParent = profiles;
        // A factory instead of a finished portrait, so that as many rivals can be made as the run
        // calls for. Each starts at its parent's origin and has to be moved from there.
        refs.PirateQuestParticipantsAvatar = parent => PirateQuestPopupsLook.Sticker(parent, "Rival", Vector2.Zero, 1.2f, isPlayer: false);
        // Placed after ProfilesParent, so the player draws in front of rivals added under that
        // earlier sibling.
        var player = Place("Player", content, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, -545f));
        refs.PirateQuestUserAvatar = PirateQuestPopupsLook.Sticker(player, "You", Vector2.Zero, 1.75f, isPlayer: true);
        var share = Place("RewardTransform", content, new Vector2(0.5f, 1f), new Vector2(420f, 110f), new Vector2(0f, -630f));
        refs.RewardTransform = share;
        // The pill sits inside RewardTransform at the same size, so moving or scaling that carries
        // the plate, coin and number together.
        refs.RewardAmount = PrizePill(share, new Vector2(0.5f), new Vector2(420f, 110f), Vector2.Zero, 66f);
        // The template leaves the {0} unfilled; the crew count goes in when the text is set.
        refs.DescText = Text(Place("Description", content, new Vector2(0.5f, 1f), new Vector2(800f, 70f), new Vector2(0f, -770f)),
            LocalizedTextKeys.PirateQuestClaimRewardsView_OtherPlayersDescription, 44f, UiPalette.Ink, FontType.ExtraBold, role: ThemeTextType.Text1,
            fallback: "{0} crew members made it");
        var (claim, _) = ButtonLook.Build(content, "ClaimButton", new Vector2(0.5f, 0f), new Vector2(480f, 150f), new Vector2(0f, 40f),
            LocalizedTextKeys.Common_Claim, UIColor.Green, buttons);
        refs.ClaimButton = claim;
        return Finish<PirateQuestClaimRewardsView, PirateQuestClaimRewardsViewRefs>(root, refs, Views.PirateQuestClaimRewardsView);
    }
}

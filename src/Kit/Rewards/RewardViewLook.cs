/*
 * Builds a reward cell in code from back to front: shadow, card, glow, icon, then the ribbon with
 * the amount. It adds a RewardView to the cell and hands it the parts to fill. Text, icon and
 * visibility change later through that view's Initialize and Show.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Rewards;

/// <summary>The reward cell: a soft card with a glowing disc behind the icon and the amount in a ribbon under it.</summary>
public static class RewardViewLook
{
    public static readonly Vector2 CellSize = new(190f, 230f);

    /// <summary>Builds a cell under <paramref name="parent"/>; <paramref name="withProfilePreview"/> adds the avatar-and-frame preview.</summary>
    public static RewardView Create(Transform parent, Vector2 anchor, Vector2 position, bool withProfilePreview = false)
    {
        var cell = Place("RewardView", parent, anchor, CellSize, position);
        SoftShadow(cell, new Vector2(0.5f), CellSize, Vector2.Zero, 40f, 0.7f);
        Shade(Rounded(Fill("Card", cell), Color.White, 40f), Color.FromHex("#FFFFFF"), Color.FromHex("#EEF0FB"));
        // The rounding is half the side, 66 of 132, which turns the square into a disc.
        Shade(Rounded(Place("Glow", cell, new Vector2(0.5f, 0.6f), new Vector2(132f)), Color.White, 66f),
            Color.FromHex("#FFF3C4"), Color.FromHex("#FFD8A8"));
        var icon = Icon("Icon", cell, IconKind.Gift, new Vector2(0.5f, 0.6f), 104f);
        var ribbon = Place("Ribbon", cell, new Vector2(0.5f, 0.14f), new Vector2(168f, 54f));
        Shade(Rounded(Fill("Face", ribbon), Color.White, 27f), Color.FromHex("#7C6CF2"), Color.FromHex("#5B4BD6"));
        var amount = Label(Fill("Amount", ribbon, 10f, 0f, 10f, 0f), 34f, Color.White, bold: true);
        var view = cell.SceneObject.AddComponent<RewardView>();
        view.RewardAmount = amount;
        view.RewardIcon = icon;
        // Without the preview the refs stay null, and RewardView hides the icon for a profile item
        // with nothing in its place, so cells for such items need it.
        if (withProfilePreview)
        {
            var frame = Rounded(Place("Frame", cell, new Vector2(0.5f, 0.6f), new Vector2(124f)), Color.FromHex("#9B8CFF"), 62f);
            var avatar = Icon("Avatar", cell, IconKind.Trophy, new Vector2(0.5f, 0.6f), 96f);
            // Under the ribbon, over the glow.
            frame.Transform.SetSiblingIndex(icon.Transform.GetSiblingIndex() + 1);
            // Reads the frame's index after the frame has moved: with the icon at 3, the frame
            // takes 4, the avatar 5, and the ribbon ends at 6.
            avatar.Transform.SetSiblingIndex(frame.Transform.GetSiblingIndex() + 1);
            view.ProfileBPRewardItemRefs = new ProfileBPRewardItemRefs { Avatar = avatar, Frame = frame };
            avatar.SceneObject.SetActive(false);
            frame.SceneObject.SetActive(false);
        }
        return view;
    }
}

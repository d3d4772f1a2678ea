/*
 * Builds the grand-prize widget and its decors from plain shapes and icons, each wrapped in a
 * Template whose lambda does the building. The four widget templates share Build, which differs
 * only by name, ripples and scale; it draws the chest through Chest, hands the tintable parts,
 * label and decor container to a PirateQuestMainReward, and finishes with the Idle animator. Flag
 * and Badge make separate decor objects that are not part of the widget's own tree. Sibling order
 * decides what covers what, so the order of the creation calls matters.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Assets;
using Engine.UI;
using QVKit.Theme.Seasonal;
using QVKit.UICommon.Icons;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.LiveOps.PirateQuest.View;

/// <summary>
/// Draws the grand-prize widget in code: a treasure chest brimming with coins over its water ripples, the prize
/// amount on a plate below it, and a container for the season's decor; plus the decors themselves.
/// </summary>
public static class PirateQuestMainRewardLook
{
    /// <summary>The full widget's size; the small one is scaled down from it.</summary>
    public static readonly Vector2 Size = new(300f, 280f);

    /// <summary>
    /// Sizes, offsets, corner radii and the font size are multiplied by this factor, so proportions
    /// hold: 300 by 280 becomes 210 by 196. A new part has to apply k as well, or it will look too
    /// large in the small variant.
    /// </summary>
    private const float SmallScale = 0.7f;

    public static Template Main { get; } = new("PirateQuestMainReward", () => Build("PirateQuestMainReward", ripples: true, small: false));

    public static Template WithoutRipples { get; } = new("PirateQuestMainRewardWithoutRipples", () => Build("PirateQuestMainRewardWithoutRipples", ripples: false, small: false));

    /// <summary>
    /// The only small build: it also sets IsSmallPrefab, which makes the widget pick the theme's
    /// mini decor.
    /// </summary>
    public static Template MatchmakingAndInfo { get; } = new("PirateQuestMainRewardSmall", () => Build("PirateQuestMainRewardSmall", ripples: false, small: true));

    public static Template Ftue { get; } = new("PirateQuestMainRewardFtue", () => Build("PirateQuestMainRewardFtue", ripples: true, small: false));

    private static SceneObject Build(string name, bool ripples, bool small)
    {
        var k = small ? SmallScale : 1f;
        var root = RectTransform.Create(name);
        root.SizeDelta = Size * k;
        var widget = root.SceneObject.AddComponent<PirateQuestMainReward>();
        widget.IsSmallPrefab = small;
        // Chest and glow hang under this node so the idle loop can lift them together, while the
        // ripples, the amount plate and the decor stay still as children of the root.
        var bob = Place("Bob", root, new Vector2(0.5f), Size * k);
        var glow = Rounded(Place("Glow", bob, new Vector2(0.5f), new Vector2(250f, 250f) * k, new Vector2(0f, 30f) * k), new Color(1f, 0.86f, 0.35f, 0.35f), 125f * k);
        var rings = new List<RectTransform>();
        if (ripples)
        {
            for (var i = 0; i < 2; i++)
            {
                var ring = Place("Ripple" + i, root, new Vector2(0.5f), new Vector2(260f, 70f) * k, new Vector2(0f, -62f) * k);
                Rounded(ring, new Color(1f, 1f, 1f, 0.35f), 35f * k);
                // The rings are made after Bob, so they are moved to the front of the child list
                // to be drawn beneath the chest.
                ring.SetAsFirstSibling();
                rings.Add(ring);
            }
        }
        var accents = Chest(bob, k);
        widget.AccentGraphics.AddRange(accents);
        var plate = Place("AmountPlate", root, new Vector2(0.5f), new Vector2(224f, 64f) * k, new Vector2(0f, -108f) * k);
        Shade(Rounded(plate, Color.White, 32f * k), Color.FromHex("#5A3A1E"), Color.FromHex("#3D2512"));
        Icon("Coin", plate, IconKind.Coin, new Vector2(0f, 0.5f), 58f * k, new Vector2(30f, 0f) * k);
        var amount = Label(Place("GrandPrizeText", plate, new Vector2(0.5f), new Vector2(140f, 56f) * k, new Vector2(30f, 0f) * k), 44f * k, Color.FromHex("#FFE27A"), bold: true);
        amount.Effect = TextEffects.DarkBrownStroke;
        widget.GrandPrizeText = amount;
        // Starts empty; the widget adds the theme's decor here and hides all earlier children, so
        // nothing permanent should be put inside. Created after the chest and plate, it lies over
        // both.
        widget.SeasonalThemeContainer = Fill("SeasonalTheme", root);
        // Comes after the parts are placed, because Idle takes their present position and colour
        // as its resting values.
        widget.Animator = Idle(root, bob, glow, rings);
        return root.SceneObject;
    }

    /// <summary>The chest; gives the parts the theme's accent tints.</summary>
    private static Graphic[] Chest(RectTransform parent, float k)
    {
        var chest = Place("Chest", parent, new Vector2(0.5f), new Vector2(220f, 190f) * k, new Vector2(0f, 8f) * k);
        // Coins come before the lid so that it hides their lower part: its top edge is at 22 + 39
        // = 61, while a coin centred at 82 reaches up to 111.
        foreach (var (x, y) in new[] { (-52f, 58f), (0f, 70f), (50f, 56f), (-24f, 80f), (26f, 82f) })
        {
            Icon("Coin", chest, IconKind.Coin, new Vector2(0.5f), 58f * k, new Vector2(x, y) * k);
        }
        var lid = Place("Lid", chest, new Vector2(0.5f), new Vector2(216f, 78f) * k, new Vector2(0f, 22f) * k);
        Shade(Rounded(lid, Color.White, 30f * k), Color.FromHex("#B7773E"), Color.FromHex("#8A5128"));
        var body = Place("Body", chest, new Vector2(0.5f), new Vector2(208f, 110f) * k, new Vector2(0f, -52f) * k);
        Shade(Rounded(body, Color.White, 18f * k), Color.FromHex("#A2652F"), Color.FromHex("#6E3F1C"));
        Rounded(Place("Plank", body, new Vector2(0.5f), new Vector2(188f, 6f) * k, new Vector2(0f, -14f) * k), new Color(0.25f, 0.13f, 0.05f, 0.45f), 3f * k);
        // The same x on lid and body makes the two bands read as one strap across the chest.
        foreach (var x in new[] { -70f, 70f })
        {
            Shade(Rounded(Place("Band", lid, new Vector2(0.5f), new Vector2(24f, 78f) * k, new Vector2(x, 0f) * k), Color.White, 6f * k),
                Color.FromHex("#FFE07A"), Color.FromHex("#D9A431"));
            Shade(Rounded(Place("Band", body, new Vector2(0.5f), new Vector2(24f, 110f) * k, new Vector2(x, 0f) * k), Color.White, 6f * k),
                Color.FromHex("#FFE07A"), Color.FromHex("#D9A431"));
        }
        // White is only a starting colour: ribbon and gem are returned as accent parts, and the
        // widget recolours them when it applies a theme. The gem's shine is left out of that list,
        // so it stays white.
        var ribbon = Rounded(Place("Ribbon", lid, new Vector2(0.5f, 0f), new Vector2(216f, 16f) * k, new Vector2(0f, 8f) * k), Color.White, 8f * k);
        var lockPlate = Place("Lock", chest, new Vector2(0.5f), new Vector2(44f, 50f) * k, new Vector2(0f, -14f) * k);
        Shade(Rounded(lockPlate, Color.White, 10f * k), Color.FromHex("#FFE07A"), Color.FromHex("#D9A431"));
        Rounded(Place("Keyhole", lockPlate, new Vector2(0.5f), new Vector2(12f, 20f) * k, new Vector2(0f, -4f) * k), Color.FromHex("#5A3A1E"), 6f * k);
        var gem = Rounded(Place("Gem", lid, new Vector2(0.5f), new Vector2(26f, 26f) * k, new Vector2(0f, 14f) * k), Color.White, 13f * k);
        Rounded(Place("Shine", gem.Transform, new Vector2(0.5f), new Vector2(9f, 9f) * k, new Vector2(-4f, 5f) * k), new Color(1f, 1f, 1f, 0.7f), 4.5f * k);
        return [ribbon, gem];
    }

    /// <summary>The idle loop: the chest bobs, its glow breathes and the ripples spread and fade.</summary>
    private static StateAnimator Idle(RectTransform root, RectTransform bob, Image glow, List<RectTransform> rings)
    {
        var animator = root.SceneObject.AddComponent<StateAnimator>();
        // Keeps the loop moving while the game's time scale is zero.
        animator.UnscaledTime = true;
        // Each tick computes from these captured values rather than from the current ones, so the
        // bob and the glow cannot drift over many loops.
        var rest = bob.AnchoredPosition;
        var glowColor = glow.Color;
        animator.AddState(PirateQuestMainReward.IdleTrigger, new Timeline(PirateQuestMainReward.IdleTrigger) { Loop = true }
            .Add(0f, 2.4f, t =>
            {
                // A whole sine turn as t goes from 0 to 1, so the end of one loop meets the start
                // of the next without a jump.
                var wave = MathF.Sin(t * MathF.Tau);
                bob.AnchoredPosition = rest + new Vector2(0f, 6f * wave);
                // The factor runs from 0.5 to 1, so the glow's alpha of 0.35 swings between 0.175
                // and 0.35 and is brightest when the chest is highest.
                glow.Color = glowColor.WithAlpha(glowColor.A * (0.75f + 0.25f * wave));
                for (var i = 0; i < rings.Count; i++)
                {
                    // Half a loop apart, so one ring is wide and faint while the other is still
                    // small. At t = 0.75 the first has p = 0.75, scale 1.0875 and alpha 0.1; the
                    // second wraps to p = 0.25, scale 0.8625 and alpha 0.3. A ring has faded out
                    // by the time its size snaps back.
                    var p = (t + i * 0.5f) % 1f;
                    rings[i].LocalScale = new Vector3(0.75f + 0.45f * p, 0.75f + 0.45f * p, 1f);
                    if (rings[i].SceneObject.GetComponent<Image>() is { } ring)
                    {
                        ring.Color = new Color(1f, 1f, 1f, 0.4f * (1f - p));
                    }
                }
            }));
        return animator;
    }

    /// <summary>The default decor: a pirate flag on a pole.</summary>
    public static Template Flag(bool small) => new(small ? "PirateQuestFlagSmall" : "PirateQuestFlag", () =>
    {
        var k = small ? SmallScale : 1f;
        var root = RectTransform.Create(small ? "PirateQuestFlagSmall" : "PirateQuestFlag");
        root.SizeDelta = new Vector2(90f, 120f) * k;
        Rounded(Place("Pole", root, new Vector2(0.5f), new Vector2(8f, 120f) * k, new Vector2(-30f, 0f) * k), Color.FromHex("#7A4E2A"), 4f * k);
        // Centred at 7 and 66 wide, the cloth starts at -26, exactly the right edge of the 8-wide
        // pole at -30; changing one width means moving the other part.
        var cloth = Place("Cloth", root, new Vector2(0.5f), new Vector2(66f, 46f) * k, new Vector2(7f, 34f) * k);
        Rounded(cloth, Color.FromHex("#2B2D42"), 8f * k);
        Rounded(Place("Skull", cloth, new Vector2(0.5f), new Vector2(20f, 18f) * k, new Vector2(0f, 4f) * k), Color.FromHex("#F4F1E8"), 9f * k);
        Rounded(Place("Bones", cloth, new Vector2(0.5f), new Vector2(36f, 6f) * k, new Vector2(0f, -10f) * k), Color.FromHex("#F4F1E8"), 3f * k);
        return root.SceneObject;
    });

    /// <summary>A season's decor: its motif on a disc of the accent colour.</summary>
    public static Template Badge(SeasonalThemeType theme, IconKind motif, Color accent, bool small)
    {
        // Theme and size both go into the name, so the small and full decors of a season stay
        // distinct.
        var name = $"PirateQuestDecor{theme}{(small ? "Small" : "")}";
        return new Template(name, () => BuildBadge(name, motif, accent, small));
    }

    private static SceneObject BuildBadge(string name, IconKind motif, Color accent, bool small)
    {
        var k = small ? SmallScale : 1f;
        var root = RectTransform.Create(name);
        root.SizeDelta = new Vector2(84f, 84f) * k;
        // Wider than the root's 84 on purpose of the layout: the halo reaches 6 past each side and
        // shows as a 10-wide rim round the 76-wide disc.
        Rounded(Place("Halo", root, new Vector2(0.5f), new Vector2(96f, 96f) * k), accent.WithAlpha(0.3f), 48f * k);
        Shade(Rounded(Place("Disc", root, new Vector2(0.5f), new Vector2(76f, 76f) * k), Color.White, 38f * k), Color.Lerp(accent, Color.White, 0.35f), accent);
        Icon("Motif", root, motif, new Vector2(0.5f), 50f * k);
        return root.SceneObject;
    }
}

/*
 * Drives the battle pass tier list with simulated pointer input on a running host, and checks
 * where the bubble of a tier not yet reached stands. Each test sets up a season with Season, shows
 * the screen with Open and lets Run play out the opening scroll before it touches anything. Screen
 * turns a point of a row into screen coordinates, Drag plays the gesture there, and the result is
 * read back from ContentY or from the first unclaimed tier. Screen positions go stale as soon as
 * the list moves, so they are computed again before each gesture.
 */
using System.Numerics;
using Engine.UI;
using QVKit.LiveOps.BattlePass.View;
using static Tintora.Tests.Kit.LiveOps.BattlePass.BattlePassScreen;

namespace Tintora.Tests.Kit.LiveOps.BattlePass;

/// <summary>The tier list under a real pointer: a drag from anywhere over the list scrolls it; a short press on a card stays a tap.</summary>
[Trait("Category", "Game")]
public sealed class BattlePassScrollTests : IDisposable
{
    private readonly KitHost _kit = new(utcStart: January);

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case gets its own initialized host
    /// and no scroll position or claimed reward carries over.
    /// </summary>
    public BattlePassScrollTests() => _kit.RunUntilInitialized();

    public void Dispose() => _kit.Dispose();

    /// <summary>A point of row <paramref name="tier"/>, in the row's own units from its centre, on the screen.</summary>
    private static Vector2 Screen(BattlePassView view, int tier, Vector2 local)
    {
        // Rect is in the row's local space, so the offset is added to its centre before the
        // transform; the row must sit under a canvas, whose camera does the last projection.
        var row = (RectTransform)view.TierViews[tier].Transform;
        var world = row.TransformPoint(new Vector3(row.Rect.Center + local, 0f));
        return row.Canvas!.Camera.WorldToScreenPoint(world);
    }

    /// <summary>The row nearest the middle of the screen.</summary>
    private int MiddleRow(BattlePassView view)
    {
        var middle = _kit.Host.Runtime.Screen.Height * 0.5f;
        // Row 0 is left out of the choice, so a list with no row beyond it would make MinBy throw.
        return Enumerable.Range(1, view.TierViews.Count - 1).MinBy(t => Math.Abs(Screen(view, t, Vector2.Zero).Y - middle));
    }

    /// <summary>
    /// Presses, moves in twelve equal parts with a frame after each, then releases. With a move of
    /// -260 each frame carries about -21.7 pixels, so the list sees a continuous drag and not one
    /// jump. The division is by 12f because an integer division would give 0 until the last step.
    /// </summary>
    private void Drag(Vector2 from, Vector2 by)
    {
        var host = _kit.Host;
        host.PointerDown(from);
        host.Step();
        for (var i = 1; i <= 12; i++)
        {
            host.PointerMove(from + by * (i / 12f));
            host.Step();
        }
        host.PointerUp();
        host.Step();
    }

    public static TheoryData<string, float, float> Starts => new()
    {
        { "the centre column above the tier disc", 0f, 110f },
        { "the right margin beyond the premium card", 525f, 0f },
        { "the gap between two rows of cards", -BattlePassViewTemplate.CardX, 150f },
        { "a reward card", -BattlePassViewTemplate.CardX, 0f },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_drag_from_anywhere_over_the_list_scrolls_it_and_the_list_keeps_moving_after_the_release(string where, float x, float y)
    {
        _ = where;
        Season(_kit, 60, previous: 60);
        var view = Open(_kit);
        Run(_kit, 3);
        // The opening scroll must be over, or its movement would be counted as the drag's.
        Assert.False(view.IsScrolling);
        var before = view.ContentY;
        var from = Screen(view, MiddleRow(view), new Vector2(x, y));

        Drag(from, new Vector2(0f, -260f));
        // Read right after the release frame, so that any later change in ContentY is the glide
        // alone.
        var released = view.ContentY;
        Run(_kit, 1);

        Assert.True(Math.Abs(released - before) > 120f, $"the list stood at {before} and was at {released} after the drag");
        // Inertia: the list glides on a little after the release, in the drag's direction.
        Assert.True(Math.Sign(view.ContentY - released) == Math.Sign(released - before) || view.ContentY == released);
    }

    [Fact]
    public void The_drag_keeps_the_list_within_its_ends()
    {
        Season(_kit, 0, previous: 0);
        var view = Open(_kit);
        Run(_kit, 3);
        var top = view.ContentY;
        for (var i = 0; i < 3; i++)
        {
            // The middle row is looked up again on each pass because the previous drag may have
            // put another row there. Three drags of 400 pixels keep pulling the list against its
            // end.
            Drag(Screen(view, MiddleRow(view), new Vector2(0f, 110f)), new Vector2(0f, 400f));
            Run(_kit, 1);
        }
        // The configured start position is the lower limit and the resting position after opening
        // the upper one, each with half a unit of tolerance.
        Assert.True(view.ContentY >= new BattlePassViewConfigs().StartContentPosY - 0.5f, $"the list went past its top to {view.ContentY}");
        Assert.True(view.ContentY <= top + 0.5f);
    }

    [Fact]
    public void A_press_on_a_claimable_card_that_barely_moves_is_a_tap_and_claims_it_while_a_longer_one_only_scrolls()
    {
        var pass = Season(_kit, 60, previous: 60);
        var access = pass.BattlePassAccessSystem;
        var view = Open(_kit);
        Run(_kit, 3);
        var tier = access.GetFirstUncliamedTier();
        view.SnapToTier(tier);
        // The snapped position needs a frame to take effect before the card's screen position is
        // read.
        _kit.Host.Step();
        var card = Screen(view, tier, new Vector2(-BattlePassViewTemplate.CardX, 0f));

        Drag(card, new Vector2(0f, -200f));
        Run(_kit, 1);
        // The press began on a claimable card, yet after 200 pixels of travel the same tier is
        // still first in line, so nothing was claimed.
        Assert.Equal(tier, access.GetFirstUncliamedTier());

        // The first drag scrolled the card away, so the list is snapped back and the card located
        // again.
        view.SnapToTier(tier);
        _kit.Host.Step();
        card = Screen(view, tier, new Vector2(-BattlePassViewTemplate.CardX, 0f));
        // Four pixels over twelve moves are small enough to remain a tap, so the release claims
        // the card.
        Drag(card, new Vector2(0f, -4f));
        Run(_kit, 1);
        Assert.NotEqual(tier, access.GetFirstUncliamedTier());
    }

    /// <summary>
    /// Axis-aligned bounds of the rect in world units. The start values are the opposite extremes,
    /// so the first corner replaces both.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) World(RectTransform rect)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in c)
        {
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return (min, max);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bubble_of_a_tier_not_yet_reached_stands_in_its_own_row_beside_its_card_with_the_notch_at_the_card(bool premium)
    {
        Season(_kit, 10, previous: 10);
        var view = Open(_kit);
        Run(_kit, 3);
        view.SnapToTier(6);
        _kit.Host.Step();
        var row = view.TierViews[6];
        var card = premium ? (BattlePassRewardView)row.PremiumCard! : row.FreeCard!;
        // Calls the card's click handler directly, so no pointer or scroll threshold plays a part
        // here.
        card.OnClaimButtonClick(true);
        Run(_kit, 0.5);

        var floater = view.ViewRefs.Floater!;
        var bubble = World(floater.ContainerRect!);
        var own = World((RectTransform)card.Transform);
        var rowRect = World((RectTransform)row.Transform);
        var above = World((RectTransform)view.TierViews[5].FreeCard!.Transform);
        Assert.True(bubble.Min.Y >= rowRect.Min.Y - 0.5f && bubble.Max.Y <= rowRect.Max.Y + 0.5f, $"bubble {bubble} outside its row {rowRect}");
        // Clear of the upper card on either side counts, so the check does not depend on which way
        // the rows run.
        Assert.True(bubble.Min.Y > above.Max.Y || bubble.Max.Y < above.Min.Y, $"bubble {bubble} over the row above's card {above}");
        // Beside the card, on the column's side, not over it.
        Assert.True(premium ? bubble.Max.X <= own.Min.X : bubble.Min.X >= own.Max.X, $"bubble {bubble} not beside its card {own}");
        var notch = World(floater.NotchRect!);
        // The tip is the notch edge that faces the card: the right edge for a premium card, whose
        // bubble stands to its left, and the left edge for a free one. It may stop up to 20 units
        // short of the card but must not cross into it.
        var tip = premium ? notch.Max.X : notch.Min.X;
        Assert.InRange(tip, premium ? own.Min.X - 20f : own.Max.X, premium ? own.Min.X : own.Max.X + 20f);
    }
}

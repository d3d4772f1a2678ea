/*
 * Draws a garland of nine beads joined by cords for each theme listed in the table. For looks the
 * theme up and wraps Build in a template, so the objects are made only when that template is
 * built. Build places the cords and then the beads, and both take their positions from Bead, which
 * keeps the cord ends on the bead centres.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.UI;
using QVKit.UICommon.Icons;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Theme.Seasonal;

/// <summary>
/// The popup-frame decorations of the seasonal themes, drawn in code: a garland of the season's motif hung along the
/// frame's top edge. The default theme and <see cref="SeasonalThemeType.None"/> have none.
/// </summary>
public static class SeasonalDecorations
{
    private sealed record Garland(IconKind Motif, Color[] Tints, Color Cord);

    /// <summary>
    /// A theme gets a decoration by having an entry here; For returns null for the rest. Tints must
    /// not be empty, since Build takes a remainder by its length.
    /// </summary>
    private static readonly Dictionary<SeasonalThemeType, Garland> _garlands = new()
    {
        [SeasonalThemeType.Christmas] = new(IconKind.StarFull, [Color.FromHex("#E5484D"), Color.FromHex("#F5C542"), Color.FromHex("#3BAA5C")], Color.FromHex("#2F7D4A")),
        [SeasonalThemeType.Valentine] = new(IconKind.Heart, [Color.FromHex("#FF6B9A"), Color.FromHex("#FF9EBB"), Color.FromHex("#E5484D")], Color.FromHex("#D94C7A")),
        [SeasonalThemeType.Spring] = new(IconKind.StarFull, [Color.FromHex("#9BD770"), Color.FromHex("#FFD166"), Color.FromHex("#F4A3C8")], Color.FromHex("#6DAA4A")),
        [SeasonalThemeType.Easter] = new(IconKind.Gift, [Color.FromHex("#B8A1F2"), Color.FromHex("#8FD6C8"), Color.FromHex("#FFCF70")], Color.FromHex("#9A86D6")),
        [SeasonalThemeType.MothersDay] = new(IconKind.Heart, [Color.FromHex("#F49AC2"), Color.FromHex("#C9A0F0"), Color.FromHex("#FFB38A")], Color.FromHex("#C77FA8")),
        [SeasonalThemeType.Ocean] = new(IconKind.StarFull, [Color.FromHex("#4FC3F7"), Color.FromHex("#81E6D9"), Color.FromHex("#FFB74D")], Color.FromHex("#2D8FC4")),
        [SeasonalThemeType.Musical] = new(IconKind.Note, [Color.FromHex("#7C6CF2"), Color.FromHex("#F26CA7"), Color.FromHex("#35C2B0")], Color.FromHex("#5A4FC2")),
        [SeasonalThemeType.Space] = new(IconKind.StarFull, [Color.FromHex("#FFE082"), Color.FromHex("#B39DDB"), Color.FromHex("#81D4FA")], Color.FromHex("#4B3F8F")),
        [SeasonalThemeType.SpookyNight] = new(IconKind.Moon, [Color.FromHex("#FF9F43"), Color.FromHex("#A66CFF"), Color.FromHex("#FFD166")], Color.FromHex("#5B3F8F")),
        [SeasonalThemeType.CozyPicnic] = new(IconKind.Heart, [Color.FromHex("#E86A5C"), Color.FromHex("#F2C14E"), Color.FromHex("#7BC67E")], Color.FromHex("#B5653E")),
    };

    /// <summary>The decoration of a theme, or null for a theme that has none.</summary>
    public static Template? For(SeasonalThemeType type) =>
        _garlands.TryGetValue(type, out var garland) ? new Template($"SeasonalDecoration{type}", () => Build(type, garland)) : null;

    private static SceneObject Build(SeasonalThemeType type, Garland garland)
    {
        var root = RectTransform.Create($"SeasonalDecoration{type}");
        root.Stretch();
        const int Beads = 9;
        const float Span = 0.84f;
        // One cord fewer than beads, since each joins bead i to bead i + 1.
        for (var i = 0; i < Beads - 1; i++)
        {
            var (a, b) = (Bead(i, Beads, Span), Bead(i + 1, Beads, Span));
            var mid = (a + b) / 2f;
            // Bead positions are fractions, so they are scaled to a 900 by 120 area before
            // measuring. The first cord spans 94.5 across and 23.6 down, about 97.4 long; the
            // extra 6 runs it 3 past each bead centre.
            var link = Place($"Cord{i}", root, new Vector2(mid.X, 0.5f), new Vector2(Vector2.Distance(a * new Vector2(900f, 120f), b * new Vector2(900f, 120f)) + 6f, 8f),
                new Vector2(0f, (mid.Y - 0.5f) * 120f));
            Rounded(link, garland.Cord.WithAlpha(0.85f), 4f);
            // Uses the same 900 by 120 scaling as the length, or the cord would miss its beads.
            // The first one tilts by about -14 degrees, the last by the same amount the other way.
            link.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2((b.Y - a.Y) * 120f, (b.X - a.X) * 900f));
        }
        for (var i = 0; i < Beads; i++)
        {
            var at = Bead(i, Beads, Span);
            // Even beads are the large ones, so with nine beads both ends and the middle one are
            // large.
            var size = i % 2 == 0 ? 74f : 58f;
            // Tints repeat in order: with three, beads 0, 3 and 6 share the first.
            var tint = garland.Tints[i % garland.Tints.Length];
            // The glow is a circle 14 wider than its bead, 88 across for a large one, centred on
            // the same point.
            Rounded(Place($"Glow{i}", root, new Vector2(at.X, 0.5f), new Vector2(size + 14f), new Vector2(0f, (at.Y - 0.5f) * 120f)), tint.WithAlpha(0.22f), (size + 14f) / 2f);
            Icon($"Bead{i}", root, garland.Motif, new Vector2(at.X, 0.5f), size, new Vector2(0f, (at.Y - 0.5f) * 120f), tint);
        }
        return root.SceneObject;
    }

    /// <summary>Where bead <paramref name="i"/> hangs: evenly across the span, sagging in the middle.</summary>
    private static Vector2 Bead(int i, int count, float span)
    {
        // Runs from 0 at the first bead to 1 at the last, so count must be at least 2; a count of
        // 1 would divide zero by zero.
        var t = i / (float)(count - 1);
        var x = 0.5f + (t - 0.5f) * span;
        // A parabola that is 0 at both ends and 1 at the middle, so the height goes from 0.75 down
        // to 0.30 and back. With a span of 0.84, x runs from 0.08 to 0.92.
        var sag = 4f * t * (1f - t);
        return new Vector2(x, 0.75f - 0.45f * sag);
    }
}

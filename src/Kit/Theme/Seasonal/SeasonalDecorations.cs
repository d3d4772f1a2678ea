using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.UI;
using QVKit.UICommon.Icons;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Theme.Seasonal;

/// <summary>
/// The popup-frame decorations of the seasonal themes, drawn in code: a garland of the season's motif strung along the
/// frame's lower rim. The default theme and <see cref="SeasonalThemeType.None"/> have none.
/// </summary>
public static class SeasonalDecorations
{
    private sealed record Garland(IconKind Motif, Color[] Tints, Color Cord);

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
        const int Beads = 11;
        // Strung along the frame's lower rim, sagging towards its bottom edge.
        for (var i = 0; i < Beads - 1; i++)
        {
            var (a, b) = (Bead(i, Beads), Bead(i + 1, Beads));
            var link = Place($"Cord{i}", root, new Vector2((a.X + b.X) / 2f, 0.5f), new Vector2(Vector2.Distance(a * Width, b * Width) + 4f, 6f),
                new Vector2(0f, (a.Y + b.Y) / 2f));
            Rounded(link, garland.Cord.WithAlpha(0.9f), 3f);
            link.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(b.Y - a.Y, (b.X - a.X) * Width.X));
        }
        for (var i = 0; i < Beads; i++)
        {
            var at = Bead(i, Beads);
            var anchor = new Vector2(at.X, 0.5f);
            var position = new Vector2(0f, at.Y);
            if (i % 2 == 0)
            {
                // The season's motif in its own colours, with a soft halo.
                Rounded(Place($"Glow{i}", root, anchor, new Vector2(70f), position), garland.Tints[i / 2 % garland.Tints.Length].WithAlpha(0.28f), 35f);
                Icon($"Motif{i}", root, garland.Motif, anchor, 58f, position);
                continue;
            }
            var tint = garland.Tints[i / 2 % garland.Tints.Length];
            var bauble = Place($"Bauble{i}", root, anchor, new Vector2(40f), position);
            Shade(Rounded(bauble, Color.White, 20f), tint, Color.Lerp(tint, Color.Black, 0.25f));
            Rounded(Place("Shine", bauble, new Vector2(0.35f, 0.7f), new Vector2(12f)), new Color(1f, 1f, 1f, 0.65f), 6f);
        }
        return root.SceneObject;
    }

    /// <summary>The frame width the garland is laid out for (the kit's popups are about this wide).</summary>
    private static readonly Vector2 Width = new(900f, 1f);

    /// <summary>
    /// Where bead <paramref name="i"/> hangs: its fraction across the frame and its height above the slot's middle,
    /// sagging gently; clear of the rim's rounded corners and inside the slot with its halo.
    /// </summary>
    private static Vector2 Bead(int i, int count)
    {
        var t = i / (float)(count - 1);
        var sag = 4f * t * (1f - t);
        return new Vector2(0.09f + 0.82f * t, 18f - 22f * sag);
    }
}

/*
 * Builds the profile icons from coloured vector layers and hands them to the icon registry under
 * string keys. Reading Keys or calling Register triggers Build once, which registers a factory per
 * key; the layers are made when a factory is invoked. Avatars come from Face, badges from Medal or
 * Rainbow, and frames from Ring plus an ornament, with small helpers supplying the paths. Designs
 * are centred near (50, 50) with y growing downwards, and each layer list runs from back to front,
 * so order matters.
 */
using System.Numerics;
using Engine;
using Engine.UI.Drawing;
using Engine.UI.Icons;

namespace QVKit.Profile;

/// <summary>
/// The profile items' designs in the engine's icon registry, keyed "Profile.Avatar.Cat" and so on: avatars are
/// round animal faces in full colour, frames are white rings the item's colour tints, badges are small emblems.
/// They register on first use.
/// </summary>
public static class ProfileArt
{
    /// <summary>The edit view's selection mark.</summary>
    public const string TickIcon = "Profile.UI.Tick";

    /// <summary>The edit view's change-name mark.</summary>
    public const string PencilIcon = "Profile.UI.Pencil";

    /// <summary>
    /// Deferred, so Build runs after the colour fields declared further down have been initialised.
    /// Lazy also makes concurrent first readers share one run, and if Build throws, later reads
    /// rethrow the same exception instead of trying again.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<string>> _keys = new(Build);

    /// <summary>Every profile icon key, registered.</summary>
    public static IReadOnlyList<string> Keys => _keys.Value;

    /// <summary>
    /// Reads the lazy value only for its side effect; repeated calls cost nothing. TickIcon and
    /// PencilIcon are constants, so using them alone does not trigger registration: call this or
    /// read Keys first.
    /// </summary>
    public static void Register() => _ = _keys.Value;

    private static IReadOnlyList<string> Build()
    {
        // The values are factories, so listing a design draws nothing yet. The indexer syntax lets
        // a repeated key silently replace the earlier design instead of throwing.
        var designs = new Dictionary<string, Func<IReadOnlyList<IconLayer>>>(StringComparer.Ordinal)
        {
            ["Profile.Avatar.Cat"] = () => Face("#7CC8FF", "#FFB65C", "#FFE1B8", Ears.Pointed),
            ["Profile.Avatar.Bear"] = () => Face("#9BE38B", "#B07A52", "#E7C49D", Ears.Round),
            ["Profile.Avatar.Frog"] = () => Face("#FFD36E", "#6FCF6A", "#B9F0A8", Ears.Eyes),
            ["Profile.Avatar.Fox"] = () => Face("#B59CFF", "#FF8A3D", "#FFFFFF", Ears.Pointed),
            ["Profile.Avatar.Bunny"] = () => Face("#FF9FC4", "#F4F1FA", "#FFD3E3", Ears.Long),
            ["Profile.Avatar.Panda"] = () => Face("#8FE0C8", "#FFFFFF", "#FFFFFF", Ears.Panda),
            ["Profile.Avatar.Owl"] = () => Face("#6FA8FF", "#A87BE0", "#F3E2FF", Ears.Tufts),
            ["Profile.Avatar.Chick"] = () => Face("#FF9E8A", "#FFE066", "#FFF3B0", Ears.None),
            ["Profile.Avatar.Koala"] = () => Face("#FFC97A", "#A9B4C6", "#E4E9F1", Ears.Fluffy),
            ["Profile.Frame.Ring"] = () => [Ring(46, 8)],
            ["Profile.Frame.Double"] = () => [Ring(47, 5), Ring(38, 3)],
            ["Profile.Frame.Dots"] = () => [Ring(44, 6), Beads(12, 46, 5.5f)],
            ["Profile.Frame.Stars"] = () => [Ring(43, 7), Stars(8, 45, 8f)],
            ["Profile.Frame.Petals"] = () => [Ring(42, 6), Beads(16, 45, 7f)],
            ["Profile.Frame.Crown"] = () => [Ring(42, 8), new IconLayer(Crown(new Vector2(50, 9), 17f), Color.White)],
            ["Profile.Frame.Laurel"] = () => [Ring(43, 6), Laurel()],
            ["Profile.Badge.Star"] = () => Medal("#FFC531", "#DB8F0E", Star(new Vector2(50, 50), 22f)),
            ["Profile.Badge.Heart"] = () => Medal("#FF6B81", "#C8213A", Heart(50, 52, 22f)),
            ["Profile.Badge.Leaf"] = () => Medal("#5FD28E", "#2E9A5C", Leaf()),
            ["Profile.Badge.Bolt"] = () => Medal("#63C8FF", "#2F86D9", Bolt()),
            ["Profile.Badge.Gem"] = () => Medal("#B28CFF", "#7350D6", Gem()),
            ["Profile.Badge.Crown"] = () => Medal("#FFB347", "#D9731F", Crown(new Vector2(50, 56), 24f)),
            ["Profile.Badge.Rainbow"] = () => Rainbow(),
            [TickIcon] = () => [new IconLayer(new VectorPath().AddPolygon([new(16, 52), new(30, 38), new(44, 52), new(72, 22), new(86, 36), new(44, 80)]), Color.White)],
            [PencilIcon] = () => Pencil(),
        };
        foreach (var (key, design) in designs)
        {
            // A key that is already registered keeps its existing design, so an icon supplied
            // before the first use wins over the one drawn here.
            if (!IconRegistry.IsRegistered(key))
            {
                IconRegistry.Register(key, design);
            }
        }
        // Includes the keys skipped above and the two UI marks, so a caller wanting one kind of
        // item has to filter by prefix.
        return [.. designs.Keys];
    }

    /// <summary>
    /// Selects more than ears: Face also picks the eyes, beak or snout by this value, so a new
    /// member must be checked against both of its switches.
    /// </summary>
    private enum Ears
    {
        None,
        Pointed,
        Round,
        Long,
        Panda,
        Tufts,
        Eyes,
        Fluffy,
    }

    private static readonly Color _ink = Color.FromHex("#3A3350");
    private static readonly Color _cheek = new(1f, 0.45f, 0.55f, 0.45f);
    private static readonly Color _shine = new(1f, 1f, 1f, 0.35f);

    /// <summary>
    /// Stacks background, ears, head and features in that order. Left and right parts mirror around
    /// x = 50, so a pair's x values add up to 100, as in 39 and 61; pupils and highlights
    /// deliberately break this.
    /// </summary>
    private static IReadOnlyList<IconLayer> Face(string background, string fur, string muzzle, Ears ears)
    {
        var bg = Color.FromHex(background);
        var furColor = Color.FromHex(fur);
        var furDark = Shade(furColor, 0.8f);
        var layers = new List<IconLayer>
        {
            new(Circle(50, 50, 48), bg),
            new(new VectorPath().AddEllipse(new Vector2(38, 26), new Vector2(22, 12)), _shine),
        };
        // These ears go in before the head, which then hides their lower edges. None and Eyes have
        // no case here: None has no ears, and Eyes adds its bulges after the head.
        switch (ears)
        {
            case Ears.Pointed:
                layers.Add(new(new VectorPath().AddPolygon([new(20, 44), new(24, 14), new(44, 32)]).AddPolygon([new(80, 44), new(76, 14), new(56, 32)]), furColor));
                layers.Add(new(new VectorPath().AddPolygon([new(25, 38), new(27, 22), new(38, 32)]).AddPolygon([new(75, 38), new(73, 22), new(62, 32)]), Color.FromHex(muzzle)));
                break;
            case Ears.Round:
                layers.Add(new(Circle(27, 30, 11).AddCircle(new Vector2(73, 30), 11), furColor));
                layers.Add(new(Circle(27, 30, 6).AddCircle(new Vector2(73, 30), 6), Color.FromHex(muzzle)));
                break;
            case Ears.Fluffy:
                layers.Add(new(Circle(24, 36, 15).AddCircle(new Vector2(76, 36), 15), furColor));
                layers.Add(new(Circle(24, 36, 8).AddCircle(new Vector2(76, 36), 8), Color.FromHex(muzzle)));
                break;
            case Ears.Long:
                layers.Add(new(new VectorPath().AddEllipse(new Vector2(38, 20), new Vector2(8, 18)).AddEllipse(new Vector2(62, 20), new Vector2(8, 18)), furColor));
                layers.Add(new(new VectorPath().AddEllipse(new Vector2(38, 21), new Vector2(4, 13)).AddEllipse(new Vector2(62, 21), new Vector2(4, 13)), Color.FromHex(muzzle)));
                break;
            case Ears.Panda:
                layers.Add(new(Circle(28, 30, 11).AddCircle(new Vector2(72, 30), 11), _ink));
                break;
            case Ears.Tufts:
                layers.Add(new(new VectorPath().AddPolygon([new(22, 40), new(22, 18), new(40, 34)]).AddPolygon([new(78, 40), new(78, 18), new(60, 34)]), furDark));
                break;
        }
        layers.Add(new(new VectorPath().AddEllipse(new Vector2(50, 56), new Vector2(29, 26)), furColor));
        switch (ears)
        {
            // The eye bulges come after the head so that they sit in front of it: they reach up to
            // y = 26, while the head's top is at 30. Returns early because this face has a wide
            // mouth and no snout.
            case Ears.Eyes:
                layers.Add(new(Circle(36, 36, 10).AddCircle(new Vector2(64, 36), 10), furColor));
                layers.Add(new(Circle(36, 36, 6.5f).AddCircle(new Vector2(64, 36), 6.5f), Color.White));
                // Both pupils move one unit right and down from their eye centres (36 to 37, 64 to
                // 65), so the eyes look the same way.
                layers.Add(new(Circle(37, 37, 3.5f).AddCircle(new Vector2(65, 37), 3.5f), _ink));
                layers.Add(new(new VectorPath().AddArcBand(new Vector2(50, 58), 12, 3.5f, 200, 340), _ink));
                layers.Add(new(Circle(31, 62, 5).AddCircle(new Vector2(69, 62), 5), _cheek));
                return layers;
            // White pupils on dark patches replace the default dark eyes; the break leads on to
            // the shared snout.
            case Ears.Panda:
                layers.Add(new(new VectorPath().AddEllipse(new Vector2(39, 52), new Vector2(7, 9)).AddEllipse(new Vector2(61, 52), new Vector2(7, 9)), _ink));
                layers.Add(new(Circle(40, 51, 3).AddCircle(new Vector2(60, 51), 3), Color.White));
                break;
            // The beak stands in for the snout, and the early return also leaves out the cheeks.
            case Ears.Tufts:
                layers.Add(new(Circle(39, 51, 9).AddCircle(new Vector2(61, 51), 9), Color.FromHex(muzzle)));
                layers.Add(new(Circle(39, 51, 4.5f).AddCircle(new Vector2(61, 51), 4.5f), _ink));
                layers.Add(new(new VectorPath().AddPolygon([new(46, 60), new(54, 60), new(50, 68)]), Color.FromHex("#FFB347")));
                return layers;
            default:
                layers.Add(new(Circle(39, 51, 4).AddCircle(new Vector2(61, 51), 4), _ink));
                layers.Add(new(Circle(40.5f, 49.5f, 1.4f).AddCircle(new Vector2(62.5f, 49.5f), 1.4f), Color.White));
                break;
        }
        // None has already received the default eyes; it ends here with a beak and cheeks in place
        // of the snout.
        if (ears == Ears.None)
        {
            layers.Add(new(new VectorPath().AddPolygon([new(43, 60), new(57, 60), new(50, 69)]), Color.FromHex("#FF8A3D")));
            layers.Add(new(Circle(32, 62, 5).AddCircle(new Vector2(68, 62), 5), _cheek));
            return layers;
        }
        // Reached by Pointed, Round, Long, Fluffy and Panda. The muzzle must precede the nose and
        // mouth drawn on it; it spans x 37 to 63, just clear of the cheeks, which end at 36 and
        // start again at 64.
        layers.Add(new(new VectorPath().AddEllipse(new Vector2(50, 65), new Vector2(13, 9)), Color.FromHex(muzzle)));
        layers.Add(new(new VectorPath().AddEllipse(new Vector2(50, 61), new Vector2(4, 3)), _ink));
        layers.Add(new(new VectorPath().AddArcBand(new Vector2(50, 64), 5, 2f, 200, 340), _ink));
        layers.Add(new(Circle(31, 62, 5).AddCircle(new Vector2(69, 62), 5), _cheek));
        return layers;
    }

    /// <summary>
    /// The radius is the middle of the band: Ring(46, 8) runs from 42 to 50. The even-odd rule
    /// keeps the inner circle a hole, through which the avatar can show.
    /// </summary>
    private static IconLayer Ring(float radius, float width) =>
        new(Circle(50, 50, radius + width / 2f).AddCircle(new Vector2(50, 50), radius - width / 2f), Color.White, Rule: FillRule.EvenOdd);

    private static IconLayer Beads(int count, float radius, float size)
    {
        var path = new VectorPath();
        for (var i = 0; i < count; i++)
        {
            // Starts at the right and goes clockwise on screen: with 12 beads the step is 30
            // degrees, and i = 3 lands at the bottom.
            var a = MathF.Tau * i / count;
            path.AddCircle(new Vector2(50 + MathF.Cos(a) * radius, 50 + MathF.Sin(a) * radius), size);
        }
        return new(path, Color.White);
    }

    private static IconLayer Stars(int count, float radius, float size)
    {
        var path = new VectorPath();
        for (var i = 0; i < count; i++)
        {
            // The quarter turn back puts the first star at the top, (50, 5) for radius 45. Every
            // star keeps the same -90 rotation, so none leans with the ring.
            var a = MathF.Tau * i / count - MathF.PI / 2f;
            path.AddStar(new Vector2(50 + MathF.Cos(a) * radius, 50 + MathF.Sin(a) * radius), size, size * 0.45f, 5, -90);
        }
        return new(path, Color.White);
    }

    private static IconLayer Laurel()
    {
        var path = new VectorPath();
        for (var i = 0; i < 7; i++)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // Measured from the bottom to both sides: i = 0 lies 0.35 rad (20 degrees) away
                // and i = 6 lies 2.27 rad (130 degrees) away, leaving the wreath open by about 100
                // degrees at the top.
                var a = MathF.PI / 2f + side * (0.35f + i * 0.32f);
                var at = new Vector2(50 + MathF.Cos(a) * 45, 50 + MathF.Sin(a) * 45);
                path.AddEllipse(at, new Vector2(5.5f, 5.5f));
            }
        }
        return new(path, Color.White);
    }

    /// <summary>
    /// Not symmetric about the centre's y: it reaches 0.7 of size above and 0.5 below. For (50, 56)
    /// and 24 that is y 39.2 to 68.
    /// </summary>
    private static VectorPath Crown(Vector2 centre, float size)
    {
        var (x, y, s) = (centre.X, centre.Y, size);
        return new VectorPath().AddPolygon(
        [
            new(x - s, y + s * 0.5f), new(x - s, y - s * 0.45f), new(x - s * 0.5f, y), new(x, y - s * 0.7f),
            new(x + s * 0.5f, y), new(x + s, y - s * 0.45f), new(x + s, y + s * 0.5f),
        ]);
    }

    /// <summary>
    /// The rim's centre sits 2 lower than the face's, so it shows 2 units at the top and 6 at the
    /// bottom, like a thick lower edge.
    /// </summary>
    private static IReadOnlyList<IconLayer> Medal(string face, string rim, VectorPath emblem) =>
    [
        new(Circle(50, 52, 44), Color.FromHex(rim)),
        new(Circle(50, 50, 40), Color.FromHex(face)),
        new(new VectorPath().AddEllipse(new Vector2(40, 30), new Vector2(20, 10)), _shine),
        new(emblem, Color.White),
    ];

    private static IReadOnlyList<IconLayer> Rainbow()
    {
        string[] bands = ["#FF6B81", "#FFB347", "#FFE066", "#5FD28E", "#63C8FF", "#B28CFF"];
        var layers = new List<IconLayer> { new(Circle(50, 52, 44), Color.FromHex("#3D4A7A")), new(Circle(50, 50, 40), Color.FromHex("#5A6BB0")) };
        for (var i = 0; i < bands.Length; i++)
        {
            // The radius shrinks by exactly the band width, so neighbours touch without gaps;
            // change both 4.5 values together. The six radii run from 32 down to 9.5.
            layers.Add(new(new VectorPath().AddArcBand(new Vector2(50, 64), 32 - i * 4.5f, 4.5f, 0, 180), Color.FromHex(bands[i])));
        }
        layers.Add(new(Circle(30, 66, 7).AddCircle(new Vector2(70, 66), 7), Color.White));
        return layers;
    }

    /// <summary>
    /// The tip shares an edge with the body, while the end cap is set off by 3.2 in x and y; that
    /// gap is what separates them, as all three are white.
    /// </summary>
    private static IReadOnlyList<IconLayer> Pencil() =>
    [
        new(new VectorPath().AddPolygon([new(23.6f, 63.6f), new(61.6f, 25.6f), new(74.4f, 38.4f), new(36.4f, 76.4f)]), Color.White),
        new(new VectorPath().AddPolygon([new(14, 86), new(23.6f, 63.6f), new(36.4f, 76.4f)]), Color.White),
        new(new VectorPath().AddPolygon([new(64.8f, 22.4f), new(70f, 17.2f), new(82.8f, 30f), new(77.6f, 35.2f)]), Color.White),
    ];

    private static VectorPath Star(Vector2 centre, float radius) => new VectorPath().AddStar(centre, radius, radius * 0.45f, 5, -90);

    /// <summary>
    /// Both curves meet at the bottom point and the notch, the second mirroring the first. For (50,
    /// 52) and 22 these lie at y 70.7 and 44.3.
    /// </summary>
    private static VectorPath Heart(float x, float y, float size) =>
        new VectorPath().MoveTo(x, y + size * 0.85f)
            .CubicTo(x - size * 1.3f, y - size * 0.05f, x - size * 0.65f, y - size * 0.95f, x, y - size * 0.35f)
            .CubicTo(x + size * 0.65f, y - size * 0.95f, x + size * 1.3f, y - size * 0.05f, x, y + size * 0.85f)
            .Close();

    /// <summary>
    /// Like Bolt and Gem, this uses fixed coordinates fitted to Medal's face disc, of radius 40
    /// around (50, 50), so it cannot be moved or scaled by argument.
    /// </summary>
    private static VectorPath Leaf() =>
        new VectorPath().MoveTo(30, 70).CubicTo(28, 40, 48, 26, 72, 28).CubicTo(74, 52, 58, 72, 30, 70).Close();

    private static VectorPath Bolt() =>
        new VectorPath().AddPolygon([new(56, 24), new(34, 54), new(48, 54), new(42, 78), new(66, 44), new(52, 44), new(58, 24)]);

    private static VectorPath Gem() =>
        new VectorPath().AddPolygon([new(36, 34), new(64, 34), new(74, 46), new(50, 74), new(26, 46)]);

    /// <summary>
    /// Returns a new path on each call, so callers can chain a second circle onto it without
    /// altering another layer.
    /// </summary>
    private static VectorPath Circle(float x, float y, float r) => new VectorPath().AddCircle(new Vector2(x, y), r);

    /// <summary>
    /// Scales the colour channels and keeps alpha: 0.8 darkens by a fifth. Nothing is clamped, so a
    /// factor above 1 can push a channel past 1.
    /// </summary>
    private static Color Shade(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);
}

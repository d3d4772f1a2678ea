/*
 * Shapes the gift, trophy, clock, booster, vehicle and advertising icons as lists of flat layers.
 * Build calls these methods to fill the icon table; they take no input and share only the palette
 * and the shape helpers. Radial designs are computed from angles in a loop, the others are plain
 * coordinates. Later layers cover or erase earlier ones, so changing their order changes the
 * picture.
 */
using System.Numerics;
using Engine;
using Engine.UI.Drawing;
using Engine.UI.Icons;

namespace QVKit.UICommon.Icons;

public static partial class IconArt
{
    /// <summary>
    /// The two cuts must follow the gold loops they open. They end near y 27.5, above the lid's top
    /// at y 32, so the lid stays whole, and the knot comes last to cover the place where the loops
    /// meet.
    /// </summary>
    private static IReadOnlyList<IconLayer> Gift() =>
    [
        Fill(Rect(15, 46, 70, 46, 5), _red),
        Fill(Rect(10, 32, 80, 17, 5), Color.FromHex("#FF6E7D")),
        Fill(Rect(43, 32, 14, 60), _gold),
        Fill(TurnedEllipse(new(36, 24), new(14, 8), 20).Append(TurnedEllipse(new(64, 24), new(14, 8), -20), Matrix3x2.Identity), _gold),
        Cut(TurnedEllipse(new(36, 24), new(6, 3), 20)),
        Cut(TurnedEllipse(new(64, 24), new(6, 3), -20)),
        Fill(Circle(50, 28, 7), _goldDark),
    ];

    private static IReadOnlyList<IconLayer> Trophy()
    {
        var cup = new VectorPath()
            .MoveTo(24, 10).LineTo(76, 10).LineTo(76, 34)
            .CubicTo(76, 54, 64, 64, 50, 64)
            .CubicTo(36, 64, 24, 54, 24, 34)
            .Close();
        // With y down, 90 to 270 degrees is the left half of a ring and -90 to 90 the right half.
        // The centres lie on the cup's sides, x 24 and x 76, so the handles end there.
        var handles = new VectorPath().AddArcBand(new(24, 28), 12, 7, 90, 270).AddArcBand(new(76, 28), 12, 7, -90, 90);
        return
        [
            Fill(handles, _goldDark),
            Fill(cup, _gold),
            Fill(Rect(44, 62, 12, 16), _goldDark),
            Fill(Rect(28, 76, 44, 14, 4), _goldDark),
            Fill(new VectorPath().AddStar(new(50, 34), 13, 6, 5, -90), _goldLight),
        ];
    }

    /// <summary>
    /// Cutting radius 35 out of radius 45 leaves a ring 10 wide with a see-through face. The hands
    /// come after the cut, which would otherwise erase them.
    /// </summary>
    private static IReadOnlyList<IconLayer> Clock() =>
    [
        Fill(Circle(50, 50, 45), _white),
        Cut(Circle(50, 50, 35)),
        Fill(new VectorPath().AddCapsule(new(50, 50), new(50, 25), 8).AddCapsule(new(50, 50), new(67, 59), 8).AddCircle(new(50, 50), 6.5f), _white),
    ];

    private static IReadOnlyList<IconLayer> Snowflake()
    {
        var arms = new VectorPath();
        var centre = new Vector2(50, 50);
        for (var i = 0; i < 6; i++)
        {
            // Starting at -90 degrees points the first arm straight up, because y runs down.
            var a = float.DegreesToRadians(i * 60f - 90f);
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            arms.AddCapsule(centre, centre + dir * 40f, 9f);
            var fork = centre + dir * 25f;
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // Two twigs leave the arm 25 units out, 45 degrees to either side. On the upward
                // arm they start at (50, 25) and end near (40.8, 15.8) and (59.2, 15.8).
                var b = a + side * float.DegreesToRadians(45f);
                arms.AddCapsule(fork, fork + new Vector2(MathF.Cos(b), MathF.Sin(b)) * 13f, 7f);
            }
        }
        return [Fill(arms, _ice), Fill(new VectorPath().AddStar(centre, 12, 10, 6, -90), Color.FromHex("#E6F7FF"))];
    }

    /// <summary>
    /// The white cuff starts at y 68, two units above the lower edge of the dark band, so no gap
    /// shows between them.
    /// </summary>
    private static IReadOnlyList<IconLayer> Glove() =>
    [
        Fill(Ellipse(55, 40, 33, 31), _red),
        Fill(TurnedEllipse(new(27, 52), new(12, 17), -15), _redDark),
        Fill(Rect(30, 62, 44, 8), _redDark),
        Fill(Rect(30, 68, 44, 24, 6), _white),
        Fill(Rect(30, 76, 44, 5), Color.FromHex("#D9DEE8")),
        Fill(TurnedEllipse(new(60, 24), new(12, 6), -15), _shine),
    ];

    /// <summary>
    /// The lower half ring spans radii 16 to 36, which puts its ends at x 14 to 34 and 66 to 86,
    /// the same as the legs. Legs and tips overlap their neighbours by one unit to hide the seams;
    /// change these numbers together.
    /// </summary>
    private static IReadOnlyList<IconLayer> Magnet() =>
    [
        Fill(new VectorPath().AddArcBand(new(50, 50), 26, 20, 0, 180, 32).AddRect(14, 28, 20, 23).AddRect(66, 28, 20, 23), _red),
        Fill(Rect(14, 10, 20, 19, 2), Color.FromHex("#D9DEE8")),
        Fill(Rect(66, 10, 20, 19, 2), Color.FromHex("#D9DEE8")),
        Fill(new VectorPath().AddArcBand(new(50, 50), 31, 4, 20, 70, 12), _shine),
    ];

    private static IReadOnlyList<IconLayer> Rocket()
    {
        var body = new VectorPath()
            .MoveTo(50, 4)
            .CubicTo(71, 18, 75, 42, 69, 70)
            .LineTo(31, 70)
            .CubicTo(25, 42, 29, 18, 50, 4)
            .Close();
        var fins = new VectorPath()
            .AddPolygon([new(32, 46), new(12, 78), new(32, 72)])
            .AddPolygon([new(68, 46), new(88, 78), new(68, 72)]);
        // Flames and fins come before the body, which hides their inner edges: the outer flame
        // begins at y 67, above the body's base at y 70.
        return
        [
            Fill(Ellipse(50, 82, 12, 15), Color.FromHex("#FF9F1C")),
            Fill(Ellipse(50, 79, 6, 9), Color.FromHex("#FFE27A")),
            Fill(fins, _red),
            Fill(body, Color.FromHex("#EEF1F7")),
            Fill(Rect(36, 61, 28, 9, 2), _red),
            Fill(Circle(50, 34, 11), _blue),
            Fill(Circle(46, 30, 3.5f), _shine),
        ];
    }

    private static IReadOnlyList<IconLayer> Propeller()
    {
        var blades = new VectorPath();
        for (var i = 0; i < 3; i++)
        {
            // The angle stays in degrees for TurnedEllipse and is converted only for the sine and
            // cosine. Turning each blade by its own angle lays its long axis along the spoke: the
            // first is centred at (50, 26) and reaches from y 2 to the hub at y 50.
            var a = i * 120f - 90f;
            var rad = float.DegreesToRadians(a);
            var centre = new Vector2(50, 50) + new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * 24f;
            blades.Append(TurnedEllipse(centre, new Vector2(24, 11), a), Matrix3x2.Identity);
        }
        return [Fill(blades, Color.FromHex("#FFB020")), Fill(Circle(50, 50, 11), _grey), Fill(Circle(50, 50, 5), Color.FromHex("#6B7386"))];
    }

    /// <summary>
    /// The three facets share the corner (46, 58), and the two large ones also share (94, 10); move
    /// a shared corner in each of them or a gap opens.
    /// </summary>
    private static IReadOnlyList<IconLayer> Plane() =>
    [
        Fill(new VectorPath().AddPolygon([new(6, 46), new(94, 10), new(46, 58)]), Color.FromHex("#7DB8FF")),
        Fill(new VectorPath().AddPolygon([new(46, 58), new(94, 10), new(64, 90)]), Color.FromHex("#3D8BFF")),
        Fill(new VectorPath().AddPolygon([new(46, 58), new(56, 72), new(42, 84)]), Color.FromHex("#2A63C9")),
    ];

    private static IReadOnlyList<IconLayer> Ad() =>
    [
        Fill(Rect(6, 18, 88, 64, 12), _purple),
        Fill(Rect(6, 18, 88, 10, 6), Color.FromHex("#A27BFF")),
        Fill(new VectorPath().AddPolygon([new(40, 34), new(66, 50), new(40, 66)]), _white),
    ];

    private static IReadOnlyList<IconLayer> NoAds()
    {
        // The slash ends lie about 39.6 from the centre, near the middle of a ring of radius 40,
        // so they merge with it.
        var sign = new VectorPath().AddArcBand(new(50, 50), 40, 10, 0, 360, 64).AddCapsule(new(22, 22), new(78, 78), 10);
        return
        [
            Fill(Rect(16, 28, 68, 46, 9), _purple),
            Fill(new VectorPath().AddPolygon([new(43, 40), new(60, 51), new(43, 62)]), _white),
            Fill(sign, _red),
        ];
    }
}

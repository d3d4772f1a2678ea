/*
 * Shapes single-colour glyphs for settings such as sound, language and privacy, which Build stores
 * in the icon table. Inner detail is erased with Cut instead of painted in a second colour, so
 * whatever lies behind the icon shows through and a tint colours only the glyph. A cut works on
 * the layers before it, so shapes that must survive inside a hole are filled afterwards.
 */
using System.Numerics;
using Engine;
using Engine.UI.Drawing;
using Engine.UI.Icons;

namespace QVKit.UICommon.Icons;

// White glyphs of the settings screens: an image's colour tints them.
public static partial class IconArt
{
    /// <summary>
    /// Angle 0 points right, so both sound waves open away from the cone, centred on its mouth at x
    /// 50.
    /// </summary>
    private static IReadOnlyList<IconLayer> Speaker() =>
    [
        Fill(Rect(12, 37, 18, 26, 4).AddPolygon([new(26, 37), new(50, 18), new(50, 82), new(26, 63)]), _white),
        Fill(new VectorPath().AddArcBand(new(50, 50), 17, 8, -48, 48, 16).AddArcBand(new(50, 50), 32, 8, -52, 52, 20), _white),
    ];

    /// <summary>
    /// The stems start a little below the slanted beam's upper edge, so their square corners do not
    /// stick out above it.
    /// </summary>
    private static IReadOnlyList<IconLayer> Note() =>
    [
        Fill(TurnedEllipse(new(29, 76), new(14, 10.5f), -22).Append(TurnedEllipse(new(71, 68), new(14, 10.5f), -22), Matrix3x2.Identity), _white),
        Fill(Rect(35, 24, 8, 54).AddRect(77, 16, 8, 54), _white),
        Fill(new VectorPath().AddPolygon([new(35, 22), new(85, 10), new(85, 26), new(35, 38)]), _white),
    ];

    private static IReadOnlyList<IconLayer> Vibration() =>
    [
        Fill(Rect(33, 12, 34, 76, 9), _white),
        Cut(Rect(38.5f, 21, 23, 52, 3)),
        Fill(Circle(50, 80.5f, 3.5f), _white),
        Fill(new VectorPath()
            .AddCapsule(new(21, 36), new(21, 64), 6).AddCapsule(new(9, 42), new(9, 58), 6)
            .AddCapsule(new(79, 36), new(79, 64), 6).AddCapsule(new(91, 42), new(91, 58), 6), _white),
    ];

    private static IReadOnlyList<IconLayer> Bell()
    {
        var dome = new VectorPath()
            .MoveTo(50, 14)
            .CubicTo(67, 14, 76, 28, 76, 44)
            .LineTo(76, 60).LineTo(86, 70).LineTo(14, 70).LineTo(24, 60).LineTo(24, 44)
            .CubicTo(24, 28, 33, 14, 50, 14)
            .Close();
        // The cut comes last because it separates two filled shapes: it erases y 70 to 74, the top
        // of the clapper, and leaves a gap below the dome, which ends at y 70.
        return [Fill(dome.AddCircle(new(50, 13), 6), _white), Fill(Circle(50, 79, 9), _white), Cut(Rect(12, 70, 76, 4))];
    }

    /// <summary>
    /// The star follows the cut because its upper tip, at (76, 56), lies inside the erased circle.
    /// </summary>
    private static IReadOnlyList<IconLayer> Moon() =>
    [
        Fill(Circle(46, 54, 38), _white),
        Cut(Circle(68, 36, 30)),
        Fill(new VectorPath().AddStar(new(76, 66), 10, 4, 4, -90), _white),
    ];

    /// <summary>
    /// Fills and cuts alternate: a disc is hollowed into a ring, then an ellipse into a meridian.
    /// The straight and curved grid lines come last, since either cut would erase them.
    /// </summary>
    private static IReadOnlyList<IconLayer> Globe() =>
    [
        Fill(Circle(50, 50, 42), _white),
        Cut(Circle(50, 50, 35)),
        Fill(Ellipse(50, 50, 19, 42), _white),
        Cut(Ellipse(50, 50, 12, 35)),
        Fill(Rect(10, 46.5f, 80, 7).AddRect(46.5f, 10, 7, 80), _white),
        Fill(new VectorPath().AddArcBand(new(50, 78), 40, 6, 232, 308, 12).AddArcBand(new(50, 22), 40, 6, 52, 128, 12), _white),
    ];

    private static IReadOnlyList<IconLayer> Chat() =>
    [
        Fill(Rect(10, 14, 80, 58, 20).AddPolygon([new(24, 64), new(46, 64), new(20, 88)]), _white),
        Cut(Circle(30, 43, 6.5f).AddCircle(new(50, 43), 6.5f).AddCircle(new(70, 43), 6.5f)),
    ];

    private static IReadOnlyList<IconLayer> Mail() =>
    [
        Fill(Rect(8, 20, 84, 60, 11), _white),
        Cut(new VectorPath().AddCapsule(new(19, 33), new(50, 56), 8).AddCapsule(new(50, 56), new(81, 33), 8)),
    ];

    private static IReadOnlyList<IconLayer> Shield()
    {
        var shield = new VectorPath()
            .MoveTo(50, 6).LineTo(86, 19).LineTo(86, 46)
            .CubicTo(86, 70, 71, 85, 50, 94)
            .CubicTo(29, 85, 14, 70, 14, 46)
            .LineTo(14, 19)
            .Close();
        return [Fill(shield, _white), Cut(new VectorPath().AddCapsule(new(33, 50), new(45, 62), 10).AddCapsule(new(45, 62), new(68, 38), 10))];
    }

    private static IReadOnlyList<IconLayer> Refresh()
    {
        var centre = new Vector2(50, 53);
        const float radius = 30f;
        const float end = 315f;
        var a = float.DegreesToRadians(end);
        var radial = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // This is the radial direction turned a quarter, towards growing angles. At 315 degrees
        // the radial points up and right and this points down and right, the way the arrow
        // travels.
        var along = new Vector2(-radial.Y, radial.X);
        var at = centre + radial * radius;
        // The base corners lie 17 units to either side of the ring's middle line and 4 behind its
        // end; the tip lies 16 ahead, near (82.5, 43.1).
        var head = new VectorPath().AddPolygon([at + radial * 17f - along * 4f, at + along * 16f, at - radial * 17f - along * 4f]);
        // The band stops 6 degrees early, about 3 units at radius 30, so its flat end is hidden
        // under the head, whose base reaches 4 units back.
        return [Fill(new VectorPath().AddArcBand(centre, radius, 12, 20, end - 6f, 40), _white), Fill(head, _white)];
    }

    /// <summary>
    /// The first cut opens the handle above the lid, from y 13 to the lid's top at y 16.
    /// </summary>
    private static IReadOnlyList<IconLayer> Trash() =>
    [
        Fill(Rect(38, 8, 24, 14, 5).AddRoundedRect(14, 16, 72, 12, 6), _white),
        Cut(Rect(44, 13, 12, 3)),
        Fill(new VectorPath().AddPolygon([new(22, 33), new(78, 33), new(72, 92), new(28, 92)]), _white),
        Cut(Rect(36, 42, 7, 40, 3.5f).AddRoundedRect(57, 42, 7, 40, 3.5f)),
    ];

    /// <summary>
    /// The second cut is the front sheet grown by 4 units on each side. It clears a gap in the back
    /// sheet, so it must come before the front sheet is filled.
    /// </summary>
    private static IReadOnlyList<IconLayer> Copy() =>
    [
        Fill(Rect(32, 8, 56, 64, 12), _white),
        Cut(Rect(40, 16, 40, 48, 6)),
        Cut(Rect(8, 24, 62, 72, 14)),
        Fill(Rect(12, 28, 54, 64, 12), _white),
    ];
}

/*
 * Shapes the flower, egg, shell, basket and pumpkin icons, which Build stores in the icon table.
 * Petals and shell ribs are placed by angle around a centre, while the other outlines are fixed
 * coordinates. Rims come from painting a shape in a darker colour and then a smaller one over it,
 * so the larger layer has to come first. A half-transparent highlight, where there is one, goes on
 * last.
 */
using System.Numerics;
using Engine;
using Engine.UI.Drawing;
using Engine.UI.Icons;

namespace QVKit.UICommon.Icons;

/// <summary>The things the seasons have the player collect, in colour.</summary>
public static partial class IconArt
{
    private static IReadOnlyList<IconLayer> Flower()
    {
        var petals = new VectorPath();
        var light = new VectorPath();
        for (var i = 0; i < 5; i++)
        {
            // Five petals stand 72 degrees apart, the first pointing up. Each is turned by its own
            // angle so that its long axis points outward: the dark petal covers 3 to 47 units from
            // the centre, and the light one, 13 to 41, stays inside it.
            var a = i * 72f - 90f;
            var dir = new Vector2(MathF.Cos(float.DegreesToRadians(a)), MathF.Sin(float.DegreesToRadians(a)));
            petals.Append(TurnedEllipse(new Vector2(50, 50) + dir * 25f, new Vector2(22, 16), a), Matrix3x2.Identity);
            light.Append(TurnedEllipse(new Vector2(50, 50) + dir * 27f, new Vector2(14, 9), a), Matrix3x2.Identity);
        }
        return
        [
            Fill(petals, Color.FromHex("#F0508C")),
            Fill(light, Color.FromHex("#FF8DB8")),
            Fill(Circle(50, 50, 15), _goldDark),
            Fill(Circle(50, 49, 12), _gold),
            Fill(TurnedEllipse(new(45, 45), new(4, 2.5f), -30), _shine),
        ];
    }

    private static VectorPath EggShape(float scale)
    {
        var egg = new VectorPath()
            .MoveTo(50, 5)
            .CubicTo(72, 5, 86, 40, 86, 60)
            .CubicTo(86, 82, 70, 95, 50, 95)
            .CubicTo(30, 95, 14, 82, 14, 60)
            .CubicTo(14, 40, 28, 5, 50, 5)
            .Close();
        // Scaling about (50, 55) keeps the rim fairly even. At 0.88 the top moves from y 5 to 11
        // and the bottom from y 95 to about 90, which leaves 6 and 5 units of the darker egg
        // showing.
        return scale == 1f ? egg : new VectorPath().Append(egg, Matrix3x2.CreateScale(scale, new Vector2(50, 55)));
    }

    private static IReadOnlyList<IconLayer> Egg()
    {
        // The first eight points run left to right along the upper zigzag and the next eight run
        // back along the lower one. Keep that order, or the outline crosses itself.
        var band = new VectorPath().AddPolygon(
        [
            new(15, 52), new(25, 44), new(35, 52), new(45, 44), new(55, 52), new(65, 44), new(75, 52), new(85, 44),
            new(86, 58), new(75, 66), new(65, 58), new(55, 66), new(45, 58), new(35, 66), new(25, 58), new(14, 66),
        ]);
        return
        [
            Fill(EggShape(1f), Color.FromHex("#3FA7D6")),
            Fill(EggShape(0.88f), Color.FromHex("#8FD3F4")),
            Fill(band, Color.FromHex("#F0508C")),
            Fill(Circle(36, 78, 4.5f).AddCircle(new(50, 82), 4.5f).AddCircle(new(64, 78), 4.5f).AddCircle(new(50, 28), 5f), _gold),
            Fill(TurnedEllipse(new(36, 24), new(7, 4), -50), _shine),
        ];
    }

    private static IReadOnlyList<IconLayer> Shell()
    {
        // A scallop: a fan of ribs under a scalloped edge, on a small hinge.
        var centre = new Vector2(50, 84);
        var edge = new VectorPath().MoveTo(centre);
        var ribs = new VectorPath();
        const int Ribs = 6;
        for (var i = 0; i <= Ribs; i++)
        {
            // The fan opens 140 degrees, from 200 to 340, centred on 270, which is straight up.
            // Six sectors need seven edge points, hence the inclusive loop; point 3 lands at (50,
            // 18).
            var a = float.DegreesToRadians(200f + i * (140f / Ribs));
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            edge.LineTo(centre + dir * 66f);
            // The first and last directions are the fan's own sides, so only the five between them
            // get a rib.
            if (i > 0 && i < Ribs)
            {
                ribs.AddCapsule(centre + dir * 8f, centre + dir * 58f, 3.5f);
            }
        }
        edge.Close();
        var bumps = new VectorPath();
        for (var i = 0; i < Ribs; i++)
        {
            // The half step puts a bump in the middle of each sector, the first near 211.7
            // degrees. A bump reaches 62 + 12.5 = 74.5 units from the hinge, past the straight
            // edge at 66, and so makes the scallops.
            var a = float.DegreesToRadians(200f + (i + 0.5f) * (140f / Ribs));
            bumps.AddCircle(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 62f, 12.5f);
        }
        edge.Append(bumps, Matrix3x2.Identity);
        // This copy is taken after the bumps are joined on, so the lighter fan is scalloped as
        // well. Scaling about the hinge makes the rim widest at the outer edge, about 10 units,
        // and lets it shrink to nothing at the hinge, which a later layer covers.
        var inner = new VectorPath().Append(edge, Matrix3x2.CreateScale(0.86f, centre));
        return
        [
            Fill(edge, Color.FromHex("#F07A5A")),
            Fill(inner, Color.FromHex("#FFB199")),
            Fill(ribs, Color.FromHex("#F07A5A")),
            Fill(new VectorPath().AddPolygon([new(38, 80), new(62, 80), new(58, 94), new(42, 94)]), Color.FromHex("#D95A3C")),
            Fill(TurnedEllipse(new(36, 36), new(7, 4), -40), _shine),
        ];
    }

    private static IReadOnlyList<IconLayer> Basket()
    {
        var body = new VectorPath().AddPolygon([new(10, 46), new(90, 46), new(80, 92), new(20, 92)]);
        // Nothing clips the weave to the body, whose sides slope inward, so the lower strip is
        // shorter. It starts at x 18, where the body's edge is near x 16.7.
        var weave = new VectorPath()
            .AddRect(16, 58, 68, 5).AddRect(18, 72, 64, 5)
            .AddPolygon([new(34, 50), new(39, 50), new(37, 90), new(33, 90)])
            .AddPolygon([new(61, 50), new(66, 50), new(67, 90), new(63, 90)])
            .AddRect(47.5f, 50, 5, 40);
        // The handle's ends stop at y 46, behind the rim that covers y 40 to 52; the rim must
        // therefore be painted after it.
        return
        [
            Fill(new VectorPath().AddArcBand(new(50, 46), 30, 8, 180, 360, 32), Color.FromHex("#9A5B2A")),
            Fill(body, Color.FromHex("#C27A3A")),
            Fill(weave, Color.FromHex("#E0A060")),
            Fill(Rect(6, 40, 88, 12, 6), Color.FromHex("#9A5B2A")),
            Fill(Rect(10, 42, 80, 4, 2), Color.FromHex("#E0A060")),
            Fill(new VectorPath().AddPolygon([new(52, 40), new(66, 40), new(59, 30)]).AddPolygon([new(34, 40), new(48, 40), new(41, 30)]),
                Color.FromHex("#E8394B")),
        ];
    }

    /// <summary>
    /// Layers go from the back forward: the stem, whose foot the middle lobe covers, then the side
    /// lobes, the middle lobe and its lighter stripe.
    /// </summary>
    private static IReadOnlyList<IconLayer> Pumpkin() =>
    [
        Fill(new VectorPath().AddCapsule(new(50, 26), new(56, 8), 9), Color.FromHex("#6B8E23")),
        Fill(TurnedEllipse(new(66, 16), new(11, 5), -20), Color.FromHex("#7FB03A")),
        Fill(Ellipse(30, 60, 24, 30).AddEllipse(new(70, 60), new(24, 30)), Color.FromHex("#D9661B")),
        Fill(Ellipse(50, 60, 22, 33), Color.FromHex("#F5892B")),
        Fill(Ellipse(50, 60, 9, 30), Color.FromHex("#FFA94D")),
        Fill(TurnedEllipse(new(30, 46), new(6, 10), 20), _shine),
    ];
}

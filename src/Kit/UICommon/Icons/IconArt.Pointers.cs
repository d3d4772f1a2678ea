using System.Numerics;
using Engine;
using Engine.UI.Drawing;
using Engine.UI.Icons;

namespace QVKit.UICommon.Icons;

/// <summary>The tutorial pointers: the white-gloved hand (resting and pressing) and the fat arrow.</summary>
public static partial class IconArt
{
    private static readonly Color _ink = Color.FromHex("#2B3A67");
    private static readonly Color _glove = Color.FromHex("#F4F7FF");
    private static readonly Color _gloveShade = Color.FromHex("#C9D3EA");

    // The hand, its outline and the tap ring drawn a little smaller, so they keep the icons' clear margin.
    private static readonly Matrix3x2 _pointerFit = Matrix3x2.CreateScale(0.84f, new Vector2(50, 50));

    /// <summary>A hand pointing up with its index finger; the tip sits at the top left of the design square.</summary>
    private static VectorPath HandShape() => new VectorPath()
        .AddCapsule(new(40, 12), new(40, 52), 17)
        .AddCapsule(new(54, 44), new(54, 56), 15)
        .AddCapsule(new(66, 48), new(66, 60), 14)
        .AddCapsule(new(77, 53), new(77, 64), 12)
        .AddCapsule(new(33, 66), new(20, 52), 14)
        .AddRoundedRect(30, 44, 53, 42, 16);

    private static IReadOnlyList<IconLayer> Hand(float scale, Vector2 shift)
    {
        var place = Matrix3x2.CreateScale(scale, new Vector2(40, 8)) * Matrix3x2.CreateTranslation(shift) * _pointerFit;
        var shape = new VectorPath().Append(HandShape(), place);
        var outline = new VectorPath().Append(HandShape(), Matrix3x2.CreateScale(1.1f, new Vector2(52, 50)) * place);
        return
        [
            Fill(outline, _ink),
            Fill(shape, _glove),
            Fill(new VectorPath().Append(new VectorPath().AddRoundedRect(34, 74, 46, 10, 5), place), _gloveShade),
            Fill(new VectorPath().Append(new VectorPath().AddRoundedRect(37, 90, 40, 8, 3), place), _ink),
            Fill(new VectorPath().Append(TurnedEllipse(new(36, 24), new(3, 8), 0), place), _shine),
        ];
    }

    private static IReadOnlyList<IconLayer> HandPressed()
    {
        // The fingertip ring shows the tap; the hand is a little smaller and lower, as if pressing into the screen.
        var ring = new VectorPath().Append(new VectorPath().AddArcBand(new(40, 12), 11, 4, 0, 360, 32), _pointerFit);
        return [Fill(ring, _white with { A = 0.85f }), .. Hand(0.92f, new Vector2(1, 5))];
    }

    private static IReadOnlyList<IconLayer> Arrow()
    {
        var arrow = new VectorPath()
            .AddCapsule(new(16, 50), new(58, 50), 24)
            .AddPolygon([new(50, 20), new(88, 50), new(50, 80)]);
        var outline = new VectorPath().Append(arrow, Matrix3x2.CreateScale(1.12f, new Vector2(52, 50)));
        return
        [
            Fill(outline, _goldDark),
            Fill(arrow, _gold),
            Fill(new VectorPath().AddCapsule(new(20, 45), new(52, 45), 7), _goldLight),
        ];
    }
}

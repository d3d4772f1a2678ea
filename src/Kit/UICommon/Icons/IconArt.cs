/*
 * Turns an IconKind into a stack of coloured vector shapes. Layers looks the icon up in a table
 * that Build fills on first use by calling one method or expression per icon; later calls return
 * the same lists. The stack runs from back to front: Fill paints over what came before and Cut
 * erases from it. The icon methods share the palette and the small shape helpers declared here, so
 * a change to either shows in many icons.
 */
using System.Numerics;
using Engine;
using Engine.UI.Drawing;
using Engine.UI.Icons;

namespace QVKit.UICommon.Icons;

/// <summary>
/// The game's icon designs: layers of filled shapes on the icon grid (<see cref="IconRegistry.DesignSize"/> units
/// square, y down). Built once and shared; <see cref="GameIcons"/> registers them, and painting them at any size is
/// the engine's job.
/// </summary>
public static partial class IconArt
{
    private static readonly Color _gold = Color.FromHex("#FFC531");
    private static readonly Color _goldDark = Color.FromHex("#DB8F0E");
    private static readonly Color _goldLight = Color.FromHex("#FFE680");
    private static readonly Color _red = Color.FromHex("#FF4D5E");
    private static readonly Color _redDark = Color.FromHex("#C8213A");
    private static readonly Color _white = Color.White;
    private static readonly Color _shine = new(1f, 1f, 1f, 0.55f);
    private static readonly Color _grey = Color.FromHex("#9AA3B5");
    private static readonly Color _blue = Color.FromHex("#3D8BFF");
    private static readonly Color _ice = Color.FromHex("#63C8FF");
    private static readonly Color _purple = Color.FromHex("#8A5CF6");

    /// <summary>
    /// Lazy puts Build off until Layers is first called, when the static fields are set. The order
    /// of static initialisers across the files of a partial class is undefined, so building
    /// directly here could read a colour or _pointerFit while it is still zero. An exception from
    /// Build is kept and thrown again on later calls.
    /// </summary>
    private static readonly Lazy<Dictionary<IconKind, IReadOnlyList<IconLayer>>> _all = new(Build);

    /// <summary>
    /// An icon without a row in Build throws KeyNotFoundException. GameIcons registers every
    /// IconKind value, so a new one needs a row there too.
    /// </summary>
    public static IReadOnlyList<IconLayer> Layers(IconKind icon) => _all.Value[icon];

    /// <summary>
    /// These are index assignments, so a second row for the same icon replaces the first without an
    /// error.
    /// </summary>
    private static Dictionary<IconKind, IReadOnlyList<IconLayer>> Build() => new()
    {
        [IconKind.Coin] = Coin(),
        [IconKind.Heart] = Heart(),
        [IconKind.StarFull] = StarFull(),
        [IconKind.StarEmpty] = StarEmpty(),
        [IconKind.Lock] = Lock(),
        [IconKind.Gear] = Gear(),
        [IconKind.Play] = [Fill(new VectorPath().AddPolygon([new(32, 18), new(82, 50), new(32, 82)]), _white)],
        [IconKind.Close] = [Fill(new VectorPath().AddCapsule(new(24, 24), new(76, 76), 15).AddCapsule(new(76, 24), new(24, 76), 15), _white)],
        [IconKind.Plus] = [Fill(new VectorPath().AddCapsule(new(50, 18), new(50, 82), 16).AddCapsule(new(18, 50), new(82, 50), 16), _white)],
        [IconKind.Home] = Home(),
        [IconKind.Shop] = Shop(),
        [IconKind.Gift] = Gift(),
        [IconKind.Trophy] = Trophy(),
        [IconKind.Clock] = Clock(),
        [IconKind.BoosterTimeFreeze] = Snowflake(),
        [IconKind.BoosterPunch] = Glove(),
        [IconKind.BoosterMagnet] = Magnet(),
        [IconKind.Rocket] = Rocket(),
        [IconKind.Propeller] = Propeller(),
        [IconKind.Plane] = Plane(),
        [IconKind.Ad] = Ad(),
        [IconKind.NoAds] = NoAds(),
        [IconKind.Speaker] = Speaker(),
        [IconKind.Note] = Note(),
        [IconKind.Vibration] = Vibration(),
        [IconKind.Bell] = Bell(),
        [IconKind.Moon] = Moon(),
        [IconKind.Globe] = Globe(),
        [IconKind.Chat] = Chat(),
        [IconKind.Mail] = Mail(),
        [IconKind.Shield] = Shield(),
        [IconKind.Refresh] = Refresh(),
        [IconKind.Trash] = Trash(),
        [IconKind.Copy] = Copy(),
        [IconKind.Hand] = Hand(1f, Vector2.Zero),
        [IconKind.HandPressed] = HandPressed(),
        [IconKind.Arrow] = Arrow(),
        [IconKind.Flower] = Flower(),
        [IconKind.Egg] = Egg(),
        [IconKind.Shell] = Shell(),
        [IconKind.Basket] = Basket(),
        [IconKind.Pumpkin] = Pumpkin(),
    };

    private static IconLayer Fill(VectorPath path, Color color) => new(path, color);

    /// <summary>
    /// Erase removes what earlier layers painted inside the path, so the colour here is only a
    /// filler. Later layers can still paint in the hole.
    /// </summary>
    private static IconLayer Cut(VectorPath path) => new(path, Color.Clear, Erase: true);

    private static VectorPath Circle(float x, float y, float r) => new VectorPath().AddCircle(new Vector2(x, y), r);

    private static VectorPath Ellipse(float x, float y, float rx, float ry) => new VectorPath().AddEllipse(new Vector2(x, y), new Vector2(rx, ry));

    /// <summary>
    /// The default corner radius of 0 gives square corners.
    /// </summary>
    private static VectorPath Rect(float x, float y, float w, float h, float r = 0f) => new VectorPath().AddRoundedRect(x, y, w, h, r);

    /// <summary>An ellipse turned by <paramref name="degrees"/> about its own centre.</summary>
    private static VectorPath TurnedEllipse(Vector2 centre, Vector2 radius, float degrees) =>
        new VectorPath().Append(new VectorPath().AddEllipse(Vector2.Zero, radius),
            Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(centre));

    /// <summary>
    /// The face is smaller than the rim and sits 2 units higher, so 4 units of the dark disc show
    /// at the top and 8 at the bottom, which gives the coin its thickness.
    /// </summary>
    private static IReadOnlyList<IconLayer> Coin() =>
    [
        Fill(Circle(50, 50, 45), _goldDark),
        Fill(Circle(50, 48, 39), _gold),
        Fill(new VectorPath().AddArcBand(new(50, 48), 31, 4, 0, 360, 48), _goldDark with { A = 0.55f }),
        Fill(new VectorPath().AddStar(new(50, 49), 19, 8.5f, 5, -90), _goldDark),
        Fill(TurnedEllipse(new(33, 30), new(9, 5), -35), _shine),
    ];

    private static IReadOnlyList<IconLayer> Heart()
    {
        // The right half mirrors the left about x 50, so a point moved on one side needs its
        // partner moved too, for example x 5 and x 95.
        var heart = new VectorPath()
            .MoveTo(50, 90)
            .CubicTo(22, 70, 5, 52, 5, 32)
            .CubicTo(5, 16, 17, 7, 30, 7)
            .CubicTo(40, 7, 46, 12, 50, 20)
            .CubicTo(54, 12, 60, 7, 70, 7)
            .CubicTo(83, 7, 95, 16, 95, 32)
            .CubicTo(95, 52, 78, 70, 50, 90)
            .Close();
        // Shrinking about (50, 44) leaves a dark rim of about 6 units at the top and 7 at the
        // lower tip.
        var inner = new VectorPath().Append(heart, Matrix3x2.CreateScale(0.84f, new Vector2(50, 44)));
        return [Fill(heart, _redDark), Fill(inner, _red), Fill(TurnedEllipse(new(29, 29), new(10, 6), -40), _shine)];
    }

    /// <summary>
    /// The start angle of -90 turns the first point up; the outer tip is at y 54 - 47 = 7 and the
    /// inner one at y 16.
    /// </summary>
    private static IReadOnlyList<IconLayer> StarFull() =>
    [
        Fill(new VectorPath().AddStar(new(50, 54), 47, 21, 5, -90), _goldDark),
        Fill(new VectorPath().AddStar(new(50, 55), 39, 17.5f, 5, -90), _gold),
        Fill(TurnedEllipse(new(40, 38), new(7, 4), -30), _shine),
    ];

    /// <summary>
    /// The outer star is the same as in StarFull, so the two line up when one replaces the other;
    /// the cut leaves only an outline.
    /// </summary>
    private static IReadOnlyList<IconLayer> StarEmpty() =>
    [
        Fill(new VectorPath().AddStar(new(50, 54), 47, 21, 5, -90), _grey),
        Cut(new VectorPath().AddStar(new(50, 55), 35, 15.5f, 5, -90)),
    ];

    private static IReadOnlyList<IconLayer> Lock()
    {
        // The arc from 180 to 360 degrees is the upper half, since y runs down. Its band is
        // centred on radius 20 and 9 wide, so its left end spans x 25.5 to 34.5, which the
        // straight leg continues. The legs run to y 51, behind the body that starts at y 46.
        var shackle = new VectorPath().AddArcBand(new(50, 40), 20, 9, 180, 360).AddRect(25.5f, 39, 9, 12).AddRect(65.5f, 39, 9, 12);
        var keyhole = Circle(50, 63, 7).AddPolygon([new(46, 65), new(54, 65), new(57, 80), new(43, 80)]);
        return [Fill(shackle, _grey), Fill(Rect(16, 46, 68, 46, 10), _goldDark), Fill(Rect(19, 46, 62, 42, 8), _gold), Fill(keyhole, Color.FromHex("#7A4B00"))];
    }

    private static IReadOnlyList<IconLayer> Gear()
    {
        var points = new List<Vector2>();
        for (var i = 0; i < 8; i++)
        {
            var a = i * 45f;
            // Each tooth adds four points in rising angle, so the outline never crosses itself:
            // the first goes through -15, -8, 8 and 15 degrees, and the next starts at 30. The
            // valleys lie at radius 33, under the disc of radius 35, which makes the body round
            // between the teeth.
            foreach (var (r, da) in ((float, float)[])[(33f, -15f), (45f, -8f), (45f, 8f), (33f, 15f)])
            {
                var rad = float.DegreesToRadians(a + da);
                points.Add(new Vector2(50, 50) + new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * r);
            }
        }
        return [Fill(new VectorPath().AddPolygon(points.ToArray()).AddCircle(new(50, 50), 35), _white), Cut(Circle(50, 50, 14))];
    }

    /// <summary>
    /// The parts overlap so that no seams show: the walls start at y 44, above the roof's base at y
    /// 50, and the chimney's foot at y 38 is inside the roof. The door is cut down to the bottom
    /// edge.
    /// </summary>
    private static IReadOnlyList<IconLayer> Home() =>
    [
        Fill(new VectorPath().AddPolygon([new(50, 10), new(94, 50), new(6, 50)]).AddRect(67, 16, 11, 22).AddRect(20, 44, 60, 46), _white),
        Cut(Rect(41, 62, 18, 28, 3)),
    ];

    /// <summary>
    /// The handle's legs run 3 units into the bag, and the two cuts make see-through eyelets.
    /// </summary>
    private static IReadOnlyList<IconLayer> Shop() =>
    [
        Fill(new VectorPath().AddArcBand(new(50, 36), 17, 7, 180, 360).AddRect(29.5f, 35, 7, 6).AddRect(63.5f, 35, 7, 6), _white),
        Fill(Rect(16, 38, 68, 54, 9), _white),
        Cut(Circle(34, 52, 4.5f)),
        Cut(Circle(66, 52, 4.5f)),
    ];
}

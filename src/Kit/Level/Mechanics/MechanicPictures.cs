/*
 * Turns a mechanic's name into a small picture built from UI rectangles inside a frame the caller
 * supplies. Draw empties the frame, checks the name against Names, lays a rim and a grid of tiles,
 * and then either composes the blocks itself or passes the board to the method for that group of
 * pictures. The drawing methods place their pieces through CellRect, directly or by way of helpers
 * such as Block, Gate and Arrow, in cell units that scale with the frame. Later pieces cover
 * earlier ones, so the order of calls is part of each picture. The class holds only constants,
 * colours and the name list, so a call depends on nothing but its arguments.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Level.Mechanics;

/// <summary>
/// The mechanics' pictures, drawn in code: a small board of rounded tiles with the blocks that show the mechanic.
/// A name no picture has leaves the frame empty.
/// </summary>
public static partial class MechanicPictures
{
    /// <summary>
    /// The names are compared as exact, case-sensitive strings. They must stay constants because
    /// the switches use them as case labels.
    /// </summary>
    public const string ArrowBlock = "ArrowBlock";
    public const string StripedBlock = "StripedBlock";
    public const string ColorTile = "ColorTile";
    public const string DoubleLayerBlock = "DoubleLayerBlock";
    public const string ConnectedBlocks = "ConnectedBlocks";
    public const string CounterBrackets = "CounterBrackets";
    public const string ToggleGate = "ToggleGate";
    public const string FrozenGate = "FrozenGate";
    public const string SizeShiftingGate = "SizeShiftingGate";
    public const string ColorSwitchingGate = "ColorSwitchingGate";
    public const string ColorSwappingGate = "ColorSwappingGate";
    public const string MovingGateBlocker = "MovingGateBlocker";
    public const string FrozenBlock = "FrozenBlock";
    public const string QuestionMarkBlock = "QuestionMarkBlock";
    public const string WoodenBlock = "WoodenBlock";
    public const string MoveableWood = "MoveableWood";

    /// <summary>
    /// The pictures' coordinates are written for a board of three by three, so changing this number
    /// alone would shift the pieces off their tiles.
    /// </summary>
    private const int Cells = 3;
    private static readonly Color Red = Color.FromHex("#F2545B");
    private static readonly Color Blue = Color.FromHex("#4D8DF7");
    private static readonly Color Green = Color.FromHex("#3CC48A");
    private static readonly Color Yellow = Color.FromHex("#FFC93C");
    private static readonly Color Metal = Color.FromHex("#E4E1F2");
    private static readonly Color CounterDisc = Color.FromHex("#4A3F8C");

    private static readonly Color Ice = Color.FromHex("#BFE6FF");
    private static readonly Color Stone = Color.FromHex("#5E5A7A");

    /// <summary>
    /// Draw accepts only names in this list. A constant left out of it gives an empty frame even if
    /// a switch has a case for it; a listed name without a case gives a board of bare tiles.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } =
        [ArrowBlock, StripedBlock, ColorTile, DoubleLayerBlock, ToggleGate, FrozenGate, SizeShiftingGate, ColorSwitchingGate, ColorSwappingGate, MovingGateBlocker,
         ConnectedBlocks, CounterBrackets, FrozenBlock, QuestionMarkBlock, WoodenBlock, MoveableWood, .. StateAndUrgencyNames, .. LockPictures];

    /// <summary>Replaces what <paramref name="frame"/> shows with the picture named <paramref name="name"/>.</summary>
    public static void Draw(RectTransform frame, string? name)
    {
        ArgumentNullException.ThrowIfNull(frame);
        // Runs from the last child to the first, because destroying one at once shortens the list
        // and would shift the indices still to come.
        for (var i = frame.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.DestroyImmediate(frame.GetChild(i).SceneObject);
        }
        // Checked after the clearing, so a null or unknown name also removes the previous picture.
        if (name is null || !Names.Contains(name))
        {
            return;
        }
        // The shorter side sets the scale, which keeps the cells square in an oblong frame. It is
        // read once, so a frame resized later needs another Draw.
        var size = MathF.Min(frame.SizeDelta.X, frame.SizeDelta.Y);
        // The extra 0.6 of a cell is shared between the rim and the space outside it. With a side
        // of 360 the cell is 100 and the board 340, which leaves a rim of 20 around the tiles and
        // 10 free on each side. The gates hang into that lower margin.
        var cell = size / (Cells + 0.6f);
        var board = Place("Board", frame, new Vector2(0.5f), new Vector2(cell * Cells + cell * 0.4f));
        Rounded(Fill("Rim", board), Color.FromHex("#C9CDEB"), cell * 0.3f);
        for (var r = 0; r < Cells; r++)
        {
            for (var c = 0; c < Cells; c++)
            {
                var tile = name == ColorTile && r == 1 && c == 1 ? Green.WithAlpha(0.55f) : Color.FromHex("#EEF0FB");
                Rounded(CellRect(board, "Tile", c, r, 1, 1, cell, 0.06f), tile, cell * 0.16f);
            }
        }
        switch (name)
        {
            case ArrowBlock:
                Block(board, c: 0, r: 1, w: 2, h: 1, cell, Blue);
                Arrow(board, 0.5f, 1.5f, cell, left: true);
                Arrow(board, 1.5f, 1.5f, cell, left: false);
                Block(board, c: 2, r: 0, w: 1, h: 1, cell, Yellow);
                break;
            case StripedBlock:
                var striped = Block(board, c: 0, r: 1, w: 2, h: 1, cell, Red);
                for (var s = 0; s < 4; s++)
                {
                    // The stripes are children of the block, placed by fractions of its size:
                    // 0.14, 0.38, 0.62 and 0.86, which are even steps around the middle. This is
                    // why Block returns its rectangle.
                    var stripe = Place($"Stripe{s}", striped, new Vector2(0.14f + s * 0.24f, 0.5f), new Vector2(cell * 0.16f, cell * 0.62f));
                    stripe.LocalRotation = Rotations.Euler(0f, 0f, -25f);
                    Rounded(stripe, Color.White.WithAlpha(0.55f), cell * 0.06f);
                }
                Block(board, c: 2, r: 2, w: 1, h: 1, cell, Blue);
                break;
            case ColorTile:
                Block(board, c: 0, r: 0, w: 1, h: 1, cell, Green);
                Block(board, c: 2, r: 1, w: 1, h: 2, cell, Red);
                // The crossing only a green block may take: a green ring on the middle tile.
                Rounded(CellRect(board, "Mark", 1, 1, 1, 1, cell, 0.3f), Green, cell * 0.2f);
                break;
            case DoubleLayerBlock:
                Block(board, c: 0, r: 1, w: 2, h: 1, cell, Blue);
                Rounded(CellRect(board, "Inner", 0, 1, 2, 1, cell, 0.26f), Yellow, cell * 0.14f);
                Block(board, c: 2, r: 0, w: 1, h: 1, cell, Red);
                break;
            case ConnectedBlocks:
                Block(board, c: 0, r: 1, w: 1, h: 1, cell, Blue);
                Block(board, c: 1, r: 1, w: 1, h: 1, cell, Red);
                Block(board, c: 1, r: 0, w: 1, h: 1, cell, Yellow);
                // The point (1, 1.5) is the middle of the edge between the blue and red blocks,
                // and (1.5, 1) that of the edge between red and yellow. The brackets come after
                // the blocks so that they lie over the joints.
                Bracket(board, 1f, 1.5f, cell, acrossX: true);
                Bracket(board, 1.5f, 1f, cell, acrossX: false);
                break;
            case CounterBrackets:
                Block(board, c: 0, r: 1, w: 1, h: 1, cell, Green);
                Block(board, c: 1, r: 1, w: 1, h: 1, cell, Blue);
                Block(board, c: 2, r: 0, w: 1, h: 1, cell, Red);
                Bracket(board, 1f, 1.5f, cell, acrossX: true);
                // The centre is (1.0, 1.5), the same point as the bracket's, and the radius of
                // 0.28 makes it round. The label fills the disc, so the number stays centred on
                // it.
                var disc = CellRect(board, "Counter", 0.72f, 1.22f, 0.56f, 0.56f, cell, 0f);
                Rounded(disc, CounterDisc, cell * 0.28f);
                Label(Fill("Count", disc), cell * 0.36f, Color.White, bold: true).Text = "2";
                break;
            case FrozenBlock or QuestionMarkBlock or WoodenBlock or MoveableWood:
                DrawWaitingBlockPicture(board, name, cell);
                break;
            case LockedBlock or ScrewedBlock or ScrewedGate:
                DrawLockPicture(board, name, cell);
                break;
            default:
                // The first method reports whether it knew the name. Only on false, with the board
                // still bare, does the gate method get its turn.
                if (!DrawStateAndUrgencyPicture(board, name, cell))
                {
                    DrawGatePicture(board, name, cell);
                }
                break;
        }
    }

    /// <summary>The gate mechanics: a gate on the bottom rim under the block that wants it, with its mechanism.</summary>
    private static void DrawGatePicture(RectTransform board, string name, float cell)
    {
        // There is no default case: a name not handled here leaves just the rim and tiles.
        switch (name)
        {
            case ToggleGate:
                Block(board, c: 1, r: 2, w: 1, h: 1, cell, Red);
                Gate(board, 1, 1, cell, Red);
                // A padlock: the shackle ring over the body.
                Rounded(CellRect(board, "Shackle", 1.33f, -0.22f, 0.34f, 0.34f, cell, 0f), Color.FromHex("#8A86A8"), cell * 0.17f);
                // Painted in the rim's colour so that the ring looks open. The lock body comes
                // next and hides the lower half of the ring.
                Rounded(CellRect(board, "ShackleHole", 1.41f, -0.14f, 0.18f, 0.2f, cell, 0f), Color.FromHex("#C9CDEB"), cell * 0.09f);
                Rounded(CellRect(board, "Lock", 1.28f, -0.36f, 0.44f, 0.3f, cell, 0f), Color.FromHex("#F2F3FA"), cell * 0.06f);
                Block(board, c: 0, r: 0, w: 1, h: 1, cell, Blue);
                break;
            case FrozenGate:
                Block(board, c: 0, r: 2, w: 2, h: 1, cell, Red);
                Gate(board, 0, 2, cell, Red);
                // The inset comes off all four sides, so this covers y from -0.30 to 0.12 and x
                // from 0.04 to 1.96, just beyond the gate's 0.06 to 1.94. At 0.92 alpha the red
                // barely shows through.
                Rounded(CellRect(board, "Ice", 0f, -0.34f, 2f, 0.5f, cell, 0.04f), Ice.WithAlpha(0.92f), cell * 0.1f);
                Rounded(CellRect(board, "Crack", 0.8f, -0.22f, 0.4f, 0.05f, cell, 0f), Color.White, cell * 0.02f);
                Block(board, c: 2, r: 0, w: 1, h: 1, cell, Yellow);
                break;
            case SizeShiftingGate:
                Block(board, c: 0, r: 2, w: 3, h: 1, cell, Red);
                Gate(board, 0, 3, cell, Red);
                // Covers the gate from x = 1.02 onwards and leaves about one cell open at the
                // left, where the single red block stands. The knob sits on the slider's left
                // edge.
                Rounded(CellRect(board, "Slider", 1f, -0.3f, 2f, 0.36f, cell, 0.02f), Color.FromHex("#D9DCF2"), cell * 0.1f);
                Rounded(CellRect(board, "Knob", 1.02f, -0.28f, 0.1f, 0.32f, cell, 0f), Color.FromHex("#7E7A9E"), cell * 0.04f);
                Block(board, c: 0, r: 0, w: 1, h: 1, cell, Red);
                break;
            case ColorSwitchingGate:
            case ColorSwappingGate:
                Block(board, c: 1, r: 2, w: 1, h: 1, cell, Red);
                Block(board, c: 0, r: 0, w: 1, h: 1, cell, Blue);
                Gate(board, 1, 1, cell, Red);
                // The two wall pieces end at 1.04 and begin again at 1.96, either side of the
                // gate's 1.06 to 1.94. Their blue is that of the second block.
                Rounded(CellRect(board, "WallStart", 0.86f, -0.34f, 0.18f, 0.44f, cell, 0f), Blue, cell * 0.06f);
                Rounded(CellRect(board, "WallEnd", 1.96f, -0.34f, 0.18f, 0.44f, cell, 0f), Blue, cell * 0.06f);
                // Both names share the scene; the outward arrows are the one difference between
                // them.
                if (name == ColorSwappingGate)
                {
                    Arrow(board, 0.7f, -0.12f, cell, left: true);
                    Arrow(board, 2.3f, -0.12f, cell, left: false);
                }
                break;
            case MovingGateBlocker:
                Block(board, c: 1, r: 2, w: 1, h: 1, cell, Red);
                Gate(board, 1, 1, cell, Red);
                // Drawn after the gate and larger than it on each side, so the red bar is hidden
                // completely.
                Rounded(CellRect(board, "Blocker", 0.96f, -0.36f, 1.08f, 0.46f, cell, 0f), Stone, cell * 0.12f);
                Rounded(CellRect(board, "Mark", 1.38f, -0.2f, 0.24f, 0.14f, cell, 0f), Yellow, cell * 0.05f);
                Block(board, c: 2, r: 0, w: 1, h: 1, cell, Blue);
                break;
        }
    }

    /// <summary>The blocks that wait for exits: a block under ice, a question mark or a crate, with its count, and a block leaving.</summary>
    private static void DrawWaitingBlockPicture(RectTransform board, string name, float cell)
    {
        Block(board, c: 2, r: 0, w: 1, h: 1, cell, Yellow);
        // Draw passes only four names to this method, so the last arm stands for MoveableWood. A
        // fifth name sent here would get its look without the arrows and planks, which are tested
        // by name below.
        var (cover, mark) = name switch
        {
            FrozenBlock => (Mix(Blue, Color.White, 0.45f), "2"),
            QuestionMarkBlock => (Color.FromHex("#C9C4E6"), "?"),
            WoodenBlock => (Color.FromHex("#B7794A"), "2"),
            _ => (Color.FromHex("#D9A56B"), "2"),
        };
        var rect = CellRect(board, "Cover", 0, 1, 2, 1, cell, 0.05f);
        Rounded(rect, cover, cell * 0.2f);
        if (name is WoodenBlock or MoveableWood)
        {
            for (var p = 0; p < 2; p++)
            {
                // The planks start at y = 1.3 and 1.6, inside the cover's row from 1 to 2.
                Rounded(CellRect(board, $"Plank{p}", 0.15f, 1.3f + p * 0.3f, 1.7f, 0.08f, cell, 0f), Color.FromHex("#7E4B2A"), cell * 0.03f);
            }
        }
        if (name == MoveableWood)
        {
            // Set at 0.35 and 1.65 rather than at the cell centres to keep clear of the count,
            // whose box runs from 0.6 to 1.4. A chevron is about 0.31 of a cell wide, so one at
            // 0.5 would reach into the box.
            Arrow(board, 0.35f, 1.5f, cell, left: true);
            Arrow(board, 1.65f, 1.5f, cell, left: false);
        }
        if (name == FrozenBlock)
        {
            Rounded(CellRect(board, "Crack", 1.3f, 1.2f, 0.5f, 0.05f, cell, 0f), Color.White, cell * 0.02f);
        }
        // Added last so that the mark stays on top of the planks.
        Label(Fill("Count", CellRect(board, "CountBox", 0.5f, 1f, 1f, 1f, cell, 0.1f)), cell * 0.5f, Color.White, bold: true).Text = mark;
    }

    /// <summary>A gate bar on the bottom rim under cells <paramref name="c"/> to <paramref name="c"/> + <paramref name="w"/>.</summary>
    private static void Gate(RectTransform board, float c, int w, float cell, Color color) =>
        Rounded(CellRect(board, "Gate", c + 0.06f, -0.3f, w - 0.12f, 0.3f, cell, 0f), color, cell * 0.08f);

    /// <summary>Cells (c, r) to (c + w, r + h) of the board, row 0 at the bottom, shrunk by <paramref name="inset"/> of a cell.</summary>
    private static RectTransform CellRect(RectTransform board, string name, float c, float r, float w, float h, float cell, float inset)
    {
        // The board's anchor is its middle, while cells count from the lower left, so positions
        // start at minus half the grid. With a cell of 100 the origin is (-150, -150), and a block
        // at c 0, r 1, two wide and one high, is centred at (-50, 0).
        var origin = -new Vector2(cell * Cells) / 2f;
        var centre = origin + new Vector2((c + w / 2f) * cell, (r + h / 2f) * cell);
        // The inset is taken off both ends, hence twice, and the centre does not move. An inset of
        // half the width or more would leave no size.
        return Place(name, board, new Vector2(0.5f), new Vector2(w * cell - inset * 2f * cell, h * cell - inset * 2f * cell), centre);
    }

    /// <summary>
    /// Draws a darker copy first and the shaded face over it; the copy is lowered by 0.08 of a
    /// cell, so a strip of it shows below as depth. Returns the face, so children added to it lie
    /// on the block.
    /// </summary>
    private static RectTransform Block(RectTransform board, int c, int r, int w, int h, float cell, Color color)
    {
        var shadow = CellRect(board, "BlockShadow", c, r, w, h, cell, 0.08f);
        shadow.AnchoredPosition += new Vector2(0f, -cell * 0.08f);
        Rounded(shadow, Mix(color, Color.Black, 0.3f), cell * 0.2f);
        var rect = CellRect(board, "Block", c, r, w, h, cell, 0.08f);
        Shade(Rounded(rect, Color.White, cell * 0.2f), Mix(color, Color.White, 0.25f), color);
        return rect;
    }

    /// <summary>
    /// Moves each colour channel from a towards b: 0 gives a and 1 gives b. A red of 77 mixed with
    /// 255 at 0.35 becomes about 139. The alpha stays that of a, and t is not clamped, so keep it
    /// within 0 and 1.
    /// </summary>
    private static Color Mix(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A);

    /// <summary>A riveted metal bracket over the edge through (x, y), across it in x or in y.</summary>
    private static void Bracket(RectTransform board, float x, float y, float cell, bool acrossX)
    {
        // The long side lies across the joint so that the plate reaches onto both blocks; at x = 1
        // it spans 0.79 to 1.21.
        var (w, h) = acrossX ? (0.42f, 0.24f) : (0.24f, 0.42f);
        var plate = CellRect(board, "Bracket", x - w / 2f, y - h / 2f, w, h, cell, 0f);
        Rounded(plate, Metal, cell * 0.07f);
    }

    /// <summary>A white chevron on the cell centred at (x, y), pointing left or right.</summary>
    private static void Arrow(RectTransform board, float x, float y, float cell, bool left)
    {
        // Only a holder centred on (x, y); the visible parts are the two bars inside it.
        var at = CellRect(board, "Arrow", x - 0.5f, y - 0.5f, 1, 1, cell, 0.3f);
        for (var i = 0; i < 2; i++)
        {
            var bar = Place($"Bar{i}", at, new Vector2(0.5f), new Vector2(cell * 0.32f, cell * 0.1f), new Vector2(0f, (i == 0 ? 1 : -1) * cell * 0.09f));
            // The upper and lower bars tilt in opposite directions so their ends meet at the tip.
            // For left, the upper bar turns by +40 degrees, which lowers its left end to the
            // middle line; for right both signs flip.
            bar.LocalRotation = Rotations.Euler(0f, 0f, (i == 0 ? 1 : -1) * (left ? 40f : -40f));
            Rounded(bar, Color.White, cell * 0.05f);
        }
    }
}

/*
 * Draws the pictures of a block or gate held shut by a keyhole or screws, next to a small block
 * that carries the key or screwdriver. Draw clears the frame, lays the tiles and works out the
 * cell size, then passes the board to DrawLockPicture, which builds the scene from Block, Gate and
 * the helpers here. Pieces are added from back to front, so the order of the calls decides what
 * covers what.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Level.Mechanics;

// The glass boxes and screw locks: a box under glass with its keyhole or screws, and the carrier that opens it.
public static partial class MechanicPictures
{
    public const string LockedBlock = "LockedBlock";
    public const string ScrewedBlock = "ScrewedBlock";
    public const string ScrewedGate = "ScrewedGate";

    private static readonly Color Purple = Color.FromHex("#A46BF5");
    private static readonly Color KeyYellow = Color.FromHex("#FFE23A");
    private static readonly Color Slot = Color.FromHex("#2B2940");

    /// <summary>
    /// Computed on each read rather than stored, because Names spreads it in a static initializer
    /// in another part of the class, and C# does not define the order of field initializers across
    /// parts.
    /// </summary>
    private static IReadOnlyList<string> LockPictures => [LockedBlock, ScrewedBlock, ScrewedGate];

    private static void DrawLockPicture(RectTransform board, string name, float cell)
    {
        // A name without a case draws nothing here, so a new lock picture needs a case in this
        // switch, an entry in LockPictures and a place in the lock case of Draw.
        switch (name)
        {
            case LockedBlock:
                Block(board, c: 0, r: 1, w: 2, h: 1, cell, Blue);
                Glass(board, 0, 1, 2, cell);
                // Centred on the two-cell block: 0.78 + 0.44 / 2 = 1.0 across and 1.28 + 0.22 =
                // 1.5 up. The dot and stem share x = 1.0 and overlap between 1.46 and 1.52, so
                // they read as one hole.
                Rounded(CellRect(board, "Keyhole", 0.78f, 1.28f, 0.44f, 0.44f, cell, 0f), Mix(Blue, Color.White, 0.35f), cell * 0.22f);
                Rounded(CellRect(board, "KeyholeDot", 0.92f, 1.46f, 0.16f, 0.16f, cell, 0f), Slot, cell * 0.08f);
                Rounded(CellRect(board, "KeyholeStem", 0.95f, 1.34f, 0.1f, 0.18f, cell, 0f), Slot, cell * 0.03f);
                Block(board, c: 2, r: 0, w: 1, h: 1, cell, Red);
                Key(board, 2.5f, 0.5f, cell);
                break;
            case ScrewedBlock:
                Block(board, c: 0, r: 1, w: 2, h: 1, cell, Purple);
                Glass(board, 0, 1, 2, cell);
                Screw(board, 0.28f, 1.5f, cell, Red);
                Screw(board, 1.72f, 1.5f, cell, Yellow);
                Block(board, c: 2, r: 0, w: 1, h: 1, cell, Yellow);
                // The driver takes the colour of the left screw, which pairs the two; the yellow
                // screw has no driver here.
                ScrewDriver(board, 2.5f, 0.5f, cell, Red);
                break;
            case ScrewedGate:
                Block(board, c: 1, r: 2, w: 1, h: 1, cell, Blue);
                Gate(board, 1, 1, cell, Blue);
                // Row 0 starts at y = 0, so a negative y puts the screws on the gate bar, which
                // spans -0.3 to 0.
                Screw(board, 1.22f, -0.14f, cell, Red);
                Screw(board, 1.78f, -0.14f, cell, Green);
                Block(board, c: 0, r: 0, w: 1, h: 1, cell, Yellow);
                ScrewDriver(board, 0.5f, 0.5f, cell, Red);
                break;
        }
    }

    /// <summary>The glass over a block: a pale pane with a shine across a corner.</summary>
    private static void Glass(RectTransform board, int c, int r, int w, float cell)
    {
        // The inset of 0.04 is half of Block's 0.08, so the pane sticks out slightly around the
        // block.
        Rounded(CellRect(board, "Glass", c, r, w, 1, cell, 0.04f), Ice.WithAlpha(0.55f), cell * 0.22f);
        var shine = CellRect(board, "Shine", c + 0.25f, r + 0.3f, 0.5f, 0.12f, cell, 0f);
        shine.LocalRotation = Rotations.Euler(0f, 0f, 35f);
        Rounded(shine, Color.White.WithAlpha(0.7f), cell * 0.05f);
    }

    /// <summary>A coloured screw head with its slot, centred at (x, y).</summary>
    private static void Screw(RectTransform board, float x, float y, float cell, Color color)
    {
        Rounded(CellRect(board, "Screw", x - 0.15f, y - 0.15f, 0.3f, 0.3f, cell, 0f), color, cell * 0.15f);
        var slot = CellRect(board, "ScrewSlot", x - 0.1f, y - 0.025f, 0.2f, 0.05f, cell, 0f);
        slot.LocalRotation = Rotations.Euler(0f, 0f, 45f);
        Rounded(slot, Slot, cell * 0.02f);
    }

    /// <summary>A yellow key lying across the cell centred at (x, y): the bow, the stem and two teeth.</summary>
    private static void Key(RectTransform board, float x, float y, float cell)
    {
        Rounded(CellRect(board, "KeyBow", x - 0.36f, y - 0.14f, 0.28f, 0.28f, cell, 0f), KeyYellow, cell * 0.14f);
        // The hole is paint, not a cut-out: a darkened red that suits the red block the key lies
        // on. A key on another colour needs another hole colour.
        Rounded(CellRect(board, "KeyBowHole", x - 0.28f, y - 0.06f, 0.12f, 0.12f, cell, 0f), Mix(Red, Color.Black, 0.15f), cell * 0.06f);
        Rounded(CellRect(board, "KeyStem", x - 0.1f, y - 0.04f, 0.44f, 0.08f, cell, 0f), KeyYellow, cell * 0.03f);
        Rounded(CellRect(board, "KeyTooth", x + 0.14f, y - 0.14f, 0.06f, 0.12f, cell, 0f), KeyYellow, cell * 0.02f);
        Rounded(CellRect(board, "KeyTooth", x + 0.26f, y - 0.12f, 0.06f, 0.1f, cell, 0f), KeyYellow, cell * 0.02f);
    }

    /// <summary>A screwdriver lying across the cell centred at (x, y): a grip in its colour and a metal shaft.</summary>
    private static void ScrewDriver(RectTransform board, float x, float y, float cell, Color color)
    {
        var grip = CellRect(board, "Grip", x - 0.38f, y - 0.1f, 0.36f, 0.2f, cell, 0f);
        Rounded(grip, color, cell * 0.1f);
        // The shaft starts 0.02 of a cell inside the grip, which ends at x - 0.02, so no gap
        // shows.
        Rounded(CellRect(board, "Shaft", x - 0.04f, y - 0.03f, 0.38f, 0.06f, cell, 0f), Metal, cell * 0.02f);
        Rounded(CellRect(board, "Tip", x + 0.32f, y - 0.06f, 0.06f, 0.12f, cell, 0f), Metal, cell * 0.02f);
    }
}

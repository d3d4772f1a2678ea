/*
 * Draws the pictures of blocks whose state changes or runs out: a barred block, a two-coloured
 * block with arrows, and two bombs with a number. Draw tries DrawStateAndUrgencyPicture once its
 * own cases have failed, and goes on to the gate pictures when the answer is false.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Level.Mechanics;

// The blocks that change with every exit or count down: the toggle block under its bars, the colour-swapping block,
// the time bomb and the exit bomb.
public static partial class MechanicPictures
{
    public const string ToggleBlock = "ToggleBlock";
    public const string ColorSwappingBlock = "ColorSwappingBlock";
    public const string BombBlock = "BombBlock";
    public const string ExitBombBlock = "ExitBombBlock";

    private static readonly Color Bar = Color.FromHex("#8D97AD");
    private static readonly Color Gold = Color.FromHex("#F2C14E");
    private static readonly Color BombBody = Color.FromHex("#2B2F3D");

    /// <summary>
    /// Kept as a computed property so that the static initializer of Names can read it whatever
    /// order the class's parts are initialized in.
    /// </summary>
    private static IReadOnlyList<string> StateAndUrgencyNames => [ToggleBlock, ColorSwappingBlock, BombBlock, ExitBombBlock];

    private static bool DrawStateAndUrgencyPicture(RectTransform board, string name, float cell)
    {
        switch (name)
        {
            case ToggleBlock:
                Block(board, c: 0, r: 1, w: 2, h: 1, cell, Red);
                Rounded(CellRect(board, "Bar", 0.16f, 1.43f, 1.68f, 0.14f, cell, 0f), Bar, cell * 0.07f);
                Rounded(CellRect(board, "Buckle", 0.82f, 1.3f, 0.36f, 0.4f, cell, 0f), Gold, cell * 0.12f);
                // Painted in the block's own red, slightly darkened, so the buckle seems open;
                // change it together with the block colour.
                Rounded(CellRect(board, "BuckleHole", 0.9f, 1.4f, 0.2f, 0.2f, cell, 0f), Mix(Red, Color.Black, 0.15f), cell * 0.06f);
                Block(board, c: 2, r: 0, w: 1, h: 1, cell, Blue);
                return true;
            case ColorSwappingBlock:
                Block(board, c: 0, r: 1, w: 2, h: 1, cell, Blue);
                // An inset of 0.26 against the block's 0.08 leaves a blue border 0.18 of a cell
                // wide.
                Rounded(CellRect(board, "Inner", 0, 1, 2, 1, cell, 0.26f), Red, cell * 0.14f);
                Arrow(board, 0.55f, 0.55f, cell, left: true);
                Arrow(board, 1.45f, 0.55f, cell, left: false);
                Block(board, c: 2, r: 2, w: 1, h: 1, cell, Yellow);
                return true;
            case BombBlock:
            case ExitBombBlock:
                Block(board, c: 1, r: 1, w: 1, h: 1, cell, name == BombBlock ? Red : Green);
                // A corner radius of 0.34, half the side of 0.68, turns the square into a circle.
                Rounded(CellRect(board, "Bomb", 1.16f, 1.12f, 0.68f, 0.68f, cell, 0f), BombBody, cell * 0.34f);
                Rounded(CellRect(board, "Fuse", 1.62f, 1.74f, 0.1f, 0.22f, cell, 0f), Color.FromHex("#C9A57A"), cell * 0.04f);
                Rounded(CellRect(board, "Spark", 1.58f, 1.92f, 0.18f, 0.18f, cell, 0f), Color.FromHex("#FFB238"), cell * 0.09f);
                // The box repeats the bomb's rectangle to centre the number on it. The number is a
                // fixed sample, not a live count.
                Label(Fill("Count", CellRect(board, "CountBox", 1.16f, 1.12f, 0.68f, 0.68f, cell, 0f)), cell * 0.34f, Color.White, bold: true).Text =
                    name == BombBlock ? "9" : "3";
                Block(board, c: 0, r: 0, w: 1, h: 1, cell, Blue);
                return true;
            default:
                // Nothing has been drawn at this point, so the caller can safely try another
                // method on the same board.
                return false;
        }
    }
}

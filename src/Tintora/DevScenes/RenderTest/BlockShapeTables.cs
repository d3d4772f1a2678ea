/*
 * Turns drawn rows of text and plain sizes into a fixed list of named shape tables, which callers
 * read whole or look up by name. The first use runs Build once through a Lazy; Build adds the
 * entries in ascending stored value, through local helpers for rectangles, single drawings and
 * sets of four quarter turns. Art converts a drawing to stored row order and Clockwise works on
 * that stored order, so the two must agree that row 0 is the bottom. Names and values are written
 * out by hand and are not checked for duplicates.
 */
using Engine.Meshes;

namespace Tintora.DevScenes.RenderTest;

/// <summary>
/// The authored shape table of every block shape a level can name, under the shape's name and stored value. Tables
/// are drawn here top row first, as the player sees them, and stored row 0 first (row 0 is the bottom row). A size
/// in a name is rows × columns; the angle turns the 0° shape clockwise as the player sees it.
/// </summary>
public static class BlockShapeTables
{
    /// <summary>
    /// Build waits for the first read of All; later reads get the same list, so its entries are
    /// shared between callers.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<BlockShapeEntry>> _all = new(Build);

    public static IReadOnlyList<BlockShapeEntry> All => _all.Value;

    /// <summary>
    /// Searches the list from the start and compares exact, case-sensitive names: "Z_2X3_0" is
    /// found, "Z_2x3_0" throws.
    /// </summary>
    public static ShapeMask Get(string name) =>
        All.FirstOrDefault(e => e.Name == name)?.Shape ?? throw new KeyNotFoundException($"No shape table for '{name}'.");

    private static IReadOnlyList<BlockShapeEntry> Build()
    {
        var list = new List<BlockShapeEntry>();
        void Add(string name, int value, ShapeMask shape) => list.Add(new BlockShapeEntry(name, value, shape));
        void Rect(string name, int value, int rows, int columns) => Add(name, value, ShapeMask.Rectangle(rows, columns));
        // Names and values pair up by index, and the drawing is the 0° shape. Each further entry
        // is the previous one turned once more, so names must be listed in the order 0, 90, 180,
        // 270.
        void Turns(string baseName, int[] values, string[] names, params string[] art)
        {
            var shape = Art(art);
            for (var i = 0; i < names.Length; i++)
            {
                Add(names[i], values[i], shape);
                // The turn follows the add, so index 0 keeps the shape as drawn.
                shape = Clockwise(shape);
            }
        }

        Rect("Square_1x1", 0, 1, 1);
        Rect("Square_2x2", 1, 2, 2);
        Rect("Rectangle_1x2", 10, 1, 2);
        Rect("Rectangle_1x3", 11, 1, 3);
        Rect("Rectangle_1x4", 12, 1, 4);
        Rect("Rectangle_2x1", 13, 2, 1);
        Rect("Rectangle_3x1", 14, 3, 1);
        Rect("Rectangle_4x1", 15, 4, 1);
        Turns("L_2x2", [20, 21, 22, 23], ["L_2x2_0", "L_2x2_90", "L_2x2_180", "L_2x2_270"], "X.", "XX");
        Turns("L", [30, 31, 32, 33], ["L_3x2_0", "L_2x3_90", "L_3x2_180", "L_2x3_270"], "X.", "X.", "XX");
        Turns("T", [40, 41, 42, 43], ["T_2x3_0", "T_3x2_90", "T_2x3_180", "T_3x2_270"], "XXX", ".X.");
        Add("Plus", 50, Art(".X.", "XXX", ".X."));
        Turns("Flipped_L", [60, 61, 62, 63], ["Flipped_L_3x2_0", "Flipped_L_2x3_90", "Flipped_L_3x2_180", "Flipped_L_2x3_270"], ".X", ".X", "XX");
        Add("Z_2X3_0", 65, Art("XX.", ".XX"));
        Add("Z_3X2_0", 66, Art(".X", "XX", "X."));
        Add("U_3X2_0", 67, Art("XX", "X.", "XX"));
        Add("U_2X3_0", 68, Art("X.X", "XXX"));
        Add("U_3x2_180", 69, Art("XX", ".X", "XX"));
        Add("U_2X3_180", 70, Art("XXX", "X.X"));
        Add("Z_3X2_180", 71, Art("X.", "XX", ".X"));
        Add("Z_2X3_180", 72, Art(".XX", "XX."));
        Rect("Square_4x4", 73, 4, 4);
        // Four rows by two columns, entered as drawn for 0°. Two turns keep that size, while one
        // or three give two rows by four columns.
        var longL = Art("X.", "X.", "X.", "XX");
        Add("L_2x4_180", 74, Clockwise(Clockwise(longL)));
        Rect("Rectangle_3x2", 75, 3, 2);
        Rect("Rectangle_3x3", 76, 3, 3);
        Rect("Rectangle_4x2", 77, 4, 2);
        Rect("Rectangle_4x3", 78, 4, 3);
        Add("T_3x3_180", 79, Art(".X.", ".X.", "XXX"));
        Add("L_2x4_90", 80, Clockwise(longL));
        Add("T_3x3_0", 81, Art("XXX", ".X.", ".X."));
        Rect("Rectangle_2x3", 82, 2, 3);
        Rect("Rectangle_2x4", 83, 2, 4);
        Add("Plus_5x5_0", 84, Art("..X..", "..X..", "XXXXX", "..X..", "..X.."));
        Add("L_2x4_0", 85, longL);
        Add("L_2x4_270", 86, Clockwise(Clockwise(Clockwise(longL))));
        // Mirrors longL left to right; its single and triple turns are entered, both two rows by
        // four columns.
        var longJ = Art(".X", ".X", ".X", "XX");
        Add("Flipped_L_2x4_270", 87, Clockwise(Clockwise(Clockwise(longJ))));
        Add("Flipped_L_2x4_90", 88, Clockwise(longJ));
        Rect("Rectangle_5x1", 89, 5, 1);
        Rect("Rectangle_6x1", 90, 6, 1);
        Rect("Rectangle_7x1", 91, 7, 1);
        Rect("Rectangle_8x1", 92, 8, 1);
        Rect("Square_6x6", 93, 6, 6);
        Rect("Rectangle_6x7", 94, 6, 7);
        Rect("Rectangle_6x8", 95, 6, 8);
        Rect("Square_7x7", 96, 7, 7);
        Rect("Rectangle_7x8", 97, 7, 8);
        Rect("Square_8x8", 98, 8, 8);
        Rect("Rectangle_3x5", 99, 3, 5);
        Rect("Rectangle_4x5", 100, 4, 5);
        Rect("Square_5x5", 101, 5, 5);
        Rect("Rectangle_2x6", 102, 2, 6);
        Rect("Rectangle_2x7", 103, 2, 7);
        Rect("Rectangle_2x8", 104, 2, 8);
        Rect("Rectangle_1x5", 105, 1, 5);
        Rect("Rectangle_1x6", 106, 1, 6);
        Rect("Rectangle_1x7", 107, 1, 7);
        Rect("Rectangle_1x8", 108, 1, 8);
        Rect("Rectangle_7x6", 109, 7, 6);
        Rect("Rectangle_8x6", 110, 8, 6);
        Rect("Rectangle_8x7", 111, 8, 7);
        Rect("Rectangle_5x3", 112, 5, 3);
        Rect("Rectangle_5x4", 113, 5, 4);
        Rect("Rectangle_6x2", 114, 6, 2);
        Rect("Rectangle_7x2", 115, 7, 2);
        Rect("Rectangle_8x2", 116, 8, 2);
        Rect("Rectangle_2x5", 117, 2, 5);
        Rect("Rectangle_5x2", 118, 5, 2);
        Rect("Rectangle_3x4", 119, 3, 4);
        Rect("Rectangle_3x6", 120, 3, 6);
        Rect("Rectangle_6x3", 121, 6, 3);
        return list;
    }

    /// <summary>Rows of art, top row first; X marks a cell.</summary>
    private static ShapeMask Art(params string[] rows)
    {
        // The first row sets the width: a shorter later row throws on indexing, and extra
        // characters in a longer one are ignored.
        var cells = new bool[rows.Length, rows[0].Length];
        for (var i = 0; i < rows.Length; i++)
        {
            for (var j = 0; j < rows[0].Length; j++)
            {
                // Flips the row order: with "X.", "XX" the second string fills stored row 0 and
                // the first fills stored row 1. Characters other than a capital X leave the cell
                // empty.
                cells[rows.Length - 1 - i, j] = rows[i][j] == 'X';
            }
        }
        return new ShapeMask(cells);
    }

    /// <summary>The shape turned a quarter clockwise as the player sees it (row 0 at the bottom).</summary>
    private static ShapeMask Clockwise(ShapeMask s)
    {
        // A quarter turn swaps the side lengths. The drawing "X.", "XX" has the stored cells
        // (0,0), (0,1) and (1,0); they land on (1,0), (0,0) and (1,1), which draws as "XX", "X.".
        var cells = new bool[s.Columns, s.Rows];
        for (var row = 0; row < s.Columns; row++)
        {
            for (var col = 0; col < s.Rows; col++)
            {
                // Turning clockwise carries column c to row (columns − 1 − c) and row r to column r.
                cells[row, col] = s[col, s.Columns - 1 - row];
            }
        }
        return new ShapeMask(cells);
    }
}

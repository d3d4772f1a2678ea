/*
 * Works out the border entries of one board from its tile grid and gates. A Rules instance takes
 * the tiles, the gates and a flag that lets walls run over gates; its Create visits each cell,
 * where Corners and Walls append to one shared list. Both rest on the same small tests of a cell,
 * its neighbours and its gates. Rows grow upward and columns to the right, and an entry's position
 * stores the column as X and the row as Y.
 */
using Tintora.Level;

namespace Tintora.Board.Borders.Generation;

public sealed partial class EditorBorderGeneration
{
    private static readonly (Directions V, Directions H)[] _cornerOrder =
        [(Directions.Up, Directions.Right), (Directions.Up, Directions.Left), (Directions.Down, Directions.Right), (Directions.Down, Directions.Left)];

    private static readonly Directions[] _wallOrder = [Directions.Up, Directions.Down, Directions.Right, Directions.Left];

    /// <summary>The rim of one board: every cell, row 0 first and column 0 first, its corners and then its walls.</summary>
    private sealed class Rules(TileFactoryData? tiles, ExitGatesFactoryData? gates, bool drawOverGates)
    {
        private readonly TileFactoryData _tiles = tiles ?? new TileFactoryData();
        /// <summary>
        /// No gate data means a board without gates; null records inside the array are passed over
        /// by Gate.
        /// </summary>
        private readonly ExitGateCreationData[] _gates = gates?.Gates ?? [];

        private int Rows => _tiles.RowCount;

        private int Columns => _tiles.ColumnCount;

        /// <summary>
        /// With no rows or no columns the loops add nothing and the list comes back empty.
        /// </summary>
        public List<BaseBorderCreationData> Create()
        {
            var list = new List<BaseBorderCreationData>();
            for (var r = 0; r < Rows; r++)
            {
                for (var c = 0; c < Columns; c++)
                {
                    Corners(r, c, list);
                    Walls(r, c, list);
                }
            }
            return list;
        }

        private void Corners(int r, int c, List<BaseBorderCreationData> list)
        {
            foreach (var (v, h) in _cornerOrder)
            {
                if (Outer(r, c, v, h))
                {
                    // Edge 1 is the horizontal side for Left corners and the vertical side for Right ones.
                    var (edge1, edge2) = h == Directions.Right ? (Gate(r, c, v), Gate(r, c, h)) : (Gate(r, c, h), Gate(r, c, v));
                    list.Add(new CornerCreationData
                    {
                        TilePosition = new Vector2Int(c, r),
                        VerticalDirection = v,
                        HorizontalDirection = h,
                        ShowEdge1 = edge1,
                        ShowEdge2 = edge2,
                    });
                }
            }
            // Outer needs a cell that is not a hole and Inner needs one that is, so at most one of
            // the two loops adds entries for a given cell.
            foreach (var (v, h) in _cornerOrder)
            {
                // Gates are left out of the test because a gate on either arm does not drop the
                // corner; it is recorded below so that the piece can be bound to it.
                if (!Inner(r, c, v, h, checkGates: false))
                {
                    continue;
                }
                var vr = V(r, v);
                var hc = H(c, h);
                // For the hole at row 2, column 3 with corner Up/Right, this asks for a gate on
                // the Down side of (3, 3), and the next line for one on the Left side of (2, 4).
                // If both exist, the vertical neighbour's gate is recorded; if neither does,
                // HasGate is false and BorderFactory ignores the gate fields.
                var gateV = Gate(vr, c, v.Opposite());
                var gateH = Gate(r, hc, h.Opposite());
                list.Add(new CornerCreationData
                {
                    TilePosition = new Vector2Int(c, r),
                    VerticalDirection = v,
                    HorizontalDirection = h,
                    Inside = true,
                    HasGate = gateV || gateH,
                    GateDirection = gateV ? v.Opposite() : h.Opposite(),
                    GateTilePosition = gateV ? new Vector2Int(c, vr) : new Vector2Int(hc, r),
                });
            }
        }

        private void Walls(int r, int c, List<BaseBorderCreationData> list)
        {
            foreach (var d in _wallOrder)
            {
                if (Wall(r, c, d))
                {
                    list.Add(MakeWall(r, c, d));
                }
            }
        }

        /// <summary>
        /// The wall on side d of (r, c). N is the cell beyond; side 1 is the left (Up and Down walls) or lower (Right and
        /// Left walls) end. An end is cut where N is an inner corner opening toward the tile and that end, or where the
        /// cell beside N at that end has a gate facing N.
        /// </summary>
        private WallCreationData MakeWall(int r, int c, Directions d)
        {
            var (nr, nc) = Step(r, c, d);
            var vertical = d is Directions.Up or Directions.Down;
            var (end1, end2) = vertical ? (Directions.Left, Directions.Right) : (Directions.Down, Directions.Up);
            // Inner takes the vertical side first. For an Up or Down wall that is the side facing
            // back to the tile, for a Left or Right wall it is the end, hence the swapped
            // arguments. A corner with a gate on either arm does not count as a cut here.
            bool InnerAt(Directions end) =>
                vertical ? Inner(nr, nc, d.Opposite(), end, checkGates: true) : Inner(nr, nc, end, d.Opposite(), checkGates: true);
            // Such a gate stands across the wall's end, so it both cuts the wall and shows the
            // edge cap.
            bool GateBesideN(Directions end)
            {
                var (br, bc) = Step(nr, nc, end);
                return Gate(br, bc, end.Opposite());
            }
            // Such a gate lies in line with the wall, so it shows the cap but cuts nothing.
            bool GateBesideTile(Directions end)
            {
                var (br, bc) = Step(r, c, end);
                return Gate(br, bc, d);
            }
            var inner1 = InnerAt(end1);
            var inner2 = InnerAt(end2);
            var cut1 = inner1 || GateBesideN(end1);
            var cut2 = inner2 || GateBesideN(end2);
            // One end at an inner corner is enough to make IsGatePerp false, even when a gate cuts
            // the other end.
            var isShort = cut1 || cut2;
            // The alignment names the end left whole. For an Up wall on (1, 1) with a hole at (2,
            // 1), a board cell at (2, 0), another hole at (2, 2) and no gates, only the left end
            // is cut, which gives Edge2. With no cut it falls to Edge1, which goes unread because
            // Short is false.
            return new WallCreationData
            {
                TilePosition = new Vector2Int(c, r),
                Direction = d,
                HasGate = Gate(r, c, d),
                Short = isShort,
                ShortWallAlignment = cut1 && cut2 ? ShortWallAlignment.Middle : cut1 ? ShortWallAlignment.Edge2 : ShortWallAlignment.Edge1,
                IsGatePerp = isShort && !inner1 && !inner2,
                ShowEdge1 = GateBesideTile(end1) || GateBesideN(end1),
                ShowEdge2 = GateBesideTile(end2) || GateBesideN(end2),
            };
        }

        private bool Inside(int r, int c) => r >= 0 && r < Rows && c >= 0 && c < Columns;

        // A missing entry inside the grid is neither a hole nor a board cell.
        private bool Unavailable(int r, int c) => !Inside(r, c) || _tiles.GetEntry(r, c) is UnAvailableTileCreationData;

        private bool PresentHole(int r, int c) => Inside(r, c) && _tiles.GetEntry(r, c) is UnAvailableTileCreationData;

        /// <summary>
        /// The alternatives form one type pattern, so the Inside check guards all three and
        /// GetEntry is not reached for a cell off the grid.
        /// </summary>
        private bool BoardCell(int r, int c) =>
            Inside(r, c) && _tiles.GetEntry(r, c) is OpenTileCreationData or ColorRestrictedTileCreationData or BlockerTileCreationData;

        private bool Gate(int r, int c, Directions d)
        {
            foreach (var gate in _gates)
            {
                if (gate is not null && gate.Spans(r, c, d))
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>
        /// All three cells around the corner must be off the grid or holes; on a 1 × 1 board with
        /// an open tile, each of the four corners passes.
        /// </summary>
        private bool Outer(int r, int c, Directions v, Directions h) =>
            !PresentHole(r, c) && Unavailable(V(r, v), c) && Unavailable(r, H(c, h)) && Unavailable(V(r, v), H(c, h));

        /// <summary>
        /// The diagonal cell is not looked at: two neighbours inside the grid that are not holes
        /// are enough.
        /// </summary>
        private bool Inner(int r, int c, Directions v, Directions h, bool checkGates)
        {
            if (!PresentHole(r, c))
            {
                return false;
            }
            var vr = V(r, v);
            var hc = H(c, h);
            if (!Inside(vr, c) || Unavailable(vr, c) || !Inside(r, hc) || Unavailable(r, hc))
            {
                return false;
            }
            return !checkGates || (!Gate(r, hc, h.Opposite()) && !Gate(vr, c, v.Opposite()));
        }

        private bool Wall(int r, int c, Directions d)
        {
            // With drawOverGates set, a side with a gate still gets its wall, and MakeWall marks
            // it HasGate; otherwise the side is left out.
            if (!BoardCell(r, c) || (!drawOverGates && Gate(r, c, d)))
            {
                return false;
            }
            var (nr, nc) = Step(r, c, d);
            return Unavailable(nr, nc);
        }

        /// <summary>
        /// Expects Up or Down, as any other value counts as Down; H likewise takes all but Right as
        /// Left.
        /// </summary>
        private static int V(int r, Directions v) => v == Directions.Up ? r + 1 : r - 1;

        private static int H(int c, Directions h) => h == Directions.Right ? c + 1 : c - 1;

        /// <summary>
        /// Any value other than Up, Down and Right steps left, so callers must pass a single
        /// direction.
        /// </summary>
        private static (int Row, int Column) Step(int r, int c, Directions d) => d switch
        {
            Directions.Up => (r + 1, c),
            Directions.Down => (r - 1, c),
            Directions.Right => (r, c + 1),
            _ => (r, c - 1),
        };
    }
}

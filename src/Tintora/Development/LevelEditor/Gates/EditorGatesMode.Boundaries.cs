/*
 * Decides which grid edges may carry a gate and builds, shows, finds and destroys the bars that
 * stand for them. An edge is keyed by (x, y, isHorizontal): a horizontal one lies between cells
 * (x, y - 1) and (x, y), a vertical one between (x - 1, y) and (x, y). CreateBoundaries tests
 * every edge and registers the valid ones in _boundaries, and each bar gets a click handler that
 * leads back to its element. Validity depends on the cells as painted, so after the board changes
 * ClearAndRebuildBoundaries has to run, which also discards the gates.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Tintora.Level;

namespace Tintora.Development.LevelEditor.Gates;

public sealed partial class EditorGatesMode
{
    /// <summary>
    /// The prefixes are more than labels: ClearAndRebuildBoundaries finds leftover bars and gates
    /// under their containers by them.
    /// </summary>
    public const string HorizontalPrefix = "HBoundary_";
    public const string VerticalPrefix = "VBoundary_";
    public const string GatePrefix = "Gate_";

    /// <summary>
    /// Whether the edge may carry a gate: it lies inside the grid's outer line and parts a board cell from an outside
    /// (Dead or Disabled) cell.
    /// </summary>
    public bool IsValidGateBoundary(int x, int y, bool isHorizontal)
    {
        if (_editor is null)
        {
            return false;
        }
        int ax, ay;
        if (isHorizontal)
        {
            // Rows 0 and TotalGridRows are the grid's outer line, where one of the two
            // neighbouring cells does not exist. Columns are ordinary cell indexes here.
            if (y < 1 || y >= EditorGrid.TotalGridRows || x < 0 || x >= EditorGrid.TotalGridColumns)
            {
                return false;
            }
            (ax, ay) = (x, y - 1);
        }
        else
        {
            if (x < 1 || x >= EditorGrid.TotalGridColumns || y < 0 || y >= EditorGrid.TotalGridRows)
            {
                return false;
            }
            (ax, ay) = (x - 1, y);
        }
        // An edge beside a slot without a cell is refused, as there is no state to compare.
        if (CellAt(ax, ay) is not { } a || CellAt(x, y) is not { } b)
        {
            return false;
        }
        // True only when exactly one side is outside the board; two board cells or two outside
        // cells give equal values and no gate.
        return a.IsCellDisabled() != b.IsCellDisabled();
    }

    /// <summary>The bars of every valid edge: horizontal ones row by row, then vertical ones column by column.</summary>
    public void CreateBoundaries()
    {
        // The loop includes the outer lines, which IsValidGateBoundary turns down, so bars appear
        // from y = 1 to TotalGridRows - 1.
        for (var y = 0; y <= EditorGrid.TotalGridRows; y++)
        {
            for (var x = 0; x < EditorGrid.TotalGridColumns; x++)
            {
                if (IsValidGateBoundary(x, y, true))
                {
                    CreateBoundaryElement(x, y, true);
                }
            }
        }
        for (var x = 0; x <= EditorGrid.TotalGridColumns; x++)
        {
            for (var y = 0; y < EditorGrid.TotalGridRows; y++)
            {
                if (IsValidGateBoundary(x, y, false))
                {
                    CreateBoundaryElement(x, y, false);
                }
            }
        }
        _rebuildBoundaries = false;
    }

    /// <summary>Destroys every gate, group and bar, then builds the bars for the board as it is painted now.</summary>
    public void ClearAndRebuildBoundaries()
    {
        foreach (var gate in _boundaryGates.Values)
        {
            if (gate.GateObject is { IsDestroyed: false } obj)
            {
                SceneObject.Destroy(obj);
            }
            // Whoever still holds the gate must not reach a group that is discarded below.
            gate.Group = null;
        }
        _boundaryGates.Clear();
        foreach (var gate in _overlapping.Where(g => g.GateObject is { IsDestroyed: false }))
        {
            SceneObject.Destroy(gate.GateObject!);
        }
        _overlapping.Clear();
        foreach (var boundary in _boundaries.Values)
        {
            if (boundary.BoundaryObject is { IsDestroyed: false } obj)
            {
                SceneObject.Destroy(obj);
            }
        }
        _boundaries.Clear();
        // The collections know only the objects they hold; this sweep by name also takes children
        // left under the containers.
        DestroyChildren(BoundaryContainer, HorizontalPrefix, VerticalPrefix);
        DestroyChildren(GateContainer, GatePrefix, GatePrefix);
        _gateGroups.Clear();
        // Only the bars come back. A caller that wants to keep the gates must build their records
        // beforehand and place them again afterwards, as ResetAndRedraw does.
        CreateBoundaries();
    }

    /// <summary>The edge's element, made (without the validity test) when the mode holds none there.</summary>
    public BoundaryElement FindOrCreateBoundary(int x, int y, bool isHorizontal) =>
        FindBoundary(x, y, isHorizontal) ?? CreateBoundaryElement(x, y, isHorizontal);

    /// <summary>
    /// A horizontal edge at (3, 5) is named "HBoundary_3_5".
    /// </summary>
    internal static string BoundaryName(int x, int y, bool isHorizontal) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1}_{2}", isHorizontal ? HorizontalPrefix : VerticalPrefix, x, y);

    /// <summary>
    /// Registers a new element under its key, replacing one already there, so use
    /// FindOrCreateBoundary where an element may exist. Without a template the element has no scene
    /// object but is still registered, and gate records can be placed on it.
    /// </summary>
    private BoundaryElement CreateBoundaryElement(int x, int y, bool isHorizontal)
    {
        SceneObject? obj = null;
        if (BoundaryTemplate is { } template)
        {
            obj = template(BoundaryContainer ?? Transform);
            obj.Name = BoundaryName(x, y, isHorizontal);
            obj.Transform.LocalRotation = Quaternion.Identity;
            obj.Transform.LocalPosition = BarPosition(x, y, isHorizontal);
            obj.Transform.LocalScale = BarScale(isHorizontal);
            Paint(obj, BoundaryColor);
            var collider = obj.GetComponent<BoxCollider>() ?? obj.AddComponent<BoxCollider>();
            if (BoundaryHitWidth > BoundaryThickness)
            {
                // A pointer-friendly band across the edge, short of the corners so two edges never overlap.
                var across = BoundaryHitWidth / (BoundaryThickness * BoundaryScaleFactor);
                // The size is in the bar's own units and is multiplied by its scale, hence the
                // division. With thickness 0.1, factor 0.5 and hit width 0.4, across is 0.4 / 0.05
                // = 8, which the scale of 0.05 brings back to 0.4.
                collider.Size = isHorizontal ? new Vector3(0.8f, 1f, across) : new Vector3(across, 1f, 0.8f);
            }
            // A bar made while the others are hidden starts hidden too.
            obj.SetActive(_boundariesShown);
        }
        var element = new BoundaryElement(obj, new Vector2Int(x, y), isHorizontal);
        if (obj is not null)
        {
            (obj.GetComponent<EditorGateBoundaryClickHandler>() ?? obj.AddComponent<EditorGateBoundaryClickHandler>()).Initialize(this, element);
        }
        _boundaries[(x, y, isHorizontal)] = element;
        return element;
    }

    // Positions are from the grid's lower-left corner, cell (x, y) spanning c·x .. c·(x + 1).
    private static Vector3 BarPosition(int x, int y, bool isHorizontal) => isHorizontal
        ? new Vector3(Cell * x + Cell / 2f, 0f, Cell * y)
        : new Vector3(Cell * x, 0f, Cell * y + Cell / 2f);

    /// <summary>
    /// The long side is X for a horizontal bar and Z for a vertical one, so the rotation can stay
    /// at identity. The factor shrinks or grows all three axes.
    /// </summary>
    private Vector3 BarScale(bool isHorizontal)
    {
        float t = BoundaryThickness, f = BoundaryScaleFactor;
        return isHorizontal ? new Vector3(Cell * f, t * f, t * f) : new Vector3(t * f, t * f, Cell * f);
    }

    private void ShowBoundaries(bool shown)
    {
        // Remembered for bars created later, which read it in CreateBoundaryElement.
        _boundariesShown = shown;
        foreach (var boundary in _boundaries.Values)
        {
            if (boundary.BoundaryObject is { IsDestroyed: false } obj)
            {
                obj.SetActive(shown);
            }
        }
    }

    /// <summary>
    /// Null for a position off the grid as well as for a slot with no cell. The range is checked
    /// before the slot id is formed, and SlotId takes the row first.
    /// </summary>
    private EditorCell? CellAt(int x, int y) =>
        x < 0 || y < 0 || x >= EditorGrid.TotalGridColumns || y >= EditorGrid.TotalGridRows
            ? null
            : _editor?.Cells.GetValueOrDefault(EditorGrid.SlotId(y, x));

    /// <summary>Present and outside the board (Dead or Disabled).</summary>
    private bool IsOutside(int x, int y) => CellAt(x, y) is { } cell && cell.IsCellDisabled();

    private static void DestroyChildren(Transform? container, string prefixA, string prefixB)
    {
        if (container is null)
        {
            return;
        }
        // Iterates over a copy, so destroying a child cannot disturb the loop.
        foreach (var child in container.Children.ToList())
        {
            if (child.SceneObject.Name.StartsWith(prefixA, StringComparison.Ordinal) || child.SceneObject.Name.StartsWith(prefixB, StringComparison.Ordinal))
            {
                SceneObject.Destroy(child.SceneObject);
            }
        }
    }
}

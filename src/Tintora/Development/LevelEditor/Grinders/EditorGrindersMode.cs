using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Logging;
using Engine.Rendering;
using Tintora.Board.Grinders;
using Tintora.Level;
using Tintora.Development.LevelEditor.Modes;

namespace Tintora.Development.LevelEditor.Grinders;

/// <summary>
/// Shows one grinder visual (the board's <see cref="Grinder"/> in its editor display) per grinder cell, rebuilds a
/// cell's visual when its grinder changes, answers which cells the extenders cover, and starts grinder drags. Main thread.
/// </summary>
public sealed class EditorGrindersMode : Component, IEditorGrindersMode
{
    public const string VisualPrefix = "EditorGrinder_";

    private readonly Dictionary<int, Grinder> _visualsBySlotId = [];
    private EditorMode? _editor;
    private GrinderMovement? _movement;

    public Transform? GrindersContainer { get; set; }

    public GrinderPrefabsSo? GrinderPrefabsSo { get; set; }

    /// <summary>Handed to each visual unchanged.</summary>
    public GrinderSystemConfigs? GrinderSystemConfigs { get; set; }

    public EditorMode? Editor => _editor;

    /// <summary>The visuals shown, by cell key (a grinder being dragged is not among them).</summary>
    public IReadOnlyDictionary<int, Grinder> Visuals => _visualsBySlotId;

    public void Initialize(EditorMode editor) => _editor = editor;

    public void RefreshGrinderVisual(EditorCell cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        var key = cell.GetEditorSlotId();
        DestroyVisual(key);
        if (!cell.SlotData.HasGrinder)
        {
            return;
        }
        if (Template() is not { } template)
        {
            Log.Warning("[EditorGrindersMode] The grinder template is not registered: no grinder is shown.");
            return;
        }
        var data = new GrinderData { TilePosition = new Vector2Int(0, 0), Extenders = cell.SlotData.GrinderExtenders ?? [] };
        var obj = SceneObject.Instantiate(template, GrindersContainer ?? Transform);
        obj.Name = VisualPrefix + key.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var visual = obj.GetComponent<Grinder>() ?? throw new InvalidOperationException("The grinder template has no grinder on it.");
        visual.InitEditorVisual(data, GrinderSystemConfigs ?? new GrinderSystemConfigs(), CellIdToWorldPosition(key));
        SetLayer(obj, RenderLayers.NameToLayer("LevelEditor"));
        _visualsBySlotId[key] = visual;
    }

    public void LoadFromLevelData()
    {
        DestroyAll();
        foreach (var cell in _editor?.Cells.Values ?? [])
        {
            if (cell.SlotData.HasGrinder)
            {
                RefreshGrinderVisual(cell);
            }
        }
    }

    public void OnCellDragged(EditorCell cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        if (!cell.SlotData.HasGrinder || _editor is null)
        {
            return;
        }
        _movement ??= new GrinderMovement(this, _editor, this);
        _movement.StartDrag(cell);
    }

    /// <summary>
    /// Whether a shown grinder's extender covers cell <paramref name="slotId"/>; an extender covers cells up to the
    /// grid's edge, never wrapping onto the next row. The grinder's own cell is not counted.
    /// </summary>
    public bool IsSlotOccupiedByExtender(int slotId)
    {
        foreach (var key in _visualsBySlotId.Keys)
        {
            if (_editor?.Cells.GetValueOrDefault(key)?.SlotData.GrinderExtenders is not { } extenders)
            {
                continue;
            }
            if (ExtenderCells(key, extenders).Contains(slotId))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The cells the extenders of a grinder at <paramref name="key"/> cover, stopping at the grid's edges.</summary>
    public static IEnumerable<int> ExtenderCells(int key, IEnumerable<ExtenderData> extenders) =>
        ExtenderReach(key, extenders).Where(c => c.OnGrid).Select(c => c.Key);

    /// <summary>True when every extender of a grinder at <paramref name="key"/> stays on the grid.</summary>
    public static bool ExtendersStayOnGrid(int key, IEnumerable<ExtenderData> extenders) => ExtenderReach(key, extenders).All(c => c.OnGrid);

    public static (int Dx, int Dy) DirectionToDelta(Directions direction) => direction switch
    {
        Directions.Left => (-1, 0),
        Directions.Right => (1, 0),
        Directions.Up => (0, 1),
        Directions.Down => (0, -1),
        _ => (0, 0),
    };

    /// <summary>The world position of cell <paramref name="key"/>'s lower-left corner, where a grinder visual stands.</summary>
    public static Vector3 CellIdToWorldPosition(int key) => new(
        EditorGrid.GridCellSize * EditorGrid.ColumnOf(key) - EditorGrid.GridCellSize / 2f,
        0f,
        EditorGrid.GridCellSize * EditorGrid.RowOf(key) - EditorGrid.GridCellSize / 2f);

    public void DestroyVisual(int key)
    {
        if (_visualsBySlotId.Remove(key, out var visual) && !visual.IsDestroyed)
        {
            SceneObject.Destroy(visual.SceneObject);
        }
    }

    public void DestroyAll()
    {
        foreach (var visual in _visualsBySlotId.Values.Where(v => !v.IsDestroyed))
        {
            SceneObject.Destroy(visual.SceneObject);
        }
        _visualsBySlotId.Clear();
    }

    public bool TryGetVisual(int key, out Grinder visual)
    {
        if (_visualsBySlotId.TryGetValue(key, out var found) && !found.IsDestroyed)
        {
            visual = found;
            return true;
        }
        visual = null!;
        return false;
    }

    public void UntrackVisual(int key) => _visualsBySlotId.Remove(key);

    public void RetrackVisual(int key, Grinder visual)
    {
        ArgumentNullException.ThrowIfNull(visual);
        _visualsBySlotId[key] = visual;
    }

    private static IEnumerable<(int Key, bool OnGrid)> ExtenderReach(int key, IEnumerable<ExtenderData> extenders)
    {
        var (column, row) = (EditorGrid.ColumnOf(key), EditorGrid.RowOf(key));
        foreach (var extender in extenders)
        {
            var (dx, dy) = DirectionToDelta(extender.Direction);
            if (dx == 0 && dy == 0)
            {
                continue;
            }
            for (var j = 1; j <= extender.Length; j++)
            {
                var (c, r) = (column + j * dx, row + j * dy);
                var onGrid = c >= 0 && c < EditorGrid.TotalGridColumns && r >= 0 && r < EditorGrid.TotalGridRows;
                yield return (onGrid ? EditorGrid.SlotId(r, c) : -1, onGrid);
                if (!onGrid)
                {
                    break;
                }
            }
        }
    }

    private Template? Template()
    {
        Template? template = null;
        var prefabs = GrinderPrefabsSo ?? new GrinderPrefabsSo();
        prefabs.GrinderPrefab.LoadAsset(found => template = found);
        if (template is null)
        {
            // The board registers its templates when it first sets up; an editor opened before any level does it here.
            Board.Presentation.BoardTemplates.Register(Runtime.Current.Resources.Templates);
            prefabs.GrinderPrefab.LoadAsset(found => template = found);
        }
        return template;
    }

    private static void SetLayer(SceneObject obj, int layer)
    {
        if (layer < 0)
        {
            return;
        }
        obj.Layer = layer;
        foreach (var child in obj.Transform.Children)
        {
            SetLayer(child.SceneObject, layer);
        }
    }
}

/*
 * Runs one pointer drag of a grinder as a routine on the host component. StartDrag launches Drag,
 * which vacates the source cell, untracks the visual and moves it while the primary button is
 * held. On release a downward ray finds the cell under the visual and RefusalOf judges it.
 * Acceptance destroys the dragged visual and writes the grinder into the target cell; refusal
 * restores the source cell. The extenders are held by the routine meanwhile, so each path after
 * the loop must write them to a cell.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Devices;
using Engine.Physics;
using Engine.Rendering;
using Tintora.Board.Grinders;
using Tintora.Level;

namespace Tintora.Development.LevelEditor.Grinders;

/// <summary>
/// Moves a grinder from its cell to another with the pointer: the visual follows the pointer cell by cell and, on
/// release, lands on a free cell or goes back with its extenders. Main thread; runs as a routine on its host.
/// </summary>
public sealed class GrinderMovement
{
    public const string CameraName = SceneSetup.EditorScene.CameraName;

    public static readonly float GridSize = EditorGrid.GridCellSize;

    public static readonly Vector3 GridOffset = new(-10f, 0f, -10f);

    private readonly EditorGrindersMode _grindersMode;
    private readonly EditorMode _editorMode;
    private readonly Component _mono;
    /// <summary>
    /// Looked up once by name among active cameras at construction; when null, Drag ends before it
    /// changes anything.
    /// </summary>
    private readonly Camera? _camera;

    public GrinderMovement(EditorGrindersMode grindersMode, EditorMode editorMode, Component mono)
    {
        _grindersMode = grindersMode ?? throw new ArgumentNullException(nameof(grindersMode));
        _editorMode = editorMode ?? throw new ArgumentNullException(nameof(editorMode));
        _mono = mono ?? throw new ArgumentNullException(nameof(mono));
        _camera = Runtime.Current.Scenes.FindComponents<Camera>(includeInactive: false).FirstOrDefault(c => c.SceneObject.Name == CameraName);
    }

    /// <summary>
    /// True only while the button loop runs; it drops before the landing is decided.
    /// </summary>
    public bool IsDragging { get; private set; }

    public void StartDrag(EditorCell sourceCell)
    {
        ArgumentNullException.ThrowIfNull(sourceCell);
        // A call during a running drag is ignored, so two routines don't move grinders at once.
        if (!IsDragging)
        {
            _mono.StartRoutine(Drag(sourceCell));
        }
    }

    /// <summary>
    /// Why a grinder with these extenders may not land on cell <paramref name="target"/> coming from
    /// <paramref name="source"/>, or null when it may.
    /// </summary>
    public string? RefusalOf(int source, int target, ExtenderData[]? extenders)
    {
        // Comes first because the later checks need the cell. It also turns away -1, Drag's value
        // for no cell found, and the source itself, which is vacant during a drag and would
        // otherwise pass.
        if (target < 0 || target == source || !_editorMode.Cells.TryGetValue(target, out var cell))
        {
            return "not another cell of the grid";
        }
        if (cell.CellState != EditorCellState.Vacant)
        {
            return "the cell is not vacant";
        }
        if (_grindersMode.IsSlotOccupiedByExtender(target))
        {
            return "another grinder's extender covers it";
        }
        var arms = extenders ?? [];
        if (!EditorGrindersMode.ExtendersStayOnGrid(target, arms))
        {
            return "an extender would leave the grid";
        }
        foreach (var key in EditorGrindersMode.ExtenderCells(target, arms))
        {
            // The source may be covered because the grinder is leaving it: moving from 12 to 13
            // with an extender back over 12 is allowed. Cells missing from the grid map are passed
            // over here.
            if (_editorMode.Cells.TryGetValue(key, out var covered) && covered.CellState is EditorCellState.Occupied or EditorCellState.Grinder
                && key != source)
            {
                return "an extender would cover a block or a grinder";
            }
        }
        return null;
    }

    private IEnumerator Drag(EditorCell source)
    {
        if (_camera is null)
        {
            yield break;
        }
        // The key and extenders are taken before the cell is vacated, as both are needed again at
        // landing or return.
        var sourceKey = source.GetEditorSlotId();
        var extenders = source.SlotData.GrinderExtenders;
        if (!_grindersMode.TryGetVisual(sourceKey, out var visual))
        {
            yield break;
        }
        IsDragging = true;
        var start = visual.Transform.Position;
        // From here the grinder belongs to no cell until one of the two endings below writes it
        // back.
        source.UpdateState(EditorCellState.Vacant);
        _grindersMode.UntrackVisual(sourceKey);
        var world = PhysicsWorld.Current;
        while (Runtime.Current.Input.GetButton(PointerButton.Primary))
        {
            // When the ray misses, the visual stays at its last snapped position, and the release
            // is judged from there.
            if (!visual.IsDestroyed && world.Raycast(_camera.ScreenPointToRay(Runtime.Current.Input.PointerPosition), out var hit, _camera.FarClip, _camera.CullingMask))
            {
                // Snaps to whole cells, with halves going to the even number: 2.5 gives 2 and 3.5
                // gives 4. The offset is added after rounding, so a rounded 2 stands at 2 *
                // GridSize - 10.
                var nx = MathF.Round(hit.Point.X / GridSize, MidpointRounding.ToEven);
                var nz = MathF.Round(hit.Point.Z / GridSize, MidpointRounding.ToEven);
                visual.Transform.Position = new Vector3(GridSize * nx + GridOffset.X, hit.Point.Y, GridSize * nz + GridOffset.Z);
            }
            yield return null;
        }
        IsDragging = false;
        // Stays -1 when the visual was destroyed or the ray meets no cell slot, which RefusalOf
        // then rejects.
        var target = -1;
        if (!visual.IsDestroyed)
        {
            // The probe starts above the visual and 1 unit in along X and Z, so the cell is read
            // from where the visual stands, not from the pointer.
            var from = visual.Transform.Position + new Vector3(1f, 10f, 1f);
            if (world.Raycast(new Ray(from, -Vector3.UnitY), out var below, 1000f) && below.SceneObject.GetComponent<IEditorCellSlot>() is { } slot)
            {
                target = slot.GetEditorSlotId();
            }
        }
        if (RefusalOf(sourceKey, target, extenders) is not null)
        {
            if (!visual.IsDestroyed)
            {
                visual.Transform.Position = start;
            }
            // The cell gets its grinder back even if the visual was destroyed during the drag;
            // only the position and the tracking depend on the visual.
            source.UpdateState(EditorCellState.Grinder);
            source.SlotData.GrinderExtenders = extenders;
            source.SlotData.HasGrinder = true;
            if (!visual.IsDestroyed)
            {
                _grindersMode.RetrackVisual(sourceKey, visual);
            }
            ShowPanelAgain(source);
            yield break;
        }
        if (!visual.IsDestroyed)
        {
            SceneObject.Destroy(visual.SceneObject);
        }
        // The lookup cannot miss, since RefusalOf returns null only after finding the target in
        // the same map. The record is filled before the refresh, which is handed this cell.
        var cell = _editorMode.Cells[target];
        cell.UpdateState(EditorCellState.Grinder);
        cell.SlotData.GrinderExtenders = extenders;
        cell.SlotData.HasGrinder = true;
        _grindersMode.RefreshGrinderVisual(cell);
    }

    // A release on the grinder's own cell is also a click there, which may have opened the slot panel while the cell
    // was briefly vacant: it shows the grinder again.
    private void ShowPanelAgain(EditorCell source)
    {
        if (ReferenceEquals(_editorMode.SelectedCell, source))
        {
            _editorMode.SlotProperties?.Open(source, hideStateSettings: false);
        }
    }
}

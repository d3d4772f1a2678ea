using System.Numerics;
using Engine;
using Engine.Logging;
using Engine.Rendering;
using Engine.Tweening;
using QVKit.Frame;
using Tintora.Board.Blocks;
using Tintora.Level;
using Tintora.Development.LevelEditor.Bars;
using Tintora.Development.LevelEditor.Blocks;
using Tintora.Development.LevelEditor.Modes;

namespace Tintora.Development.LevelEditor;

/// <summary>
/// The editor scene's controller: builds the 20 × 20 grid of cells, loads an editor level into it, routes every click
/// and drag on a cell to the active drawing mode, keeps the cells under placed blocks occupied, and crops the painted
/// cells into the slot list the level record is built from. Main thread.
/// </summary>
public sealed partial class EditorMode : Component, Properties.IColorSelectionHandler
{
    /// <summary>Seconds after a load before the drawing mode follows the level (unscaled).</summary>
    public const float DrawModeDelaySeconds = 0.1f;

    private readonly Dictionary<int, EditorCell> _cells = [];
    private DrawMode _drawMode = DrawMode.Grid;
    private IEditorBlocksMode? _blocksMode;
    private IEditorGatesMode? _gatesMode;
    private IEditorGrindersMode? _grindersMode;

    /// <summary>Builds one cell object under the grid's parent (the scene's cell template).</summary>
    public Func<Transform, EditorCell>? CellTemplate { get; set; }

    public Transform? GridParent { get; set; }

    public EditorPlayLevel? PlayLevelComponent { get; set; }

    public EditorTopHud? TopHud { get; set; }

    public EditorDrawControls? DrawControls { get; set; }

    public EditorBottomHud? BottomHud { get; set; }

    /// <summary>The panel on a clicked cell; without one (a bare controller) every cell click leaves no selection.</summary>
    public IEditorSlotProperties? SlotProperties { get; set; }

    /// <summary>The level panel the top bar's Properties opens.</summary>
    public Properties.EditorLevelProperties? LevelProperties { get; set; }

    public Properties.EditorColorSelection? ColorPalette { get; set; }

    /// <summary>The scene's blocks mode; a bare controller makes its own on first use.</summary>
    public IEditorBlocksMode BlocksMode
    {
        get => _blocksMode ??= SceneObject.AddComponent<EditorBlocksMode>();
        set => _blocksMode = value;
    }

    /// <summary>Set by the scene; a bare controller makes one without looks (it shows no bars and no gates).</summary>
    public IEditorGatesMode GatesMode
    {
        get => _gatesMode ??= SceneObject.AddComponent<Gates.EditorGatesMode>();
        set => _gatesMode = value;
    }

    /// <summary>Set by the scene; a bare controller makes one of its own.</summary>
    public IEditorGrindersMode GrindersMode
    {
        get => _grindersMode ??= SceneObject.AddComponent<Grinders.EditorGrindersMode>();
        set => _grindersMode = value;
    }

    /// <summary>The scene's own cameras, switched off when a play-test starts.</summary>
    public List<Camera> Cameras { get; } = [];

    public Engine.UI.Label? SlotsLabel { get; set; }

    public Engine.UI.Label? NeighborsLabel { get; set; }

    /// <summary>Shows the editor's version, the version history's current one.</summary>
    public Engine.UI.Label? VersionLabel { get; set; }

    public History.EditorVersionHistory? VersionHistory { get; set; }

    /// <summary>The editor version shown on the version label; empty without a history.</summary>
    public string CurrentVersion { get; private set; } = string.Empty;

    public EditorToggleMode ToggleMode { get; } = new();

    public IReadOnlyDictionary<int, EditorCell> Cells => _cells;

    public DrawMode CurrentDrawMode => _drawMode;

    public DrawGridMode DrawGridMode { get; set; } = DrawGridMode.None;

    public bool IsGridOn { get; set; } = true;

    public GameColors CurrentColor { get; private set; } = GameColors.Orange;

    public EditorLevelData? LevelData { get; private set; }

    public EditorCell? SelectedCell { get; private set; }

    /// <summary>False when the kit's configuration root was absent at wake-up: the editor stays unset.</summary>
    public bool IsSetUp { get; private set; }

    /// <summary>Whether Shift is held for a range click; the keyboard by default.</summary>
    public Func<bool> IsShiftHeld { get; set; } = static () => Engine.Input.GetKey(Engine.Devices.Key.LeftShift) || Engine.Input.GetKey(Engine.Devices.Key.RightShift);

    protected override void Start()
    {
        if (!Configs.IsInstalled)
        {
            Log.Warning("[EditorMode] The kit's configuration is not loaded: the level editor does not set itself up.");
            return;
        }
        IsSetUp = true;
        Configs.SystemConfigs.UISystem.HideAllViews();
        // A developer tool shows no ads: the banner a level or the home screen left up goes.
        Configs.SystemConfigs.AdSystem.HideBannerAd(QVKit.Ads.AdData.Empty);
        SlotProperties?.ClosePanel();
        VersionHistory?.Close();
        CurrentVersion = VersionHistory?.CurrentVersionString ?? string.Empty;
        if (VersionLabel is not null)
        {
            VersionLabel.Text = CurrentVersion.Length == 0 ? string.Empty : "Editor v" + CurrentVersion;
        }
        ToggleMode.Init();
        BlocksMode.Initialize(this, ToggleMode);
        GatesMode.Initialize(this);
        GrindersMode.Initialize(this);
        ColorPalette?.Initialise(this);
        PlayLevelComponent?.LoadLevel();
        TopHud?.RefreshTimeLabel();
        TopHud?.RefreshLevelLabels();
        UpdateDrawModOnLoad();
    }

    /// <summary>Makes <paramref name="level"/> the edited level: a fresh grid, its slots, blocks and gates set up.</summary>
    public void LoadLevel(EditorLevelData level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var kept = LevelData?.BlockSlotsData ?? [];
        LevelData = level;
        if (level.BlockSlotsData is { } blocks)
        {
            Log.Info("New level loaded: " + blocks.Count);
        }
        SelectedCell = null;
        SlotProperties?.ClosePanel();
        foreach (var block in kept)
        {
            foreach (var child in block.Data.ChildModels ?? [])
            {
                SceneObject.Destroy(child);
            }
            if (block.Model is { } model)
            {
                SceneObject.Destroy(model);
            }
        }
        kept.Clear();
        level.BlockSlotsData ??= [];
        CreateGrid();
        SetupLevel();
        Runtime.Current.Tweens.DelayedCall(DrawModeDelaySeconds, UpdateDrawModOnLoad, ignoreTimeScale: true).SetLink(SceneObject);
    }

    public void CellSelected(EditorCell cell)
    {
        switch (_drawMode)
        {
            case DrawMode.Grid:
                OnGridCellSelected(cell);
                break;
            case DrawMode.Blocks:
                BlocksMode.OnCellSelected(cell);
                break;
            case DrawMode.Gates:
                GatesMode.OnCellSelected(cell);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(cell), _drawMode, "not a drawing mode");
        }
    }

    public void CellDragged(EditorCell cell)
    {
        switch (_drawMode)
        {
            case DrawMode.Grid:
                if (cell.SlotData.HasGrinder)
                {
                    GrindersMode.OnCellDragged(cell);
                }
                break;
            case DrawMode.Blocks:
                BlocksMode.OnCellDragged(cell);
                break;
            case DrawMode.Gates:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(cell), _drawMode, "not a drawing mode");
        }
    }

    public void SetDrawMode(DrawMode mode)
    {
        if (mode is < DrawMode.Grid or > DrawMode.Gates)
        {
            throw new ArgumentOutOfRangeException(nameof(mode), mode, "not a drawing mode");
        }
        if (_drawMode == DrawMode.Gates)
        {
            GatesMode.Close();
        }
        else if (_drawMode == DrawMode.Blocks)
        {
            BlocksMode.Close();
        }
        SlotProperties?.ClosePanel();
        _drawMode = mode;
        if (mode == DrawMode.Blocks)
        {
            BlocksMode.Open();
        }
        else if (mode == DrawMode.Gates)
        {
            GatesMode.Open();
        }
    }

    /// <summary>Crops the grid and starts a play-test of the level; with no level, nothing.</summary>
    public void PlayLevel()
    {
        if (LevelData is null)
        {
            return;
        }
        if (!GenerateGridData())
        {
            TopHud?.ShowProblem("Paint at least one cell before playing.");
            return;
        }
        PlayLevelComponent?.PlayLevel();
    }

    public bool IsToggleActive() => ToggleMode.IsActive;

    public BlockSlotData? GetToggleBlockSlot() => ToggleMode.BlockSlotData;

    public void UpdateToggleView(int count) => BlocksMode.UpdateToggleView(count);

    public void SetSelectedColor(GameColors color)
    {
        CurrentColor = color;
        GatesMode.OnColorSelected(color);
        BlocksMode.OnColorSelected(color);
    }

    public void DisableAllCameras()
    {
        foreach (var camera in Cameras)
        {
            camera.SceneObject.SetActive(false);
        }
    }

    /// <summary>Shows the version history panel.</summary>
    public void ShowVersionHistory() => VersionHistory?.Show();

    /// <summary>Writes the number of live cells and of their live neighbours (each pair counted twice) into the two labels.</summary>
    public void PrintGridStats()
    {
        var (slots, neighbours) = GridStats();
        if (SlotsLabel is not null)
        {
            SlotsLabel.Text = $"Slots: {slots}";
        }
        if (NeighborsLabel is not null)
        {
            NeighborsLabel.Text = $"Neighbors: {neighbours}";
        }
    }

    /// <summary>The grid toggle: Dead cells show their mesh only while the grid is on.</summary>
    public void ToggleGrid()
    {
        IsGridOn = !IsGridOn;
        foreach (var cell in _cells.Values)
        {
            cell.Redraw();
        }
        SelectedCell?.Select();
    }

    private void UpdateDrawModOnLoad()
    {
        if (LevelData is null)
        {
            return;
        }
        var mode = LevelData.GridData.SlotsData.Count == 0 ? DrawMode.Grid : DrawMode.Blocks;
        DrawControls?.UpdateStates(mode);
        SetDrawMode(mode);
    }

    private void CreateGrid()
    {
        foreach (var cell in _cells.Values)
        {
            SceneObject.Destroy(cell.SceneObject);
        }
        _cells.Clear();
        var parent = GridParent ?? Transform;
        for (var r = 0; r < EditorGrid.TotalGridRows; r++)
        {
            for (var c = 0; c < EditorGrid.TotalGridColumns; c++)
            {
                var id = EditorGrid.SlotId(r, c);
                var cell = CellTemplate?.Invoke(parent) ?? new SceneObject("Cell", parent: parent).AddComponent<EditorCell>();
                cell.SceneObject.Name = $"Cell-{id}";
                cell.Transform.LocalPosition = new Vector3(c * EditorGrid.GridCellSize, 0f, r * EditorGrid.GridCellSize);
                cell.Transform.LocalScale = Vector3.One;
                cell.Editor = this;
                cell.BlockSystemConfigs ??= Configs.IsInstalled ? Configs.GameConfigs.BlockSystemConfigs : null;
                cell.Index = id;
                cell.SlotData = new EditorSlotData { EditorSlotID = id };
                cell.SetUnlockCost(0);
                cell.UpdateState(EditorCellState.Dead);
                if (cell.GetComponent<EditorCellSlot>() is { } slot)
                {
                    slot.Cell = cell;
                }
                _cells[id] = cell;
            }
        }
    }
}

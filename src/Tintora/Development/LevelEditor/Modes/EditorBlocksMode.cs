using System.Numerics;
using Engine;
using Engine.Logging;
using Engine.Rendering;
using QVKit.Frame;
using Tintora.Board.Blocks;
using BaseBlock = Tintora.Board.Blocks.Core.BaseBlock;
using Tintora.Board.Presentation;
using Tintora.Level;
using Tintora.Development.LevelEditor.Blocks;
using Tintora.Development.LevelEditor.BlockProperties;
using LevelBlock = Tintora.Level.BlockData;

namespace Tintora.Development.LevelEditor.Modes;

/// <summary>
/// The blocks mode: a palette of every shape in the editor's colour, dragged onto the grid as new blocks; placed
/// blocks moved, dropped into crates or a parent being filled, removed off the grid, and clicked open in the block
/// properties panel. Keeps the level's block list, the cells' occupancy and the views in step. Main thread.
/// </summary>
public sealed partial class EditorBlocksMode : Component, IEditorBlocksMode
{
    private SceneObject? _connectionMarker;

    public EditorMode? Editor { get; private set; }

    public BlocksShapeScroller? Scroller { get; set; }

    public Transform? BlocksParent { get; set; }

    public BlockSystemConfigs? BlockSystemConfigs { get; set; }

    public EditorBlockPropertiesPanel? PropertiesPanel { get; set; }

    public BlockSystemConfigsReferences? References { get; set; }

    public BlockModelDataDB? ModelData { get; set; }

    public EditorToggleModeView? ToggleView { get; set; }

    /// <summary>The editor's camera the drag casts through.</summary>
    public Camera? EditorCamera { get; set; }

    public BlockShapeFactory? Factory { get; private set; }

    public BlocksBoard? Board { get; private set; }

    public EditorToggleMode? ToggleMode { get; private set; }

    public SceneObject? ConnectionMarker => _connectionMarker is { IsDestroyed: false } m ? m : null;

    /// <summary>The palette's entries, rebuilt on every open.</summary>
    public IReadOnlyList<Blocks.BlockData> PaletteEntries { get; private set; } = [];

    /// <summary>World position of a slot's lower-left corner, where a block anchored there stands.</summary>
    public static Vector3 SlotPosition(int slotId) => new(
        EditorGrid.GridCellSize * EditorGrid.ColumnOf(slotId) - EditorGrid.GridCellSize / 2f, 0f,
        EditorGrid.GridCellSize * EditorGrid.RowOf(slotId) - EditorGrid.GridCellSize / 2f);

    public void Initialize(EditorMode editor, EditorToggleMode toggleMode)
    {
        Editor = editor ?? throw new ArgumentNullException(nameof(editor));
        ToggleMode = toggleMode ?? throw new ArgumentNullException(nameof(toggleMode));
        var resources = Runtime.Current.Resources;
        BlockSystemConfigs ??= Configs.GameConfigs.BlockSystemConfigs;
        BoardTemplates.Register(resources.Templates, BlockSystemConfigs);
        References ??= resources.LoadOrThrow<BlockSystemConfigsReferences>("Assets/Game/BlockSystemConfigsReferences");
        ModelData ??= resources.LoadOrThrow<BlockModelDataDB>("Assets/Game/BlockModelDataDB").FillDefaults(BlockSystemConfigs);
        BlocksParent ??= new SceneObject("EditorBlocks", parent: Transform) { Layer = RenderLayers.LevelEditor }.Transform;
        Factory = new BlockShapeFactory(BlocksParent, BlockSystemConfigs, References, ModelData);
        Board = new BlocksBoard(editor, this, EditorCamera);
        ToggleView?.Init(DisableConnectionToggle);
        PropertiesPanel?.Bind(this);
    }

    public void Open()
    {
        PaletteEntries = BuildBlockShapesDataForScroller();
        Scroller?.Initialise(PaletteEntries, this);
    }

    public void Close() => PropertiesPanel?.Close();

    public void OnColorSelected(GameColors color) => Scroller?.SetSelectedColor(color);

    public void UpdateToggleView(int count) => ToggleView?.UpdateCount(count);

    /// <summary>One entry per shape in ascending value order, a connected parent's shape left out, in the current colour.</summary>
    public List<Blocks.BlockData> BuildBlockShapesDataForScroller()
    {
        var configs = BlockSystemConfigs ?? throw new InvalidOperationException("The blocks mode is not initialised.");
        var colour = Editor?.CurrentColor ?? GameColors.Orange;
        return [.. Enum.GetValues<BlockShapeType>().Distinct().Order().Where(t => t != BlockShapeType.ConnectedBlock_1).Select(type => new Blocks.BlockData
        {
            Type = type,
            Colors = [colour],
            Shape = configs.GetAuthoredShapeTable(type),
            ExitActivationData = new(),
            ExitUrgencyData = new(),
            ConnectionData = new(),
        })];
    }

    /// <summary>A view of the record under <paramref name="parent"/>, or the blocks parent.</summary>
    public BaseBlock CreateBlock(Blocks.BlockData record, Transform? parent = null) =>
        (Factory ?? throw new InvalidOperationException("The blocks mode is not initialised.")).CreateBlockForEditor(record, parent);

    public void CreateModel(int anchorSlotId, BlockSlotData block) => block.CreateModel(anchorSlotId, this);

    public void CreateChildModel(BlockSlotData parent, LevelBlock child) =>
        parent.CreateChildModel(child.AnchorSlotId, this, child, BlockSystemConfigs!);

    /// <summary>A new block from the palette starts following the pointer; it shows once the pointer is over the grid.</summary>
    public void OnBlockDragged(BlockSlotData slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        if (slot.Model is null)
        {
            slot.CreateModel(this, destroyChildren: true);
            slot.Model!.SetActive(false);
        }
        PropertiesPanel?.Close();
        Board?.OnBlockDragged(slot.Model!, slot.Data, -1);
    }

    public void OnCellSelected(EditorCell cell)
    {
        var hit = FindBlockSlotDataForEditorCell(cell);
        if (hit is null)
        {
            PropertiesPanel?.Close();
            return;
        }
        if (ToggleMode?.IsActive != true)
        {
            PropertiesPanel?.Open(hit);
        }
        Log.Info("Board block selected");
    }

    public void OnCellDragged(EditorCell cell)
    {
        if (ToggleMode?.IsActive == true || Editor is null || Board?.Movement.IsMoving == true || FindBlockSlotDataForEditorCell(cell) is not { } hit)
        {
            return;
        }
        PropertiesPanel?.Close();
        var start = Editor.Cells.TryGetValue(hit.AnchorSlotId, out var anchor) ? anchor.SlotData.EditorSlotID : -1;
        if (hit.Model is null)
        {
            hit.CreateModel(hit.AnchorSlotId, this);
        }
        Editor.RemoveBlock(hit.AnchorSlotId, hit);
        Board?.OnBlockDragged(hit.Model!, hit.Data, start);
    }

    /// <summary>
    /// The first block of the list whose own shape covers the cell; children and crate contents are not hit, but for
    /// a loaded group whose parent has no cells of its own, the group answers for its members' cells.
    /// </summary>
    public BlockSlotData? FindBlockSlotDataForEditorCell(EditorCell cell)
    {
        var slotId = cell.SlotData.EditorSlotID;
        var blocks = Editor?.LevelData?.BlockSlotsData ?? [];
        return blocks.FirstOrDefault(b => EditorMode.Occupies(b.Data.Shape, b.AnchorSlotId, slotId, EditorGrid.TotalGridColumns))
            ?? blocks.FirstOrDefault(b => b.Data is { IsConnectedParent: true, Shape: var own } && (own is null || !own.Any(r => r.Any(c => c)))
                && EditorMode.FindChildBlockFromContainerBlockForSlotID(slotId, b.Data.ConnectionData!.ConnectedBlocks, b.Data.ChildShapes) is not null);
    }
}

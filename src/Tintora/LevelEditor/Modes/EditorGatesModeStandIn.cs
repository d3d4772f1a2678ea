using Engine.Logging;
using Tintora.Level;

namespace Tintora.LevelEditor.Modes;

/// <summary>
/// Stands in for the gates mode until it is built: keeps the gates of a loaded level in editor form and writes them
/// back; places, draws and edits nothing.
/// </summary>
public sealed class EditorGatesModeStandIn : IEditorGatesMode
{
    private readonly List<ExitGateCreationData> _gates = [];
    private BlockerMovementDirection _blockerDirection;
    private EditorMode? _editor;

    /// <summary>How often the grid was reported changed since the last load; the built mode rebuilds its rim on it.</summary>
    public int GridModifications { get; private set; }

    public bool IsOpen { get; private set; }

    public IReadOnlyList<ExitGateCreationData> Gates => _gates;

    public void Initialize(EditorMode editor) => _editor = editor;

    public void Open() => IsOpen = true;

    public void Close() => IsOpen = false;

    public void OnCellSelected(EditorCell cell)
    {
    }

    public void OnColorSelected(GameColors color)
    {
    }

    public void OnGridWasModified() => GridModifications++;

    public ExitGatesFactoryData BuildExitGatesFactoryData() => new()
    {
        BlockerMovementDirection = _blockerDirection,
        Gates = [.. _gates.Select(Copy)],
    };

    public void LoadFromExitGatesFactoryData(int anchorSlotId, ExitGatesFactoryData? data)
    {
        _gates.Clear();
        GridModifications = 0;
        if (data?.Gates is not { Length: > 0 } gates)
        {
            Log.Warning("[EditorGatesMode] No gate data to load");
            return;
        }
        _blockerDirection = data.BlockerMovementDirection;
        var c0 = EditorGrid.ColumnOf(anchorSlotId);
        var r0 = EditorGrid.RowOf(anchorSlotId);
        foreach (var gate in gates)
        {
            // A Right or Up gate stands on the far edge of its cell, which is the next boundary line.
            var p = gate.TilePosition;
            gate.TilePosition = new Vector2Int(p.X + c0 + (gate.Direction == Directions.Right ? 1 : 0), p.Y + r0 + (gate.Direction == Directions.Up ? 1 : 0));
            _gates.Add(gate);
        }
    }

    public void ResetAndRedraw()
    {
        _gates.Clear();
        _blockerDirection = default;
        GridModifications = 0;
        if (_editor?.LevelData is { } level)
        {
            level.ExitGatesData = BuildExitGatesFactoryData();
        }
    }

    private static ExitGateCreationData Copy(ExitGateCreationData g) => new()
    {
        InitialBlockerType = g.InitialBlockerType,
        OpeningType = g.OpeningType,
        IsInitiallyOpen = g.IsInitiallyOpen,
        BlocksNeeded = g.BlocksNeeded,
        TextureType = g.TextureType,
        Color = g.Color,
        Direction = g.Direction,
        TilePosition = g.TilePosition,
        Size = g.Size,
        ScrewColors = [.. g.ScrewColors ?? []],
        SwitchingColors = [.. g.SwitchingColors ?? []],
    };
}

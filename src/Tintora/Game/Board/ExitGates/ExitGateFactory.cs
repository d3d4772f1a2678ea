/*
 * Builds the exit gates of a level from their creation records and attaches what each one needs to
 * judge leaving blocks. CreateGates runs CreateGate per record with the handler given at
 * construction, while CreateGate itself takes any handler. Names and colours are resolved from the
 * two tables first, then the template is instantiated under the container and filled in step by
 * step. PaintExitGate recolours a gate that already exists, and AddExitDetector can be called
 * without a factory instance.
 */
using Engine;
using Tintora.Board.ExitGates.Detection;
using Tintora.Board.ExitGates.States;
using Tintora.Level;

namespace Tintora.Board.ExitGates;

/// <summary>
/// Turns gate records into live gates: the template of the kind, side and width, the identity, the colour set, the
/// detector of the side and the opening state, in that order (painting after <c>Init</c>, the state last).
/// </summary>
public sealed class ExitGateFactory
{
    private readonly IExitGateHandler _gateHandler;
    private readonly ExitGatePrefabsSo _exitGatePrefabs;
    private readonly ExitGateColorSo _colorSo;
    private readonly Transform _container;
    private readonly GateStatePrefabsSo _gateStatePrefabs;
    private readonly ExitGateStateFactory _exitGateStateFactory = new();

    public ExitGateFactory(IExitGateHandler gateHandler, Transform container, ExitGatePrefabsSo exitGatePrefabs, ExitGateColorSo colorSo,
        GateStatePrefabsSo gateStatePrefabs)
    {
        _gateStatePrefabs = gateStatePrefabs ?? throw new ArgumentNullException(nameof(gateStatePrefabs));
        _gateHandler = gateHandler ?? throw new ArgumentNullException(nameof(gateHandler));
        _container = container ?? throw new ArgumentNullException(nameof(container));
        _exitGatePrefabs = exitGatePrefabs ?? throw new ArgumentNullException(nameof(exitGatePrefabs));
        _colorSo = colorSo ?? throw new ArgumentNullException(nameof(colorSo));
    }

    /// <summary>
    /// The result keeps the order of the records; a record that throws ends the whole call, so no
    /// array is returned.
    /// </summary>
    public ExitGate[] CreateGates(ExitGatesFactoryData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return [.. data.Gates.Select(record => CreateGate(_gateHandler, record))];
    }

    /// <exception cref="InvalidDataException">No template, colour set or opening state for the record.</exception>
    public ExitGate CreateGate(IExitGateHandler handler, ExitGateCreationData record)
    {
        ArgumentNullException.ThrowIfNull(handler);
        ArgumentNullException.ThrowIfNull(record);
        // A missing width still yields a name when the table has width 1: Left with size 4 and no
        // "Left-4" gives the "Left-1" template, yet Size and the detector below still use 4. Null
        // remains when width 1 is missing too, or for another texture type.
        var name = record.TextureType switch
        {
            BlockTextureType.Stripe => _exitGatePrefabs.GetStripedPrefab(record.Direction, record.Size),
            BlockTextureType.None => _exitGatePrefabs.GetSimplePrefab(record.Direction, record.Size),
            _ => null,
        };
        if (name is null)
        {
            throw new InvalidDataException($"No {record.TextureType} gate template for direction {record.Direction} and size {record.Size}.");
        }
        // Looked up before Instantiate, so a missing colour set throws without leaving an object
        // under the container.
        var colors = _colorSo.GetColor(record.Color) ?? throw new InvalidDataException($"No gate colour set for {record.Color}.");
        var obj = SceneObject.Instantiate(name, _container);
        var gate = obj.GetComponent<ExitGate>() ?? throw new InvalidDataException($"The template {name} carries no exit gate.");
        gate.Handler = handler;
        gate.Size = record.Size;
        gate.ConfiguredSize = record.Size;
        gate.TextureType = record.TextureType;
        gate.Direction = record.Direction;
        gate.Color = record.Color;
        gate.InitialBlockerType = record.InitialBlockerType;
        // Init finds the renderers and particles if they are not yet known; Paint skips parts that
        // are null, so painting earlier could leave them uncoloured.
        gate.Init(record.TilePosition);
        gate.Paint(colors);
        AddExitDetector(record.TilePosition, record.Direction, record.Size, gate);
        // Until this assignment the gate holds its default AlwaysOpenGateState.
        gate.GateState = _exitGateStateFactory.CreateGateState(record, gate, _gateStatePrefabs, _colorSo);
        return gate;
    }

    /// <summary>
    /// Changes only the paint, not the gate's Color; a colour without a set is logged by the lookup
    /// and the old paint stays.
    /// </summary>
    public void PaintExitGate(GameColors color, ExitGate gate)
    {
        ArgumentNullException.ThrowIfNull(gate);
        if (_colorSo.GetColor(color) is { } set)
        {
            gate.Paint(set);
        }
    }

    /// <summary>The detector of the side, over the cells (x, y + i) for Left and Right, (x + i, y) for Up and Down.</summary>
    public static void AddExitDetector(Vector2Int position, Directions direction, int size, ExitGate gate)
    {
        ArgumentNullException.ThrowIfNull(gate);
        BaseExitDetector detector = direction switch
        {
            Directions.Left => gate.SceneObject.AddComponent<LeftExitDetector>(),
            Directions.Right => gate.SceneObject.AddComponent<RightExitDetector>(),
            Directions.Up => gate.SceneObject.AddComponent<UpExitDetector>(),
            Directions.Down => gate.SceneObject.AddComponent<DownExitDetector>(),
            _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, "A gate faces Left, Right, Up or Down."),
        };
        // Up at (2, 7) with size 3 covers (2, 7), (3, 7), (4, 7); Left at (0, 2) covers (0, 2),
        // (0, 3), (0, 4).
        var vertical = direction is Directions.Up or Directions.Down;
        var cells = new Vector2Int[size];
        for (var i = 0; i < size; i++)
        {
            cells[i] = vertical ? new Vector2Int(position.X + i, position.Y) : new Vector2Int(position.X, position.Y + i);
        }
        // The detector gets its gate and cells before the gate refers to it, because CanBlockExit
        // queries whatever ExitDetector holds.
        detector.Initialize(gate, cells);
        gate.ExitDetector = detector;
    }
}

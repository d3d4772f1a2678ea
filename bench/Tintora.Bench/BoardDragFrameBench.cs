using System.Numerics;
using BenchmarkDotNet.Attributes;
using QVKit.Frame;
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Movement;
using Tintora.Board.Core;
using Tintora.Board.Presentation;
using Tintora.Level;

namespace Tintora.Bench;

/// <summary>
/// One frame of a drag on a crowded board (12 × 14 cells, 40 blocks, 10 gates): the follow step's sub-steps with
/// their collision tests, the movement report with its exit and suction queries over every gate, and the occupancy
/// update when the cell changes, then the rest of the frame. The dragged block sweeps along the free bottom row, its finger target kept three
/// cells ahead so every frame runs at full speed with the most sub-steps.
/// </summary>
[MemoryDiagnoser]
public class BoardDragFrameBench
{
    private BoardBenchHost _host = null!;
    private BoardSystem _hub = null!;
    private BaseBlock _dragged = null!;
    private BlockSystemConfigs _configs = null!;
    private BlockFollowStep.CanMove _canMove = null!;
    private float _direction = 1f;

    [GlobalSetup]
    public void Setup()
    {
        _host = new BoardBenchHost();
        _hub = _host.Hub;
        _configs = Configs.GameConfigs.BlockSystemConfigs;
        _host.Load(CrowdedBoard());
        _host.RunFrame();
        _dragged = _hub.Blocks.BlocksOnBoard[0];
        _canMove = _dragged.CanIMove;
        Blocks = _hub.Blocks.BlocksOnBoard.Count;
    }

    /// <summary>Blocks on the board, for the report.</summary>
    public int Blocks { get; private set; }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>
    /// The drag step and the rest of its frame: what the move sets off (tweens, routines, destruction) is carried
    /// out within the operation, as in the game, so nothing piles up from one operation to the next.
    /// </summary>
    [Benchmark]
    public Vector2 DragFrame()
    {
        var from = _dragged.GetPosition();
        if (from.X > 10.5f)
        {
            _direction = -1f;
        }
        else if (from.X < 0.5f)
        {
            _direction = 1f;
        }
        var (to, _, _) = BlockFollowStep.BothAxes(from, from + new Vector2(3f * _direction, 0f), BoardBenchHost.FrameTime, _configs, _canMove);
        _dragged.Transform.LocalPosition = new Vector3(to.X, 0f, to.Y);
        _hub.Blocks.OnMoved(_dragged, from, to);
        _host.RunFrame();
        return to;
    }
    /// <summary>A red block on the free bottom row; 39 blocks in the rows above; gates of other colours and one red gate out of reach.</summary>
    private static TintoraLevelData CrowdedBoard()
    {
        const int columns = 12;
        const int rows = 14;
        var tiles = Enumerable.Range(0, rows).Select(_ => new TileRow { Tiles = [.. Enumerable.Range(0, columns).Select(_ => (BaseTileCreationData)new OpenTileCreationData())] }).ToList();
        GameColors[] palette = [GameColors.Blue, GameColors.Green, GameColors.Yellow, GameColors.Purple, GameColors.Orange];
        List<BlockData> blocks = [new() { ShapeType = BlockShapeType.Square_1x1, TilePosition = new Vector2Int(0, 0), Colors = [GameColors.Red] }];
        for (var i = 0; blocks.Count < 40; i++)
        {
            var row = 2 + (i / 4 * 1);
            var column = i % 4 * 3;
            blocks.Add(new BlockData
            {
                ShapeType = i % 3 == 0 ? BlockShapeType.Rectangle_2x1 : BlockShapeType.Square_1x1,
                TilePosition = new Vector2Int(column, row),
                Colors = [palette[i % palette.Length]],
            });
        }
        List<ExitGateCreationData> gates = [new() { Direction = Directions.Up, TilePosition = new Vector2Int(11, rows - 1), Color = GameColors.Red, Size = 1 }];
        for (var i = 0; gates.Count < 10; i++)
        {
            gates.Add(new ExitGateCreationData
            {
                Direction = i % 2 == 0 ? Directions.Left : Directions.Right,
                TilePosition = new Vector2Int(i % 2 == 0 ? 0 : columns - 1, 2 + (i / 2 * 2)),
                Color = palette[i % palette.Length],
                Size = 1,
            });
        }
        return new TintoraLevelData
        {
            LevelId = 1,
            BoardGenerationData = new BoardGenerationData
            {
                TilesData = new TileFactoryData { Tiles = tiles },
                BlocksCreationData = new BlocksCreationData { Blocks = [.. blocks] },
                ExitGatesData = new ExitGatesFactoryData { Gates = [.. gates] },
            },
        };
    }
}

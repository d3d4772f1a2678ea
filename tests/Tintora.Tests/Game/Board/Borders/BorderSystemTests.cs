using Engine;
using Testing;
using Tintora.Board.Borders;
using Tintora.Level;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Borders;

public sealed class BorderSystemTests : IDisposable
{
    private readonly BoardSceneFixture _scene = new();
    private readonly BorderSystem _borders;

    public BorderSystemTests()
    {
        // The scene field is initialised before this body runs, so its root and the shipped prefab
        // set are ready. The asset is looked up under its type's name.
        _borders = new BorderSystem(_scene.Root, _scene.Asset<BorderPrefabsSo>(nameof(BorderPrefabsSo)));
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// A gate with no visuals, whose fade completes the moment the test says so.
    /// </summary>
    private sealed class StandInGate(Directions direction, int x, int y, int size) : IBorderGate
    {
        public Directions Direction { get; } = direction;

        public Vector2Int TilePosition { get; } = new(x, y);

        public int Size { get; } = size;

        public event Action? OnFadeComplete;

        /// <summary>
        /// The event is null while nobody is subscribed, which counts as zero. Tests read this to
        /// prove that CleanUp unsubscribed.
        /// </summary>
        public int Listeners => OnFadeComplete?.GetInvocationList().Length ?? 0;

        public void Fade() => OnFadeComplete?.Invoke();
    }

    [Fact]
    public void Every_entry_of_the_rim_becomes_a_piece_at_its_cell()
    {
        var level = Grid(
            ".#",
            "..").WithRim();

        _borders.CreateBorders(level.BoardGenerationData.BordersCreationData, []);

        var pieces = _borders.Borders!;
        Assert.Equal(level.BoardGenerationData.BordersCreationData.Data.Length, pieces.Count);
        var entries = level.BoardGenerationData.BordersCreationData.Data;
        // Entry and piece are paired by index, so the build has to keep the order. The board lies
        // flat: a cell's Y becomes the world Z, so cell (0,1) stands at X 0, Z 1.
        for (var i = 0; i < entries.Length; i++)
        {
            Assert.Equal(entries[i].TilePosition.X, pieces[i].Transform.Position.X);
            Assert.Equal(entries[i].TilePosition.Y, pieces[i].Transform.Position.Z);
            Assert.NotEmpty(pieces[i].ModelRenderers);
        }
        Assert.Contains(pieces, p => p.SceneObject.Name == "InnerCorner-Left-Down");
    }

    [Fact]
    public void A_corner_with_no_piece_is_a_level_error_naming_its_entry()
    {
        var rim = Grid("..").WithRim().BoardGenerationData.BordersCreationData;
        // The index is kept because the expected JsonPath contains it. Giving that corner Left as
        // its vertical direction leaves it with two sideways directions, a pair no piece matches.
        var at = Array.FindIndex(rim.Data, e => e is CornerCreationData);
        ((CornerCreationData)rim.Data[at]).VerticalDirection = Directions.Left;

        var error = Assert.Throws<Tintora.Board.Core.LevelBuildException>(() => _borders.CreateBorders(rim, []));

        Assert.Equal($"BoardGenerationData.BordersCreationData.Data[{at}]", error.JsonPath);
        Assert.Contains("no rim piece can be made for the corner", error.Problem);
    }

    [Fact]
    public void An_empty_rim_makes_no_pieces_and_the_next_build_clears_nothing()
    {
        // An empty rim leaves Borders null rather than an empty list, so callers have to allow for
        // null.
        _borders.CreateBorders(new BordersFactoryData(), []);
        Assert.Null(_borders.Borders);

        _borders.CreateBorders(Grid(".").WithRim().BoardGenerationData.BordersCreationData, []);
        // Copied, because Borders is null after the next build and the old pieces could not be
        // reached through it.
        var first = _borders.Borders!.ToList();
        _borders.CreateBorders(new BordersFactoryData(), []);
        // One step runs before IsDestroyed is read, to give the removal a frame to take effect.
        _scene.Host.Step();

        Assert.Null(_borders.Borders);
        Assert.All(first, p => Assert.True(p.SceneObject.IsDestroyed));
    }

    [Fact]
    public void Edge_caps_show_where_the_entry_says()
    {
        var rim = Grid("...").With(Gate(Directions.Down, 1, 0)).WithRim();

        _borders.CreateBorders(rim.BoardGenerationData.BordersCreationData, []);

        var entries = rim.BoardGenerationData.BordersCreationData.Data;
        var pieces = _borders.Borders!;
        // Without at least one cap in the data, the loop below would merely compare false with
        // false.
        Assert.Contains(entries, e => e.ShowEdge1 || e.ShowEdge2);
        for (var i = 0; i < entries.Length; i++)
        {
            Assert.Equal((entries[i].ShowEdge1, entries[i].ShowEdge2), (pieces[i].IsEdge1Shown, pieces[i].IsEdge2Shown));
        }
    }

    [Fact]
    public void A_piece_bound_to_a_gate_stays_hidden_until_the_gate_fades_then_rises()
    {
        // Size 2 from (0,0) covers (0,0) and (1,0). The wall below sits at (1,0), so it is bound
        // through the gate's second cell, not its origin.
        var gate = new StandInGate(Directions.Down, 0, 0, 2);
        var data = new BordersFactoryData
        {
            Data = [new WallCreationData { TilePosition = new Vector2Int(1, 0), Direction = Directions.Down, HasGate = true }],
        };

        _borders.CreateBorders(data, [gate]);
        var wall = Assert.Single(_borders.Borders!);
        var model = Assert.Single(wall.ModelRenderers);

        Assert.Same(gate, wall.Gate);
        Assert.False(model.SceneObject.ActiveSelf);
        // The fade acts at once: the model is active straight after the call but flat, with a Y
        // scale of 0, and it reaches full height over the following frames.
        gate.Fade();
        Assert.True(model.SceneObject.ActiveSelf);
        Assert.Equal(0f, model.Transform.LocalScale.Y);
        _scene.Host.RunFrames(40);
        Assert.Equal(1f, model.Transform.LocalScale.Y, 3);

        // A subscription left behind would let a later fade call into pieces that were already
        // cleared.
        _borders.CleanUp();
        Assert.Equal(0, gate.Listeners);
    }

    /// <summary>The shipped rims bind no piece to a gate: a faded gate gets walls over its cells and its end caps go.</summary>
    [Fact]
    public void The_rim_closes_over_a_faded_gate_that_no_piece_waits_for()
    {
        // Mirrors the level's own gate in side, cell and size, since the system matches gates by
        // those values and the rim leaves a gap at (1,0) and (2,0).
        var gate = new StandInGate(Directions.Down, 1, 0, 2);
        var rim = Grid("....").With(Gate(Directions.Down, 1, 0, 2)).WithRim();
        _borders.CreateBorders(rim.BoardGenerationData.BordersCreationData, [gate]);
        // ToList matters here. A lazy query would run again after the fade, find no capped pieces
        // and let the last check pass on an empty sequence.
        var capped = _borders.Borders!.Where(p => p.IsEdge1Shown || p.IsEdge2Shown).ToList();
        Assert.Equal(2, capped.Count);
        Assert.Empty(_borders.ClosingWalls);

        gate.Fade();
        _scene.Host.RunFrames(40);

        // One closing wall for each spanned cell, in rising x: a gate at x = 1 with size 2 gives 1
        // and 2.
        Assert.Equal([1f, 2f], _borders.ClosingWalls.Select(w => w.Transform.Position.X));
        Assert.All(_borders.ClosingWalls, w =>
        {
            Assert.Equal(0f, w.Transform.Position.Z);
            Assert.False(w.IsEdge1Shown || w.IsEdge2Shown);
            Assert.All(w.ModelRenderers, m => Assert.Equal(1f, m.Transform.LocalScale.Y, 3));
        });
        Assert.All(capped, p => Assert.False(p.IsEdge1Shown || p.IsEdge2Shown));

        _borders.CleanUp();
        _scene.Host.Step();
        Assert.Equal(0, gate.Listeners);
    }

    [Fact]
    public void A_piece_whose_gate_is_missing_stays_shown()
    {
        // The wall asks for a gate on the Up side of (0,0), but the one supplied faces Down. With
        // no match the piece must not be hidden, as no fade would ever show it.
        var data = new BordersFactoryData { Data = [new WallCreationData { Direction = Directions.Up, HasGate = true }] };

        _borders.CreateBorders(data, [new StandInGate(Directions.Down, 0, 0, 1)]);

        var wall = Assert.Single(_borders.Borders!);
        Assert.Null(wall.Gate);
        Assert.True(wall.ModelRenderers[0].SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A Down gate spans along x and a Right gate along y, so the gates cover (0,0) to (1,0) and
    /// (3,0) to (3,1). The rows test both ends of each span, one cell beyond, and a covered cell
    /// asked about the wrong side.
    /// </summary>
    [Theory]
    [InlineData(0, 0, Directions.Down, true)]
    [InlineData(1, 0, Directions.Down, true)]
    [InlineData(2, 0, Directions.Down, false)]
    [InlineData(1, 0, Directions.Up, false)]
    [InlineData(3, 1, Directions.Right, true)]
    [InlineData(3, 2, Directions.Right, false)]
    public void A_gate_is_found_from_every_cell_it_spans(int x, int y, Directions side, bool found)
    {
        IBorderGate[] gates = [new StandInGate(Directions.Down, 0, 0, 2), new StandInGate(Directions.Right, 3, 0, 2)];

        Assert.Equal(found, BorderFactory.FindGate(new Vector2Int(x, y), side, gates) is not null);
    }

    [Fact]
    public void A_missing_template_is_logged_with_its_key_and_fails_the_build()
    {
        // Opened before the build so that the error is captured.
        using var log = new LogCapture();
        // A prefab set with nothing assigned. The rim of a single cell begins with its Right-Up
        // corner, which is why the expected message names that one.
        var empty = new BorderSystem(_scene.Root, new BorderPrefabsSo());

        Assert.Throws<Tintora.Board.Core.LevelBuildException>(() => empty.CreateBorders(Grid(".").WithRim().BoardGenerationData.BordersCreationData, []));
        Assert.Contains(log.Errors, l => l.Contains("BorderPrefabsSo: CornerPrefab (inside: False) not found for horizontal direction Right and vertical direction Up", StringComparison.Ordinal));
    }
}

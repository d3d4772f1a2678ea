/*
 * Draws grinder records through the editor path and checks which arms appear, how long they are
 * and where their bits stand. Record builds the data, and Show instantiates the shipped template
 * under a scaled grid and initialises it. The tests then compare the bits' world positions with
 * cell centres, using AssertNear to absorb rounding.
 */
using System.Numerics;
using Engine;
using Tintora.Board.Grinders;
using Tintora.Level;

namespace Tintora.Tests.Game.Board.Grinders;

/// <summary>The level editor's picture of a grinder record, from the shipped templates and tuning.</summary>
public sealed class GrinderEditorVisualTests : IDisposable
{
    private readonly BoardSceneFixture _scene = new();

    public void Dispose() => _scene.Dispose();

    internal static GrinderData Record(int column, int row, params (Directions Direction, int Length)[] arms) => new()
    {
        TilePosition = new Vector2Int(column, row),
        Extenders = [.. arms.Select(a => new ExtenderData { Direction = a.Direction, Length = a.Length })],
    };

    /// <summary>A grinder drawn in a container of the editor's grid scale, so it stands on its board cell.</summary>
    private Grinder Show(GrinderData record)
    {
        var grid = new SceneObject("EditorGrid", parent: _scene.Root).Transform;
        // The grid shrinks by the same factor the grinder is enlarged by, so the two cancel and
        // one world unit equals one cell.
        grid.LocalScale = new Vector3(1f / Grinder.EditorScale);
        var prefabs = _scene.Asset<GrinderPrefabsSo>(nameof(GrinderPrefabsSo));
        Engine.Assets.Template? template = null;
        // The template is used on the next line, so this relies on the callback having run before
        // LoadAsset returns.
        prefabs.GrinderPrefab.LoadAsset(found => template = found);
        var grinder = SceneObject.Instantiate(template!, grid).GetComponent<Grinder>()!;
        // The record's row becomes z, not y: tile (3, 2) is placed at (3, 0, 2).
        grinder.InitEditorVisual(record, QVKit.Frame.Configs.GameConfigs.GrinderSystemConfigs, new Vector3(record.TilePosition.X, 0f, record.TilePosition.Y));
        return grinder;
    }

    private static Vector3 CellCentre(int column, int row) => new(column + 0.5f, 0f, row + 0.5f);

    [Fact]
    public void Arms_up_two_and_left_one_show_two_bits_up_and_one_left_on_their_cells_and_hide_the_others()
    {
        var grinder = Show(Record(3, 2, (Directions.Up, 2), (Directions.Left, 1)));

        var arms = grinder.Extenders.Select(a => a!).ToArray();
        // Arms are stored in the order up, right, down, left, so up and left are the first and
        // last entries.
        Assert.Equal([true, false, false, true], arms.Select(a => a.SceneObject.ActiveSelf));
        Assert.Equal([2, 0, 0, 1], arms.Select(a => a.Bits.Count));
        Assert.Equal([2, 0, 0, 1], arms.Select(a => a.CurrentLength));
        // Bits start one cell beyond the grinder and run outwards: from (3, 2), up 2 fills (3, 3)
        // and (3, 4), centred at z 3.5 and 4.5.
        AssertNear([CellCentre(3, 3), CellCentre(3, 4)], arms[0].Bits.Select(b => b.Transform.Position));
        AssertNear([CellCentre(2, 2)], arms[3].Bits.Select(b => b.Transform.Position));
        Assert.Equal(new Vector3(Grinder.EditorScale), grinder.Transform.LocalScale);
        Assert.Equal(new Vector3(3f, 0f, 2f), grinder.Transform.Position);
        Assert.Equal(new Vector2Int(3, 2), grinder.TilePosition);
    }

    [Theory]
    [InlineData(Directions.Up, 0, 0, 1)]
    [InlineData(Directions.Right, 1, 1, 0)]
    [InlineData(Directions.Down, 2, 0, -1)]
    [InlineData(Directions.Left, 3, -1, 0)]
    public void Each_direction_has_its_own_arm_running_away_from_the_grinder(Directions direction, int index, int dColumn, int dRow)
    {
        var grinder = Show(Record(4, 4, (direction, 3)));

        Assert.Equal(index, Grinder.GetExtenderIndex(direction));
        Assert.Equal(new Vector2Int(dColumn, dRow), Grinder.GetDirectionDelta(direction));
        var arm = grinder.Extenders[index]!;
        // Steps 1 to 3 are multiplied by the direction's delta; left from (4, 4) gives columns 3,
        // 2 and 1 in row 4.
        AssertNear([.. Enumerable.Range(1, 3).Select(i => CellCentre(4 + dColumn * i, 4 + dRow * i))], arm.Bits.Select(b => b.Transform.Position));
        Assert.Single(grinder.Extenders, a => a!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    [InlineData(99)]
    public void An_arm_whose_direction_is_outside_the_four_is_ignored(int direction)
    {
        // A valid arm follows the bad one, which shows that the bad entry is skipped without
        // ending the loop over the rest.
        var grinder = Show(Record(2, 2, ((Directions)direction, 2), (Directions.Down, 1)));

        Assert.Equal(-1, Grinder.GetExtenderIndex((Directions)direction));
        Assert.Equal([false, false, true, false], grinder.Extenders.Select(a => a!.SceneObject.ActiveSelf));
        Assert.Equal(1, grinder.Extenders.Sum(a => a!.Bits.Count));
    }

    [Fact]
    public void A_second_record_for_a_direction_sets_the_arm_up_again_beside_its_first_bits()
    {
        var grinder = Show(Record(2, 2, (Directions.Right, 1), (Directions.Right, 2)));

        var arm = grinder.Extenders[1]!;
        Assert.Equal(2, arm.CurrentLength);
        Assert.Equal(2, arm.Bits.Count);
        // Both set-ups leave their objects under the arm, 1 + 2 = 3, while Bits lists only the 2
        // from the later one. Code that needs the current bits must use Bits, not the children.
        Assert.Equal(3, arm.Transform.Children.Count(c => c.SceneObject.Name.StartsWith("ExtenderBit", StringComparison.Ordinal)));
    }

    private static void AssertNear(IEnumerable<Vector3> expected, IEnumerable<Vector3> actual)
    {
        var e = expected.ToList();
        var a = actual.ToList();
        // Counts are compared first, since the loop runs over the expected points and would miss
        // extra ones. Order matters, as points are paired by index.
        Assert.Equal(e.Count, a.Count);
        for (var i = 0; i < e.Count; i++)
        {
            Assert.True(Vector3.Distance(e[i], a[i]) < 1e-3f, $"point {i}: expected {e[i]}, was {a[i]}");
        }
    }
}

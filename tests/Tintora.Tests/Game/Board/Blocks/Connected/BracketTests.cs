/*
 * Checks the brackets that join members of a connected group: where they sit, which pairs get one,
 * and how counter brackets count down and let members go. Each test loads a level built from
 * GroupRecords into its own GroupBoard, then triggers exits, punches or rockets and reads the
 * brackets from the parent's ConnectedBlockData. Calling DeductCostOfAllBlocks with a free block
 * plays an exit elsewhere on the board without needing a gate. Where objects are destroyed, a
 * frame is run before the check.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Rendering;
using Tintora.Board.Blocks;
using Tintora.Board.Blocks.Connected;
using Tintora.Board.Blocks.Core;
using Tintora.Level;
using static Tintora.Tests.Game.Board.Blocks.Connected.GroupRecords;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.Blocks.Connected;

public sealed class BracketTests : IDisposable
{
    private readonly GroupBoard _group = new();

    public void Dispose() => _group.Dispose();

    private List<BracketConnection> Brackets => _group.Parent.ConnectedBlockData.Brackets;

    /// <summary>The offsets of a fresh configuration, on this test's own runtime.</summary>
    private void UseDefaultOffsets()
    {
        // Copies the three spawn offsets of a new configuration onto the board's own. Tests call
        // this before Load, because the brackets are already in place when Load returns.
        var configs = _group.Blocks.Configs;
        var defaults = new BlockSystemConfigs();
        (configs.BracketSpawnXOffset, configs.BracketSpawnYOffset, configs.BracketSpawnZOffset) =
            (defaults.BracketSpawnXOffset, defaults.BracketSpawnYOffset, defaults.BracketSpawnZOffset);
    }

    private static Vector2 Ground(BracketConnection bracket)
    {
        // Drops the height and rounds to four decimals, so positions can be compared exactly
        // despite float error.
        var at = bracket.BracketGO!.Transform.Position;
        return new Vector2(MathF.Round(at.X, 4), MathF.Round(at.Z, 4));
    }

    [Fact]
    public void Edge_points_of_a_two_cell_row_lie_on_its_outer_edges_inset_from_their_ends()
    {
        // With a margin of 0.3 each outer cell side gives two points, 0.3 and 0.7 along it; the
        // second cell adds 1, giving 1.3 and 1.7. The side the two cells share gives none, so Left
        // has points only at x = 0 and Right only at x = 2.
        var points = BlockSystem.GetCollisionPointsWithMargin([[true, true]], 0.3f);

        Assert.Equal([Directions.Up, Directions.Down, Directions.Left, Directions.Right], points.Keys);
        Assert.Equal([new(0.3f, 1f), new(0.7f, 1f), new(1.3f, 1f), new(1.7f, 1f)], points[Directions.Up]);
        Assert.Equal([new(0f, 0.3f), new(0f, 0.7f)], points[Directions.Left]);
        Assert.Equal([new(2f, 0.3f), new(2f, 0.7f)], points[Directions.Right]);
    }

    [Theory]
    [InlineData(false, 1.6f, 0.9f)]
    [InlineData(true, 1.6f, 1.1f)]
    public void With_the_default_offsets_a_bracket_sits_at_the_first_edge_point_and_a_counter_at_the_edges_middle(bool counter, float x, float z)
    {
        UseDefaultOffsets();
        (int, int, int)[] keys = counter ? [(1, 2, 3)] : [];
        // The members meet at x = 1 and the bracket stands 0.6 beyond that in both cases. Only its
        // place along the edge differs: z is 0.9 at the first edge point and 1.1 at the middle.
        _group.Fixture.Load(Grid("...", "...").With(Group([Member(1, 0, 0), Member(2, 1, 0)], keys)));

        var bracket = Assert.Single(Brackets);

        Assert.Equal(new Vector2(x, z), Ground(bracket));
        Assert.Equal(Directions.Right, bracket.BracketDirection);
        Assert.Equal(counter, bracket.IsCounter);
        Assert.Equal(0.6f, bracket.BracketGO!.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void A_counter_on_a_two_cell_edge_sits_at_the_middle_of_the_whole_edge_turned_for_an_edge_along_x()
    {
        UseDefaultOffsets();
        // Two bars of two cells lie one above the other, so their common edge runs along x from 0
        // to 2 and its middle is x = 1. With the same 0.6 shift on both axes the counter lands on
        // (1.6, 1.6); the middle of a single cell's side would give another x.
        _group.Fixture.Load(Grid("...", "...", "...").With(Group(
            [Member(1, 0, 0, shape: BlockShapeType.Rectangle_2x1), Member(2, 0, 1, shape: BlockShapeType.Rectangle_2x1)], (1, 2, 2))));

        var bracket = Assert.Single(Brackets);

        Assert.Equal(new Vector2(1.6f, 1.6f), Ground(bracket));
        Assert.Equal(Directions.Up, bracket.BracketDirection);
        Assert.Equal(90f, Engine.Rotations.ToEuler(bracket.BracketGO!.Transform.LocalRotation).Y, 1);
    }

    [Fact]
    public void A_group_with_one_key_has_a_bracket_only_on_the_keyed_pair_and_a_pair_apart_has_none()
    {
        // In the first group 1-2 and 3-4 touch as well, but once a group has a key only the keyed
        // pair 2-3 is joined. The second group has no keys, so its touching pair gets a plain
        // bracket. Members 4 and 6 also touch, yet belong to different groups and get none.
        _group.Fixture.Load(Grid("....", "....").With(
            Group([Member(1, 0, 0), Member(2, 1, 0), Member(3, 2, 0), Member(4, 2, 1)], (2, 3, 2)),
            Group([Member(5, 0, 1), Member(6, 1, 1)])));
        var keyed = _group.Blocks.ConnectedBlocksOnBoard[0].ConnectedBlockData.Brackets;

        var bracket = Assert.Single(keyed);
        Assert.Equal((_group.Child(2), _group.Child(3)), (bracket.BlockA, bracket.BlockB));
        Assert.Single(_group.Blocks.ConnectedBlocksOnBoard[1].ConnectedBlockData.Brackets);
    }

    [Fact]
    public void A_count_of_two_shows_one_and_bumps_at_the_first_exit_and_breaks_at_the_second_freeing_both_members()
    {
        _group.Fixture.Load(Grid("....", "....").With(Block(BlockShapeType.Square_1x1, 3, 1), Group([Member(1, 0, 0), Member(2, 1, 0)], (1, 2, 2))));
        var parent = _group.Parent;
        var bracket = Assert.Single(Brackets);
        var view = bracket.BracketGO!.GetComponent<CounterBracket>()!;
        var (a, b) = (_group.Child(1), _group.Child(2));
        // The free block comes first in the level's records, so it is the first on the board. It
        // plays the block that left.
        var elsewhere = _group.Blocks.BlocksOnBoard[0];
        Assert.Equal("2", view.Text!.Text);
        Assert.False(a.CanBlockExit);

        _group.Blocks.DeductCostOfAllBlocks(elsewhere);
        // A tenth of a second lands inside the bump, while the counter's scale is still away from
        // one.
        _group.Fixture.Advance(0.1);

        Assert.Equal("1", view.Text.Text);
        Assert.NotEqual(Vector3.One, view.CounterObject!.Transform.LocalScale);
        Assert.False(b.CanBlockExit);

        _group.Blocks.DeductCostOfAllBlocks(elsewhere);
        // The particle object is picked up before the next frame, so it can still be checked after
        // the bracket has broken and the group is gone.
        var particles = view.BreakParticles!;
        _group.Fixture.Host.RunFrames(1);

        Assert.False(view.Model!.ActiveSelf);
        Assert.True(particles.ActiveSelf);
        // The particles have no parent, so destroying the group does not take them along. They
        // play on and are gone a second later.
        Assert.Null(particles.Transform.Parent);
        Assert.True(ParticleEffects.IsAlive(particles));
        Assert.Empty(parent.ConnectedBlockData.Brackets);
        Assert.True(parent.IsDestroyed);
        Assert.All(new[] { a, b }, m => Assert.True(m.CanBlockExit && !m.ConnectedBlockData.IfConnected && _group.Blocks.BlocksOnBoard.Contains(m)));
        _group.Fixture.Advance(1.0);
        Assert.True(particles.IsDestroyed);
    }

    [Fact]
    public void A_broken_counter_frees_only_the_member_no_other_bracket_holds()
    {
        // One exit takes the counts 1 and 4 to 0 and 3. Member 1 hangs only on the broken bracket
        // and goes free, while member 2 is still held by the bracket to member 3.
        _group.Fixture.Load(Grid("....").With(Block(BlockShapeType.Square_1x1, 3, 0), Group([Member(1, 0, 0), Member(2, 1, 0), Member(3, 2, 0)], (1, 2, 1), (2, 3, 4))));
        var (a, b) = (_group.Child(1), _group.Child(2));

        _group.Blocks.DeductCostOfAllBlocks(_group.Blocks.BlocksOnBoard[0]);

        Assert.False(a.ConnectedBlockData.IfConnected);
        Assert.True(a.CanBlockExit);
        Assert.True(b.ConnectedBlockData.IfChild);
        Assert.False(b.CanBlockExit);
        Assert.Equal(3, Assert.Single(Brackets).Counter);
    }

    [Fact]
    public void A_punch_on_a_held_member_counts_down_only_the_brackets_that_hold_it()
    {
        _group.Fixture.Load(Grid("...").With(Group([Member(1, 0, 0), Member(2, 1, 0), Member(3, 2, 0)], (1, 2, 3), (2, 3, 3))));
        var a = _group.Child(1);

        // Member 1 is held only by the first bracket, so the counts go from 3 and 3 to 2 and 3.
        // The punch is spent on the bracket and the member stays on the board.
        a.OnGotPunched();

        Assert.Equal([2, 3], Brackets.Select(b => b.Counter));
        Assert.Contains(a, _group.Blocks.BlocksOnBoard);
        Assert.True(a.ConnectedBlockData.IfChild);
    }

    [Fact]
    public void A_rocket_on_a_held_member_counts_down_its_bracket_and_clears_its_target_mark()
    {
        _group.Fixture.Load(Grid("...").With(Group([Member(1, 0, 0), Member(2, 1, 0)], (1, 2, 1))));
        var b = _group.Child(2);
        // Set by hand to stand for a rocket under way. The hit must clear it, or the member would
        // stay marked although it is still on the board.
        b.IsAlreadyTargeted = true;

        b.HandleRocket();

        Assert.False(b.IsAlreadyTargeted);
        Assert.False(b.ConnectedBlockData.IfConnected);
        Assert.True(b.CanBlockExit);
    }

    [Fact]
    public void A_count_of_zero_lets_its_members_leave_and_breaks_at_the_first_exit()
    {
        // A bracket with a count of zero still exists and its members are still children, but it
        // no longer blocks their exit. The next exit anywhere removes it.
        _group.Fixture.Load(Grid("....").With(Block(BlockShapeType.Square_1x1, 3, 0), Group([Member(1, 0, 0), Member(2, 1, 0)], (1, 2, 0))));
        var a = _group.Child(1);
        Assert.True(a.CanBlockExit);
        Assert.True(a.ConnectedBlockData.IfChild);

        _group.Blocks.DeductCostOfAllBlocks(_group.Blocks.BlocksOnBoard[0]);

        Assert.False(a.ConnectedBlockData.IfConnected);
        // Destroyed parents are filtered out, so the check holds whether or not the list has
        // already dropped them. The Parent helper would throw if none were left.
        Assert.Empty(_group.Blocks.ConnectedBlocksOnBoard.Where(p => !p.IsDestroyed).SelectMany(p => p.ConnectedBlockData.Brackets));
    }

    [Fact]
    public void A_member_leaving_takes_its_brackets_with_it_and_the_rest_stay_on_the_parents_model()
    {
        _group.Fixture.Load(Grid("...").With(Group([Member(1, 0, 0), Member(2, 1, 0), Member(3, 2, 0)])));
        var parent = _group.Parent;
        // Both brackets are held before the removal, because the list then loses its first entry
        // and the indices shift.
        var (first, second) = (Brackets[0], Brackets[1]);

        _group.Blocks.RemoveFromConnectedParent(_group.Child(1));
        _group.Fixture.Host.RunFrames(1);

        Assert.True(first.BracketGO!.IsDestroyed);
        Assert.Equal([second], Brackets);
        Assert.Same(parent.GetModelTransform(), second.BracketGO!.Transform.Parent);
        // Members 2 and 3 remain in columns 1 and 2, so the parent's origin moves from column 0 to
        // column 1.
        Assert.Equal(new Vector2(1f, 0f), parent.GetPosition());
    }
}

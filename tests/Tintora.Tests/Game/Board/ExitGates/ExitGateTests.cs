/*
 * Checks the parts a single gate carries: exit particles, the template chosen for its width, its
 * colours and its crusher. Most tests load a board and inspect the components of _board.Gates[0],
 * while the template test reads a small JSON asset and needs no board. The crusher test steps time
 * with Advance, so it can look at the animation part way through as well as at its end.
 */
using Engine.Assets;
using Testing;
using Tintora.Board.ExitGates;
using Tintora.Level;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.ExitGates;

public sealed class ExitGateTests : IDisposable
{
    private readonly BlocksBoardFixture _board = new();

    public void Dispose() => _board.Dispose();

    [Fact]
    public void A_leaving_block_plays_the_exit_particles_of_the_cells_it_covers()
    {
        _board.Load(Grid("........", "........").With(Block(BlockShapeType.Rectangle_2x1, 5, 0)).With(Gate(Directions.Down, 4, 0, 3)));
        var gate = _board.Gates[0];

        // The gate starts at column 4 and the block covers columns 5 and 6, so the range is 5 - 4
        // = 1 to 6 - 4 = 2, both ends included. Particle 0 must stay silent.
        Assert.Equal((1, 2), gate.CoveredParticleRange(_board.Blocks[0]));
        gate.PlayExitAnimation(_board.Blocks[0]);

        Assert.Equal([false, true, true], gate.ExitParticles!.Particles.Select(p => p.IsEmitting));
    }

    [Fact]
    public void Indices_off_the_gate_are_skipped()
    {
        _board.Load(Grid("...", "...").With(Gate(Directions.Down, 0, 0, 3)));
        var particles = _board.Gates[0].ExitParticles!;

        // The range straddles the gate's first cell: index -1 has no particle and is passed over
        // without an exception, and index 0 still plays.
        particles.Play(-1, 0);

        Assert.Equal([true, false, false], particles.Particles.Select(p => p.IsEmitting));
    }

    [Fact]
    public void A_missing_width_logs_and_falls_back_to_the_one_cell_template()
    {
        // The asset knows a striped Right gate of width 1 only, so asking for width 2 misses, logs
        // an error and returns the width 1 path.
        var prefabs = new JsonDataReader(new KindRegistry()).Read<ExitGatePrefabsSo>("""{"_stripedPrefabs": {"Right-1": "Board/Gates/Striped-Right-1"}}""", "prefabs.json");
        using var log = new LogCapture();

        Assert.Equal("Board/Gates/Striped-Right-1", prefabs.GetStripedPrefab(Directions.Right, 2));
        Assert.Contains("Striped Exit gate for direction Right and size 2 not found", log.Errors);
        // Without a simple entry for the side there is nothing to fall back to, and the result is
        // null.
        Assert.Null(prefabs.GetSimplePrefab(Directions.Up, 1));
    }

    [Fact]
    public void A_wide_gate_drawn_one_cell_wide_still_takes_a_block_of_its_full_width()
    {
        // A Right gate of size 2 at row 0 spans rows 0 and 1, just the two cells the 1x2 block
        // fills. Both are striped, so a refusal could not come from the texture.
        var gate = Gate(Directions.Right, 2, 0, 2);
        gate.TextureType = BlockTextureType.Stripe;
        var block = Block(BlockShapeType.Rectangle_1x2, 2, 0);
        block.TextureType = BlockTextureType.Stripe;
        _board.Load(Grid("...", "...").With(block).With(gate));

        Assert.True(_board.Hub.Gates.CanBlockExit(_board.Blocks[0], out _));
    }

    [Fact]
    public void Painting_colours_the_model_and_the_arrow_outline_from_the_colour_set()
    {
        _board.Load(Grid("...").With(Gate(Directions.Down, 0, 0, 2, GameColors.Blue)));
        var gate = _board.Gates[0];
        // Expected colours are read from the gate's own set, so changing the palette values does
        // not break the test; what counts is which entry each renderer receives.
        var set = gate.GateColorData!;

        Assert.Equal(set.MainColor, gate.ModelRenderer!.Overrides.BaseColor);
        Assert.Equal(set.MainColor, gate.ModelRenderer2!.Overrides.BaseColor);
        Assert.Equal(set.ArrowOutlineColor, gate.ArrowRenderer!.Overrides.BaseColor);
        Assert.Equal(set.ExitParticlesColor, gate.ExitParticles!.Particles[0].Overrides.BaseColor);
    }

    [Fact]
    public void The_crusher_starts_hidden_grows_in_a_tenth_and_turns_its_renderers_off_only_after_shrinking()
    {
        _board.Load(Grid("...").With(Gate(Directions.Down, 0, 0, 2)));
        var crusher = _board.Gates[0].Crusher!;
        var jaw = crusher.SceneObject.GetComponentInChildren<Engine.Rendering.MeshRenderer>(true)!;

        // X stays at 1 while Y and Z are 0, so the crusher opens and closes without changing its
        // width.
        Assert.Equal(new System.Numerics.Vector3(1f, 0f, 0f), crusher.Container!.LocalScale);
        Assert.False(jaw.Enabled);
        crusher.Show();
        _board.Advance(0.12);
        Assert.Equal(1f, crusher.Container.LocalScale.Y, 3);
        Assert.True(jaw.Enabled);
        crusher.Hide();
        _board.Advance(0.4);
        // The jaw must still be drawn 0.4 s after Hide, or the shrinking would not be seen. By 0.4
        // + 0.15 = 0.55 s the scale has reached 0 and the renderer is off.
        Assert.True(jaw.Enabled);
        _board.Advance(0.15);
        Assert.False(jaw.Enabled);
        Assert.Equal(0f, crusher.Container.LocalScale.Z, 3);
    }
}

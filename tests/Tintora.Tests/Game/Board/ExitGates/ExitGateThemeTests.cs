/*
 * Checks that a gate's ground patch uses the current theme's material, and that gates of a
 * replaced level leave the theme's subscriber list. BoardThemes is static and reaches beyond one
 * board, so IsListening searches its list for one particular gate and does not count entries.
 */
using Engine;
using Tintora.Board.ExitGates;
using Tintora.Board.Presentation;
using Tintora.Level;
using static Tintora.Tests.Game.Level.LevelBuilder;

namespace Tintora.Tests.Game.Board.ExitGates;

public sealed class ExitGateThemeTests : IDisposable
{
    private readonly BlocksBoardFixture _board = new();

    public void Dispose() => _board.Dispose();

    private static bool IsListening(ExitGate gate)
    {
        // The list is refreshed before it is read, and the match is by reference because the
        // question is about this very gate object.
        BoardThemes.StateSubscription.RefreshSubscribers();
        foreach (var listener in BoardThemes.StateSubscription.Subscribers)
        {
            if (ReferenceEquals(listener, gate))
            {
                return true;
            }
        }
        return false;
    }

    [Fact]
    public void A_gate_stands_on_the_theme_ground_and_follows_a_change_of_theme()
    {
        _board.Load(Grid("...", "...").With(Gate(Directions.Down, 0, 0, 2)));
        var gate = _board.Gates[0];
        var ground = Assert.IsType<Engine.Rendering.MeshRenderer>(gate.GroundRenderer);
        Assert.Same(BoardThemes.Current.TileGroundMaterial, ground.SharedMaterial);

        var dark = BoardTheme.Create(Color.FromHex("#3A3760"), Color.FromHex("#1E1C38"), Color.FromHex("#4B4878"), new Color(0f, 0f, 0f, 0.5f));
        BoardThemes.Apply(dark);

        // Applying the theme must reach a gate that is already standing, with no reload in
        // between.
        Assert.Same(dark.TileGroundMaterial, ground.SharedMaterial);
        // The patch draws in the theme's own ground colour, not a light tint over it.
        Assert.Null(ground.Overrides.BaseColor);
    }

    [Fact]
    public void The_gates_of_a_cleared_level_stop_following_the_theme()
    {
        _board.Load(Grid("...", "...").With(Gate(Directions.Down, 0, 0, 2)));
        // The old gate is held in a local because the second Load replaces the contents of
        // _board.Gates. A gate that stayed subscribed would go on receiving theme changes after
        // its level was gone.
        var old = _board.Gates[0];
        Assert.True(IsListening(old));

        _board.Load(Grid("...", "...").With(Gate(Directions.Left, 0, 0, 2)));

        Assert.False(IsListening(old));
        Assert.True(IsListening(_board.Gates[0]));
    }
}

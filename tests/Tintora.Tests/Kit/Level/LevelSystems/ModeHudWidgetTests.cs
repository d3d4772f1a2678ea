/*
 * Checks the HUD widgets of the level modes and the home star counter against live mode state.
 * InstallMoves and InstallStars set up a mode over an in-memory catalogue, apply a config payload
 * and start the level; Widget then builds the view that the mode's views data names. Tests change
 * the mode's move or star system, advance the shared TestKit and read what the widget shows. The
 * order matters: the mode is installed and started before its widget is created and shown.
 */
using Engine;
using Engine.UI;
using Newtonsoft.Json.Linq;
using QVKit.Level;
using QVKit.Level.LevelSystems;
using QVKit.Level.NoTime;
using QVKit.MainMenu;
using QVKit.Typography;

namespace Tintora.Tests.Kit.Level.LevelSystems;

[Trait("Category", "Game")]
public sealed class ModeHudWidgetTests : IDisposable
{
    private readonly TestKit _kit = new();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Builds the widget through the same template factory as the mode's views data selects, so a
    /// wrong view type fails here before any behaviour is tested. The widget comes back initialised
    /// but not shown.
    /// </summary>
    private static T Widget<T>(BaseLevelSystem mode)
        where T : BaseLevelView
    {
        var widget = Assert.IsType<T>(LevelViewTemplates.Create(mode.ViewsData, RectTransform.Create("Hud")));
        widget.Initialize();
        return widget;
    }

    private MovesLevelSystem InstallMoves(int levelMoves)
    {
        var fixture = new ModeFixture<MovesLevelDataSystem>(levelMoves: levelMoves);
        var mode = new MovesLevelSystem();
        mode.SetCatalogues(fixture.Catalogue);
        ModeFixture<MovesLevelDataSystem>.Install(_kit, mode);
        // A buffer of 0 makes the level allow exactly levelMoves moves. It is applied before
        // LevelStart, so that the started level counts with it.
        mode.LevelModeData.OnConfigUpdate(JToken.Parse("""{"LevelMoveBuffersData": [{"LevelId": 1, "Buffer": 0}]}"""));
        _kit.Service.LevelStart();
        return mode;
    }

    private StarLevelSystem InstallStars()
    {
        var fixture = new ModeFixture<StarLevelDataSystem>();
        var mode = new StarLevelSystem();
        mode.SetCatalogues(fixture.Catalogue);
        ModeFixture<StarLevelDataSystem>.Install(_kit, mode);
        // With a rate of 1, one wrong move costs one star. The rate is set before the jump to the
        // first level and its start.
        mode.LevelModeData.OnConfigUpdate(JToken.Parse("""{"LevelStarDeductionRate": [{"LevelId": 1, "DeductionRate": 1}]}"""));
        mode.JumptoLevel(0, 0);
        _kit.Service.LevelStart();
        return mode;
    }

    /// <summary>
    /// Each read of this property builds new modes. They are not installed in a kit, so the views
    /// data has to be usable without a catalogue or a started level.
    /// </summary>
    public static TheoryData<BaseLevelSystem, Type, string> Modes => new()
    {
        { new NoTimerLevelSystem(), typeof(NoTimerLevelView), LevelViewNames.BasicFullScreenLevelCompleteView },
        { new BasicTimerLevelSystem(), typeof(BasicTimerLevelView), LevelViewNames.BasicFullScreenLevelCompleteView },
        { new StarTimerLevelSystem(), typeof(StarsTimerLevelView), LevelViewNames.StarsLevelCompleteView },
        { new StarLevelSystem(), typeof(StarsLevelView), LevelViewNames.StarsLevelCompleteView },
        { new MovesLevelSystem(), typeof(MovesLevelView), LevelViewNames.StarsLevelCompleteView },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Each_mode_names_its_hud_widget_and_complete_panel_in_its_views_data(BaseLevelSystem mode, Type widget, string panel)
    {
        var built = LevelViewTemplates.Create(mode.ViewsData, RectTransform.Create("Hud"));

        Assert.IsType(widget, built);
        // The shipped meta is the star-gated map, where the moves mode uses the stars panel too.
        Assert.Equal(panel, mode.ViewsData.LevelCompleteView);
    }

    [Fact]
    public void The_moves_counter_rolls_down_one_digit_per_move_and_hides_the_columns_it_does_not_need()
    {
        var mode = InstallMoves(levelMoves: 10);
        var counter = Widget<MovesLevelView>(mode);
        counter.Show();
        Assert.Equal("10", counter.ShownText);
        // Three digit columns are filled from the right, so a two-digit count leaves column 0
        // hidden.
        Assert.False(counter.DigitColumns[0].SceneObject.ActiveSelf);

        mode.MovesSystem.MoveDetected(isSuccessful: true);

        // Going from 10 to 9, the units column is still rolling while the tens column is already
        // hidden. The final text is read after a second, when the roll has ended.
        Assert.True(counter.DigitColumns[2].IsAnimating);
        Assert.False(counter.DigitColumns[1].SceneObject.ActiveSelf);
        _kit.Run(1);
        Assert.False(counter.DigitColumns[2].IsAnimating);
        Assert.Equal("9", counter.ShownText);
        Assert.Equal((9, 9), (counter.MovesCount, mode.MovesSystem.GetMoves()));
        Assert.False(counter.IsWarningPlaying);
    }

    /// <summary>
    /// With three columns, 7 uses the last one alone and 1234 loses its leading digit, showing 234.
    /// </summary>
    [Theory]
    [InlineData(7, "7")]
    [InlineData(125, "125")]
    [InlineData(1234, "234")]
    public void Digits_are_right_aligned_and_a_longer_count_shows_its_last_digits(int moves, string shown)
    {
        var counter = Widget<MovesLevelView>(InstallMoves(moves));

        counter.Show();

        Assert.Equal(shown, counter.ShownText);
    }

    [Fact]
    public void A_wasted_move_flashes_the_counter_to_the_warning_colour_and_back_with_the_warning_stroke_meanwhile()
    {
        var mode = InstallMoves(levelMoves: 5);
        var counter = Widget<MovesLevelView>(mode);
        counter.Show();
        var c = counter.MovesViewConfigs;
        // Set after Show and before the move, so the warning has to take its duration when it
        // plays. The first 0.5 s reaches the warning colour; 0.75 s more is enough for the way
        // back.
        c.CounterBGWarnAnimationDuration = 0.5f;

        mode.MovesSystem.MoveDetected(isSuccessful: false);
        _kit.Run(0.5);

        Assert.True(counter.IsWarningPlaying);
        Assert.Equal(c.CounterBGWarnColor, counter.MovesCounterWarningBG!.Color);
        Assert.All(counter.DigitAdaptiveTexts, t => Assert.Equal(c.TextWarningStroke, t.FontStroke));
        _kit.Run(0.75);
        Assert.False(counter.IsWarningPlaying);
        Assert.Equal(c.CounterBGNormalColor, counter.MovesCounterWarningBG.Color);
        Assert.All(counter.DigitAdaptiveTexts, t => Assert.Equal(FontStroke.None, t.FontStroke));
        // The unsuccessful move still costs one: 5 becomes 4.
        Assert.Equal("4", counter.ShownText);
    }

    [Fact]
    public void The_star_row_shows_the_levels_stars_and_animates_a_deduction_and_a_regain()
    {
        var mode = InstallStars();
        var row = Widget<StarsLevelView>(mode);
        Assert.Equal(5, row.Stars.Count);
        Assert.All(row.Stars, s => Assert.False(s.SceneObject.ActiveSelf));

        row.Show();
        // The row has five star objects, but the level starts with three stars, so the last two
        // stay hidden.
        Assert.Equal([true, true, true, false, false], row.Stars.Select(s => s.SceneObject.ActiveSelf));

        mode.StarSystem.WrongMoveDedected();
        _kit.Run(1);
        Assert.Equal([true, true, false], row.Stars.Take(3).Cast<StarsView>().Select(s => s.IsStarActive));

        mode.StarSystem.AddStars(1);
        // Checked before time advances: the star counts as active as soon as it is regained, while
        // its fill is expected to be fully opaque after the animation's second.
        Assert.True(((StarsView)row.Stars[2]).IsStarActive);
        _kit.Run(1);
        Assert.Equal(1f, row.Stars[2].StarFillImage!.Color.A, 3);
        Assert.Equal(3, mode.StarSystem.RemainingStars);
    }

    /// <summary>
    /// Three phases: shown, the counter follows the total; hidden, it keeps its old text when 2
    /// more stars arrive; shown with an amount, it displays that amount and can count it down.
    /// </summary>
    [Fact]
    public void The_home_star_counter_follows_the_total_while_shown_and_counts_a_gates_stars_down_to_zero_in_half_a_second()
    {
        var mode = InstallStars();
        var counter = new SceneObject("Stars").AddComponent<StarsCurrencyView>();
        counter.AmountText = new SceneObject("Amount").AddComponent<Label>();
        counter.Initialize();
        Assert.True(counter.IsAvailable);
        counter.Show();

        mode.AddStars(4);
        Assert.Equal(mode.TotalStars.ToString(System.Globalization.CultureInfo.InvariantCulture), counter.ShownText);

        counter.Hide();
        mode.AddStars(2);
        Assert.NotEqual(mode.TotalStars.ToString(System.Globalization.CultureInfo.InvariantCulture), counter.ShownText);

        counter.Show(8);
        counter.PlayAnimation();
        // Half of the half-second countdown takes 8 down to 4, and the other half takes it to 0.
        _kit.Run(0.25);
        Assert.Equal("4", counter.ShownText);
        _kit.Run(0.25);
        Assert.Equal("0", counter.ShownText);
    }
}

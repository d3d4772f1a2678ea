/*
 * Opens the level panel from the top bar, fills its widgets as a user would, and compares the
 * level's goal data before and after Save or Close. The panel works on the level only while it is
 * open: Save writes the goal rows into the level and lets go of it, while Close drops the edits.
 * The progression step rows and the tray panel are tested through the same open panel, and the
 * tray panel's save must leave the goal data as it was.
 */
using QVKit.Goals;
using Testing;
using Tintora.Development.LevelEditor;
using Tintora.Development.LevelEditor.Properties;

namespace Tintora.Tests.Development.LevelEditor;

/// <summary>The level and tray panels of the editor scene, opened from the top bar.</summary>
[Trait("Category", "Game")]
public sealed class EditorLevelPropertiesTests : IDisposable
{
    private readonly EditorHost _editor = new();

    public void Dispose() => _editor.Dispose();

    private EditorLevelProperties Panel => _editor.Editor.LevelProperties!;

    private EditorLevelData Level => _editor.Editor.LevelData!;

    /// <summary>
    /// Opening takes the user's route and steps one frame before the check, so a hidden parent also
    /// fails here and not later in a test.
    /// </summary>
    private void Open()
    {
        _editor.Editor.TopHud!.LevelProperties();
        _editor.Kit.Host.RunFrames(1);
        Assert.True(Panel.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Fills the goal widgets without saving. The primary toggle decides whether the third
    /// secondary row is shown, and the secondary toggle is on in each case.
    /// </summary>
    private void SetRows(bool primary, params int[] amounts)
    {
        Panel.PrimaryGoalToggle!.IsOn = primary;
        Panel.PrimaryGoalDropdown!.Value = (int)GoalType.NPC;
        Panel.PrimaryGoalAmount!.Text = "7";
        Panel.SecondaryGoalsToggle!.IsOn = true;
        for (var i = 0; i < amounts.Length; i++)
        {
            // Option 0 is "None", so row i gets option i + 1: CollectItem, NPC and Vehicle for
            // rows 0, 1 and 2.
            Panel.SecondaryGoalDropdowns[i].Value = i + 1;
            Panel.SecondaryGoalAmounts[i].Text = amounts[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public static TheoryData<bool, int[], (GoalType, int)[]> SecondaryCases => new()
    {
        { true, [3, 5, 9], [(GoalType.CollectItem, 3), (GoalType.NPC, 5)] },
        { false, [3, 0, 5], [(GoalType.CollectItem, 3), (GoalType.Vehicle, 5)] },
        { true, [0, 0, 9], [] },
    };

    /// <summary>
    /// With a primary goal the third row is ignored, so 3, 5, 9 saves only 3 and 5. Without one, 3,
    /// 0, 5 skips the middle row and still reads the third. With 0, 0, 9 beside a primary goal
    /// nothing remains, and HaveSecondaryGoals must turn false although its toggle is on.
    /// </summary>
    [Theory]
    [MemberData(nameof(SecondaryCases))]
    public void Saving_reads_two_secondary_rows_beside_a_primary_goal_three_without_and_drops_rows_of_amount_zero(bool primary, int[] amounts, (GoalType, int)[] expected)
    {
        Open();
        SetRows(primary, amounts);
        Assert.Equal(!primary, Panel.ThirdSecondaryRow!.ActiveSelf);

        Panel.Save();

        var goals = Level.GoalsData;
        Assert.Equal(expected, goals.SecondaryGoals.Select(g => (g.Goal, g.Amount)));
        Assert.Equal(expected.Length > 0, goals.HaveSecondaryGoals);
        Assert.Equal(primary, goals.HasPrimaryGoal);
        if (primary)
        {
            Assert.Equal((GoalType.NPC, 7), (goals.PrimaryGoal.Goal, goals.PrimaryGoal.Amount));
        }
        Assert.False(Panel.SceneObject.ActiveInHierarchy);
        Assert.Null(Panel.Level);
    }

    [Fact]
    public void Opening_shows_the_stored_goals_and_close_keeps_them_unchanged()
    {
        Level.Name = "Meadow";
        Level.GoalsData.HasPrimaryGoal = true;
        Level.GoalsData.PrimaryGoal = new LevelGoal { Goal = GoalType.Vehicle, Amount = 4 };
        Level.GoalsData.HaveSecondaryGoals = true;
        // Three secondary goals are stored beside a primary one, which is more than the panel
        // shows: the third row must read "None" and "0" below, not the stored NPC goal of 8.
        Level.GoalsData.SecondaryGoals.AddRange([new LevelGoal { Goal = GoalType.NPC, Amount = 2 }, new LevelGoal { Goal = GoalType.CollectItem, Amount = 6 }, new LevelGoal { Goal = GoalType.NPC, Amount = 8 }]);

        Open();

        Assert.Equal("Meadow", Panel.NameLabel!.Text);
        Assert.Equal((true, "Vehicle", "4"), (Panel.PrimaryGoalToggle!.IsOn, Panel.PrimaryGoalDropdown!.ChosenText, Panel.PrimaryGoalAmount!.Text));
        Assert.True(Panel.SecondaryGoalsContainer!.ActiveSelf);
        Assert.Equal([("NPC", "2"), ("CollectItem", "6"), ("None", "0")], Enumerable.Range(0, 3).Select(i => (Panel.SecondaryGoalDropdowns[i].ChosenText!, Panel.SecondaryGoalAmounts[i].Text)));
        Assert.Equal(["None", "CollectItem", "NPC", "Vehicle"], Panel.PrimaryGoalDropdown.Options);

        // This edit is never saved, so the stored amount must still be 4 after Close.
        Panel.PrimaryGoalAmount.Text = "99";
        Panel.Close();

        Assert.Equal(4, Level.GoalsData.PrimaryGoal.Amount);
        // The third goal had no visible row, and closing must not trim it from the level.
        Assert.Equal(3, Level.GoalsData.SecondaryGoals.Count);
    }

    /// <summary>
    /// The count is held between 1 and 15: "40" gives 15, while "0" and unreadable text give 1. The
    /// corrected number is written back into the field.
    /// </summary>
    [Theory]
    [InlineData("40", 15)]
    [InlineData("0", 1)]
    [InlineData("text", 1)]
    [InlineData("6", 6)]
    public void Steps_show_that_many_rows_up_to_fifteen_sixty_units_each(string text, int rows)
    {
        Open();

        Panel.StepsInput!.Text = text;
        // The field takes the focus for a frame and loses it again, as when a user finishes
        // editing; the row count is checked only after that.
        Panel.StepsInput.ActivateInputField();
        _editor.Kit.Host.RunFrames(1);
        Panel.StepsInput.DeactivateInputField();

        Assert.Equal(rows, Panel.StepRows.Count(r => r.SceneObject.ActiveSelf));
        // The content height follows the visible rows, so 6 rows make 360 units and 15 make 900.
        Assert.Equal(rows * 60f, Panel.StepsContent!.SizeDelta.Y);
        Assert.Equal(rows.ToString(System.Globalization.CultureInfo.InvariantCulture), Panel.StepsInput.Text);
    }

    [Fact]
    public void Rows_added_later_copy_the_last_row_of_the_previous_count()
    {
        Open();
        Panel.OnStepsEdited("2");
        Assert.All(Panel.StepRows.Take(2).SelectMany(r => r.Fields), f => Assert.Equal("0", f.Text));
        for (var f = 0; f < EditorProgressionStepRow.FieldCount; f++)
        {
            Panel.StepRows[0].Fields[f].Text = "1";
            // Row 0 holds only ones and row 1 holds 10 to 20 over its eleven fields, so the new
            // rows reveal which row they were copied from.
            Panel.StepRows[1].Fields[f].Text = (f + 10).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        // Growing from 2 to 4 must fill rows 2 and 3 from row 1, the last of the old count, and
        // leave row 0 alone. PreviousSteps then becomes 4, the base for the next growth.
        Panel.OnStepsEdited("4");

        Assert.All(Panel.StepRows[0].Fields, f => Assert.Equal("1", f.Text));
        for (var r = 2; r < 4; r++)
        {
            Assert.Equal(Enumerable.Range(10, 11).Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture)), Panel.StepRows[r].Fields.Select(f => f.Text));
        }
        Assert.Equal(4, Panel.PreviousSteps);
    }

    [Fact]
    public void The_tray_panel_shows_rows_by_count_and_its_save_logs_once_per_block_and_stores_nothing()
    {
        Open();
        // The goals are kept as JSON text, so a change to any serialized value shows up in the
        // comparison at the end.
        var goals = System.Text.Json.JsonSerializer.Serialize(Level.GoalsData);
        Panel.OpenTrayProperties();
        var tray = Panel.TrayProperties!;
        Assert.True(tray.SceneObject.ActiveInHierarchy);
        var block = tray.Blocks[(int)TrayPropertyType.ComboPot];

        // Setting the text is enough to update the rows here, with no focus change. A count above
        // the available containers is cut to their number, and text that is no number counts as 0.
        block.CountInput!.Text = "2";
        Assert.Equal(2, block.ShownRows);
        block.CountInput.Text = "9";
        Assert.Equal(block.RowContainers.Count, block.ShownRows);
        block.CountInput.Text = "no";
        Assert.Equal(0, block.ShownRows);

        // Capturing starts just before the save, so errors logged while opening the panels aren't
        // counted among the four.
        using var log = new LogCapture();
        tray.Save();

        Assert.Equal(4, log.Errors.Count(e => e == "Parse and save level data!"));
        Assert.False(tray.SceneObject.ActiveInHierarchy);
        Assert.Equal(goals, System.Text.Json.JsonSerializer.Serialize(Level.GoalsData));
    }

    [Fact]
    public void Without_a_level_the_panels_hide_at_once()
    {
        // Both panels accept a null level and hide themselves within the call, which is why no
        // frame is run before the checks.
        Panel.Open(null);
        Panel.TrayProperties!.Open(null);

        Assert.False(Panel.SceneObject.ActiveSelf);
        Assert.False(Panel.TrayProperties.SceneObject.ActiveSelf);
    }
}

/*
 * Edits a level's number and goals through widgets and writes them into the level record only on
 * Save. Open hides the panel, stores the level and shows it again, which runs OnEnable: that adds
 * the listeners, resets the goal widgets and loads the level's goals into them. Hiding runs
 * OnDisable, which removes the listeners and forgets the level, so closing without Save drops the
 * edits. The step rows follow the steps input and take no part in Save.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Goals;

namespace Tintora.Development.LevelEditor.Properties;

/// <summary>
/// The level panel: the level's number, the primary goal, up to three secondary goals (two beside a primary one), and the progression
/// steps, whose values are shown but not stored; its tray button opens the tray panel. The number and goals are written on Save.
/// </summary>
public sealed class EditorLevelProperties : Component
{
    public const int MaxSteps = 15;
    public const float StepRowHeight = 60f;

    /// <summary>
    /// Sorted by value and used for both filling and reading the goal dropdowns, so a dropdown's
    /// index is an index into this array.
    /// </summary>
    private static readonly GoalType[] Goals = [.. Enum.GetValues<GoalType>().OrderBy(g => (int)g)];

    private EditorLevelData? _level;
    /// <summary>
    /// The step count of the last edit, or -1 when the steps have not been edited since the panel
    /// was opened.
    /// </summary>
    private int _previousSteps = -1;

    public Label? NameLabel { get; set; }

    /// <summary>The level's number; empty for a new level that has none yet (the save then takes the folder's next free one).</summary>
    public InputField? LevelNumberInput { get; set; }

    public Toggle? PrimaryGoalToggle { get; set; }

    public Dropdown? PrimaryGoalDropdown { get; set; }

    public InputField? PrimaryGoalAmount { get; set; }

    public Toggle? SecondaryGoalsToggle { get; set; }

    public SceneObject? SecondaryGoalsContainer { get; set; }

    /// <summary>The third secondary row, which counts only without a primary goal: shown only then.</summary>
    public SceneObject? ThirdSecondaryRow { get; set; }

    public Dropdown[] SecondaryGoalDropdowns { get; } = new Dropdown[3];

    public InputField[] SecondaryGoalAmounts { get; } = new InputField[3];

    public InputField? StepsInput { get; set; }

    /// <summary>The area the step rows sit in; its height follows the step count.</summary>
    public RectTransform? StepsContent { get; set; }

    public List<EditorProgressionStepRow> StepRows { get; } = [];

    public EditorLevelTrayProperties? TrayProperties { get; set; }

    public EditorLevelData? Level => _level;

    public int PreviousSteps => _previousSteps;

    public void Open(EditorLevelData? level)
    {
        // Hidden first, so showing it again runs its set-up with this level.
        SceneObject.SetActive(false);
        // This has to come after the hide, because OnDisable sets the field to null.
        _level = level;
        SceneObject.SetActive(true);
    }

    public void Save()
    {
        if (_level is { } level)
        {
            // A number below 1 is none: the level keeps the one it has.
            if (EditorSlotProperties.ReadWholeNumber(LevelNumberInput?.Text) is >= 1 and var number)
            {
                level.LevelId = number;
            }
            // The level's own goal record is changed in place. With the primary toggle off, only
            // the flag changes and the stored primary goal stays as it was.
            var goals = level.GoalsData;
            goals.HasPrimaryGoal = PrimaryGoalToggle?.IsOn ?? false;
            if (goals.HasPrimaryGoal)
            {
                goals.PrimaryGoal = new LevelGoal { Goal = GoalAt(PrimaryGoalDropdown), Amount = EditorSlotProperties.ReadWholeNumber(PrimaryGoalAmount?.Text) };
            }
            goals.SecondaryGoals.Clear();
            goals.HaveSecondaryGoals = SecondaryGoalsToggle?.IsOn ?? false;
            if (goals.HaveSecondaryGoals)
            {
                // A primary goal takes the place of the third secondary one, so its hidden row is
                // not read even if it still holds an amount.
                var rows = goals.HasPrimaryGoal ? 2 : 3;
                for (var i = 0; i < rows; i++)
                {
                    var amount = EditorSlotProperties.ReadWholeNumber(SecondaryGoalAmounts[i]?.Text);
                    // A row whose amount is 0, negative or not a number counts as unused and is
                    // left out.
                    if (amount > 0)
                    {
                        goals.SecondaryGoals.Add(new LevelGoal { Goal = GoalAt(SecondaryGoalDropdowns[i]), Amount = amount });
                    }
                }
            }
            // The flag follows what was really stored: with the toggle on but all amounts at 0, it
            // ends up false.
            goals.HaveSecondaryGoals = goals.SecondaryGoals.Count > 0;
        }
        Close();
    }

    public void Close() => SceneObject.SetActive(false);

    public void OpenTrayProperties() => TrayProperties?.Open(_level);

    /// <summary>The steps input's edit ended: that many step rows show, new ones copied from the last row before.</summary>
    public void OnStepsEdited(string text)
    {
        // The count ends up between 1 and MaxSteps: "20" gives 15, while "0" or unreadable text
        // gives 1.
        var steps = Math.Min(EditorSlotProperties.ReadWholeNumber(text), MaxSteps);
        if (steps < 2)
        {
            steps = 1;
        }
        if (StepsContent is not null)
        {
            // Only the height changes; 3 steps make it 180.
            StepsContent.SizeDelta = new System.Numerics.Vector2(StepsContent.SizeDelta.X, steps * StepRowHeight);
        }
        StepsInput?.SetTextWithoutNotify(steps.ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i < StepRows.Count; i++)
        {
            StepRows[i].SceneObject.SetActive(i < steps);
        }
        // Only newly shown rows are filled. Going from 2 steps to 5 fills rows 2, 3 and 4 from row
        // 1, the last one shown before. On the first edit the loop starts at row 0 and writes "0"
        // instead, as there is no earlier row to copy. Going down fills nothing, and a row shown
        // again later is overwritten.
        for (var i = Math.Max(0, _previousSteps); i < Math.Min(steps, StepRows.Count); i++)
        {
            if (_previousSteps < 1)
            {
                StepRows[i].Fill("0");
            }
            else
            {
                StepRows[i].CopyFrom(StepRows[_previousSteps - 1]);
            }
        }
        _previousSteps = steps;
    }

    protected override void OnEnable()
    {
        // Without a level there is nothing to edit, so a panel switched on other than through Open
        // hides itself again.
        if (_level is not { } level)
        {
            SceneObject.SetActive(false);
            return;
        }
        SecondaryGoalsToggle?.OnValueChanged.AddListener(ShowSecondaryGoals);
        PrimaryGoalToggle?.OnValueChanged.AddListener(ShowThirdRow);
        StepsInput?.OnEndEdit.AddListener(OnStepsEdited);
        if (NameLabel is not null)
        {
            NameLabel.Text = level.Name;
        }
        LevelNumberInput?.SetTextWithoutNotify(level.LevelId >= 1 ? level.LevelId.ToString(CultureInfo.InvariantCulture) : string.Empty);
        StepsInput?.SetTextWithoutNotify("1");
        _previousSteps = -1;
        // The reset is needed before loading, since LoadGoals writes only the rows the level has;
        // the others would keep the values of the level shown before.
        ResetGoals();
        LoadGoals(level.GoalsData);
    }

    protected override void OnDisable()
    {
        SecondaryGoalsToggle?.OnValueChanged.RemoveListener(ShowSecondaryGoals);
        PrimaryGoalToggle?.OnValueChanged.RemoveListener(ShowThirdRow);
        StepsInput?.OnEndEdit.RemoveListener(OnStepsEdited);
        // Save reads the level before it calls Close, because hiding the panel clears it here.
        _level = null;
    }

    private void ResetGoals()
    {
        PrimaryGoalToggle?.SetIsOnWithoutNotify(false);
        SecondaryGoalsToggle?.SetIsOnWithoutNotify(false);
        ShowSecondaryGoals(false);
        ShowThirdRow(false);
        foreach (var dropdown in SecondaryGoalDropdowns.Append(PrimaryGoalDropdown))
        {
            if (dropdown is not null)
            {
                dropdown.SetOptions(Goals.Select(g => g.ToString()));
                dropdown.SetValueWithoutNotify(0);
            }
        }
        foreach (var amount in SecondaryGoalAmounts.Append(PrimaryGoalAmount))
        {
            amount?.SetTextWithoutNotify("0");
        }
    }

    private void LoadGoals(EditorLevelGoalData goals)
    {
        PrimaryGoalToggle?.SetIsOnWithoutNotify(goals.HasPrimaryGoal);
        // The toggle was set without notifying, so its listener does not run and the row has to be
        // updated by hand.
        ShowThirdRow(goals.HasPrimaryGoal);
        if (goals.HasPrimaryGoal)
        {
            PrimaryGoalDropdown?.SetValueWithoutNotify(Array.IndexOf(Goals, goals.PrimaryGoal.Goal));
            PrimaryGoalAmount?.SetTextWithoutNotify(goals.PrimaryGoal.Amount.ToString(CultureInfo.InvariantCulture));
        }
        SecondaryGoalsToggle?.SetIsOnWithoutNotify(goals.HaveSecondaryGoals);
        ShowSecondaryGoals(goals.HaveSecondaryGoals);
        if (goals.HaveSecondaryGoals)
        {
            // Limited both by the goals present and by the rows in use: three stored goals beside
            // a primary one show only the first two.
            var rows = Math.Min(goals.SecondaryGoals.Count, goals.HasPrimaryGoal ? 2 : 3);
            for (var i = 0; i < rows; i++)
            {
                SecondaryGoalDropdowns[i]?.SetValueWithoutNotify(Array.IndexOf(Goals, goals.SecondaryGoals[i].Goal));
                SecondaryGoalAmounts[i]?.SetTextWithoutNotify(goals.SecondaryGoals[i].Amount.ToString(CultureInfo.InvariantCulture));
            }
        }
    }

    private void ShowSecondaryGoals(bool on) => SecondaryGoalsContainer?.SetActive(on);

    private void ShowThirdRow(bool hasPrimaryGoal) => ThirdSecondaryRow?.SetActive(!hasPrimaryGoal);

    /// <summary>
    /// A missing dropdown reads as entry 0, and an index outside the list is pulled to the nearest
    /// end, so the lookup stays in range.
    /// </summary>
    private static GoalType GoalAt(Dropdown? dropdown) => Goals[Math.Clamp(dropdown?.Value ?? 0, 0, Goals.Length - 1)];
}

using Engine;
using Engine.Logging;
using Engine.UI;
using QVKit.Frame;

namespace Tintora.Development.LevelEditor.Bars;

/// <summary>
/// The editor's top bar: the level's id, uid, difficulty and time, the New, Load, Play, Properties, Time and
/// Browse/Save buttons, the way out of the editor, and a line for the reason a Play did not start.
/// </summary>
public sealed class EditorTopHud : Component
{
    /// <summary>Seconds a refused Play's reason stays on the bar.</summary>
    public const float ProblemSeconds = 6f;

    public static readonly Color ProblemColor = new(0.85f, 0.2f, 0.25f);

    private float _problemLeft;

    public EditorMode? Editor { get; set; }

    public EditorLevelTime? TimePanel { get; set; }

    /// <summary>The canvas the Load and Browse/Save windows are built on, on first use.</summary>
    public Transform? PanelCanvas { get; set; }

    /// <summary>The browse-and-save window; null until Browse/Save first opens it.</summary>
    public Browse.EditorBrowseSavePanel? BrowseSavePanel { get; private set; }

    /// <summary>The level list behind Load; null until Load first opens it.</summary>
    public Browse.EditorLoadPanel? LoadPanel { get; private set; }

    public Label? TimeLabel { get; set; }

    public Label? LevelIdLabel { get; set; }

    public Label? LevelUidLabel { get; set; }

    public Label? DifficultyLabel { get; set; }

    public Label? ProblemLabel { get; set; }

    /// <summary>Leaves the editor for good (the scene host closes it and the game goes home).</summary>
    public Action? ExitEditorAction { get; set; }

    protected override void Awake()
    {
        RefreshLevelLabels();
        RefreshTimeLabel();
        if (ProblemLabel is not null)
        {
            ProblemLabel.Text = string.Empty;
        }
    }

    protected override void Update()
    {
        if (_problemLeft <= 0f || ProblemLabel is null)
        {
            return;
        }
        _problemLeft -= Runtime.Current.Clock.UnscaledDeltaTime;
        if (_problemLeft <= 0f)
        {
            ProblemLabel.Text = string.Empty;
        }
    }

    public void CreateNew()
    {
        Editor?.LoadLevel(EditorLevelData.CreateNew());
        RefreshTimeLabel();
        RefreshLevelLabels();
    }

    /// <summary>Opens the level list of the saved folders (built on first use).</summary>
    public void LoadLevel()
    {
        if (PanelCanvas is null)
        {
            return;
        }
        LoadPanel ??= Browse.EditorLoadPanel.Create(this, PanelCanvas);
        LoadPanel.Open();
    }

    public void PlayLevel() => Editor?.PlayLevel();

    /// <summary>Asks the stuck checker whether the edited board can be played from its start.</summary>
    public void CheckLevel() => Editor?.CheckLevel();

    public void LevelProperties()
    {
        if (Editor?.LevelData is not { } level)
        {
            return;
        }
        Editor.LevelProperties?.Open(level);
    }

    public void UpdateLevelTime()
    {
        if (Editor is not null)
        {
            TimePanel?.Open(Editor, this);
        }
    }

    public void OpenBrowseSavePanel()
    {
        if (Editor?.LevelData is null)
        {
            Log.Warning("[EditorTopHud] Load or create a level before browsing to save.");
            return;
        }
        if (PanelCanvas is null)
        {
            return;
        }
        BrowseSavePanel ??= Browse.EditorBrowseSavePanel.Create(this, PanelCanvas);
        BrowseSavePanel.Open();
    }

    public void SaveLevel()
    {
    }

    public void ExitEditor() => ExitEditorAction?.Invoke();

    public void LevelSelected(EditorLevelData level) => NewLevelSelected(level);

    public void NewLevelSelected(EditorLevelData level)
    {
        Editor?.LoadLevel(level);
        RefreshTimeLabel();
        RefreshLevelLabels();
    }

    public void LevelTimeUpdated(int time) => RefreshTimeLabel();

    public void LevelSaved(EditorLevelData level) => RefreshLevelLabels();

    public void RefreshLevelLabels()
    {
        var level = Editor?.LevelData;
        if (LevelIdLabel is not null)
        {
            LevelIdLabel.Text = level is null ? "ID: ---" : $"ID: {level.LevelId}";
        }
        if (LevelUidLabel is not null)
        {
            LevelUidLabel.Text = level is null ? "UID: ---" : $"UID: {level.LevelUId}";
        }
        if (DifficultyLabel is not null)
        {
            DifficultyLabel.Text = level is null ? "Difficulty: ---" : $"Difficulty: {level.Difficulty}";
        }
    }

    public void RefreshTimeLabel()
    {
        if (TimeLabel is not null)
        {
            TimeLabel.Text = Editor?.LevelData is { } level
                ? "Time: " + level.AllowedTime.ToString(System.Globalization.CultureInfo.InvariantCulture)
                : "Time: ---";
        }
    }

    /// <summary>Shows why a Play or a Check did not start, for a few seconds.</summary>
    public void ShowProblem(string problem) => ShowLine(problem, ProblemColor);

    /// <summary>Shows a plain message on the bar's line (a Check's verdict), for a few seconds.</summary>
    public void ShowMessage(string message) => ShowLine(message, EditorUi.Ink);

    private void ShowLine(string text, Color color)
    {
        if (ProblemLabel is not null)
        {
            ProblemLabel.Text = text;
            ProblemLabel.Color = color;
            _problemLeft = ProblemSeconds;
        }
    }

    public string ShownProblem => ProblemLabel?.Text ?? string.Empty;
}

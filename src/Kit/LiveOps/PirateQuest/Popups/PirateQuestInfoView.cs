/*
 * Explains the quest's rules with figures read from the quest's configuration and the level
 * system. Show applies the theme, takes the model, picks one of two layouts by whether the path
 * has a checkpoint, fills the texts and logs the opening. The model only decides the analytics
 * placement, which is kept in a field so that closing reports the same one.
 */
using QVKit.Frame;
using QVKit.Level;
using QVKit.Localization;
using QVKit.LiveOps.Popups;
using QVKit.Theme.Seasonal;

namespace QVKit.LiveOps.PirateQuest.Popups;

/// <summary>The quest's rules, opened by the quest screen's info button; a path without checkpoints leaves their row out.</summary>
public sealed class PirateQuestInfoView : BaseLiveOpsInfoView<PirateQuestInfoViewRefs>
{
    public const string UiName = "pq_info_view";

    private SeasonalThemeType _currentTheme = SeasonalThemeType.None;
    private Engine.SceneObject? _themePrefab;
    private PirateQuestInfoViewModel _dataModel = new(false, false);
    private PirateQuestSystem? _quest;
    private string _placement = "pq_view";

    /// <summary>The theme's grand-prize widget the last theme change placed.</summary>
    public Engine.SceneObject? RewardWidget => _themePrefab;

    /// <summary>The layout the last showing used.</summary>
    public PirateQuestInfoViewLayout? AppliedLayout { get; private set; }

    private PirateQuestSystem Quest => _quest ??= PirateQuestPopupContext.Quest(ViewRefs.PirateQuestSystem, nameof(PirateQuestInfoView));

    public override void Show(object? model)
    {
        ApplySeasonalTheme(PirateQuestPopupContext.CurrentTheme);
        base.Show(model);
        // A null model or one of another type leaves the flags as they were; at first both are
        // false, which gives "pq_view".
        if (model is PirateQuestInfoViewModel given)
        {
            _dataModel = given;
        }
        // Comes before InitializeTexts because its checkpoint test looks up the quest, and
        // InitializeTexts returns early while that field is null.
        UpdateViewLayout();
        InitializeTexts();
        // The checkpoint panel wins if both flags are set.
        _placement = _dataModel.IsCheckpointReachedViewActive ? "pq_checkpoint_view"
            : _dataModel.IsRestartViewViewActive ? "pq_restart_view"
            : "pq_view";
        Log("popup_shown", _placement);
    }

    public bool HasCheckpoints() => Quest.PirateQuestConfigs.PirateQuestLevels.Any(level => level.IsCheckpoint);

    public void UpdateViewLayout()
    {
        var hasCheckpoints = HasCheckpoints();
        var refs = ViewRefs;
        var layout = hasCheckpoints ? refs.Configs.CheckpointLayout : refs.Configs.NoCheckpointLayout;
        // Apply throws on a null part, so the rows move only when all five are set; the choice is
        // recorded in AppliedLayout either way.
        if (refs.Steps is { } steps && refs.Step2 is { } step2 && refs.Arrow2 is { } arrow2 && refs.Step3 is { } step3 && refs.Description is { } description)
        {
            layout.Apply(steps, step2, arrow2, step3, description);
        }
        AppliedLayout = layout;
        refs.CheckpointStep?.SceneObject.SetActive(hasCheckpoints);
        if (refs.CheckpointText is { } text && Quest.PirateQuestTextsData is { } texts)
        {
            text.SetTextData(new TextData { Key = LocalizedTextKeys.None, Text = texts.GetInfoViewCheckpointText(Quest.PirateQuestConfigs.PirateQuestCheckpointData.CheckpointMode) });
        }
    }

    protected override void InitializeTexts()
    {
        base.InitializeTexts();
        if (_quest is not { } quest)
        {
            return;
        }
        SetStep2Text();
        ViewRefs.Step3Text?.SetArgs(PirateQuestJoinView.Format(quest.TotalReward));
        ViewRefs.DescText?.SetArgs(quest.MaxLevel);
    }

    /// <summary>
    /// Chosen by level type: star-timer levels get the stars wording, other types the common
    /// beat-a-level line.
    /// </summary>
    public void SetStep2Text() =>
        ViewRefs.BeatText?.SetKey(Configs.SystemConfigs.LevelSystem.LevelType == LevelType.StarTimer
            ? LocalizedTextKeys.PirateQuestInfoView_Step2Stars
            : LocalizedTextKeys.Common_BeatLevelInfoStep);

    protected override void OnClose()
    {
        // Closing sends two events: the click under "info_view", then the close under the
        // placement Show stored.
        Log("continue_clicked", "info_view");
        Log("popup_closed", _placement);
    }

    public void ApplySeasonalTheme(SeasonalThemeType theme)
    {
        if (theme == _currentTheme)
        {
            return;
        }
        _currentTheme = theme;
        // If no new widget comes back, the previous one stays on record.
        _themePrefab = PirateQuestPopupsLook.ApplyTheme(ViewRefs.PopupView, null, ViewRefs.PirateQuestRewardContainer, c => c.PirateQuestRewardPrefabMatchmakingAndInfo, theme) ?? _themePrefab;
    }

    private void Log(string action, string placement) => PirateQuestPopupContext.Log(UiName, action, placement, "popup", Quest.BuildAnalyticsData());
}

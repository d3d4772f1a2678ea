using QVKit.Frame;
using QVKit.Level;
using QVKit.Localization;
using QVKit.LiveOps.Popups;
using QVKit.Theme.Seasonal;
using QVKit.UIView;

namespace QVKit.LiveOps.PirateQuest.Popups;

/// <summary>
/// Offers the quest while its join window is open; outside it (the cool-down after a run) the same popup explains the
/// wait with the cool-down's countdown and an okay button. The form is decided each time it shows.
/// </summary>
public sealed class PirateQuestJoinView : BaseLiveOpsJoinView<PirateQuestJoinViewRefs>
{
    public const string JoinName = "pq_join_view";
    public const string CoolDownName = "pq_cooldown_view";

    private PirateQuestSystem? _pirateQuestSystem;
    private SeasonalThemeType _currentTheme = SeasonalThemeType.None;
    private Engine.SceneObject? _themePrefab;
    private bool _isCooldownView;

    /// <summary>The theme's grand-prize widget the last theme change placed.</summary>
    public Engine.SceneObject? RewardWidget => _themePrefab;

    public bool IsCooldownView => _isCooldownView;

    private PirateQuestSystem Quest => _pirateQuestSystem ??= PirateQuestPopupContext.Quest(ViewRefs.LiveOpsSystem as PirateQuestSystem, nameof(PirateQuestJoinView));

    private static SystemConfig Registry => Configs.SystemConfigs;

    protected override int RemainingTime => Quest.RemainingTime;

    public override void Show(object? model)
    {
        // The form first: the base's show writes the timer of the state the quest is in.
        _isCooldownView = !Quest.IsAvailable;
        ApplySeasonalTheme(PirateQuestPopupContext.CurrentTheme);
        base.Show(model);
        UpdateUI();
        InitializeTexts();
        Log("popup_shown", "main_menu", "popup");
    }

    public override void Hide()
    {
        Log("popup_closed", Placement, "popup");
        base.Hide();
    }

    public void UpdateUI()
    {
        var available = Quest.IsAvailable;
        _isCooldownView = !available;
        SetAvailableTextKey();
        SetAvailableTextState(available);
        SetCoolDownTextState(!available);
        SetButtonTextKey(available);
        SetButtonState(available);
    }

    protected override void InitializeTexts() =>
        ViewRefs.GrandPrizeText?.SetTextData(new TextData { Key = LocalizedTextKeys.None, Text = _pirateQuestSystem is { } quest ? Format(quest.TotalReward) : string.Empty });

    public void SetAvailableTextKey()
    {
        var key = Registry.LevelSystem.LevelType == LevelType.StarTimer
            ? LocalizedTextKeys.PirateQuestJoinView_StarsStartDescription
            : LocalizedTextKeys.PirateQuestJoinView_BasicStartDescription;
        ViewRefs.AvailableText?.SetText(key, Quest.MaxLevel);
    }

    public void SetAvailableTextState(bool on) => ViewRefs.AvailableText?.SceneObject.SetActive(on);

    public void SetCoolDownTextState(bool on) => ViewRefs.CoolDownText?.SceneObject.SetActive(on);

    /// <summary>One action on the button at a time: join while available, else okay.</summary>
    public void SetButtonState(bool isAvailable)
    {
        if (ViewRefs.JoinButton is not { } button)
        {
            return;
        }
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(isAvailable ? OnJoinButtonClicked : OnOkayButtonClicked);
    }

    public void SetButtonTextKey(bool isAvailable) => ViewRefs.ButtonText?.SetKey(isAvailable ? LocalizedTextKeys.Common_Join : LocalizedTextKeys.Common_Okay);

    public override void OnJoinButtonClicked()
    {
        Log("join_clicked", "join_view", "button");
        PlayButtonImpact();
        Registry.UISystem.HideView(ViewType);
        ShowLiveOpsView();
    }

    /// <summary>Joins the run, then counts the crew up on the matchmaking view.</summary>
    protected override void ShowLiveOpsView()
    {
        Quest.EventJoined();
        Registry.UISystem.ShowView(new UIViewDataModel(Views.PirateQuestMatchMakingView, Quest.GetLiveOpsData()));
    }

    public void OnOkayButtonClicked()
    {
        Log("okay_clicked", "cooldown_view", "button");
        PlayButtonImpact();
        Registry.PopupSystem.ExecutePopupsQueue();
        Registry.UISystem.HideView(ViewType);
    }

    public override void OnCloseButtonClicked()
    {
        Log("close_clicked", Placement, "button");
        base.OnCloseButtonClicked();
    }

    protected override void OnViewClose() => Registry.PopupSystem.ExecutePopupsQueue();

    /// <summary>The theme's look, applied only when the theme changed since the last showing.</summary>
    public void ApplySeasonalTheme(SeasonalThemeType theme)
    {
        if (theme == _currentTheme)
        {
            return;
        }
        _currentTheme = theme;
        _themePrefab = PirateQuestPopupsLook.ApplyTheme(ViewRefs.PopupView, ViewRefs.BgImage, ViewRefs.PirateQuestRewardContainer, c => c.PirateQuestRewardPrefab, theme) ?? _themePrefab;
    }

    private string Placement => _isCooldownView ? "cooldown_view" : "join_view";

    private void Log(string action, string placement, string type)
    {
        var quest = Quest;
        PirateQuestPopupContext.Log(_isCooldownView ? CoolDownName : JoinName, action, placement, type,
            _isCooldownView ? quest.BuildAnalyticsData() : quest.BuildJoinAnalyticsData());
    }

    internal static string Format(int amount) => amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

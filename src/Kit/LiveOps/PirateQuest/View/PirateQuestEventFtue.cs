using Engine;
using Engine.UI;
using QVKit.DB;
using QVKit.Frame;
using QVKit.Theme.Seasonal;

namespace QVKit.LiveOps.PirateQuest.View;

/// <summary>
/// The quest screen's one-time onboarding: a few pages, each with a floater, that point at the start, at a stone and
/// at the grand prize, the path scrolling up to the prize and back. It plays once per installation, even when the
/// player leaves it early: the persisted flag (true while it has yet to play) is cleared as it starts.
/// </summary>
public sealed class PirateQuestEventFtue : Component
{
    public const string FlagAssetPath = "Assets/DB/PirateQuestIsFtueCompleted";

    public const float PageScrollDuration = 1.2f;

    private DBBool? _dbIsFtueCompleted;
    private int _currentIndex;
    private int _rewardAmount;
    private bool _canShowFTUE;
    private bool _isScrolling;
    private PirateQuestMainReward? _themePrefab;
    private IPirateQuestTutorial? _pirateQuestTutorial;
    private PirateQuestSystem? _pirateQuestSystem;
    private PirateQuestStepsViewController? _stepsViewController;
    private SeasonalThemeType _currentTheme = SeasonalThemeType.None;

    /// <summary>The start point page 0 points at.</summary>
    public RectTransform? FirstStepPos { get; set; }

    /// <summary>What the onboarding covers while it plays (the screen's own buttons and panels).</summary>
    public List<SceneObject> ObjectsToOffForFtue { get; } = [];

    /// <summary>The pages in order: the start point, the step-2 container with the stone copy, the grand prize, …</summary>
    public List<RectTransform> TutorialObjectsRect { get; } = [];

    public PirateQuestEventFloater? PirateQuestEventFloater { get; set; }

    public List<PirateQuestUserAvatar> Avatars { get; } = [];

    public PirateQuestUserAvatar? UserAvatar { get; set; }

    /// <summary>Where the onboarding's grand-prize widget goes (on the reward page).</summary>
    public RectTransform? PirateQuestRewardContainer { get; set; }

    /// <summary>The screen's grand prize; the reward page is moved over it before it shows.</summary>
    public Transform? RewardAnchor { get; set; }

    /// <summary>The screen's crowd: invisible while the start page's own crowd stands in its place, so none shows twice.</summary>
    public CanvasGroup? CrowdCanvasGroup { get; set; }

    /// <summary>The onboarding's own layer, shown while it plays.</summary>
    public SceneObject? Root { get; set; }

    public bool CanShowFtue => _canShowFTUE;

    public bool IsPlaying => Root is { ActiveSelf: true };

    public int CurrentIndex => _currentIndex;

    public int RewardAmount => _rewardAmount;

    public PirateQuestMainReward? ThemePrefab => _themePrefab;

    // Without its asset the flag still persists, under the same key and with the same "still to play" default.
    private DBBool FtueDB => _dbIsFtueCompleted ??= Runtime.Current.Resources.Load<DBBool>(FlagAssetPath)
        ?? new DBBool("PirateQuestIsFtueCompleted", DBCollection.UserState, true);

    /// <summary>At every showing of the quest screen.</summary>
    public void Initialize(int reward, IPirateQuestTutorial tutorial, PirateQuestStepsViewController steps)
    {
        _rewardAmount = reward;
        _pirateQuestTutorial = tutorial ?? throw new ArgumentNullException(nameof(tutorial));
        _stepsViewController = steps ?? throw new ArgumentNullException(nameof(steps));
        _pirateQuestSystem = PirateQuestEventFloater?.PirateQuestSystem;
        _currentIndex = 0;
        _isScrolling = false;
        _canShowFTUE = FtueDB.Value;
        PirateQuestEventFloater?.Hide();
        if (!_canShowFTUE || !Configs.IsInstalled)
        {
            return;
        }
        var profiles = Configs.SystemConfigs.IProfileSystem;
        UserAvatar?.ForceUpdateSticker(profiles.GetUserProfile().Avatar, isPlayer: true, atlasFrame: false);
        foreach (var avatar in Avatars)
        {
            avatar.ForceUpdateSticker(profiles.GetRandomProfileFromAtlas().Avatar, isPlayer: false, atlasFrame: true);
        }
    }

    /// <summary>The step-2 page, where the screen puts its copy of the first stone.</summary>
    public RectTransform? GetStep2Container() => TutorialObjectsRect.Count > 1 ? TutorialObjectsRect[1] : null;

    /// <summary>At the end of the screen's preparation: plays the onboarding when it has yet to play.</summary>
    public void PlayFtue()
    {
        if (!_canShowFTUE || _pirateQuestTutorial is not { } tutorial)
        {
            return;
        }
        tutorial.HideTopHud();
        _stepsViewController?.SetScrollToCurrentButton(false);
        ApplySeasonalTheme();
        _canShowFTUE = false;
        FtueDB.SetValue(false);
        ChangesObjectsToOffForFtueState(false);
        foreach (var page in TutorialObjectsRect)
        {
            page.SceneObject.SetActive(false);
        }
        Root?.SetActive(true);
        Log("onboarding_start");
        OnButtonPressed();
    }

    /// <summary>The onboarding's tap target: the next page, a scroll to the prize, or the end.</summary>
    public void OnButtonPressed()
    {
        if (_isScrolling || !IsPlaying)
        {
            return;
        }
        PirateQuestFeel.Tap();
        var pages = TutorialObjectsRect;
        if (_currentIndex < pages.Count && _currentIndex != 2)
        {
            if (_currentIndex > 0)
            {
                pages[_currentIndex - 1].SceneObject.SetActive(false);
            }
            pages[_currentIndex].SceneObject.SetActive(true);
            SetCrowdHidden(_currentIndex == 0);
            if (_currentIndex == 1)
            {
                SyncCompactFtueStonePosition();
                _pirateQuestTutorial?.PlayFtueStepDeadAnimation();
            }
            ShowFloater();
            _currentIndex++;
            return;
        }
        if (_currentIndex < pages.Count)
        {
            pages[1].SceneObject.SetActive(false);
            PirateQuestEventFloater?.Hide();
            var last = Math.Max(0, (_stepsViewController?.StepCount ?? 1) - 1);
            ScrollToLevel(last, PageScrollDuration, () =>
            {
                PlaceRewardPage(pages[2]);
                pages[2].SceneObject.SetActive(true);
                ShowFloater();
                _currentIndex++;
            });
            return;
        }
        if (pages.Count > 0)
        {
            pages[^1].SceneObject.SetActive(false);
        }
        FtueCompleted();
        ScrollToLevel(0, PageScrollDuration, () =>
        {
            _stepsViewController?.SetScrollToCurrentButton(true);
            _pirateQuestTutorial?.AnimateInTopHud();
        });
    }

    public void ScrollToLevel(int index, float duration, Action? then)
    {
        if (_stepsViewController is not { } steps)
        {
            then?.Invoke();
            return;
        }
        _isScrolling = true;
        steps.ToggleScrolling(false);
        steps.ScrollToLevel(index, duration, () =>
        {
            _isScrolling = false;
            steps.ToggleScrolling(true);
            then?.Invoke();
        });
    }

    /// <summary>The floater of the page at the current index.</summary>
    public void ShowFloater()
    {
        if (PirateQuestEventFloater is not { } floater)
        {
            return;
        }
        switch (_currentIndex)
        {
            case 0 when FirstStepPos is { } start:
                TutorialObjectsRect[0].Position = start.Position;
                floater.Show(FloaterViewReasonv2.StartPoint, start, FloaterNotchPositionv2.Right, false, false);
                break;
            case 1 when _pirateQuestTutorial?.GetStepRect() is { } stone:
                Root?.Transform.SetSiblingIndex(2);
                floater.Show(FloaterViewReasonv2.Waypoint, stone, FloaterNotchPositionv2.Right, false, false);
                break;
            case 2 when TutorialObjectsRect.Count > 2:
                _pirateQuestTutorial?.TutorialRewardActived();
                floater.Show(FloaterViewReasonv2.Reward, TutorialObjectsRect[2], FloaterNotchPositionv2.InvertCenter, false, false);
                break;
            case > 2 when _currentIndex < TutorialObjectsRect.Count:
                floater.Show(FloaterViewReasonv2.Waypoint, TutorialObjectsRect[_currentIndex], FloaterNotchPositionv2.Center, false, false);
                break;
        }
    }

    public void FtueCompleted()
    {
        SetCrowdHidden(false);
        _pirateQuestTutorial?.TutorialRewardDeactivated();
        PirateQuestEventFloater?.Hide();
        ChangesObjectsToOffForFtueState(true);
        Root?.SetActive(false);
        Log("onboarding_complete");
    }

    /// <summary>The screen closed mid-way: the layer goes and the screen's objects come back; it does not count as completed.</summary>
    public void Abandon()
    {
        if (!IsPlaying)
        {
            return;
        }
        _isScrolling = false;
        SetCrowdHidden(false);
        _pirateQuestTutorial?.TutorialRewardDeactivated();
        PirateQuestEventFloater?.Hide();
        ChangesObjectsToOffForFtueState(true);
        Root?.SetActive(false);
    }

    /// <summary>The stone copy stands on the path's first stone, wherever the layout put it.</summary>
    public void SyncCompactFtueStonePosition()
    {
        if (_pirateQuestTutorial?.GetStepRect() is { } copy && _stepsViewController is { StepCount: > 0 } steps)
        {
            copy.Position = steps.GetStepWorldPosition(1);
        }
    }

    public void ChangesObjectsToOffForFtueState(bool on)
    {
        foreach (var item in ObjectsToOffForFtue)
        {
            item.SetActive(on);
        }
    }

    /// <summary>The onboarding's grand-prize widget, for the theme in force (made again only for a new theme).</summary>
    public void ApplySeasonalTheme()
    {
        if (!Configs.IsInstalled || PirateQuestRewardContainer is not { } container)
        {
            return;
        }
        var themes = Configs.SystemConfigs.SeasonalThemeSystem;
        var theme = themes.CurrentTheme;
        if (theme == _currentTheme)
        {
            return;
        }
        _currentTheme = theme;
        _themePrefab?.SceneObject.SetActive(false);
        var look = PirateQuestSeasonalThemes.Of(themes.GetThemeProperty(theme));
        _themePrefab = SceneObject.Instantiate(look.PirateQuestRewardPrefabFTUE, container).GetComponent<PirateQuestMainReward>();
        if (_themePrefab is { } widget)
        {
            widget.PirateQuestSystem = _pirateQuestSystem;
            widget.Show();
        }
    }

    // Faded rather than deactivated: the crowd's own hops stop on an inactive crowd.
    private void SetCrowdHidden(bool hidden)
    {
        if (CrowdCanvasGroup is { } crowd)
        {
            crowd.Alpha = hidden ? 0f : 1f;
        }
    }

    private void PlaceRewardPage(RectTransform page)
    {
        if (RewardAnchor is { } anchor)
        {
            page.Position = anchor.Position;
        }
    }

    private void Log(string action)
    {
        if (Configs.IsInstalled && _pirateQuestSystem is { } quest)
        {
            Configs.SystemConfigs.AnalyticsSystem.LogUIInteraction(PirateQuestAnalyticsController.ViewName, action,
                PirateQuestAnalyticsController.ViewName, "tutorial", quest.BuildAnalyticsData());
        }
    }
}

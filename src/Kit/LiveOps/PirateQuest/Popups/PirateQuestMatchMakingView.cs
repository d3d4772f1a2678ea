/*
 * Runs the matchmaking screen. Show picks the quest data, dresses the popup for the current
 * seasonal theme and starts a timed sequence in which the portraits appear, the counter climbs to
 * the number of participants and stamps, and the crew icon fades in. The steps are tweens kept in
 * one list, so hiding the view or restarting the sequence kills whatever is still pending.
 * Continue stays disabled until the count ends; it then hides this view and opens the quest view
 * in its joining state. Initialize comes before Show, because it records the resting scale that a
 * restart returns the counter to.
 */
using System.Globalization;
using System.Numerics;
using Engine.Tweening;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.Theme.Seasonal;
using QVKit.UIView;

namespace QVKit.LiveOps.PirateQuest.Popups;

/// <summary>
/// Shown right after joining: the crew gathers (the rivals' portraits appear one by one), the counter counts up to the
/// run's participants and stamps, and continue opens the quest screen on its greeting.
/// </summary>
public sealed class PirateQuestMatchMakingView : BaseUIViewController<PirateQuestMatchMakingViewRefs>
{
    public const string UiName = "pq_matchmaking_view";
    /// <summary>
    /// Current number, then total; the space after the slash is drawn at its own size.
    /// </summary>
    private const string CounterFormat = "{0}/<size=35> </size>{1}";
    private const float SpawnDelay = 1f;
    private const float CountDuration = 1.3f;
    private const float AvatarInterval = 0.05f;

    /// <summary>
    /// Tweens started through Keep; finished ones stay listed until StopAll clears the list.
    /// </summary>
    private readonly List<TweenHandle> _running = [];
    /// <summary>
    /// Starts at None, so the first seasonal theme other than None counts as a change and gets
    /// applied.
    /// </summary>
    private SeasonalThemeType _currentTheme = SeasonalThemeType.None;
    private Engine.SceneObject? _themePrefab;
    private PirateQuestData? _ppData;
    private PirateQuestSystem? _quest;
    private Vector3 _countScale = Vector3.One;
    private ViewAnimationController? _viewAnim;
    private int _shownCount;

    /// <summary>The theme's grand-prize widget the last theme change placed.</summary>
    public Engine.SceneObject? RewardWidget => _themePrefab;

    /// <summary>The number the counter shows now.</summary>
    public int ShownCount => _shownCount;

    public PirateQuestData? Data => _ppData;

    /// <summary>
    /// Looked up on first use and then cached; it throws when neither the refs nor the live-event
    /// manager has a quest.
    /// </summary>
    private PirateQuestSystem Quest => _quest ??= PirateQuestPopupContext.Quest(ViewRefs.PirateQuestSystem, nameof(PirateQuestMatchMakingView));

    private static SystemConfig Registry => Configs.SystemConfigs;

    public override void Initialize()
    {
        base.Initialize();
        // Read before a stamp can change it; without a counter the scale falls back to one.
        _countScale = ViewRefs.PlayersCountTransform?.LocalScale ?? Vector3.One;
        if (ViewRefs.ContainerRect is { } container && ViewRefs.Overlay is { } overlay)
        {
            _viewAnim = new ViewAnimationController(container, overlay);
        }
    }

    public override void Show(object? model)
    {
        // A null model, or one of another type, falls back to the quest's own data.
        _ppData = model as PirateQuestData ?? Quest.GetPirateQuestData();
        ApplySeasonalTheme(PirateQuestPopupContext.CurrentTheme);
        base.Show(model);
        // The stamp switches both effects on and leaves them on, so they are switched off again at
        // each showing.
        ViewRefs.ParticleGlow?.SetActive(false);
        ViewRefs.ParticleSplash?.SetActive(false);
        InitializeAvatars();
        AddParticipants();
        Log("popup_shown", "join_view", "popup");
    }

    public override void Hide()
    {
        Log("popup_closed", "join_view", "popup");
        // Without this a delayed call could still show portraits or enable Continue after the view
        // is hidden.
        StopAll();
        base.Hide();
    }

    public void InitializeAvatars()
    {
        ViewRefs.UserAvatar?.Initialize();
        foreach (var avatar in ViewRefs.Avatars)
        {
            avatar.Initialize();
        }
    }

    /// <summary>
    /// Restarts the sequence from its opening state, which is set at once so that nothing of an
    /// earlier run shows during the first second. Without data the total is 0: the counter reads 0
    /// of 0 and Continue still unlocks at the end.
    /// </summary>
    public void AddParticipants()
    {
        StopAll();
        var total = _ppData?.Participants ?? 0;
        SetCount(0, total);
        if (ViewRefs.IconImg is { } icon)
        {
            PirateQuestPopupsLook.SetOpacity(icon, 0f);
        }
        if (ViewRefs.PlayersCountTransform is { } count)
        {
            // A stamp killed midway leaves the counter at an odd scale, and PlayStampEffect takes
            // the current scale as its base.
            count.LocalScale = _countScale;
        }
        SetContinueInteractable(false);
        Keep(Tween.DelayedCall(SpawnDelay, () =>
        {
            SpawnAvatars();
            // The cast drops the fraction: with 15 participants the value halfway, at 0.65 s, is
            // 7.5 and the counter shows 7.
            Keep(Tween.Custom(0f, total, CountDuration, v => SetCount((int)v, total))
                .SetEase(Ease.Linear)
                .SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true)
                .OnComplete(() =>
                {
                    SetCount(total, total);
                    SetContinueInteractable(true);
                }));
            // Starts together with the count: the stamp grows for 1 s, holds for 0.2 s and drops
            // for 0.2 s, so it lands at 1.4 s, just after the count ends at 1.3 s.
            if (ViewRefs.PlayersCountTransform is { } target)
            {
                PlayStampEffect(target, 0.2f);
            }
        }, ignoreTimeScale: true));
    }

    /// <summary>
    /// The rivals' portraits one every 50 ms, drawn up front in order from the day's generator, then the player's own.
    /// </summary>
    public void SpawnAvatars()
    {
        var profiles = Registry.IProfileSystem;
        var player = profiles.GetUserProfileFromAtlas();
        var random = PirateQuestPopupContext.RivalsOfToday();
        var avatars = ViewRefs.Avatars;
        for (var i = 0; i < avatars.Count; i++)
        {
            // Declared inside the loop, so each delayed call captures its own portrait and rival.
            var avatar = avatars[i];
            var rival = profiles.GetRandomProfileFromAtlas(random);
            Keep(Tween.DelayedCall(i * AvatarInterval, () => avatar.ShowProfile(rival.Avatar, rival.Frame), ignoreTimeScale: true));
        }
        if (ViewRefs.UserAvatar is { } user)
        {
            // The player comes after the last rival: with 14 rivals they appear from 0 to 0.65 s
            // and the player at 0.7 s.
            Keep(Tween.DelayedCall(avatars.Count * AvatarInterval, () => user.ShowProfile(player.Avatar, player.Frame), ignoreTimeScale: true));
        }
    }

    /// <summary>
    /// Each step is a multiple of the scale on entry, and the last one returns to it. From 1 the
    /// target grows to 1.4, drops to 0.7, where the particles go on, rebounds to 1.2 and settles at
    /// 1; with a delay of 0.2 this takes 1.65 s.
    /// </summary>
    public void PlayStampEffect(Engine.Transform target, float delay)
    {
        var from = target.LocalScale;
        var stamp = Tween.Sequence()
            .Append(target.TweenScale(from * 1.4f, 1f).SetEase(Ease.OutCubic))
            .AppendInterval(delay)
            .Append(target.TweenScale(from * 0.7f, 0.2f).SetEase(Ease.InCubic))
            .AppendCallback(() =>
            {
                ViewRefs.ParticleGlow?.SetActive(true);
                ViewRefs.ParticleSplash?.SetActive(true);
            })
            .Append(target.TweenScale(from * 1.2f, 0.15f).SetEase(Ease.Linear))
            .Append(target.TweenScale(from, 0.1f).SetEase(Ease.Linear))
            .SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true)
            .OnComplete(PlayFadeAnim);
        Keep(stamp);
    }

    public void PlayFadeAnim()
    {
        if (ViewRefs.IconImg is { } icon)
        {
            // Goes through SetOpacity, because changing the image's colour alone would leave the
            // head of the icon transparent.
            Keep(Tween.To(() => icon.Color.A, a => PirateQuestPopupsLook.SetOpacity(icon, a), 1f, 1f).SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true));
        }
    }

    /// <summary>Continue: to the quest screen, greeting the crew on the first step.</summary>
    public void OnCloseButtonClicked()
    {
        Log("close_clicked", UiName, "button");
        PlayButtonImpact();
        var data = _ppData ?? Quest.GetPirateQuestData();
        Registry.UISystem.HideView(ViewType);
        Registry.UISystem.ShowView(new UIViewDataModel(Views.PirateQuestView, new PirateQuestViewsData(PirateQuestViewStates.Joining, data, 0)));
    }

    public void ApplySeasonalTheme(SeasonalThemeType theme)
    {
        // Applying the same theme again would add another widget to the container, since
        // ApplyTheme switches the old ones off but does not remove them.
        if (theme == _currentTheme)
        {
            return;
        }
        _currentTheme = theme;
        // ApplyTheme returns null when there is no reward container; the earlier widget is then
        // kept.
        _themePrefab = PirateQuestPopupsLook.ApplyTheme(ViewRefs.PopupView, null, ViewRefs.PirateQuestRewardContainer, c => c.PirateQuestRewardPrefabMatchmakingAndInfo, theme) ?? _themePrefab;
    }

    protected override void InitializeButtons() => ViewRefs.ContinueButton?.OnClick.AddListener(OnCloseButtonClicked);

    protected override void InitializeTexts()
    {
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    protected override void AnimateIn() => PirateQuestPopupsLook.GrowIn(_viewAnim);

    /// <summary>
    /// There is no exit animation, so completion is reported at once.
    /// </summary>
    public override void AnimateOut(Action? onComplete) => onComplete?.Invoke();

    private void SetCount(int current, int total)
    {
        _shownCount = current;
        ViewRefs.ParticipantsText?.SetTextData(new TextData
        {
            Key = LocalizedTextKeys.None,
            Text = string.Format(CultureInfo.InvariantCulture, CounterFormat, current, total),
        });
    }

    private void SetContinueInteractable(bool on)
    {
        if (ViewRefs.ContinueButton is { } button)
        {
            button.Interactable = on;
        }
    }

    /// <summary>
    /// Timed steps go through here, so that each is tied to the view's scene object and can be
    /// killed by StopAll.
    /// </summary>
    private void Keep(TweenHandle handle)
    {
        handle.SetLink(SceneObject);
        _running.Add(handle);
    }

    private void StopAll()
    {
        foreach (var handle in _running)
        {
            handle.Kill();
        }
        _running.Clear();
        ViewRefs.PlayersCountTransform?.KillTweens();
    }

    private void Log(string action, string placement, string type) =>
        PirateQuestPopupContext.Log(UiName, action, placement, type, Quest.BuildAnalyticsData());
}

using Engine;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Frame;
using QVKit.LiveOps.BattlePass.Popups;
using QVKit.Localization;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.LiveOps.BattlePass.View;

/// <summary>
/// The first opening's onboarding inside the pass screen: it dims the screen and spotlights row 0's free reward (the
/// player claims it), then the collectable counter, then row 0's premium reward, opening the info popup on the way
/// and ending on the purchase popup. Only the spotlighted object and the continue button take taps.
/// </summary>
public sealed class BattlePassFTUE : Component
{
    public const float DimAlpha = 0.98f;

    private IBattlePassTutorial? _battlePassTutorial;
    private int _currentStep;
    private Tweener? _fade;

    public Image? Blocker { get; set; }

    public Button? ContinueButton { get; set; }

    public AdaptiveText? Step2Text { get; set; }

    /// <summary>The counter's bubble: "Win levels to collect" the season's collectable "and climb the pass!".</summary>
    public Label? Step1Label { get; set; }

    /// <summary>The premium card's bubble under its title: "the premium pass for even more rewards!".</summary>
    public Label? Step3Label { get; set; }

    public List<BattlePassFTUEStep> Steps { get; } = [];

    public BattlePassFTUEConfigs ViewConfigs { get; set; } = new();

    public BattlePassSystem? BattlePassSystem { get; set; }

    /// <summary>Where step 0's target goes: over the continue button, so it takes its own taps.</summary>
    public RectTransform? SpotlightLayer { get; set; }

    /// <summary>Where steps 1 and 2 put their target: over the dimming, under the continue button.</summary>
    public RectTransform? DimmedLayer { get; set; }

    public int CurrentStep => _currentStep;

    public bool IsActive => SceneObject.ActiveSelf;

    public float BlockerAlpha => Blocker?.Color.A ?? 0f;

    public bool CanContinue => ContinueButton is { Interactable: true } button && button.SceneObject.ActiveSelf;

    public void Initialize(IBattlePassTutorial tutorial)
    {
        _battlePassTutorial = tutorial ?? throw new ArgumentNullException(nameof(tutorial));
        _currentStep = 0;
        foreach (var step in Steps)
        {
            step.Initialize(ViewConfigs);
            step.Hide();
        }
        SetBlocker(0f);
        if (ContinueButton is { } button)
        {
            button.SceneObject.SetActive(false);
            button.Interactable = false;
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(OnContinueClicked);
        }
        Blocker?.SceneObject.SetActive(false);
        SceneObject.SetActive(false);
    }

    public void ApplySeasonalTheme(BattlePassSeasonalThemeConfigs configs)
    {
        ArgumentNullException.ThrowIfNull(configs);
        if (Step2Text is not { } text || BattlePassSystem?.BattlePassTextsData is not { } texts)
        {
            return;
        }
        var localization = Configs.SystemConfigs.LocalizationSystem;
        var name = configs.LocalizedCollectableName(localization);
        string T(LocalizedTextKeys key, string fallback) => localization.GetText(key, fallback, null);
        if (Step1Label is { } step1)
        {
            // The name comes in its own piece, so each language puts its article or particle around it.
            step1.Text = string.Join(' ', T(LocalizedTextKeys.BattlePassFTUE_Step1Text1, "Win levels"), T(LocalizedTextKeys.BattlePassFTUE_Step1Text2, "to collect"),
                localization.GetText(LocalizedTextKeys.BattlePassFTUE_Step1Text3, "{0}", [name]), T(LocalizedTextKeys.BattlePassFTUE_Step1Text4, "and climb the pass!"));
        }
        if (Step3Label is { } step3)
        {
            step3.Text = string.Join(' ', T(LocalizedTextKeys.BattlePassFTUE_Step3Text2, "the premium pass"), T(LocalizedTextKeys.BattlePassFTUE_Step3Text3, "for even"),
                T(LocalizedTextKeys.BattlePassFTUE_Step3Text4, "more rewards!"));
        }
        text.SetTextData(new TextData { Key = texts.TutorialStep3Text.Key, Text = texts.TutorialStep3Text.Text, Args = [name] });
    }

    public void ActivateTutorial()
    {
        _currentStep = 0;
        SceneObject.SetActive(true);
        SetBlocker(0f);
        Blocker?.SceneObject.SetActive(true);
        foreach (var step in Steps)
        {
            step.Hide();
        }
        if (ContinueButton is { } button)
        {
            button.SceneObject.SetActive(true);
            button.Interactable = false;
        }
    }

    /// <summary>Shows the step of the current index on <paramref name="target"/> and moves the index on.</summary>
    public void ShowTutorialStep(RectTransform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        SetContinue(false);
        var index = _currentStep++;
        switch (index)
        {
            case 0:
                Fade(DimAlpha, 0.2f, () =>
                {
                    Move(target, SpotlightLayer);
                    Step(0)?.AnimateIn();
                    SetContinue(true);
                });
                break;
            case 1:
                Step(0)?.Hide();
                Fade(0f, 0.1f, null);
                _battlePassTutorial?.TutorialShown();
                Tween.DelayedCall(1.65f, () => Fade(DimAlpha, 0.2f, () =>
                {
                    SetContinue(true);
                    Move(target, DimmedLayer);
                    Step(1)?.AnimateIn();
                })).SetTarget(this).SetLink(SceneObject);
                break;
            case 2:
                Fade(DimAlpha, 0.2f, () =>
                {
                    Move(target, DimmedLayer);
                    Step(2)?.AnimateIn();
                    SetContinue(true);
                });
                break;
        }
    }

    /// <summary>Passes over the current step without showing it.</summary>
    public void SkipStep() => _currentStep++;

    public void OnContinueClicked()
    {
        var registry = Configs.SystemConfigs;
        Profile.ProfileButton.PlayButtonImpact();
        switch (_currentStep)
        {
            case 2:
                Step(1)?.Hide();
                SetBlocker(0f);
                registry.UISystem.ShowView(new UIViewDataModel(Views.BattlePassInfoView, new BattlePassInfoViewData
                {
                    Action = _battlePassTutorial is { } tutorial ? tutorial.TutorialStepTwoExecuted : null,
                    UIAction = BattlePassUIAction.Open,
                    UIPlacement = BattlePassUIPlacement.FTUE,
                }));
                break;
            case 3:
                ContinueButton?.SceneObject.SetActive(false);
                Step(2)?.Hide();
                registry.UISystem.ShowView(new UIViewDataModel(Views.BattlePassPurchaseView, new BattlePassPurchaseViewData
                {
                    BattlePassPurchaseListener = _battlePassTutorial?.GetBattlePassPurchaseListener(),
                    UIAction = BattlePassUIAction.Open,
                    UIPlacement = BattlePassUIPlacement.FTUE,
                }));
                SceneObject.SetActive(false);
                _battlePassTutorial?.TutorialCompleted();
                break;
            default:
                // Step 1 waits for the player to claim row 0's free reward.
                break;
        }
    }

    /// <summary>The screen leaves mid-onboarding: nothing stays dimmed or spotlighted.</summary>
    public void Stop()
    {
        Tween.Kill(this);
        _fade?.Kill();
        foreach (var step in Steps)
        {
            step.Hide();
        }
        SceneObject.SetActive(false);
    }

    private BattlePassFTUEStep? Step(int index) => index < Steps.Count ? Steps[index] : null;

    private void SetContinue(bool interactable)
    {
        if (ContinueButton is { } button)
        {
            button.Interactable = interactable;
        }
    }

    private static void Move(RectTransform target, RectTransform? layer)
    {
        if (layer is not null)
        {
            target.SetParent(layer, worldPositionStays: true);
            target.SetAsLastSibling();
        }
    }

    private void Fade(float alpha, float duration, Action? then)
    {
        _fade?.Kill();
        if (Blocker is not { } blocker)
        {
            then?.Invoke();
            return;
        }
        _fade = Tween.Custom(blocker.Color.A, alpha, duration, SetBlocker).SetEase(Ease.Linear).SetLink(SceneObject);
        if (then is not null)
        {
            _fade.OnComplete(then);
        }
    }

    private void SetBlocker(float alpha)
    {
        if (Blocker is { } blocker)
        {
            blocker.Color = blocker.Color.WithAlpha(alpha);
        }
    }
}

using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using QVKit.Frame;
using QVKit.MainMenu;
using QVKit.RewardAnimation;
using QVKit.UIView;

namespace QVKit.Meta;

/// <summary>
/// The star gate: its stars bubble counts the requirement, and its opening flies the zone's stars from the home stars
/// counter into the gate while the count runs down to 0. Main thread.
/// </summary>
public sealed class SagaGateView : BaseSagaGateView
{
    private bool _isTextUpdating;

    public Image? StarInfoBgImg { get; set; }

    public Image? StarInfoArrowImg { get; set; }

    public Transform? StarsView { get; set; }

    public Label? StarsText { get; set; }

    /// <summary>False for a gate that opens by levels alone: no stars bubble, and the doors open without a star flight.</summary>
    public bool ShowsStars { get; set; } = true;

    public void Show(SagaGatedLevelButtonViewData row, ISagaGateButton handler)
    {
        Show(row.IsGateFillBarActive, handler);
        StarsView?.SceneObject.SetActive(ShowsStars);
        SetStarsText(row.ButtonData.GateRequiredStars);
    }

    public void SetStarsText(int stars)
    {
        if (StarsText is not null)
        {
            StarsText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", stars);
        }
    }

    public override void ApplyTheme(MainMenuViewThemeConfigs configs)
    {
        base.ApplyTheme(configs);
        foreach (var bubble in new[] { StarInfoBgImg, StarInfoArrowImg })
        {
            if (bubble is not null)
            {
                bubble.Color = configs.StarInfoBgColor;
            }
        }
        if (StarsText is not null)
        {
            StarsText.Color = configs.StarInfoTextColor;
        }
        ThemeSprites.Apply(configs.StarInfoBgImg, StarInfoBgImg);
        ThemeSprites.Apply(configs.StarInfoArrowImg, StarInfoArrowImg);
    }

    public override void ResetGate()
    {
        base.ResetGate();
        if (StarsView is not null)
        {
            StarsView.KillTweens();
            StarsView.LocalScale = Vector3.One;
        }
        _isTextUpdating = false;
    }

    /// <summary>Jump, then the stars fly into the gate while its count runs down, then the doors open.</summary>
    public override void PlayGateUnlockAnimation(Action? onAnimationFinished)
    {
        if (!ShowsStars)
        {
            base.PlayGateUnlockAnimation(onAnimationFinished);
            return;
        }
        ResetGate();
        SceneObject.SetActive(true);
        GateJump(null);
        Tween.DelayedCall(AnimationConfig.PreStarBarAnimationDelay, () => FlyStars(onAnimationFinished)).SetLink(SceneObject);
    }

    /// <summary>The wobble, then the gate explanation; when it closes the gate info shows.</summary>
    public void PlayLockWobbleAndShowFtue()
    {
        PlayLockWobble();
        Tween.DelayedCall(AnimationConfig.PreInfoViewDelay, () => ShowGateFtue(() => ShowGateInfo(0.25f, false))).SetLink(SceneObject);
    }

    public static void ShowGateFtue(Action onAnimationEnd) =>
        Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.SagaGateInfoView, onAnimationEnd));

    private void FlyStars(Action? onAnimationFinished)
    {
        SagaMainMenu?.PlayLevelCurrencyAnimation();
        var flights = Configs.IsInstalled ? Configs.SystemConfigs.RewardAnimationSystem : null;
        if (flights is null || flights.Controllers.Count == 0)
        {
            // No screen to fly from: the count still runs down and the gate opens.
            OnStarStep();
            Tween.DelayedCall(1.4f, () => FinishUnlock(onAnimationFinished)).SetLink(SceneObject);
            return;
        }
        var target = LevelButtonBase?.Position ?? Transform.Position;
        flights.PlayStarAnimation(new RewardAnimationData(
            Count: 150,
            StartPos: target,
            OnCompleteAnimationCallback: () => FinishUnlock(onAnimationFinished),
            OnStepComplete: OnStarStep,
            MaxCoins: 5,
            IsBunchAnimation: true,
            IsWorldPosition: true));
    }

    /// <summary>The first star to land starts the opening and runs the count down.</summary>
    private void OnStarStep()
    {
        if (_isTextUpdating)
        {
            return;
        }
        _isTextUpdating = true;
        Fire(StartUnlock);
        var from = int.TryParse(StarsText?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown) ? shown : 30;
        Tween.Custom(from, 0f, 1.4f, v => SetStarsText((int)MathF.Round(v))).SetEase(Ease.Linear).SetLink(SceneObject);
        StarsView?.TweenScale(new Vector3(1.15f, 1.15f, 1f), 0.2f).SetLoops(2, LoopType.Yoyo).SetLink(SceneObject);
    }
}

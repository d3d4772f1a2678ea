/*
 * Draws one tier row and links its two cards to the screen. Initialize loads the tier's data and
 * binds the cards, after which Show fetches the claim state and draws the column and guide lines,
 * and ShowButtons updates the cards. Show hands a reached, unclaimed row to
 * AnimateCompleteProgress when animation is allowed. Taps come back from the cards through
 * IBattlePassRewardView, and the row passes them to the screen's handler with its own ID or target
 * added. System must be set before Initialize.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Effects;
using Engine.Tweening;
using Engine.UI;
using QVKit.Floaters;
using QVKit.Rewards;

namespace QVKit.LiveOps.BattlePass.View;

/// <summary>
/// One tier of the pass screen: the centre column that fills towards the tier's target, the tier number (a star on
/// tier 0), guide lines to the next tier while it is the one being worked on, and the free and premium cards.
/// </summary>
public sealed class BattlePassTierView : Component, IBattlePassRewardView
{
    private TierData? _tierData;
    /// <summary>
    /// Refetched by each Show. ShowButtons and UnlockPremiumRewards fetch it only when none is
    /// held, so they otherwise work from what the last Show read.
    /// </summary>
    private TierState? _tierState;
    private IBattlePassTierView? _viewHandler;
    /// <summary>
    /// The points at which this row starts to fill, which is the lower end of Span.
    /// </summary>
    private int _previousTarget;
    /// <summary>
    /// The one tween allowed to drive the column; SetFill stops it so that a value set directly is
    /// not overwritten on the next frame.
    /// </summary>
    private Tweener? _fillTween;

    public BattlePassSystem? System { get; set; }

    public Image? FillBar { get; set; }

    public Image? UpperLine { get; set; }

    public Image? LowerLine { get; set; }

    public RectTransform? FillTransform { get; set; }

    public Label? TierNumber { get; set; }

    public RectTransform? TierObject { get; set; }

    public SceneObject? StarIcon { get; set; }

    public ParticleSystem? Particle { get; set; }

    public BattlePassRewardView? FreeCard { get; set; }

    public BattlePassPremiumRewardView? PremiumCard { get; set; }

    public BattlePassViewConfigs ViewConfigs { get; set; } = new();

    public Image? CentreProgressBg { get; set; }

    public Image? CentreProgressStep { get; set; }

    public Image? Line { get; set; }

    public Image? LineLight { get; set; }

    /// <summary>
    /// Reads 0 until Setup has loaded the tier data.
    /// </summary>
    public int Target => _tierData?.Target ?? 0;

    public int PreviousTarget => _previousTarget;

    public int ID { get; private set; }

    /// <summary>Whether the guide lines show (tests, tools).</summary>
    public bool LinesShown => UpperLine?.SceneObject.ActiveSelf == true;

    private BattlePassAccessSystem Access => (System ?? throw new InvalidOperationException("[BattlePass] A tier row has no system.")).BattlePassAccessSystem;

    public void Initialize(BattlePassTierViewData data) => Setup(data, bindClicks: true);

    /// <summary>A season reset: the new tier's data; guide lines emptied.</summary>
    public void ReInitialize(BattlePassTierViewData data)
    {
        // Clicks are not bound again: the listeners from Initialize remain and read the cards' new
        // slots.
        Setup(data, bindClicks: false);
        SetLines(false, 0f);
    }

    private void Setup(BattlePassTierViewData data, bool bindClicks)
    {
        ArgumentNullException.ThrowIfNull(data);
        var system = System ?? throw new InvalidOperationException("[BattlePass] A tier row has no system.");
        ID = data.ID;
        _tierData = system.GetTierData(data.ID);
        _previousTarget = data.PreviousTarget;
        _viewHandler = data.TierHandler;
        if (TierNumber is { } number)
        {
            number.Text = data.ID.ToString(CultureInfo.InvariantCulture);
            // Tier 0 shows the star in place of its number, so the two are switched on opposite
            // conditions.
            number.SceneObject.SetActive(data.ID != 0);
        }
        StarIcon?.SetActive(data.ID == 0);
        SetParticle(false);
        SetLines(false, 0f);
        // The row passes itself as the handler, so card taps arrive at the interface methods at
        // the end of this class.
        FreeCard?.Initialize(_tierData.FreeReward, this, bindClicks);
        PremiumCard?.Initialize(_tierData.PremiumReward, this, bindClicks);
        if (PremiumCard is { } premium)
        {
            premium.ViewConfigs = ViewConfigs;
        }
    }

    public void ApplySeasonalTheme(BattlePassSeasonalThemeConfigs configs)
    {
        ArgumentNullException.ThrowIfNull(configs);
        Tint(CentreProgressBg, configs.CentreProgressBgColor);
        Tint(CentreProgressStep, configs.CentreProgressStepColor);
        Tint(Line, configs.TierLineColor);
        Tint(LineLight, configs.TierLineLightColor);
        FreeCard?.ApplySeasonalTheme(configs);
        PremiumCard?.ApplySeasonalTheme(configs);
    }

    private static void Tint(Image? image, Color color)
    {
        if (image is not null)
        {
            image.Color = color;
        }
    }

    /// <summary>Both rewards claimed, or the one reward of a row with an empty slot.</summary>
    public bool IsClaimed()
    {
        if (_tierData is not { } data || _tierState is not { } state)
        {
            return false;
        }
        // An empty slot counts as done, but at least one real claim is still required. Free
        // claimed with an empty premium slot gives true; free claimed with premium waiting gives
        // false; two empty slots give false.
        var free = state.FreeRewardClaimState || !data.FreeReward.HasReward;
        var premium = state.PremiumRewardClaimState || !data.PremiumReward.HasReward;
        return (state.FreeRewardClaimState || state.PremiumRewardClaimState) && free && premium;
    }

    /// <summary>
    /// At least 1, so the fill divisions are safe from zero when a tier's target equals the one
    /// before it. Being a float, it also keeps those divisions fractional.
    /// </summary>
    private float Span => Math.Max(1, Target - _previousTarget);

    /// <summary>Draws the row for the points, animating its fill or completion when asked.</summary>
    public void Show(int cur, int prev, bool canAnimate, float delay, bool isTutorialRunning, bool canAnimatePreviousLines)
    {
        // Fetched first because IsClaimed below reads it.
        _tierState = Access.GetTierState(ID);
        SetLines(false, 0f);
        SetFill(0f);
        // The share of this row's own stretch: from 100 to 300, 150 points give 50 / 200 = 0.25.
        // Tier 0 has no stretch before it and counts as full.
        var amount = ID == 0 ? 1f : Math.Clamp(cur - _previousTarget, 0, Span) / Span;
        if (cur >= Target && !IsClaimed() && canAnimate)
        {
            // The completion tween starts from the bar's present fill, so the old progress has to
            // be put back after the reset to 0.
            SetFill(PreviousFill(prev));
            AnimateCompleteProgress(delay, canAnimatePreviousLines);
            return;
        }
        SetParticle(false);
        // Guide lines belong to the tier being worked on and stay hidden once the bank is active.
        // They grow in when line animation is allowed; otherwise they appear at once, except
        // during the tutorial.
        if (_viewHandler is { } handler && handler.CurrentTier() == ID)
        {
            if (!handler.IsBankActive() && canAnimatePreviousLines)
            {
                AnimateLines(delay, true);
            }
            else if (!isTutorialRunning && !handler.IsBankActive())
            {
                SetLines(true, 1f);
            }
        }
        if (amount > 0f && canAnimate)
        {
            SetFill(PreviousFill(prev));
            _fillTween?.Kill();
            var fill = FillBar;
            if (fill is null)
            {
                return;
            }
            // Longer for a larger fill but kept between 0.3 and 0.5 s: 0.25 would give 0.125 and
            // is raised to 0.3, while 0.8 gives 0.4.
            var duration = Math.Clamp(amount * 0.5f, 0.3f, 0.5f);
            _fillTween = Tween.Custom(fill.FillAmount, amount, duration, v => fill.FillAmount = v).SetEase(Ease.Linear).SetLink(SceneObject);
            if (delay > 0f)
            {
                _fillTween.SetDelay(delay);
            }
        }
        else if (!canAnimate)
        {
            // Reached when animation is off. With animation on and an amount of 0, neither branch
            // runs and the column keeps the 0 set earlier.
            SetFill(amount);
        }
    }

    /// <summary>
    /// The column's fill before the new points came in. Points below this row's start give 0: with
    /// a stretch from 100 to 300, 80 gives 0 and 180 gives 0.4. Tier 0 starts empty so that its
    /// fill can be seen.
    /// </summary>
    private float PreviousFill(int prev) => ID == 0 || prev < _previousTarget ? 0f : Math.Clamp(prev - _previousTarget, 0, Span) / Span;

    private void SetFill(float value)
    {
        _fillTween?.Kill();
        if (FillBar is { } fill)
        {
            fill.FillAmount = value;
        }
    }

    public float Fill => FillBar?.FillAmount ?? 0f;

    /// <summary>The column fills to the top and the tier badge bounces, with a pulse of the column.</summary>
    public void AnimateCompleteProgress(float delay, bool canAnimateLines)
    {
        // The tier just left empties its guide lines, while Show grows them in on the new current
        // tier.
        if (_viewHandler?.PreviousTier() == ID && canAnimateLines)
        {
            AnimateLines(delay, false);
        }
        if (FillBar is { } fill)
        {
            _fillTween?.Kill();
            _fillTween = Tween.Custom(fill.FillAmount, 1f, 0.4f, v => fill.FillAmount = v).SetEase(Ease.Linear).SetDelay(delay).SetLink(SceneObject);
        }
        if (TierObject is { } tier)
        {
            tier.KillTweens();
            // The badge peaks at 1.2 a quarter second after the delay, dips to 0.9 at 0.35 and
            // settles at 1 at 0.4, together with the end of the column's fill. The particles start
            // at the peak and run until a later Show or Setup stops them.
            Tween.Sequence()
                .Insert(delay + 0.15f, tier.TweenScale(1.2f, 0.1f).SetEase(Ease.Linear))
                .Insert(delay + 0.25f, tier.TweenScale(0.9f, 0.1f).SetEase(Ease.Linear))
                .InsertCallback(delay + 0.25f, () => SetParticle(true))
                .Insert(delay + 0.35f, tier.TweenScale(1f, 0.05f).SetEase(Ease.InBack))
                .SetLink(SceneObject);
        }
        if (FillTransform is { } column)
        {
            Tween.Sequence()
                .AppendInterval(delay)
                .Append(Tween.Custom(Vector3.One, new Vector3(ViewConfigs.TierProgressBoopScale), 0.2f, s => column.LocalScale = s).SetEase(Ease.OutCubic))
                .Append(Tween.Custom(new Vector3(ViewConfigs.TierProgressBoopScale), Vector3.One, 0.2f, s => column.LocalScale = s).SetEase(Ease.OutBack, 1.3f))
                .SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true)
                .SetLink(SceneObject);
        }
    }

    /// <summary>The guide lines grow in, or empty out and hide.</summary>
    public void AnimateLines(float delay, bool animateIn)
    {
        var lines = new[] { UpperLine, LowerLine };
        foreach (var line in lines)
        {
            if (line is null)
            {
                continue;
            }
            line.Transform.KillTweens();
            // The tween's target is the line image and not its transform, so it needs this
            // separate kill.
            Tween.Kill(line);
            // A line growing in stays hidden through the delay and is switched on when its tween
            // starts. One emptying out is shown full at once and switched off at the end.
            line.SceneObject.SetActive(!animateIn);
            line.FillAmount = animateIn ? 0f : 1f;
            var target = line;
            var tween = Tween.Custom(target.FillAmount, animateIn ? 1f : 0f, 0.3f, v => target.FillAmount = v)
                .SetEase(animateIn ? Ease.OutSine : Ease.InOutSine).SetDelay(delay).SetTarget(line).SetLink(SceneObject);
            if (animateIn)
            {
                tween.OnStart(() => target.SceneObject.SetActive(true));
            }
            else
            {
                tween.OnComplete(() => target.SceneObject.SetActive(false));
            }
        }
    }

    private void SetLines(bool shown, float fill)
    {
        foreach (var line in new[] { UpperLine, LowerLine })
        {
            if (line is null)
            {
                continue;
            }
            // A pending line tween would change the visibility or fill again after this call, so
            // it is stopped first.
            Tween.Kill(line);
            line.SceneObject.SetActive(shown);
            line.FillAmount = fill;
        }
    }

    private void SetParticle(bool on)
    {
        if (Particle is not { } particle)
        {
            return;
        }
        if (on)
        {
            particle.Play();
        }
        else
        {
            particle.Stop();
        }
    }

    /// <summary>The cards' claim buttons, popping in for a newly reached tier.</summary>
    public void ShowButtons(int cur, bool canAnimate, bool isPurchased, float delay)
    {
        _ = isPurchased;
        _tierState ??= Access.GetTierState(ID);
        var state = _tierState;
        var reached = cur >= Target;
        // Just reached and not fully claimed: each card gets its own claim flag, so one already
        // claimed shows no button. Other rows are drawn at once below, skipping empty slots.
        if (canAnimate && reached && !IsClaimed())
        {
            FreeCard?.AnimateInButton(state.FreeRewardClaimState, delay);
            PremiumCard?.AnimateInButton(state.PremiumRewardClaimState, delay);
            return;
        }
        if (FreeCard is { IsRewardAvailable: true } free)
        {
            free.SetClaimed(state.FreeRewardClaimState);
            free.UpdateView(reached, false);
        }
        if (PremiumCard is { IsRewardAvailable: true } premium)
        {
            premium.SetClaimed(state.PremiumRewardClaimState);
            premium.UpdateView(reached, false);
        }
    }

    public void UnlockPremiumRewards(float delay)
    {
        _tierState ??= Access.GetTierState(ID);
        // An empty premium slot is hidden and has no lock to open.
        if (PremiumCard is { IsRewardAvailable: true } premium)
        {
            premium.UnlockReward(_tierState.PremiumRewardClaimState, delay);
        }
    }

    /// <summary>The onboarding's row 0: filled as if from nothing, its buttons after their delay.</summary>
    public void SetupForTutorial(float fillDelay, float buttonDelay)
    {
        // Meant for row 0, whose amount is 1 and previous fill 0 whatever the points, so the
        // column runs from empty to full. Zero points count as reached only if the row's target is
        // 0, which ShowButtons needs for the pop-in.
        Show(0, 0, true, fillDelay, false, false);
        ShowButtons(0, true, false, buttonDelay);
    }

    /// <summary>
    /// Adds the tier ID, which the card does not know. With no handler the result is false, and the
    /// card treats that as a refused claim.
    /// </summary>
    public bool TryClaimReward(GameReward reward, RewardAccessType rewardAccessType, RectTransform position) =>
        _viewHandler?.TryClaimReward(ID, reward, rewardAccessType, position) == true;

    /// <summary>
    /// The card asks without an argument, and the row supplies its target for the handler to
    /// compare with the points.
    /// </summary>
    public bool IsReached() => _viewHandler?.IsReached(Target) == true;

    public bool IsPassPurchased() => _viewHandler?.IsPassPurchased() == true;

    public void ShowBattlePassOffer() => _viewHandler?.ShowBattlePassOffer();

    public void ShowFloater(bool isRewardClaimed, RewardAccessType rewardAccessType, RectTransform source, FloaterNotchPosition notchPosition) =>
        _viewHandler?.ShowFloater(Target, isRewardClaimed, rewardAccessType, source, notchPosition);
}

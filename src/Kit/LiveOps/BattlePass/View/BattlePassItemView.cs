/*
 * Draws the pass counter in one of two modes, tier or bank, switched by SetupView. Initialize must
 * run first, because both drawing paths read the access system and its accessor throws without
 * one. ShowWithoutAnimation writes the present state at once, while Show schedules a single
 * segment after a delay, so a caller can chain several by giving each a later delay. Segment
 * tweens carry this component as their target, which lets ShowWithoutAnimation cancel them before
 * it draws. Labels, bars and icons are optional, and a missing one is skipped.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Effects;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.UIView;
using QVKit.UIHelpers;

namespace QVKit.LiveOps.BattlePass.View;

/// <summary>
/// The collectable counter in the pass screen's header: the tier being worked on and the points towards it, or, once
/// every tier is reached, one bank step's coins and the points towards the next step.
/// </summary>
public sealed class BattlePassItemView : Component
{
    private BattlePassAccessSystem? _access;
    private BattlePassViewConfigs _viewConfigs = new();
    /// <summary>
    /// Held apart from the segment tweens: it has no target set, so KillTweens does not reach it
    /// and AnimateItem stops it through this field.
    /// </summary>
    private Sequence? _pulse;

    public Label? ProgressLabel { get; set; }

    public Label? TierNumberLabel { get; set; }

    public Label? CoinAmountLabel { get; set; }

    public SceneObject? TierReward { get; set; }

    public SceneObject? BankReward { get; set; }

    public RectTransform? Item { get; set; }

    public ParticleSystem? Particle { get; set; }

    public Image? FillBar { get; set; }

    public Button? InfoButton { get; set; }

    public Image? ProgressBackground { get; set; }

    /// <summary>The <see cref="ViewTrace"/> note of each segment played: the <see cref="BattlePassCounterSegment"/>.</summary>
    public const string SegmentNote = "Segment";

    private BattlePassAccessSystem Access => _access ?? throw new InvalidOperationException("[BattlePass] The counter is not initialised.");

    public void Initialize(BattlePassAccessSystem access, BattlePassViewConfigs viewConfigs)
    {
        _access = access ?? throw new ArgumentNullException(nameof(access));
        _viewConfigs = viewConfigs ?? throw new ArgumentNullException(nameof(viewConfigs));
        Particle?.Stop();
        if (InfoButton is { } info)
        {
            // Clearing first keeps a second Initialize from stacking listeners, which would open
            // the info view twice on one tap.
            info.OnClick.RemoveAllListeners();
            info.OnClick.AddListener(OnInfoClicked);
        }
    }

    /// <summary>
    /// Exactly one of the two reward icons is on afterwards. The text of the hidden one is left as
    /// it was, since it is rewritten when its mode returns.
    /// </summary>
    private void SetupView(int tier, bool bank)
    {
        BankReward?.SetActive(bank);
        TierReward?.SetActive(!bank);
        if (bank && CoinAmountLabel is { } coins)
        {
            coins.Text = Access.BankIncreament().ToString(CultureInfo.InvariantCulture);
        }
        if (!bank && TierNumberLabel is { } number)
        {
            number.Text = tier.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The counter as the points stand now.</summary>
    public void ShowWithoutAnimation()
    {
        // Segments still waiting on a delay would otherwise fire later and overwrite the state
        // drawn here.
        KillTweens();
        var active = Access.IsBankActive();
        SetupView(Access.GetCurrentTierToFocus(), active);
        var target = Access.BankTarget();
        // Checked before the modulo below, which would show a bank filled to an exact multiple of
        // its target as 0 points.
        if (Access.IsBankFull())
        {
            SetLabel(Configs.SystemConfigs.LocalizationSystem.GetText(LocalizedTextKeys.Common_Full, "Full", null));
            SetFill(1f);
            return;
        }
        if (active)
        {
            // Bank progress runs across steps, so the remainder is the part inside the present
            // one: 250 points with a target of 100 give 50, shown as "50/100" with the bar at 0.5.
            // A target of zero or less gives 0 and avoids dividing by zero.
            var x = target <= 0 ? 0 : Access.CurrentBankProgress() % target;
            SetLabel(Pair(x, target));
            SetFill(target <= 0 ? 0f : x / (float)target);
            return;
        }
        var progress = Access.CurrentTierProgress();
        var tierTarget = Access.CurrentTierTarget();
        SetLabel(Pair(progress, tierTarget));
        // The cast forces a fractional division; two ints would give 0 until the tier was
        // complete.
        SetFill(tierTarget <= 0 ? 0f : progress / (float)tierTarget);
    }

    /// <summary>Plays one segment, complete (to a full bar, with a burst) or partial.</summary>
    public void Show(int tier, int start, int end, bool complete, float delay, bool bank)
    {
        ViewTrace.Note(this, SegmentNote, new BattlePassCounterSegment(tier, start, end, complete, delay, bank));
        var link = SceneObject;
        if (!complete)
        {
            // Read when the segment is scheduled and captured by the callback, so a later change
            // of target does not alter a segment already queued. From 20 to 50 of 100, the bar
            // runs 0.2 to 0.5 and the label "20/100" to "50/100".
            var total = bank ? Access.BankTarget() : Access.CurrentTierTarget();
            Tween.DelayedCall(delay, () =>
            {
                // Done inside the callback so that the preceding segment keeps its own tier number
                // and icon until this one begins.
                SetupView(tier, bank);
                SetFill(Ratio(start, total));
                SetLabel(Pair(start, total));
                Animate(start, end, total, Ratio(end, total), 0.2f);
            }).SetTarget(this).SetLink(link);
            return;
        }
        Tween.DelayedCall(delay, () =>
        {
            // In a complete segment the end doubles as the total, so it must be the target of that
            // tier or step: 30 to 100 starts the bar at 0.3 and finishes at 1 with "100/100".
            SetFill(Ratio(start, end));
            SetupView(tier, bank);
            SetLabel(Pair(start, end));
            Animate(start, end, end, 1f, 0.35f);
        }).SetTarget(this).SetLink(link);
        // The burst starts while the bar is still filling, which takes 0.35 s. The icon then grows
        // to 1.3 by 0.4 s, is back to 1 by 0.5 s, and the particles stop at 0.6 s, each counted
        // from the delay.
        Tween.DelayedCall(delay + 0.2f, () => Particle?.Play()).SetTarget(this).SetLink(link);
        var reward = bank ? BankReward : TierReward;
        if (reward is not null)
        {
            var rect = reward.Transform;
            Tween.Sequence()
                .Insert(delay + 0.3f, Tween.Custom(Vector3.One, new Vector3(1.3f), 0.1f, s => rect.LocalScale = s).SetEase(Ease.Linear))
                .Insert(delay + 0.4f, Tween.Custom(new Vector3(1.3f), Vector3.One, 0.1f, s => rect.LocalScale = s).SetEase(Ease.Linear))
                .SetTarget(this).SetLink(link);
        }
        Tween.DelayedCall(delay + 0.6f, () => Particle?.Stop()).SetTarget(this).SetLink(link);
    }

    /// <summary>
    /// Takes the bar's starting point from its present fill, so SetFill must run before it. The
    /// label tween counts in floats and rounds each value, so whole points are shown on the way.
    /// </summary>
    private void Animate(int start, int end, int total, float fillEnd, float duration)
    {
        if (FillBar is { } fill)
        {
            Tween.Custom(fill.FillAmount, fillEnd, duration, v => fill.FillAmount = v).SetEase(Ease.Linear).SetTarget(this).SetLink(SceneObject);
        }
        Tween.Custom(start, end, duration, v => SetLabel(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", (int)MathF.Round(v), total)))
            .SetEase(Ease.Linear).SetTarget(this).SetLink(SceneObject);
    }

    /// <summary>The pulse of the whole counter.</summary>
    public void AnimateItem()
    {
        if (Item is not { } item)
        {
            return;
        }
        _pulse?.Kill();
        item.KillTweens();
        var from = item.LocalScale;
        var to = from * _viewConfigs.ItemBoopScale;
        // Half the duration goes to growing and half to shrinking; the start delay comes on top of
        // both.
        var half = _viewConfigs.ItemBoopDuration / 2f;
        _pulse = Tween.Sequence()
            .AppendInterval(_viewConfigs.ItemBoopStartDelay)
            .Append(Tween.Custom(from, to, half, s => item.LocalScale = s).SetEase(Ease.OutSine))
            .Append(Tween.Custom(to, from, half, s => item.LocalScale = s).SetEase(Ease.OutBack))
            .SetLink(SceneObject);
    }

    /// <summary>
    /// Falls back to the counter's own position when there is no bank icon, so a caller gets a
    /// point on the counter either way.
    /// </summary>
    public Vector3 GetCoinRewardPosition() => BankReward?.Transform.Position ?? Transform.Position;

    public string Label => ProgressLabel?.Text ?? string.Empty;

    public float FillAmount => FillBar?.FillAmount ?? 0f;

    private void KillTweens() => Tween.Kill(this);

    /// <summary>
    /// Clamped to the bar's range: 150 of 100 gives 1, a negative value gives 0, and so does a
    /// total of zero or less.
    /// </summary>
    private static float Ratio(int value, int total) => total <= 0 ? 0f : Math.Clamp(value / (float)total, 0f, 1f);

    private static string Pair(int x, int y) => string.Concat(x.ToString(CultureInfo.InvariantCulture), "/", y.ToString(CultureInfo.InvariantCulture));

    private void SetLabel(string text)
    {
        if (ProgressLabel is { } label)
        {
            label.Text = text;
        }
    }

    private void SetFill(float value)
    {
        if (FillBar is { } fill)
        {
            fill.FillAmount = value;
        }
    }

    private void OnInfoClicked()
    {
        var registry = Configs.SystemConfigs;
        Profile.ProfileButton.PlayButtonImpact();
        registry.UISystem.ShowView(new UIViewDataModel(Views.BattlePassInfoView,
            new Popups.BattlePassInfoViewData { UIAction = BattlePassUIAction.Open, UIPlacement = BattlePassUIPlacement.Item }));
    }
}

/*
 * Each draw reads balance, limit, active state and purchase state afresh from the access system,
 * so the panel keeps no copy of the bank's progress. Initialize must come first, because drawing,
 * tapping and unlocking all lead to the access system. ApplySeasonalTheme belongs before Show,
 * which puts the theme's collectable name into the description. UnlockBank plays the lock's
 * trigger and later calls Show again, while a tap wobbles the lock and passes the floater text to
 * the bank.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Effects;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Floaters;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.UICommon;
using QVKit.UIHelpers;

namespace QVKit.LiveOps.BattlePass.View;

/// <summary>
/// The coin bank below the last tier: locked until the pass is bought, filling with coins once the last tier is
/// reached; its text says which of the six states it is in, and a tap explains it in the screen's floater.
/// </summary>
public sealed class BattlePassBankView : Component
{
    public const string WobbleTrigger = "Wobble";
    public const string UnlockTrigger = "Unlock";

    private IBattlePassBank? _bank;
    private BattlePassAccessSystem? _access;
    /// <summary>
    /// Kept after the colours are applied because Show looks up the collectable name on each
    /// redraw.
    /// </summary>
    private BattlePassSeasonalThemeConfigs? _themeConfigs;

    public AdaptiveText? DescriptionText { get; set; }

    public RectTransform? DescriptionRect { get; set; }

    public Label? ProgressLabel { get; set; }

    public RectTransform? FloaterAnchor { get; set; }

    public RectTransform? BankIcon { get; set; }

    public RectTransform? CoinFlyContainer { get; set; }

    public ParticleSystem? Splash { get; set; }

    public SceneObject? LockObject { get; set; }

    public SceneObject? ProgressObject { get; set; }

    public Image? FillBar { get; set; }

    public Image? Background { get; set; }

    public Image? Glow { get; set; }

    public StateAnimator? LockAnimator { get; set; }

    public Button? Button { get; set; }

    public BattlePassBankViewConfigs ViewConfigs { get; set; } = new();

    /// <summary>The <see cref="ViewTrace"/> note of each trigger the lock took: the trigger.</summary>
    public const string LockTriggerNote = "LockTrigger";

    /// <summary>
    /// Turns a missing Initialize into a clear exception instead of a null reference inside a draw
    /// or a tap.
    /// </summary>
    private BattlePassAccessSystem Access => _access ?? throw new InvalidOperationException("[BattlePass] The bank panel is not initialised.");

    public void Initialize(BattlePassAccessSystem access, IBattlePassBank bank)
    {
        _access = access ?? throw new ArgumentNullException(nameof(access));
        _bank = bank;
        if (Button is { } button)
        {
            // Clearing first keeps a repeated Initialize from stacking handlers, which would run
            // OnClick several times for one tap. It also drops listeners that other code added to
            // this button.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(OnClick);
        }
    }

    public void ApplySeasonalTheme(BattlePassSeasonalThemeConfigs configs)
    {
        _themeConfigs = configs ?? throw new ArgumentNullException(nameof(configs));
        if (Background is { } background)
        {
            background.Color = configs.BankBgColor;
        }
        if (Glow is { } glow)
        {
            glow.Color = configs.BankBgGlowColor;
        }
    }

    /// <summary>The text of a state: full means balance at the limit, locked means the pass is not bought.</summary>
    public BankTextPair GetBankTextPair(bool full, bool active, bool locked) => (full, active, locked) switch
    {
        (true, _, true) => ViewConfigs.FullAndLocked,
        (true, _, false) => ViewConfigs.FullAndUnlocked,
        (false, true, true) => ViewConfigs.ActiveAndLocked,
        (false, true, false) => ViewConfigs.ActiveAndUnlocked,
        (false, false, true) => ViewConfigs.InactiveAndLocked,
        _ => ViewConfigs.InactiveAndUnlocked,
    };

    /// <summary>
    /// The active flag only matters while the bank is not full. For example, full false, active
    /// true and locked true picks ActiveAndLocked, whose default description is "Keep winning to
    /// fill the bank" and whose floater is "Keep winning".
    /// </summary>
    public TextData GetBankText(bool full, bool active, bool locked, bool floater)
    {
        var pair = GetBankTextPair(full, active, locked);
        return floater ? pair.FloaterText : pair.DescriptionText;
    }

    /// <summary>
    /// Locked is the negation of purchased, so the text follows a purchase at the next call without
    /// any state being stored here.
    /// </summary>
    private TextData CurrentText(bool floater) => GetBankText(Access.IsBankFull(), Access.IsBankActive(), !Access.IsPassPurchased(), floater);

    public void Show(bool animate, float delay)
    {
        var active = Access.IsBankActive();
        if (DescriptionRect is { } rect)
        {
            // An active bank also shows its progress object, so the description takes its own
            // position and a smaller default size, 38 instead of 44.
            var position = active ? ViewConfigs.TextPosActiveState : ViewConfigs.TextPosInactiveState;
            rect.AnchoredPosition = new Vector2(position.X, position.Y);
        }
        if (DescriptionText?.Label is { } label)
        {
            // Both sizes are set together so that the label's maximum matches the size chosen for
            // this state.
            label.FontSize = label.MaxFontSize = active ? ViewConfigs.TextSizeActiveState : ViewConfigs.TextSizeInactiveState;
        }
        LockObject?.SetActive(!Access.IsPassPurchased());
        ProgressObject?.SetActive(active);
        var balance = Access.BankBalance();
        var limit = Access.BankLimit();
        if (animate)
        {
            var previous = Access.PreviousBankBalance();
            // Puts bar and label back at the previous balance at once, so they hold the old value
            // during the delay. The fill tween below reads its starting point from the bar, so
            // this has to run first.
            SetProgress(previous, limit);
            if (FillBar is { } fill)
            {
                Tween.Kill(fill);
                // The bar takes 0.5 seconds and the label 0.7, both after the same delay. With a
                // previous balance of 30, a balance of 60 and a limit of 120, the bar runs from
                // 0.25 to 0.5. The target is set so that a later Tween.Kill on the bar finds this
                // tween.
                Tween.Custom(fill.FillAmount, Fraction(balance, limit), 0.5f, v => fill.FillAmount = v).SetEase(Ease.Linear).SetDelay(delay)
                    .SetTarget(fill).SetLink(SceneObject);
            }
            if (ProgressLabel is { } progress)
            {
                Tween.Kill(progress);
                Tween.Custom(previous, balance, 0.7f, v => progress.Text = Format(v, limit)).SetDelay(delay).SetTarget(progress).SetLink(SceneObject);
            }
        }
        else
        {
            SetProgress(balance, limit);
        }
        var text = CurrentText(false);
        // Builds a new TextData rather than setting Args on the configured one, which stays
        // unchanged for later draws.
        DescriptionText?.SetTextData(new TextData { Key = text.Key, Text = text.Text, Args = [CollectableName()] });
    }

    /// <summary>
    /// Gives an empty name until a theme has been applied, so Show can still draw without one.
    /// </summary>
    private string CollectableName()
    {
        if (_themeConfigs is not { } theme)
        {
            return string.Empty;
        }
        return theme.LocalizedCollectableName(Configs.SystemConfigs.LocalizationSystem);
    }

    /// <summary>
    /// Kills running tweens before writing, otherwise an earlier animation would overwrite these
    /// values on its next update.
    /// </summary>
    private void SetProgress(int balance, int limit)
    {
        if (FillBar is { } fill)
        {
            Tween.Kill(fill);
            fill.FillAmount = Fraction(balance, limit);
        }
        if (ProgressLabel is { } label)
        {
            Tween.Kill(label);
            label.Text = string.Concat(balance.ToString(CultureInfo.InvariantCulture), "/", limit.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// The tween passes fractional values, so they are rounded to whole coins: 12.6 of 120 shows as
    /// "13/120".
    /// </summary>
    private static string Format(float value, int limit) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", (int)MathF.Round(value), limit);

    /// <summary>
    /// A limit of zero or less gives an empty bar and avoids the division. The cast keeps the
    /// fraction, and the clamp holds a balance above the limit at 1, so 150 of 120 still fills the
    /// bar exactly.
    /// </summary>
    private static float Fraction(int balance, int limit) => limit <= 0 ? 0f : Math.Clamp(balance / (float)limit, 0f, 1f);

    /// <summary>
    /// The wobble plays even when no anchor is set; only the floater needs one. The text is worked
    /// out at the tap, so it matches the current state and not the last draw.
    /// </summary>
    public void OnClick()
    {
        var registry = Configs.SystemConfigs;
        Profile.ProfileButton.PlayButtonImpact();
        Trigger(WobbleTrigger);
        if (FloaterAnchor is not { } anchor)
        {
            return;
        }
        var text = CurrentText(true);
        _bank?.ShowFloater(registry.LocalizationSystem.GetText(text.Key, text.Text, null), anchor, FloaterNotchPosition.Center);
    }

    /// <summary>After a purchase: the lock opens after the delay, then the panel redraws and pulses.</summary>
    public void UnlockBank(float delay)
    {
        // The purchase may already be recorded, in which case a redraw would have hidden the lock.
        // It is shown again so that the unlock trigger has something visible to play on.
        LockObject?.SetActive(true);
        Tween.DelayedCall(delay, () => Trigger(UnlockTrigger)).SetLink(SceneObject);
        var rect = Transform;
        // Waits 1.35 seconds past the trigger, because Show hides the lock once the pass counts as
        // purchased and would cut its animation short. With a delay of 0.5 the trigger comes at
        // 0.5 seconds and the redraw at 1.85. The pulse then scales to 1.05 and back in 0.35
        // seconds, ignoring the time scale.
        Tween.DelayedCall(delay + 1.35f, () =>
        {
            Show(true, 0f);
            Tween.Sequence()
                .Append(Tween.Custom(Vector3.One, new Vector3(1.05f), 0.175f, s => rect.LocalScale = s).SetEase(Ease.OutCubic))
                .Append(Tween.Custom(new Vector3(1.05f), Vector3.One, 0.175f, s => rect.LocalScale = s).SetEase(Ease.OutBack, 1.3f))
                .SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true)
                .SetLink(SceneObject);
        }).SetLink(SceneObject);
    }

    private void Trigger(string trigger)
    {
        // Noted before the animator is checked, so the trigger is recorded even when no animator
        // is set.
        ViewTrace.Note(this, LockTriggerNote, trigger);
        LockAnimator?.SetTrigger(trigger);
    }
}

/*
 * Gathers the references that the pass screen's logic needs from its built node tree, so that
 * logic can reach a part without searching for it. Most parts are nullable and start as null, so a
 * reader has to check them or run after the tree has been built and assigned. Rows and the bank
 * panel are not stored here but offered as delegates that build one under a given parent, which
 * lets the caller decide how many to make and when.
 */
using Engine;
using Engine.Animation;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Currency;
using QVKit.Floaters;
using QVKit.LiveOps.PiggyBank;
using QVKit.RewardAnimation;
using QVKit.UICommon;
using QVKit.UIView;

namespace QVKit.LiveOps.BattlePass.View;

/// <summary>The pass screen's parts.</summary>
public sealed class BattlePassViewRefs : BaseFullScreenViewRefs
{
    public BattlePassSystem? System { get; set; }

    /// <summary>
    /// Starts as a default set, so it can be read without being assigned. The row and bank builders
    /// receive their configs as an argument; pass them this same instance, or the heights used for
    /// layout and for building can drift apart.
    /// </summary>
    public BattlePassViewConfigs ViewConfigs { get; set; } = new();

    /// <summary>Builds one tier row under the given parent.</summary>
    public Func<Transform, BattlePassTierView>? TierTemplate { get; set; }

    /// <summary>Builds the bank panel under the given parent.</summary>
    public Func<Transform, BattlePassBankView>? BankTemplate { get; set; }

    public BattlePassItemView? ItemView { get; set; }

    public RectTransform? Header { get; set; }

    public RectTransform? Container { get; set; }

    public RectTransform? TopDecorationContainer { get; set; }

    public RectTransform? ScrollContent { get; set; }

    public RectTransform? Viewport { get; set; }

    public ScrollRect? ScrollArea { get; set; }

    public Button? CloseButton { get; set; }

    public Button? InfoButton { get; set; }

    public Button? BuyButton { get; set; }

    public StateAnimator? BuyButtonAnimator { get; set; }

    public SceneObject? BuyButtonPressEffect { get; set; }

    public AdaptiveText? ActivateLabel { get; set; }

    public AdaptiveText? TimerLabel { get; set; }

    /// <summary>The tiles of the moving background pattern; they share one texture offset.</summary>
    public List<Image> Pattern { get; } = [];

    public PiggyConfetti? Confetti { get; set; }

    public FloaterView? Floater { get; set; }

    public BattlePassFTUE? Tutorial { get; set; }

    public RewardAnimationController? RewardAnimationController { get; set; }

    public CurrencyView? CurrencyView { get; set; }

    public RectTransform? BankCoinTarget { get; set; }

    public Image? Background { get; set; }

    /// <summary>
    /// Has no setter: add images to the list instead of replacing it. It starts empty, so looping
    /// over it before the screen is built does nothing.
    /// </summary>
    public List<Image> Lines { get; } = [];

    public List<Image> LineLights { get; } = [];

    public Image? HeaderBg { get; set; }

    public Image? HeaderDarkLine { get; set; }

    public Image? HeaderBottomDarkLine { get; set; }

    public Image? HeaderTopDarkLine { get; set; }

    public Image? CardBgGlow { get; set; }

    public List<Image> TimerBgs { get; } = [];

    public Image? TimerClock { get; set; }

    public Image? StepBg { get; set; }

    public Image? CollectableProgressBg { get; set; }

    public Image? CollectableImage { get; set; }

    public AdaptiveText? TitleLabel { get; set; }

    /// <summary>Draws the theme's decoration over the header into the given container.</summary>
    public Func<RectTransform, BattlePassSeasonalThemeConfigs, SceneObject>? TopDecoration { get; set; }
}

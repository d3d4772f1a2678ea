/*
 * Keeps one reward slot's claimed state and draws it as a claim button or a tick. Initialize binds
 * the slot and its row handler and must come first; Show or SetClaimed with UpdateView then brings
 * in the claimed state. A tap goes to the handler, and its answer decides between marking the card
 * claimed and showing a floater. The premium card overrides the virtual methods to add its lock,
 * while the protected helpers do the drawing and tweening for both.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Floaters;
using QVKit.Frame;
using QVKit.Rewards;

namespace QVKit.LiveOps.BattlePass.View;

/// <summary>
/// A free-track reward card of a tier row: the reward, a claim button while it can be claimed, a tick once claimed.
/// A tap claims through the row; a refused tap explains itself in the screen's floater.
/// </summary>
public class BattlePassRewardView : Component
{
    /// <summary>
    /// Whether the slot holds a reward at all; it says nothing about the tier being reached.
    /// </summary>
    private bool _isRewardAvailable;
    /// <summary>
    /// The card's local copy of the claim state, set by the row or by a successful tap and read by
    /// UpdateView and PopInClaim.
    /// </summary>
    private bool _isRewardClaimed;
    private BattlePassRewardData? _reward;
    private IBattlePassRewardView? _rewardHandler;

    public RectTransform? FloaterAnchor { get; set; }

    public SceneObject? ClaimButton { get; set; }

    public Button? CardButton { get; set; }

    public Image? ClaimedMark { get; set; }

    public RewardView? RewardView { get; set; }

    public BattlePassRewardAnimation? PopAnimation { get; set; }

    public bool CanApplySeasonalTheme { get; set; } = true;

    public Image? CardBackground { get; set; }

    public Image? DropShadow { get; set; }

    public Image? Notch { get; set; }

    public Image? NotchShadow { get; set; }

    public Image? Inner { get; set; }

    public bool IsRewardAvailable => _isRewardAvailable;

    public bool IsRewardClaimed => _isRewardClaimed;

    public BattlePassRewardData? Reward => _reward;

    protected IBattlePassRewardView? RewardHandler => _rewardHandler;

    protected virtual RewardAccessType AccessType => RewardAccessType.Regular;

    /// <summary>Binds the slot and the row; an empty slot hides the card for the life of the row.</summary>
    public void Initialize(BattlePassRewardData reward, IBattlePassRewardView handler, bool bindClick)
    {
        _reward = reward;
        _rewardHandler = handler;
        // A rebound card starts as unclaimed; the row supplies the real state afterwards.
        _isRewardClaimed = false;
        _isRewardAvailable = reward.HasReward;
        SceneObject.SetActive(_isRewardAvailable);
        // The listener calls the virtual method on this card, which reads the slot and handler at
        // the time of the tap. A card bound once therefore follows later rebinds, and those pass
        // false.
        if (bindClick && CardButton is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => OnClaimButtonClick(true));
        }
        if (!_isRewardAvailable)
        {
            return;
        }
        var data = Configs.SystemConfigs.RewardSystem.GetRewardData(reward.RewardData.RewardType);
        // The card and its pop-up copy get the same reward, so the copy that rises matches the one
        // claimed.
        RewardView?.Initialize(reward.RewardData.Amount, reward.RewardData.ItemId, data, false, true, false, RewardContext.BattlePass);
        PopAnimation?.RewardView?.Initialize(reward.RewardData.Amount, reward.RewardData.ItemId, data, false, true, false, RewardContext.BattlePass);
        PopAnimation?.Hide();
        if (ClaimButton is { } claim)
        {
            // A pop cut short can leave the button at a partial scale, so it is returned to full
            // size for the new reward.
            claim.Transform.KillTweens();
            claim.Transform.LocalScale = Vector3.One;
        }
    }

    public virtual void ApplySeasonalTheme(BattlePassSeasonalThemeConfigs configs)
    {
        ArgumentNullException.ThrowIfNull(configs);
        if (!CanApplySeasonalTheme)
        {
            return;
        }
        SetColor(CardBackground, configs.CardBgColor);
        SetColor(DropShadow, configs.CardDropShadowColor);
        SetColor(Notch, configs.CardNotchColor);
        SetColor(NotchShadow, configs.CardNotchShadowColor);
        SetColor(Inner, configs.CardInnerColor);
    }

    protected static void SetColor(Image? image, Color color)
    {
        if (image is not null)
        {
            image.Color = color;
        }
    }

    /// <summary>A tap on the card: claims it, or explains why not.</summary>
    public virtual void OnClaimButtonClick(bool canShowFloater)
    {
        PlayButtonImpact();
        // The anchor is required too: without one the tap ends here and no claim is attempted.
        if (_reward is not { } reward || _rewardHandler is not { } handler || FloaterAnchor is not { } anchor)
        {
            return;
        }
        if (handler.TryClaimReward(reward.RewardData, reward.RewardAccessType, anchor))
        {
            // Coins are claimed without the pop-up copy; the tick and the hidden button below
            // apply to them as well.
            if (reward.RewardData.RewardType != RewardType.Coin)
            {
                PopAnimation?.PlayRewardAnimation();
            }
            // Set only after the handler accepts the claim, so a refused tap leaves the card
            // claimable.
            _isRewardClaimed = true;
            StampTick(0.2f);
            ClaimButton?.SetActive(false);
            return;
        }
        if (canShowFloater)
        {
            // The claimed flag lets the handler tell a repeated tap on a claimed card from one on
            // a card that cannot be claimed yet. The notch side follows the track: right for
            // premium, left otherwise.
            handler.ShowFloater(_isRewardClaimed, reward.RewardAccessType, anchor,
                reward.RewardAccessType == RewardAccessType.Premium ? FloaterNotchPosition.Right : FloaterNotchPosition.Left);
        }
    }

    public virtual void SetCardButtonInteractable(bool state)
    {
        if (CardButton is { } button)
        {
            button.Interactable = state;
        }
    }

    /// <summary>The claim button pops in after the delay, unless the reward is claimed.</summary>
    public virtual void AnimateInButton(bool isRewardClaimed, float delay)
    {
        _isRewardClaimed = isRewardClaimed;
        if (isRewardClaimed)
        {
            return;
        }
        // Draws the card as reached but forces the button off, so it does not flash at full size
        // before PopInClaim brings it in.
        UpdateView(true, true);
        PopInClaim(delay);
    }

    public virtual void UpdateView(bool isReached, bool forceHideClaim)
    {
        ShowReward();
        ClaimButton?.SetActive(isReached && !_isRewardClaimed && !forceHideClaim);
        ShowTick(_isRewardClaimed);
    }

    public void Show(bool isRewardClaimed, bool isReached)
    {
        // An empty slot stays hidden, so neither its flag nor its view is touched.
        if (!_isRewardAvailable)
        {
            return;
        }
        _isRewardClaimed = isRewardClaimed;
        UpdateView(isReached, false);
    }

    /// <summary>
    /// Changes the flag without redrawing; UpdateView has to follow for the tick and button to
    /// match.
    /// </summary>
    public void SetClaimed(bool claimed) => _isRewardClaimed = claimed;

    protected void ShowReward()
    {
        if (_reward is not { } reward || !reward.HasReward)
        {
            return;
        }
        var data = Configs.SystemConfigs.RewardSystem.GetRewardData(reward.RewardData.RewardType);
        RewardView?.Show(reward.RewardData.ItemId, data, RewardContext.BattlePass);
        PopAnimation?.RewardView?.Show(reward.RewardData.ItemId, data, RewardContext.BattlePass);
    }

    protected void ShowTick(bool on)
    {
        if (ClaimedMark is not { } tick)
        {
            return;
        }
        tick.SceneObject.SetActive(on);
        if (on)
        {
            // A stamp interrupted midway can leave the tick small, tilted or transparent, so the
            // resting pose is restored in full.
            tick.Transform.KillTweens();
            tick.Transform.LocalScale = Vector3.One;
            tick.Transform.LocalRotation = Quaternion.Identity;
            tick.Color = tick.Color.WithAlpha(1f);
        }
    }

    protected void PopInClaim(float delay)
    {
        // A claimed reward gets no button, which lets callers invoke this without checking first.
        if (_isRewardClaimed || ClaimButton is not { } claim)
        {
            return;
        }
        var rect = claim.Transform;
        rect.KillTweens();
        claim.SetActive(true);
        // Scaled to zero right after activation so that the button stays unseen through the delay.
        // A negative delay counts as none.
        rect.LocalScale = Vector3.Zero;
        rect.TweenScale(1f, 0.3f).SetEase(Ease.OutBack).SetDelay(Math.Max(0f, delay)).SetLink(SceneObject);
    }

    protected void PopOutClaim()
    {
        if (_isRewardClaimed || ClaimButton is not { } claim)
        {
            return;
        }
        // Stops a pop-in still under way, which would otherwise pull the scale back towards 1.
        claim.Transform.KillTweens();
        claim.Transform.TweenScale(0f, 0.3f).SetEase(Ease.InBack).SetLink(SceneObject);
    }

    /// <summary>The tick stamps in: grows and fades in, then a punch of scale and rotation.</summary>
    public void StampTick(float delay)
    {
        if (ClaimedMark is not { } tick)
        {
            return;
        }
        var rect = tick.Transform;
        rect.KillTweens();
        tick.SceneObject.SetActive(true);
        // Active but transparent and at zero scale, so nothing shows until the delay has passed.
        tick.Color = tick.Color.WithAlpha(0f);
        rect.LocalScale = Vector3.Zero;
        rect.LocalRotation = Quaternion.Identity;
        // With a delay of 0.2 s the tick appears at 0.2, is full size at 0.32 and ends its punch
        // at 0.57. The fade takes 0.1 s and so finishes just before the growth does.
        Tween.Sequence()
            .AppendInterval(delay)
            .Append(rect.TweenScale(1f, 0.12f).SetEase(Ease.OutBack))
            .Join(Tween.Custom(0f, 1f, 0.1f, a => tick.Color = tick.Color.WithAlpha(a)))
            .Append(rect.TweenPunchScale(new Vector3(0.25f, 0.25f, 0f), 0.25f, 10, 1f))
            .Join(rect.TweenPunchRotation(new Vector3(0f, 0f, 15f), 0.25f, 10, 1f))
            .SetLink(SceneObject);
    }

    protected static void PlayButtonImpact() => Profile.ProfileButton.PlayButtonImpact();
}

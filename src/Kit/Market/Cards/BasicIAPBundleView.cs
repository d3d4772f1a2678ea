using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Layout;
using QVKit.Frame;
using QVKit.IAP;
using QVKit.IAP.Cards;
using QVKit.Localization;
using QVKit.Rewards;
using QVKit.UICommon;

namespace QVKit.Market.Cards;

/// <summary>
/// A bundle card: the main reward, the extras in a row, and a special slot (no-ads) while the player can still get
/// it; its top band and title take the entry's bundle look. Shown again with another product, it lays its rewards out
/// anew; with the same product it keeps them. Main thread.
/// </summary>
public class BasicIAPBundleView : DiscountedIAPView
{
    private readonly List<RewardView> _rewardsView = [];
    private IAPBundleViewConfigs _configs = new();
    private string _productID = string.Empty;
    private RewardView? _mainRewardView;
    private Vector2 _mainRewardPosition;
    private Vector2 _rewardContainerPosition;
    private Vector2 _specialRewardContainerPosition;

    public AdaptiveText? BundleName { get; set; }

    /// <summary>The line the bundle look may give in place of extras.</summary>
    public AdaptiveText? DescriptionText { get; set; }

    public RectTransform? MainRewardContainer { get; set; }

    public RectTransform? RewardsContainer { get; set; }

    public List<SceneObject> SpecialRewardBorders { get; } = [];

    public HorizontalOrVerticalLayoutGroup? RewardContainerLayoutGroup { get; set; }

    public Image? TopImage { get; set; }

    public Image? TopImageTopStroke { get; set; }

    public Image? TopImageBottomStroke { get; set; }

    /// <summary>Makes an extra's reward widget under the given container.</summary>
    public Func<Transform, RewardView>? BundleRewardItemView { get; set; }

    /// <summary>Makes the main reward's widget under the main container.</summary>
    public Func<Transform, RewardView>? BundleMainRewardItemView { get; set; }

    public RewardContext RewardContext { get; set; } = RewardContext.Default;

    public IReadOnlyList<RewardView> RewardsView => _rewardsView;

    public RewardView? MainRewardView => _mainRewardView;

    public string ProductID => _productID;

    public bool IsSpecialRewardShown => SpecialRewardObject?.ActiveSelf ?? false;

    protected IAPBundleViewConfigs BundleConfigs => _configs;

    /// <summary>The card's reward widgets, for a card kind that lays its rewards out its own way.</summary>
    protected List<RewardView> RewardWidgets => _rewardsView;

    /// <summary>The product now shown and its look, for a card kind's own <see cref="UpdateView"/>.</summary>
    protected void TakeProduct(string productID)
    {
        _productID = productID ?? string.Empty;
        _configs = _IAPViewData.IAPBundleViewConfigs ?? new IAPBundleViewConfigs();
    }

    protected override void InitializeView()
    {
        _mainRewardPosition = MainRewardContainer?.AnchoredPosition ?? Vector2.Zero;
        _rewardContainerPosition = RewardsContainer?.AnchoredPosition ?? Vector2.Zero;
        _specialRewardContainerPosition = (SpecialRewardContainer as RectTransform)?.AnchoredPosition ?? Vector2.Zero;
        UpdateView(Entry?.IAPProduct.AndroidProductId ?? string.Empty);
        _rewardsView.Clear();
        if (GetFirstRewardOrDefault(RewardSlot.MainReward) is { } main)
        {
            InitializeMainReward(main);
        }
        foreach (var reward in Rewards(RewardSlot.Default))
        {
            if (BundleRewardItemView is { } make && RewardsContainer is { } container)
            {
                CreateRewardView(reward, make, container);
            }
        }
        UpdateSpecial();
    }

    public override void Show(IAPInteractionData context, BaseIAPViewData data)
    {
        base.Show(context, data);
        SetInteractableState(true);
        var productId = data.MonetizationData?.IAPProduct.AndroidProductId ?? string.Empty;
        if (productId == _productID)
        {
            return;
        }
        InitializeRewardsDictionary();
        UpdateView(productId);
        UpdateRewards();
    }

    /// <summary>In a full-screen offer the card stays and only its button follows the answer; elsewhere the base rule.</summary>
    public override void PurchaseSuccessfull(IAPPurchaseResponseData response)
    {
        if (_Context.IAPInteractionContext == IAPInteractionContext.FullScreenOffer)
        {
            SetInteractableState(response.IsIAPAvailable);
            return;
        }
        base.PurchaseSuccessfull(response);
    }

    public override void UpdateSpecialReward() => UpdateBundleViewPositions(false);

    /// <summary>The rewards of the entry now shown: the main one made again, the extras reused or made, the special slot by availability.</summary>
    public virtual void UpdateRewards()
    {
        if (GetFirstRewardOrDefault(RewardSlot.MainReward) is { } main)
        {
            if (_mainRewardView is { } old)
            {
                SceneObject.Destroy(old.SceneObject);
                _mainRewardView = null;
            }
            InitializeMainReward(main);
        }
        var extras = Rewards(RewardSlot.Default).ToList();
        for (var i = 0; i < extras.Count; i++)
        {
            if (i < _rewardsView.Count)
            {
                _rewardsView[i].SceneObject.SetActive(true);
                InitializeReward(_rewardsView[i], extras[i]);
            }
            else if (BundleRewardItemView is { } make && RewardsContainer is { } container)
            {
                CreateRewardView(extras[i], make, container);
            }
        }
        for (var i = extras.Count; i < _rewardsView.Count; i++)
        {
            _rewardsView[i].SceneObject.SetActive(false);
        }
        UpdateSpecial();
    }

    /// <summary>Takes the layout with or without the special slot and moves the three containers to it.</summary>
    public virtual void UpdateBundleViewPositions(bool hasSpecialReward)
    {
        var data = hasSpecialReward ? _configs.SpecialRewardViewPositionData : _configs.DefaultRewardViewPositionData;
        SpecialRewardObject?.SetActive(hasSpecialReward);
        UpdateSpecialRewardBorders(hasSpecialReward);
        ApplyRewardViewLayout(hasSpecialReward, data);
        if (MainRewardContainer is { } main)
        {
            main.AnchoredPosition = new Vector2(_mainRewardPosition.X + GetMainRewardXPosition(data), _mainRewardPosition.Y);
            main.SizeDelta = data.MainRewardDimension;
        }
        if (RewardsContainer is { } rewards)
        {
            rewards.AnchoredPosition = new Vector2(_rewardContainerPosition.X + data.RewardContainerXPosition, _rewardContainerPosition.Y);
        }
        if (SpecialRewardContainer is RectTransform special)
        {
            special.AnchoredPosition = new Vector2(_specialRewardContainerPosition.X + data.SpecialRewardXPosition, _specialRewardContainerPosition.Y);
            special.SizeDelta = data.SpecialRewardDimension;
        }
        SpecialRewardView?.SetRewardTextPosition(data.SpecialRewardTextPosition.X, data.SpecialRewardTextPosition.Y);
    }

    public virtual void UpdateSpecialRewardBorders(bool hasSpecialReward)
    {
        foreach (var border in SpecialRewardBorders)
        {
            border.SetActive(hasSpecialReward);
        }
    }

    public virtual void ApplyRewardViewLayout(bool hasSpecialReward, RewardViewPositionData rewardViewData)
    {
        ArgumentNullException.ThrowIfNull(rewardViewData);
        if (MainRewardContainer is { } main)
        {
            main.LocalScale = rewardViewData.MainRewardScale;
        }
        if (RewardContainerLayoutGroup is { } group)
        {
            group.Spacing = rewardViewData.RewardContainerCellSpacing.X;
        }
        foreach (var view in _rewardsView)
        {
            view.SetRewardTextPosition(rewardViewData.RewardTextPosition.X, rewardViewData.RewardTextPosition.Y);
        }
    }

    /// <summary>The product now shown: its name, its look and its tag.</summary>
    public virtual void UpdateView(string productID)
    {
        TakeProduct(productID);
        WriteBundleName();
        SetColor(TopImage, _configs.TopImageColor);
        SetColor(TopImageTopStroke, _configs.TopImageTopStrokeColor);
        SetColor(TopImageBottomStroke, _configs.TopImageBottomStrokeColor);
        WriteDescription();
        OfferTagController?.Initialize(_IAPViewData);
        OfferTagController?.UpdateView();
    }

    /// <summary>The look's line in place of extras, when it has one.</summary>
    protected void WriteDescription()
    {
        if (DescriptionText is not { } description)
        {
            return;
        }
        var line = _configs.Description;
        var shown = line.Key != LocalizedTextKeys.None || line.Text.Length > 0;
        description.SceneObject.SetActive(shown);
        if (shown)
        {
            description.SetTextData(line);
        }
    }

    /// <summary>The look's title in the player's language, else the catalogue entry's name.</summary>
    protected void WriteBundleName()
    {
        if (BundleName is not { } name)
        {
            return;
        }
        if (_configs.Title is { Key: not LocalizedTextKeys.None } title)
        {
            name.SetTextData(title);
        }
        else
        {
            name.SetTextData(new TextData { Key = LocalizedTextKeys.None, Text = Entry?.Name ?? string.Empty });
        }
    }

    public virtual float GetMainRewardXPosition(RewardViewPositionData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return data.MainRewardXPosition;
    }

    public virtual void InitializeMainReward(IAPGameReward reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        if (_mainRewardView is null && BundleMainRewardItemView is { } make && MainRewardContainer is { } container)
        {
            _mainRewardView = make(container);
        }
        if (_mainRewardView is { } view)
        {
            InitializeReward(view, reward);
        }
    }

    /// <summary>Fills a reward widget with the reward and the card's text rules.</summary>
    protected void InitializeReward(RewardView rewardView, IAPGameReward reward)
    {
        ArgumentNullException.ThrowIfNull(rewardView);
        ArgumentNullException.ThrowIfNull(reward);
        rewardView.Initialize(reward.Amount, reward.ItemId, Configs.SystemConfigs.RewardSystem.GetRewardData(reward.RewardType),
            _configs.HasRewardNameWithAmount, _configs.HasPrefixWithBoosterAmount, _configs.HasPrefixWithCoinAmount, RewardContext);
    }

    protected RewardView CreateRewardView(IAPGameReward reward, Func<Transform, RewardView> template, Transform container)
    {
        ArgumentNullException.ThrowIfNull(template);
        var view = template(container);
        InitializeReward(view, reward);
        _rewardsView.Add(view);
        return view;
    }

    /// <summary>The special slot's widget is made once and refilled later.</summary>
    protected void CreateSpecialRewardView(IAPGameReward reward)
    {
        SpecialRewardView ??= CreateSpecialRewardWidget?.Invoke();
        if (SpecialRewardView is { } view)
        {
            InitializeReward(view, reward);
        }
    }

    /// <summary>Makes the special reward widget under the special slot.</summary>
    public Func<RewardView>? CreateSpecialRewardWidget { get; set; }

    /// <summary>The special slot by availability: its widget filled and the layout with it, or the layout without.</summary>
    protected void UpdateSpecial()
    {
        var special = GetFirstRewardOrDefault(RewardSlot.Special);
        if (special is not null && Configs.SystemConfigs.RewardSystem.IsRewardAvailable(special))
        {
            CreateSpecialRewardView(special);
            UpdateBundleViewPositions(true);
        }
        else
        {
            UpdateBundleViewPositions(false);
        }
    }

    protected IEnumerable<IAPGameReward> Rewards(RewardSlot slot) => _RewardsBySlot.TryGetValue(slot, out var list) ? list : [];

    private static void SetColor(Image? image, Color color)
    {
        if (image is not null)
        {
            image.Color = color;
        }
    }
}

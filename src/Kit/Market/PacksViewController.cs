using Engine;
using Engine.Tweening;
using QVKit.Frame;
using QVKit.IAP;
using QVKit.IAP.Cards;
using QVKit.Localization;
using QVKit.Rewards;
using QVKit.UICommon;

namespace QVKit.Market;

/// <summary>
/// One section of the shop's packs: a title with the reward kind's name and one card per pack, made once; their
/// tags take turns to wiggle every 2.2 s. Main thread.
/// </summary>
public sealed class PacksViewController : Component
{
    public const float TagInterval = 2.2f;

    private readonly List<BaseIAPView> _baseIAPViews = [];
    private List<BaseIAPViewData> _iapViewData = [];
    private Sequence? _tagSequence;

    public AdaptiveText? PackType { get; set; }

    /// <summary>Makes one pack card under the container.</summary>
    public Func<Transform, BaseIAPView>? BasicIAPView { get; set; }

    public Transform? Container { get; set; }

    /// <summary>Sizes the section to its cards once they are made (rows of the grid).</summary>
    public Action<int>? FitToCards { get; set; }

    public IReadOnlyList<BaseIAPView> Cards => _baseIAPViews;

    public RewardType RewardType { get; private set; }

    public Sequence? TagSequence => _tagSequence;

    public void Initialize(IAPInteractionData iAPInteractionData, List<BaseIAPViewData> iapViewData, RewardType iAPRewardType, IIAPViewContainer viewContainer)
    {
        ArgumentNullException.ThrowIfNull(iapViewData);
        RewardType = iAPRewardType;
        _iapViewData = iapViewData;
        SceneObject.Name = "Section_" + iAPRewardType;
        PackType?.SetTextData(SectionTitle(iAPRewardType));
        foreach (var data in iapViewData)
        {
            if (BasicIAPView is not { } make || Container is not { } container)
            {
                break;
            }
            var card = make(container);
            card.SceneObject.Name = MarketView.CardName(data);
            card.SceneObject.GetComponent<MarketPackLook>()?.Apply(iAPRewardType);
            card.Initialize(iAPInteractionData, data, viewContainer);
            _baseIAPViews.Add(card);
        }
        FitToCards?.Invoke(_baseIAPViews.Count);
    }

    public void Show(IAPInteractionData interactionData)
    {
        _tagSequence?.Kill();
        _tagSequence = Tween.Sequence().SetLink(SceneObject);
        for (var i = 0; i < _baseIAPViews.Count && i < _iapViewData.Count; i++)
        {
            var card = _baseIAPViews[i];
            card.Show(interactionData, _iapViewData[i]);
            if (card is DiscountedIAPView discounted)
            {
                _tagSequence.AppendInterval(TagInterval).AppendCallback(discounted.TriggerTagAnimator);
            }
        }
    }

    public void OnRewardGranted(RewardType rewardType)
    {
        foreach (var card in _baseIAPViews)
        {
            card.OnRewardGranted(rewardType);
        }
    }

    /// <summary>The kind's name in the player's language where the kit has one, else the reward catalogue's name.</summary>
    private static TextData SectionTitle(RewardType type)
    {
        var key = type switch
        {
            RewardType.Coin => LocalizedTextKeys.Common_Coins,
            RewardType.Lives => LocalizedTextKeys.Market_InfiniteLives,
            RewardType.TimeFreeze => LocalizedTextKeys.Booster_FreezeTimeName,
            RewardType.Punch => LocalizedTextKeys.Booster_PunchName,
            RewardType.Magnet => LocalizedTextKeys.Booster_MagnetName,
            RewardType.NoAds or RewardType.NoAdsTimed => LocalizedTextKeys.Common_NoAds,
            _ => LocalizedTextKeys.None,
        };
        return new TextData { Key = key, Text = Configs.SystemConfigs.RewardSystem.GetRewardData(type).Name };
    }
}

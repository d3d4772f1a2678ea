using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.Rewards;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.RewardAnimation;

/// <summary>
/// A screen's booster part: for each kind it animates, one flying icon drawn from the reward catalogue, built once and
/// laid out around this view's centre; that layout is how far each icon fans out before it dives into
/// <see cref="EndTransform"/>. Main thread.
/// </summary>
public sealed class BoosterAnimationView : Component
{
    private const float ItemSize = 140f;
    private const float FanRadius = 130f;

    private BoostersAnimationController? _controller;

    /// <summary>The kinds this screen animates, in the order their icons fan out.</summary>
    public List<RewardType> Rewards { get; } = [];

    /// <summary>Where every icon lands.</summary>
    public RectTransform? EndTransform { get; set; }

    public BoostersAnimationController? Controller => _controller;

    public bool ContainsReward(RewardType kind) => Rewards.Contains(kind);

    /// <summary>Once per screen: the items of the listed kinds that the reward catalogue has, in catalogue order.</summary>
    public void Initialize()
    {
        if (_controller is not null)
        {
            return;
        }
        var kinds = QVKit.Frame.Configs.IsInstalled
            ? QVKit.Frame.Configs.SystemConfigs.RewardSystem.GetRewardsData().Where(d => d is not null && ContainsReward(d.RewardType))
                .Select(d => (d.RewardType, d.GlobalDefaultIcon)).ToList()
            : [];
        var items = new List<BoosterItemView>();
        for (var i = 0; i < kinds.Count; i++)
        {
            var angle = MathF.PI / 2f + MathF.Tau * i / Math.Max(1, kinds.Count);
            var fan = kinds.Count == 1 ? Vector2.Zero : new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * FanRadius;
            var body = Place(kinds[i].RewardType + "Item", Transform, new Vector2(0.5f), new Vector2(ItemSize), fan);
            Rounded(Place("Glow", body, new Vector2(0.5f), new Vector2(ItemSize * 1.3f)), new Color(1f, 0.93f, 0.55f, 0.35f), ItemSize * 0.65f);
            var icon = Icon("Icon", body, kinds[i].GlobalDefaultIcon, new Vector2(0.5f), ItemSize);
            var item = body.SceneObject.AddComponent<BoosterItemView>();
            item.RewardType = kinds[i].RewardType;
            item.Body = body;
            item.IconRect = (RectTransform)icon.Transform;
            body.SceneObject.SetActive(false);
            items.Add(item);
        }
        _controller = new BoostersAnimationController(EndTransform ?? (RectTransform)Transform, items);
    }

    public void PlayBoostersAnimation(MultipleRewardAnimationData data)
    {
        Initialize();
        _controller!.PlayBoostersAnimation(data);
    }
}

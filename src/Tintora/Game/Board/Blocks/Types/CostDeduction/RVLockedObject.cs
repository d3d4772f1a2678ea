using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;

namespace Tintora.Board.Blocks.Types.CostDeduction;

/// <summary>
/// The paid-unlock badge on a waiting block: an advertisement icon, or a coin icon when only coins are allowed, and
/// the price.
/// </summary>
public sealed class RVLockedObject : Component
{
    private SceneObject? _rvAdObject;
    private SceneObject? _coinObject;
    private TextLabel? _coinsText;
    private RVObjectConfigs _rvConfigs = new();

    public SceneObject? AdIcon => _rvAdObject;

    public SceneObject? CoinIcon => _coinObject;

    public string PriceText => _coinsText?.Text ?? string.Empty;

    /// <summary>Template set-up.</summary>
    public void Bind(SceneObject adIcon, SceneObject coinIcon, TextLabel price, RVObjectConfigs? configs = null)
    {
        _rvAdObject = adIcon ?? throw new ArgumentNullException(nameof(adIcon));
        _coinObject = coinIcon ?? throw new ArgumentNullException(nameof(coinIcon));
        _coinsText = price ?? throw new ArgumentNullException(nameof(price));
        _rvConfigs = configs ?? _rvConfigs;
    }

    public void SetVisible(bool visible) => SceneObject.SetActive(visible);

    /// <summary>The price, and the advertisement icon when allowed, else the coin icon when coins are.</summary>
    public void Initialize(string blockRemovalCost, bool isCoinDriven, bool isRVDRiven)
    {
        if (_coinsText is { } text)
        {
            text.Text = blockRemovalCost;
        }
        _rvAdObject?.SetActive(isRVDRiven);
        _coinObject?.SetActive(isCoinDriven && !isRVDRiven);
    }

    /// <summary>Swaps the visible icon: it shrinks away and the other grows in.</summary>
    public void ToggleObjects()
    {
        var (shown, other) = _rvAdObject is { ActiveSelf: true } ? (_rvAdObject, _coinObject)
            : _coinObject is { ActiveSelf: true } ? (_coinObject, _rvAdObject) : (null, null);
        if (shown is null || other is null)
        {
            return;
        }
        Tween.Sequence().SetLink(SceneObject)
            .Append(shown.Transform.TweenScale(new Vector3(0.2f), _rvConfigs.ScaleDownDuration))
            .AppendCallback(() =>
            {
                shown.SetActive(false);
                shown.Transform.LocalScale = Vector3.One;
                other.SetActive(true);
                other.Transform.LocalScale = new Vector3(0.2f);
            })
            .Append(other.Transform.TweenScale(Vector3.One, _rvConfigs.ScaleUpDuration).SetEase(_rvConfigs.ScaleEase));
    }
}

/// <summary>The badge's icon swap timings.</summary>
public sealed class RVObjectConfigs
{
    public float MinRVObjectToggleDelay { get; set; } = 5f;

    public float MaxRVObjectToggleDelay { get; set; } = 10f;

    public float ScaleDownDuration { get; set; } = 0.1f;

    public float ScaleUpDuration { get; set; } = 0.1f;

    public Ease ScaleEase { get; set; } = Ease.OutBack;
}

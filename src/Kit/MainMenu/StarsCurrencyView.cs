using System.Globalization;
using Engine.Tweening;
using Engine.UI;
using QVKit.Frame;
using QVKit.Level.LevelSystems;
using QVKit.Meta;

namespace QVKit.MainMenu;

/// <summary>
/// The stars counter of the home header, on the star-gated map only: the star mode's total, following every change
/// while shown; when a gate opens it shows the stars the gate took and counts them down to 0. Main thread.
/// </summary>
public sealed class StarsCurrencyView : BaseLevelCurrencyView, IStarsUpdated
{
    /// <summary>Seconds of the count-down when a gate takes its stars.</summary>
    public const float CountDownDuration = 0.5f;

    private IStarView? _starSystem;
    private int _oldStarsCount;
    private bool _isAvailable;
    private bool _subscribed;
    private Tweener? _countDown;

    public Label? AmountText { get; set; }

    public string ShownText => AmountText?.Text ?? string.Empty;

    public bool IsAvailable => _isAvailable;

    public override void Initialize()
    {
        _isAvailable = Configs.SystemConfigs.MetaSystem.Meta is SagaGatedMeta;
        if (!_isAvailable)
        {
            SceneObject.SetActive(false);
            return;
        }
        _starSystem = Configs.SystemConfigs.LevelSystem.LevelMode as IStarView;
        SetText(_starSystem?.TotalStars ?? 0);
    }

    public override void Show()
    {
        if (!_isAvailable)
        {
            return;
        }
        SetText(_starSystem?.TotalStars ?? 0);
        if (!_subscribed && _starSystem is { } stars)
        {
            stars.StateSubscription.Subscribe(this);
            _subscribed = true;
        }
    }

    public override void Hide()
    {
        if (_isAvailable && _subscribed)
        {
            _starSystem?.StateSubscription.UnSubscribe(this);
            _subscribed = false;
        }
    }

    public void OnStarsUpdated() => SetText(_starSystem?.TotalStars ?? 0);

    /// <summary>Shows <paramref name="value"/>, the number a following <see cref="PlayAnimation"/> counts down from.</summary>
    public override void Show(int value)
    {
        _countDown?.Kill();
        SetText(value);
        _oldStarsCount = value;
    }

    /// <summary>Counts the shown number down to 0, linearly, while the stars fly into the opened gate.</summary>
    public override void PlayAnimation()
    {
        _countDown?.Kill();
        _countDown = Tween.To(() => _oldStarsCount, v =>
        {
            _oldStarsCount = v;
            SetText(v);
        }, 0, CountDownDuration).SetEase(Ease.Linear).SetLink(SceneObject);
    }

    protected override void OnDestroy() => Hide();

    private void SetText(int value)
    {
        if (AmountText is not null)
        {
            AmountText.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}

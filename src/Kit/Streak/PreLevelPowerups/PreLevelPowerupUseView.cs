using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Frame;
using QVKit.Powerups;

namespace QVKit.Streak.PreLevelPowerups;

/// <summary>
/// One power-up button of the pre-level screen: locked until its unlock level, then its price for coins, its
/// advertisement or its stock, and a ring while it is selected. A tap bounces it and hands the power-up the tap; the
/// power-up answers with the new selection. A locked button bounces and does nothing else.
/// </summary>
public abstract class PreLevelPowerupUseView : Component
{
    public const string UnlockLevelPrefix = "LVL - ";
    private const float PressedScale = 0.85f;
    private const float PressSeconds = 0.1f;
    private const float ReleaseSeconds = 0.2f;

    private BasePowerup? _powerup;
    private Vector3 _defaultScale = Vector3.One;
    private bool _initialized;

    /// <summary>The kind this button stands for.</summary>
    public abstract PowerupTypes PowerupType { get; }

    public BasePowerup? Powerup { get => _powerup; set => _powerup = value; }

    public Transform? Container { get; set; }

    public Button? Button { get; set; }

    public List<Image> StateBgImgs { get; } = [];

    public Image? BgImg { get; set; }

    public SceneObject? LockedState { get; set; }

    public SceneObject? UnlockedState { get; set; }

    public SceneObject? SelectedState { get; set; }

    public SceneObject? CoinState { get; set; }

    /// <summary>May be absent: such a button shows its coin price instead.</summary>
    public SceneObject? RVDrivenState { get; set; }

    public SceneObject? InventoryState { get; set; }

    public Label? UnlockLevelText { get; set; }

    public Label? CountText { get; set; }

    public Label? CostText { get; set; }

    public bool IsSelected { get; private set; }

    protected IPreLevelPowerUpsView? Handler { get; private set; }

    /// <summary>Once, with the screen: binds the registry's power-up of this kind and the tap.</summary>
    public virtual void Initialize(IPreLevelPowerUpsView handler)
    {
        Handler = handler ?? throw new ArgumentNullException(nameof(handler));
        _powerup ??= Configs.SystemConfigs.PreLevelPowerupsSystem.GetPowerup(PowerupType);
        IsSelected = false;
        if (Container is { } container)
        {
            _defaultScale = container.LocalScale;
        }
        if (!_initialized)
        {
            Button?.OnClick.AddListener(OnSelectButtonClicked);
            _initialized = true;
        }
    }

    public virtual void Show() => UpdateState(false);

    /// <summary>The power-up's selection is cleared and the button drawn unselected.</summary>
    public virtual void Reset()
    {
        _powerup?.Reset();
        UpdateState(false);
    }

    /// <summary>Draws the power-up as it stands: lock, price, advertisement or stock, and the selection.</summary>
    public void UpdateState(bool selected)
    {
        if (_powerup is not { } powerup)
        {
            return;
        }
        if (UnlockLevelText is { } unlock)
        {
            unlock.Text = UnlockLevelPrefix + powerup.UnlockLevel.ToString(CultureInfo.InvariantCulture);
        }
        if (CostText is { } cost)
        {
            cost.Text = string.Format(CultureInfo.InvariantCulture, "{0}", powerup.ActivePowerupData.Cost);
        }
        if (CountText is { } count)
        {
            count.Text = string.Format(CultureInfo.InvariantCulture, "{0}", powerup.Count);
        }
        var unlocked = powerup.IsUnlocked;
        LockedState?.SetActive(!unlocked);
        UnlockedState?.SetActive(unlocked);
        var popup = Configs.SystemConfigs.PreLevelPowerupsSystem.CanShowPurchasePopup(PowerupType);
        var inStock = powerup.IsInInventory;
        // Without an advertisement state the popup's way is shown by the coin price.
        CoinState?.SetActive(!inStock && (!popup || RVDrivenState is null));
        RVDrivenState?.SetActive(popup && !inStock);
        InventoryState?.SetActive(inStock);
        SelectedState?.SetActive(selected);
        IsSelected = selected;
    }

    public void OnSelectButtonClicked()
    {
        if (Container is { } container)
        {
            BoopButton(container);
        }
        if (_powerup is not { IsUnlocked: true } powerup)
        {
            return;
        }
        powerup.OnPowerupClicked(PowerupType, UpdateState, SuccessfulCallback);
    }

    /// <summary>A quick squash and an overshooting return to the resting size.</summary>
    public void BoopButton(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.KillTweens();
        target.LocalScale = _defaultScale;
        var sequence = Tween.Sequence();
        sequence.Append(target.TweenScale(_defaultScale * PressedScale, PressSeconds));
        sequence.Append(target.TweenScale(_defaultScale, ReleaseSeconds).SetEase(Ease.OutBack));
        sequence.SetTarget(target).SetLink(target.SceneObject);
    }

    /// <summary>The power-up took the tap; each kind tells the screen through its own slot.</summary>
    public virtual void SuccessfulCallback()
    {
    }

    /// <summary>The theme's button background and colour; an empty sprite keeps the drawn plates.</summary>
    public void ApplyTheme(ResourceAssets.ResourcesSprite background, Color color)
    {
        ArgumentNullException.ThrowIfNull(background);
        if (!string.IsNullOrEmpty(background.ResourceFilePath))
        {
            foreach (var image in StateBgImgs)
            {
                background.SetSprite(image);
            }
        }
        if (BgImg is { } bg)
        {
            bg.Color = color;
        }
    }
}

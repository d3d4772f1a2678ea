using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Currency;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.Rewards;
using QVKit.UICommon;

namespace QVKit.Profile.UI;

/// <summary>What a save press came to.</summary>
public enum ExecuteResult
{
    Success = 0,
    InsufficientFunds = 1,
    InvalidName = 2,
}

/// <summary>
/// A profile popup's main button. It stays clickable in both states; the off state only changes its look (the
/// disabled tint, no glow), so a press can still explain why nothing happens.
/// </summary>
public class BaseProfileButton : Component
{
    private bool _lastButtonState = true;

    public Button? Button { get; set; }

    /// <summary>The press feedback; its dead state marks the off look.</summary>
    public ButtonPressed? ButtonPressed { get; set; }

    public BaseButton? BaseButton { get; set; }

    public AdaptiveText? LabelText { get; set; }

    public Label? SubText { get; set; }

    public SceneObject? SubTextContainer { get; set; }

    public SceneObject? GlowEffect { get; set; }

    public UIColor EnabledTint { get; set; } = UIColor.Green;

    public UIColor DisabledTint { get; set; } = UIColor.Grey;

    /// <summary>The look's state: true on.</summary>
    public bool IsOn => _lastButtonState;

    public virtual void Initialize()
    {
        if (Button is { } button)
        {
            button.Interactable = true;
        }
        if (ButtonPressed is { } pressed)
        {
            pressed.Enabled = true;
        }
        _lastButtonState = true;
        ApplyVisualStyle(EnabledTint);
    }

    public virtual void SetInteractable(bool state)
    {
        if (state == _lastButtonState)
        {
            return;
        }
        _lastButtonState = state;
        GlowEffect?.SetActive(state);
        ApplyVisualStyle(state ? EnabledTint : DisabledTint);
        if (state)
        {
            ButtonPressed?.PlayDefaultAnimation();
        }
        else
        {
            ButtonPressed?.PlayDeadAnimation();
        }
    }

    public virtual void ApplyVisualStyle(UIColor color) => BaseButton?.SetColor(color);

    public void SetLabel(LocalizedTextKeys key) => LabelText?.SetKey(key);
}

/// <summary>The save button of the edit view and the free OK of the unlock popup.</summary>
public class ProfileSaveButton : BaseProfileButton
{
    public ProfileNameSystem? ProfileNameSystem { get; set; }

    protected ProfileNameSystem Names => ProfileNameSystem ?? Configs.SystemConfigs.ProfileSystem.NameSubSystem;

    public override void Initialize()
    {
        base.Initialize();
        SubTextContainer?.SetActive(false);
    }

    /// <summary>A free change: the name is set and saved when it passes the rules.</summary>
    public virtual ExecuteResult TryPerformNameChange(string? newName, TextData warningText)
    {
        if (!Names.ValidateName(newName, warningText))
        {
            return ExecuteResult.InvalidName;
        }
        Names.SetName(newName!);
        return ExecuteResult.Success;
    }
}

/// <summary>Where the name-change button's label sits, and how large, with and without the coin line under it.</summary>
public sealed class ProfileNameSaveButtonConfig
{
    public System.Numerics.Vector3 NameChangePaidLabelPosition { get; set; } = new(-3.2f, 50f, 0f);

    public System.Numerics.Vector3 NameChangeFreeLabelPosition { get; set; } = new(0f, 20f, 0f);

    public float NameChangePaidLabelFontSize { get; set; } = 72f;

    public float NameChangeFreeLabelFontSize { get; set; } = 85f;
}

/// <summary>The name-change popup's button: it shows the coin cost under its label and charges it.</summary>
public sealed class ProfileNameSaveButton : ProfileSaveButton
{
    private int _cost;
    private bool _canExecute;

    public ProfileNameSaveButtonConfig ViewConfig { get; set; } = new();

    public int Cost => _cost;

    public bool CanExecute => _canExecute;

    public override void Initialize()
    {
        base.Initialize();
        _cost = Names.NameChangeCost;
        SetCost();
    }

    /// <summary>The coin line shows only for a paid change, the label moving up and shrinking to make room for it.</summary>
    public void SetCost()
    {
        var paid = _cost > 0;
        SubTextContainer?.SetActive(paid);
        if (LabelText?.Label is { } label)
        {
            var position = paid ? ViewConfig.NameChangePaidLabelPosition : ViewConfig.NameChangeFreeLabelPosition;
            ((RectTransform)label.Transform).AnchoredPosition = new System.Numerics.Vector2(position.X, position.Y);
            label.FontSize = paid ? ViewConfig.NameChangePaidLabelFontSize : ViewConfig.NameChangeFreeLabelFontSize;
            label.MaxFontSize = label.FontSize;
        }
        if (SubText is { } text)
        {
            text.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", _cost);
        }
    }

    public override void SetInteractable(bool state)
    {
        _canExecute = state;
        base.SetInteractable(state);
    }

    /// <summary>Takes the current cost and turns the look off.</summary>
    public void ResetView()
    {
        _cost = Names.NameChangeCost;
        SetCost();
        SetInteractable(false);
    }

    /// <summary>Refused while off; otherwise validated, then charged when it costs, then saved.</summary>
    public override ExecuteResult TryPerformNameChange(string? newName, TextData warningText)
    {
        if (!_canExecute || !Names.ValidateName(newName, warningText))
        {
            return ExecuteResult.InvalidName;
        }
        if (_cost > 0)
        {
            var wallet = Configs.SystemConfigs.CurrencySystem;
            if (!wallet.HaveSufficientCurrency(CurrencyType.Coin, _cost))
            {
                return ExecuteResult.InsufficientFunds;
            }
            wallet.DeductCurrency(CurrencyType.Coin, _cost, CurrencySink.NameChange);
        }
        Names.SetName(newName!);
        return ExecuteResult.Success;
    }
}

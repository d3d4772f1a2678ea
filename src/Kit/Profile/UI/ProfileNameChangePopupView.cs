using Engine;
using QVKit.Frame;
using QVKit.Rewards;
using QVKit.UIView;

namespace QVKit.Profile.UI;

/// <summary>The name-change popup's parts.</summary>
public sealed class ProfileNameChangePopupViewRefs : ProfileNamePopupRefs
{
    public ProfileNameSaveButton? SaveButton { get; set; }

    /// <summary>The coin counter, shown while a change costs.</summary>
    public SceneObject? CurrencyView { get; set; }

    public Engine.UI.Label? CoinsText { get; set; }
}

/// <summary>
/// Renames the player from the edit view. A change costs <see cref="ProfileNameSystem.NameChangeCost"/> coins when
/// that is above 0; a player short of coins goes to the coin offers and the popup stays. Its model is the action to
/// run after a successful change.
/// </summary>
public sealed class ProfileNameChangePopupView : BaseProfileNamePopupView<ProfileNameChangePopupViewRefs>
{
    /// <summary>The offers flow's trigger for a player short of coins.</summary>
    public const string CoinsTrigger = "CoinsClick";

    private Action? _onNameChanged;

    public bool HasCost => Names.NameChangeCost > 0;

    public override void Initialize()
    {
        base.Initialize();
        SetWarningShown(false);
    }

    protected override void InitializeButtons()
    {
        ViewRefs.SaveButton?.Initialize();
        ViewRefs.NameField?.OnValueChanged.AddListener(OnTextValueChanged);
        ViewRefs.CloseButton?.OnClick.AddListener(CloseButtonClicked);
        ViewRefs.SaveButton?.Button?.OnClick.AddListener(SaveButtonClicked);
    }

    public override void Show(object? model)
    {
        base.Show(model);
        ResetLift();
        ResetView();
        _onNameChanged = model as Action;
        SetValidActive(false);
    }

    public override void Hide()
    {
        ViewRefs.NameField?.DeactivateInputField();
        base.Hide();
        ViewRefs.CurrencyView?.SetActive(false);
    }

    /// <summary>An empty field, no warning, the save look off and the cost as it stands now; the field takes the focus.</summary>
    public void ResetView()
    {
        if (ViewRefs.NameField is { } field)
        {
            field.DeactivateInputField();
            field.SetTextWithoutNotify(string.Empty);
            field.CaretPosition = 0;
        }
        SetWarningShown(false);
        ViewRefs.SaveButton?.ResetView();
        SetValidActive(false);
        ViewRefs.CurrencyView?.SetActive(HasCost);
        QVKit.Currency.CoinCounterCover.PlaceOverCounterBeneath(ViewRefs.CurrencyView?.Transform, Transform);
        if (ViewRefs.CoinsText is { } coins)
        {
            coins.Text = Configs.SystemConfigs.CurrencySystem.GetCurrency(QVKit.Currency.CurrencyType.Coin).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        _onNameChanged = null;
        ViewRefs.NameField?.ActivateInputField();
    }

    public void OnTextValueChanged(string value) => ValidateLive(value, value.Trim());

    public override void SetValidActive(bool state)
    {
        base.SetValidActive(state);
        ViewRefs.SaveButton?.SetInteractable(state);
    }

    public void SaveButtonClicked()
    {
        PlayButtonImpact();
        var newName = (ViewRefs.NameField?.Text ?? string.Empty).Trim();
        switch (ViewRefs.SaveButton?.TryPerformNameChange(newName, Warning) ?? ExecuteResult.InvalidName)
        {
            case ExecuteResult.InvalidName:
                ShowWarningIfInvalid();
                break;
            case ExecuteResult.InsufficientFunds:
                TriggerOffersFlow();
                break;
            case ExecuteResult.Success:
                _onNameChanged?.Invoke();
                AnimateOut(CloseView);
                break;
        }
    }

    /// <summary>The coin offers; the popup stays for another try.</summary>
    public void TriggerOffersFlow()
    {
        Configs.SystemConfigs.FullScreenOffersFlowSystem.ResourceViewClicked(new QVKit.Offers.FullScreen.ResourceViewClickSourceData(RewardType.Coin, false, CoinsTrigger, null));
        SetWarningShown(false);
        ViewRefs.SaveButton?.SetInteractable(true);
    }

    public void CloseButtonClicked()
    {
        PlayButtonImpact();
        AnimateOut(CloseView);
    }

    public void CloseView()
    {
        Configs.SystemConfigs.UISystem.HideView(Views.ProfileNameChangePopupView);
        ResetView();
        ViewRefs.NameField?.DeactivateInputField();
    }
}

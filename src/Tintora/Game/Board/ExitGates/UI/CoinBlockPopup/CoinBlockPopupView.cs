using QVKit.Localization;
using QVKit.UIView;

namespace Tintora.Board.ExitGates.UI.CoinBlockPopup;

/// <summary>
/// A coins-only variant of the paid-unlock popup. No view name is registered for it, so the view service never opens
/// it; its pay button takes no coins and only closes it.
/// </summary>
public sealed class CoinBlockPopupView : BasePopUpView<CoinBlockPopupViewRefs>
{
    public const string HeaderText = "PAY TO REMOVE";

    private CoinBlockPopupData? _viewContext;

    public CoinBlockPopupData? ViewContext => _viewContext;

    public override void Show(object? model)
    {
        base.Show(model);
        _viewContext = model as CoinBlockPopupData;
    }

    public void OnPayButtonPressed()
    {
        PlayButtonImpact();
        Hide();
    }

    public void OnCloseButtonPressed() => AnimateOut(Hide);

    /// <summary>An advertisement's result; this popup offers none, so there is nothing to do.</summary>
    public void AdShown(bool rewardEarned)
    {
    }

    protected override void InitializeTexts() =>
        ViewRefs.HeaderText?.SetTextData(new TextData { Key = LocalizedTextKeys.CoinBlockPopup_Header, Text = HeaderText });

    protected override void InitializeButtons()
    {
        var refs = ViewRefs;
        Bind(refs.CloseButton, OnCloseButtonPressed);
        Bind(refs.TapOverlay, OnCloseButtonPressed);
        Bind(refs.PayButton, OnPayButtonPressed);
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    private static void Bind(Engine.UI.Widgets.Button? button, Action listener)
    {
        if (button is null)
        {
            return;
        }
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(listener);
    }
}

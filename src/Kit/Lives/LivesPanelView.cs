using System.Globalization;
using QVKit.Clock;
using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.Lives;

/// <summary>
/// The lives counter placed inside other screens: the count in a heart (or the infinity mark), the time to the next
/// life (or the infinite lives left, or "Full") and a plus sign; a tap opens the lives popup with the panel as its
/// handler, and the panel performs the refill the player chose and tells its host. The host passes itself
/// (<see cref="ILivesPanelHandler"/>) as the show model. Updates every second while shown. Main thread.
/// </summary>
public sealed class LivesPanelView : BaseResourceView<LivesPanelViewRefs>, ILivesPopupHandler, IClock
{
    private BaseLivesSystem? _lives;
    private ILivesPanelHandler? _handler;
    private LivesRefill? _refill;

    /// <summary>Where the popup's offers say they were opened from; set per instance by its builder.</summary>
    public QVKit.Offers.IAPOfferTriggerContext TriggerContext { get; set; } = QVKit.Offers.IAPOfferTriggerContext.LivesPopup;

    /// <summary>The host screen, or none.</summary>
    public ILivesPanelHandler? Handler => _handler;

    private BaseLivesSystem Lives => _lives ??= Configs.SystemConfigs.LivesSystem;

    public override void Initialize()
    {
        base.Initialize();
        _lives = Configs.SystemConfigs.LivesSystem;
        _refill = new LivesRefill(() => _handler, SetLivesState);
    }

    public override void Show(object? model)
    {
        base.Show(model);
        _handler = model as ILivesPanelHandler;
        SetLivesState();
        Configs.SystemConfigs.ClockSystem.StateSubscription.Subscribe(this);
    }

    public override void Hide()
    {
        base.Hide();
        Configs.SystemConfigs.ClockSystem.StateSubscription.UnSubscribe(this);
    }

    public void Tick() => SetLivesState();

    /// <summary>Count or infinity mark, the timer text, and the plus sign only while lives can be added.</summary>
    public void SetLivesState()
    {
        var lives = Lives;
        var infinite = lives.IsInfiniteLivesActive;
        var full = lives.IsFull;
        var refs = ViewRefs;
        refs.LivesInfoText?.SetTextData(lives.GetLivesTimeToShow());
        refs.InfiniteLivesObject?.SetActive(infinite);
        refs.LivesCountObject?.SetActive(!infinite);
        refs.LivesButtonObject?.SetActive(!infinite && !full);
        if (!infinite && refs.LivesCountText is { } count)
        {
            count.Text = string.Format(CultureInfo.InvariantCulture, "{0}", lives.LivesCount);
        }
    }

    /// <summary>Opens the lives popup with this panel as its handler.</summary>
    public void ShowLivesPopup()
    {
        Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.LivesPopup, new LivesPopupViewContext(TriggerContext, this)));
        PlayButtonImpact();
    }

    public void OnClickCoinLiveRefillButton() => Refill.OnClickCoinLiveRefillButton();

    public void OnClickAdLiveRefillButton() => Refill.OnClickAdLiveRefillButton();

    public void OnMarketClose() => Refill.OnMarketClose();

    private LivesRefill Refill => _refill ??= new LivesRefill(() => _handler, SetLivesState);

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    protected override void InitializeTexts()
    {
    }

    protected override void InitializeButtons() => ViewRefs.LivesButton?.OnClick.AddListener(ShowLivesPopup);
}

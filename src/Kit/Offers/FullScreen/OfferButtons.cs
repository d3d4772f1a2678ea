/*
 * Runs the home screen's offer buttons. IAPOfferButtonsController asks the offers system what is
 * available, creates buttons through ButtonTemplate and gives each its offer system; a button
 * subscribes to that system, opens the offer view when clicked and reports back through
 * OffersFinised. When a limited offer ends by time or purchase, its button first looks for another
 * offer in the same system, and only then does the controller choose a system again or hide the
 * button. The controller's Initialize has to come first, since it sets the columns that Create
 * needs.
 */
using Engine;
using Engine.Assets;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Ads;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.UICommon;
using QVKit.UIView;
using QVKit.Utils;

namespace QVKit.Offers.FullScreen;

/// <summary>Which home-screen column a button stands in.</summary>
public enum ButtonDirectionEnums
{
    Left = 0,
    Right = 1,
}

/// <summary>The two home-screen offer buttons.</summary>
public enum OfferButtonType
{
    RemoveAds = 0,
    LimitedOffers = 1,
}

/// <summary>The configuration of an offer's home button: its column.</summary>
public sealed class BaseFullScreenOfferButtonConfigs
{
    [Serialized]
    private ButtonDirectionEnums _mainMenuDirection;

    public ButtonDirectionEnums MainMenuButtonDirection { get => _mainMenuDirection; set => _mainMenuDirection = value; }
}

/// <summary>Hears the home offer buttons: an offer ran out, the limited button may show, or all hide.</summary>
public interface IFullScreenOfferButtonListener
{
    void OffersFinised(OfferButtonType type);

    void ShowLimitedOfferButton();

    void Hide();
}

/// <summary>A home-screen button that opens an offer over the whole screen and hears when that offer is bought.</summary>
public abstract class BaseIAPOfferButton : Component, IIAPOfferPurchased
{
    protected Button? _offerBtn;
    protected BaseFullScreenOfferButtonConfigs _buttonConfigs = new();
    protected OfferButtonType _OfferButtonType;
    protected BaseOfferSystem? _OfferSystem;
    protected IFullScreenOfferButtonListener? _ButtonListener;

    public Button? OfferButton { get => _offerBtn; set => _offerBtn = value; }

    public BaseFullScreenOfferButtonConfigs ButtonConfigs { get => _buttonConfigs; set => _buttonConfigs = value ?? new(); }

    public ButtonDirectionEnums MainMenuButtonDirection => _buttonConfigs.MainMenuButtonDirection;

    public BaseOfferSystem? OfferSystem => _OfferSystem;

    public bool IsActive => SceneObject.ActiveSelf;

    public void IAPOfferPurchased() => OfferPurchased();

    /// <summary>
    /// Show is virtual and runs last, so an override already finds the listener and the system set;
    /// for TimedIAPOfferButton this starts the countdown.
    /// </summary>
    public virtual void Initialize(OfferButtonType type, IFullScreenOfferButtonListener listener, BaseOfferSystem offerSystem)
    {
        _OfferButtonType = type;
        _ButtonListener = listener;
        _OfferSystem = offerSystem;
        Show();
    }

    /// <summary>
    /// Only the purchase subscription changes here and in the base Hide; whether the button is
    /// visible is up to SetState.
    /// </summary>
    public virtual void Show() => _OfferSystem?.StateSubscription.Subscribe(this);

    public virtual void Hide() => _OfferSystem?.StateSubscription.UnSubscribe(this);

    public virtual void FullScreenOfferButtonClicked() => PlayButtonImpact();

    protected abstract void OfferPurchased();

    public void SetState(bool active) => SceneObject.SetActive(active);

    public void PlayButtonImpact()
    {
        var registry = Configs.SystemConfigs;
        registry.HapticSystem.PlayImpact(QVKit.Haptics.ImpactStrength.Light);
        registry.SoundSystem.PlaySoundEffect(QVKit.Sound.SoundType.ButtonClick, false, false);
    }

    /// <summary>
    /// The view gets a null listener, so no flow listener hears the outcome; a purchase arrives
    /// through the offer system's subscription instead. Without a system nothing opens.
    /// </summary>
    protected void OpenOffer(Views view)
    {
        if (_OfferSystem is { } system)
        {
            Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(view,
                new FullScreenOfferViewData(system.OfferType, FullScreenOfferContext.Default, OfferButtonClickTrigger, null)));
        }
    }

    /// <summary>The trigger of an offer opened from its home button.</summary>
    public const string OfferButtonClickTrigger = "OfferButtonClick";

    protected override void OnEnable() => _offerBtn?.OnClick.AddListener(FullScreenOfferButtonClicked);

    protected override void OnDisable() => _offerBtn?.OnClick.RemoveListener(FullScreenOfferButtonClicked);
}

/// <summary>The home button of the remove-ads offer; it goes when no-ads is bought, here or anywhere.</summary>
public sealed class RemoveAdsOfferButton : BaseIAPOfferButton, IRemoveAdsButtonListener
{
    private RemoveAdsSystem? _removeAdsController;

    public override void Initialize(OfferButtonType type, IFullScreenOfferButtonListener listener, BaseOfferSystem offerSystem)
    {
        base.Initialize(type, listener, offerSystem);
        // The cast needs the registry's ad system to be an AdSystem and throws otherwise.
        // Registering as listener lets a no-ads grant made outside this offer take the button
        // away.
        _removeAdsController = ((AdSystem)Configs.SystemConfigs.AdSystem).RemoveAdsSystem;
        _removeAdsController.SetButtonListener(this);
    }

    public override void FullScreenOfferButtonClicked()
    {
        PlayButtonImpact();
        OpenOffer(Views.RemoveAdsFullScreenOffer);
    }

    protected override void OfferPurchased()
    {
        SetState(false);
        _ButtonListener?.OffersFinised(OfferButtonType.RemoveAds);
    }

    /// <summary>Permanent no-ads was granted.</summary>
    void IRemoveAdsButtonListener.Hide()
    {
        // The public Hide only unsubscribes and leaves the button in view; this explicit one also
        // switches it off.
        base.Hide();
        SetState(false);
    }
}

/// <summary>The face of a limited-offer button: its discount.</summary>
public sealed class IAPOfferButtonContainer : Component
{
    public AdaptiveText? DiscountPercentage { get; set; }

    public void Initialize(int discountPercentage)
    {
        if (DiscountPercentage is { } text)
        {
            // A discount of 30 reads -30%; zero or less still writes the text but switches its
            // object off.
            text.SceneObject.SetActive(discountPercentage > 0);
            text.SetTextData(new TextData { Key = LocalizedTextKeys.None, Text = $"-{discountPercentage}%" });
        }
    }
}

/// <summary>The countdown button of the limited offer; at its end it moves on to the next limited offer or goes.</summary>
public sealed class TimedIAPOfferButton : BaseIAPOfferButton, IApplicationState
{
    /// <summary>
    /// Epoch seconds, kept as the fixed reference from which OnApplicationResume works out
    /// _timeLeft again.
    /// </summary>
    private long _endTime;
    private int _timeLeft;
    private string _productID = string.Empty;
    private IAPOfferButtonContainer? _buttonObject;
    private bool _isCounting;
    private float _sinceTick;

    public AdaptiveText? Timer { get; set; }

    public Transform? ButtonObjectContainer { get; set; }

    /// <summary>Makes a face for a product under the container.</summary>
    public Func<Transform, IAPOfferButtonContainer>? FaceTemplate { get; set; }

    public int TimeLeft => _timeLeft;

    public long EndTime => _endTime;

    public IAPOfferButtonContainer? Face => _buttonObject;

    public int FacesMade { get; private set; }

    public override void Show()
    {
        base.Show();
        if (_OfferSystem is not { } system)
        {
            return;
        }
        var data = system.GetOfferButtonViewData();
        // Stopping first also drops the application-state subscription, so repeated Show calls do
        // not pile up subscriptions at the Subscribe below.
        StopCountdown();
        SetState(true);
        // A face is made only for a new product or when there is none; the former one is switched
        // off, not destroyed. With the same product the face and its discount text stay as they
        // are.
        if (data.ProductID != _productID || _buttonObject is null)
        {
            _buttonObject?.SceneObject.SetActive(false);
            if (FaceTemplate is { } make && ButtonObjectContainer is { } container)
            {
                _buttonObject = make(container);
                FacesMade++;
            }
            _productID = data.ProductID;
            _buttonObject?.Initialize(data.DiscountPercentage);
        }
        _endTime = data.EndTime;
        // An end at 1000 with the clock at 940 gives 60. The difference is a long, so it is
        // clamped to the int range before the cast; an end already past gives a negative value,
        // which CountdownStep treats as finished.
        _timeLeft = (int)Math.Max(int.MinValue, Math.Min(int.MaxValue, _endTime - TimeUtility.CurrentEpochTime()));
        _isCounting = true;
        _sinceTick = 0f;
        Configs.SystemConfigs.ApplicationController.StateSubscription.Subscribe(this);
        // The first step runs at once, so the label does not wait a second for its time.
        CountdownStep();
    }

    public override void Hide()
    {
        base.Hide();
        StopCountdown();
    }

    private void StopCountdown()
    {
        _isCounting = false;
        Configs.SystemConfigs.ApplicationController.StateSubscription.UnSubscribe(this);
    }

    /// <summary>Once a second of game time.</summary>
    protected override void Update()
    {
        if (!_isCounting)
        {
            return;
        }
        _sinceTick += Time.DeltaTime;
        // A long frame is caught up in whole steps: 2.5 accumulated seconds make two steps and
        // leave 0.5. _isCounting is tested each time because a step can end the countdown.
        while (_isCounting && _sinceTick >= 1f)
        {
            _sinceTick -= 1f;
            CountdownStep();
        }
    }

    /// <summary>
    /// Writes the time first and then lowers it: from 2 the steps show 2, then 1, and the third
    /// finds 0 and goes to NextOfferCheck.
    /// </summary>
    private void CountdownStep()
    {
        if (_timeLeft <= 0)
        {
            _isCounting = false;
            NextOfferCheck();
            return;
        }
        Timer?.SetTextData(new TextData { Key = LocalizedTextKeys.None, Text = Utility.GetTimeInDaysFormat(_timeLeft) });
        _timeLeft--;
    }

    /// <summary>
    /// Reached when time runs out and when the offer is bought. If the same system has another
    /// offer, Show reloads the data and restarts the countdown; otherwise the listener is told, and
    /// the controller's LimitedOfferStep takes over. A missing system counts as having no offer.
    /// </summary>
    private void NextOfferCheck()
    {
        if (_OfferSystem?.HasAvailableOffers() == true)
        {
            Show();
            return;
        }
        StopCountdown();
        _ButtonListener?.OffersFinised(OfferButtonType.LimitedOffers);
    }

    protected override void OfferPurchased() => NextOfferCheck();

    public override void FullScreenOfferButtonClicked()
    {
        PlayButtonImpact();
        OpenOffer(Views.BasicFullScreenOffer);
    }

    public void OnApplicationPause()
    {
    }

    /// <summary>Time went on in the background: the countdown follows the stored end.</summary>
    public void OnApplicationResume() => _timeLeft = (int)Math.Max(int.MinValue, Math.Min(int.MaxValue, _endTime - TimeUtility.CurrentEpochTime()));

    public void OnApplicationQuit()
    {
    }
}

/// <summary>The home screen's remove-ads and limited-offer buttons, each in the column its configuration names.</summary>
public sealed class IAPOfferButtonsController : Component, IFullScreenOfferButtonListener
{
    private Transform? _leftContainer;
    private Transform? _rightContainer;
    private IAPOffersSystem? _iAPOffersSystem;
    private RemoveAdsOfferButton? _removeAdsButton;
    private TimedIAPOfferButton? _limitedOfferButton;

    /// <summary>Builds a button of a kind under a column.</summary>
    public Func<OfferButtonType, Transform, BaseIAPOfferButton>? ButtonTemplate { get; set; }

    public RemoveAdsOfferButton? RemoveAdsButton => _removeAdsButton;

    public TimedIAPOfferButton? LimitedOfferButton => _limitedOfferButton;

    public Transform? LeftColumn => _leftContainer;

    public Transform? RightColumn => _rightContainer;

    private IAPOffersSystem Offers => _iAPOffersSystem ??= Configs.SystemConfigs.IAPOffersSystem;

    /// <summary>
    /// The right container comes first; both are Transforms, so swapped arguments would compile and
    /// mirror the columns. The limited button is not made here but later, in LevelComplete or
    /// LimitedOfferStep.
    /// </summary>
    public void Initialize(Transform rightContainer, Transform leftContainer)
    {
        _rightContainer = rightContainer;
        _leftContainer = leftContainer;
        _iAPOffersSystem = Configs.SystemConfigs.IAPOffersSystem;
        Offers.SetButtonListener(this);
        if (Offers.HasAvailableOffer(OfferType.RemoveAds))
        {
            _removeAdsButton = (RemoveAdsOfferButton?)Create(OfferButtonType.RemoveAds, Offers.GetFullScreenOfferButtonData(OfferType.RemoveAds));
        }
    }

    /// <summary>
    /// The remove-ads button is missing if its offer was not available at Initialize, so it is made
    /// here when needed. One already made is reused and switched on again.
    /// </summary>
    public void Show()
    {
        if (Offers.HasAvailableOffer(OfferType.RemoveAds))
        {
            _removeAdsButton ??= (RemoveAdsOfferButton?)Create(OfferButtonType.RemoveAds, Offers.GetFullScreenOfferButtonData(OfferType.RemoveAds));
            _removeAdsButton?.SetState(true);
            _removeAdsButton?.Show();
        }
        else
        {
            _removeAdsButton?.SetState(false);
        }
        LimitedOfferStep();
    }

    /// <summary>
    /// Ends the subscriptions and the countdown but leaves the buttons' objects active.
    /// </summary>
    public void Hide()
    {
        _removeAdsButton?.Hide();
        _limitedOfferButton?.Hide();
    }

    public void LevelComplete()
    {
        // Makes the button only when there is none; Create initializes it, which also shows it. An
        // existing one is left to LimitedOfferStep.
        if (Offers.GetAvailableLimitedOfferType() != OfferType.None && _limitedOfferButton is null)
        {
            _limitedOfferButton = (TimedIAPOfferButton?)Create(OfferButtonType.LimitedOffers, Offers.GetLimitedFullScreenOfferButtonData());
        }
    }

    public void OffersFinised(OfferButtonType type)
    {
        // RemoveAdsOfferButton has already hidden itself when it reports, so only the limited
        // offer needs a next step.
        if (type == OfferButtonType.LimitedOffers)
        {
            LimitedOfferStep();
        }
    }

    public void ShowLimitedOfferButton() => LimitedOfferStep();

    private void LimitedOfferStep()
    {
        if (Offers.GetAvailableLimitedOfferType() == OfferType.None)
        {
            // The button is hidden but kept, so a later limited offer can reuse it.
            _limitedOfferButton?.Hide();
            _limitedOfferButton?.SetState(false);
            return;
        }
        var data = Offers.GetLimitedFullScreenOfferButtonData();
        if (_limitedOfferButton is null)
        {
            _limitedOfferButton = (TimedIAPOfferButton?)Create(OfferButtonType.LimitedOffers, data);
        }
        else if (data.OfferSystem is { } system)
        {
            // Configuration and system are replaced on the same button; when the data brings no
            // system, the button keeps the one it has.
            _limitedOfferButton.ButtonConfigs = system.OfferButtonConfigs;
            _limitedOfferButton.Initialize(OfferButtonType.LimitedOffers, this, system);
        }
        _limitedOfferButton?.Show();
    }

    /// <summary>
    /// Returns null when the system, the template or the column is missing. Callers accept that:
    /// null passes their casts, and later uses are null-conditional.
    /// </summary>
    private BaseIAPOfferButton? Create(OfferButtonType type, IAPOfferButtonData data)
    {
        if (data.OfferSystem is not { } system || ButtonTemplate is not { } make)
        {
            return null;
        }
        var column = system.OfferButtonConfigs.MainMenuButtonDirection == ButtonDirectionEnums.Right ? _rightContainer : _leftContainer;
        if (column is null)
        {
            return null;
        }
        var button = make(type, column);
        button.ButtonConfigs = system.OfferButtonConfigs;
        button.Initialize(type, this, system);
        return button;
    }
}

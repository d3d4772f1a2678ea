using Engine;
using Engine.UI;
using QVKit.Frame;
using QVKit.LiveOps.Buttons;
using QVKit.Theme;
using QVKit.Theme.Seasonal;
using QVKit.UICommon.Icons;
using QVKit.UIView;

namespace QVKit.LiveOps.BattlePass.MenuButton;

/// <summary>
/// The battle pass's menu button: the season's collectable on its face, a bar towards the next tier or bank step,
/// and the count of tiers with something to claim. A tap opens the join popup while it is due, else the pass screen.
/// </summary>
public sealed class BattlePassButton : BaseLiveOpsAnimationButton, ISeasonalThemeState
{
    public const string TemplateName = "BattlePassButton";

    private BattlePassSystem? _battlePass;
    private BattlePassAccessSystem? _battlePassAccessSystem;
    private SeasonalThemeType _currentTheme = SeasonalThemeType.None;
    private BattlePassCollectable? _battlePassCollectable;

    /// <summary>Where the season's collectable object lives.</summary>
    public Engine.UI.RectTransform? Container { get; set; }

    /// <summary>Builds the collectable of a theme under the container.</summary>
    public Func<Transform, BattlePassSeasonalThemeConfigs, BattlePassCollectable>? CollectableTemplate { get; set; }

    public BattlePassCollectable? Collectable => _battlePassCollectable;

    public SeasonalThemeType AppliedTheme => _currentTheme;

    private BattlePassSystem Pass => _battlePass ??= (BattlePassSystem)Event;

    private BattlePassAccessSystem Access => _battlePassAccessSystem ??= Pass.BattlePassAccessSystem;

    public override void Initialize()
    {
        base.Initialize();
        _battlePass = (BattlePassSystem)Event;
        _battlePassAccessSystem = _battlePass.BattlePassAccessSystem;
    }

    public override int NotificationCount() => Access.IsInitialized ? Access.GetUnclaimedTiersCount() : 0;

    public override int UnlockingLevel() => Pass.UnlockingLevel;

    public override bool CanShowOpenState() => NotificationCount() > 0;

    /// <summary>The red badge stands only while a tier can be claimed: it never reads "0".</summary>
    public override void SetOpenState(bool open)
    {
        base.SetOpenState(open);
        NotificationBadge?.SceneObject.SetActive(Pass.IsAvailable || NotificationCount() > 0);
    }

    public override bool CanShowButton() => Pass.IsInProgress || Pass.IsUnavailable;

    /// <summary>Full while a tier waits to be claimed; else the bank step or the tier towards which the points go.</summary>
    public override float GetProgress(bool current)
    {
        if (!Access.IsInitialized)
        {
            return 0f;
        }
        var b = Access.BankTarget();
        var bank = Access.IsBankActive();
        var currentBank = b <= 0 ? 0f : Access.CurrentBankProgress() % b / (float)b;
        if (current)
        {
            if (Access.GetUnclaimedTiersCount() > 0)
            {
                return 1f;
            }
            return bank ? currentBank : Ratio(Access.CurrentTierProgress(), Access.CurrentTierTarget());
        }
        if (!bank)
        {
            return Ratio(Access.PreviousTierProgress(), Access.PreviousTierTarget());
        }
        var previousBank = b <= 0 ? 0f : Access.PreviousBankProgress() % b / (float)b;
        return currentBank < previousBank ? 0f : previousBank;
    }

    private static float Ratio(int value, int total) => total <= 0 ? 0f : Math.Clamp(value / (float)total, 0f, 1f);

    public override void Show(LoadHomeContextType context)
    {
        base.Show(context);
        ApplySeasonalTheme();
        Configs.SystemConfigs.SeasonalThemeSystem.StateSubscription.Subscribe(this);
    }

    public override void Hide()
    {
        base.Hide();
        Configs.SystemConfigs.SeasonalThemeSystem.StateSubscription.UnSubscribe(this);
    }

    public override void OnUnlockedButtonClick()
    {
        base.OnUnlockedButtonClick();
        var view = Pass.CanShowJoinPopup() ? Views.BattlePassJoinView : Views.BattlePassView;
        Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(view,
            new BattlePassViewData(false, false, BattlePassUIAction.Open, BattlePassUIPlacement.MainMenu, null)));
    }

    public override void ApplyTheme(int theme)
    {
        base.ApplyTheme(theme);
        if (LockedImg is { } locked && LockedIcon((ThemeType)theme) is { } icon)
        {
            locked.Sprite = Sprite.FromIcon(icon);
        }
    }

    private IconKind? LockedIcon(ThemeType theme) => Configs.SystemConfigs.SeasonalThemeSystem.GetThemeProperty(Pass.GetCurrentTheme())
        .MainProperties.BattlePassSeasonalThemeConfigs.GetLockedButtonIcon(theme);

    public void ApplySeasonalTheme(SeasonalThemeData themeData) => ApplySeasonalTheme();

    /// <summary>The season's collectable on the face, rebuilt only when the pass's theme changed.</summary>
    private void ApplySeasonalTheme()
    {
        var theme = Pass.GetCurrentTheme();
        if (theme == _currentTheme)
        {
            return;
        }
        _currentTheme = theme;
        var configs = Configs.SystemConfigs.SeasonalThemeSystem.GetThemeProperty(theme).MainProperties.BattlePassSeasonalThemeConfigs;
        if (LockedImg is { } locked && LockedIcon(Configs.SystemConfigs.ThemeSystem.CurrentTheme) is { } icon)
        {
            locked.Sprite = Sprite.FromIcon(icon);
        }
        if (Container is not { } container || CollectableTemplate is not { } make)
        {
            return;
        }
        foreach (var child in container.Children.ToList())
        {
            child.SceneObject.SetActive(false);
        }
        _battlePassCollectable = make(container, configs);
        Animator = _battlePassCollectable.Animator;
        KeysText = _battlePassCollectable.KeysText;
    }
}

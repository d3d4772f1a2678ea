/*
 * Hosts the home panels and drives the strip they slide on. Initialize parents the menu views into
 * the strip's slots, sizes the slots to the canvas and only then builds the ScrollRectSnap that
 * moves them. Show and Hide both reset the selection to panel 1, and they pair the theme
 * subscription. Update lays the slots out again when the canvas size changes, then advances the
 * strip by one frame. A tap on the bar goes through GoToPanelFromNavBar, while the snapper reports
 * a new target back through SnapPanel.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using QVKit.Frame;
using QVKit.Market;
using QVKit.MainMenu;
using QVKit.Meta;
using QVKit.Theme;
using QVKit.UIView;

namespace QVKit.GameMenu;

/// <summary>
/// The home screen frame: the menu panels side by side in a strip that slides, and the navigation bar below. Every
/// home load brings it back to the home panel with Home highlighted. Main thread; the strip moves in the update.
/// </summary>
public sealed partial class GameMenuView : BaseFullScreenView<GameMenuViewRefs>, IGameMenu, IThemeState
{
    public const float NavBarHiddenOffset = 500f;
    public const float DividerResetDelay = 0.75f;

    private readonly Dictionary<ActionButton, ActionButtonView> _actionButtons = [];
    private ScrollRectSnap? _scroller;
    /// <summary>
    /// Size the slots were last laid out for, which Update compares with the canvas. It can hold
    /// the 1080 x 1920 fallback until the canvas reports a real size.
    /// </summary>
    private Vector2 _panelSize;
    private readonly Dictionary<Views, BaseUIViewController> _views = [];
    private int _currentIndex = 1;
    /// <summary>
    /// Index of the home panel in the menus, the slots and the buttons alike, so the three orders
    /// have to agree.
    /// </summary>
    private readonly int _defaultViewId = 1;
    private Sequence? _comingSoonInfoSequence;
    private Vector3 _defaultNavPosition;
    private BaseMainMenuView? _mainMenuView;
    private BaseUIViewController? _marketView;
    private IMetaSystem? _metaSystem;
    private LoadHomeContextType _contextType;
    private bool _defaultNavPositionKnown;

    public int CurrentIndex => _currentIndex;

    public LoadHomeContextType ContextType => _contextType;

    public ScrollRectSnap? Scroller => _scroller;

    public IReadOnlyDictionary<ActionButton, ActionButtonView> ActionButtons => _actionButtons;

    public bool IsOpenFromMainMenuScroller => true;

    /// <summary>
    /// Needs both a pending meta update and a LevelComplete context from the last Show; any other
    /// context keeps it false even while an update is pending.
    /// </summary>
    public bool CanUpgradeMeta => MetaCanUpdate && _contextType == LoadHomeContextType.LevelComplete;

    /// <summary>
    /// Reads the configured system until Initialize has cached one, so the property also works
    /// before that.
    /// </summary>
    private bool MetaCanUpdate => (_metaSystem ?? Configs.SystemConfigs.MetaSystem).CanUpdateMeta;

    private GameMenuSystem System => ViewRefs.GameMenuSystem ?? Configs.SystemConfigs.GameMenuSystem;

    private static ThemeSystem Themes => Configs.SystemConfigs.ThemeSystem;

    public override void Initialize()
    {
        base.Initialize();
        LoadViews();
        SetDividerState(false);
        InitializeActionButtons();
        // Must precede the snapper: its constructor measures the distance between slots 0 and 1
        // and places the strip from it.
        SetRectsInCanvas();
        if (ViewRefs.NavBarTransform is { } bar)
        {
            // The resting place is recorded on the first run only. A later Initialize puts the bar
            // back there instead of taking a displaced position as the new rest.
            if (!_defaultNavPositionKnown)
            {
                _defaultNavPosition = bar.LocalPosition;
                _defaultNavPositionKnown = true;
            }
            bar.LocalPosition = _defaultNavPosition;
        }
        _currentIndex = _defaultViewId;
        var model = ViewRefs.ScrollRectSnapModel;
        // The snapper keeps this same Rects array, so later resizing reaches it; it needs at least
        // two slots. Speed 6 closes about a tenth of the remaining distance per frame at 60 frames
        // a second. A flick must last under 0.35 seconds, and 0.2 is the tolerance when looking
        // for the nearest panel.
        _scroller = new ScrollRectSnap(SnapPanel, model.Panel!, model.Rects, model.Center!, Transform, _currentIndex, 6f, 0.35f, 0.2f);
        _scroller.ForceMoveToMainMenu();
        _metaSystem = Configs.SystemConfigs.MetaSystem;
    }

    public override void Show(object? model)
    {
        base.Show(model);
        // A null model or one of another type counts as None, which also rules out a meta upgrade.
        _contextType = model is LoadHomeContextType context ? context : LoadHomeContextType.None;
        ApplyTheme(Themes.CurrentTheme);
        Themes.StateSubscription.Subscribe(this);
        SetActiveButton(_defaultViewId);
        _currentIndex = _defaultViewId;
        UpdateMarketButtonNotification(IsFreeGiftAvailable ? 1 : 0);
        UpdateHomeNotification();
        // Jumps without sliding and without calling SnapPanel, which is why the active button and
        // the index are set by hand above.
        _scroller?.ForceMoveToMainMenu();
        HideComingSoon();
    }

    public override void Hide()
    {
        base.Hide();
        SetActiveButton(_defaultViewId);
        _currentIndex = _defaultViewId;
        Themes.StateSubscription.UnSubscribe(this);
        System.Hide();
    }

    public int GetSubViewsCount() => _views.Count;

    public void ApplyTheme(ThemeType theme)
    {
        var data = Themes.GetThemeProperty(theme);
        foreach (var button in ViewRefs.ActionButtonViews)
        {
            button.ApplyTheme(data);
        }
        if (ViewRefs.BarShine is { } shine)
        {
            shine.Color = data.MainProperties.GMBarShineColor;
        }
        if (ViewRefs.BarImage is not { } bar)
        {
            return;
        }
        // A sprite path in the theme wins; the two gradient colours apply only without one, and
        // only if the bar carries a VerticalGradient.
        if (!string.IsNullOrEmpty(data.MainProperties.GMBarImage.ResourceFilePath))
        {
            data.MainProperties.GMBarImage.SetSprite(bar);
        }
        else if (bar.GetComponent<Engine.UI.VerticalGradient>() is { } shade)
        {
            shade.Top = data.MainProperties.GMBarTopColor;
            shade.Bottom = data.MainProperties.GMBarBottomColor;
        }
    }

    protected override void Update()
    {
        // A resized window gives the canvas another size: the panels follow it, so only one ever shows.
        if (((RectTransform)Transform).Canvas is { Size: { X: > 0f, Y: > 0f } size } && size != _panelSize)
        {
            // Slots first, strip second: the strip takes the negated position of its current slot.
            // If the width goes from 1080 to 1200, slot 1 moves to 1200 and the strip to -1200.
            SetRectsInCanvas();
            _scroller?.SnapToCurrent();
        }
        _scroller?.SnapScroll();
    }

    protected override void RegisterEvents()
    {
    }

    protected override void UnregisterEvents()
    {
    }

    protected override void InitializeTexts()
    {
    }

    protected override void InitializeButtons()
    {
        var buttons = ViewRefs.ActionButtonViews;
        for (var i = 0; i < buttons.Length; i++)
        {
            // A copy per pass, because the lambdas capture the variable itself; sharing i would
            // leave every handler with the final value, buttons.Length.
            var index = i;
            // The third button has no panel to slide to, so it only shows the bubble and never
            // changes the target.
            if (index == 2)
            {
                buttons[i].RegisterEvents(() =>
                {
                    PlayButtonImpact();
                    ShowUnlockBubble();
                });
                continue;
            }
            buttons[i].RegisterEvents(() =>
            {
                PlayButtonImpact();
                GoToPanelFromNavBar(index);
                HideMarketNotificationOnClick(index == 0);
            });
        }
    }

    // The frame itself does not grow in; its panels animate their own parts.
    protected override void AnimateIn()
    {
    }

    private void LoadViews()
    {
        _views.Clear();
        var menus = System.Menus;
        var rects = ViewRefs.ScrollRectSnapModel.Rects;
        // Stops at the shorter list, so menus beyond the available slots are not attached. A menu
        // without a view leaves its slot empty and the later ones keep their index.
        for (var i = 0; i < menus.Count && i < rects.Length; i++)
        {
            if (menus[i].View is not { } view)
            {
                continue;
            }
            var rect = (RectTransform)view.Transform;
            rect.SetParent(rects[i], worldPositionStays: false);
            rect.LocalPosition = Vector3.Zero;
            rect.LocalScale = Vector3.One;
            // Zero offsets pin the view's edges to its anchors, after the parent change and the
            // scale reset.
            rect.OffsetMin = Vector2.Zero;
            rect.OffsetMax = Vector2.Zero;
            _views[view.ViewType] = view;
            if (i == 0)
            {
                _marketView = view;
            }
            if (i == _defaultViewId)
            {
                _mainMenuView = view as BaseMainMenuView;
            }
        }
    }

    /// <summary>
    /// Tells each button its position and indexes it by its ActionButton id; if two share an id,
    /// the later one stays in the dictionary.
    /// </summary>
    private void InitializeActionButtons()
    {
        _actionButtons.Clear();
        var buttons = ViewRefs.ActionButtonViews;
        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i].Initialize(i);
            _actionButtons[buttons[i].ActionButton] = buttons[i];
        }
    }

    // Panel i sits i canvas widths to the right, each the canvas's size.
    private void SetRectsInCanvas()
    {
        var canvas = ((RectTransform)Transform).Canvas;
        // A canvas without a positive size gets the fallback; Update repeats the layout once a
        // different real size appears.
        var size = canvas is { Size: { X: > 0f, Y: > 0f } } ? canvas.Size : new Vector2(1080f, 1920f);
        _panelSize = size;
        var rects = ViewRefs.ScrollRectSnapModel.Rects;
        for (var i = 0; i < rects.Length; i++)
        {
            rects[i].AnchoredPosition = new Vector2(size.X * i, rects[i].AnchoredPosition.Y);
            rects[i].SizeDelta = size;
        }
    }
}

#if DEBUG
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Widgets;
using Platform.Development.Debug;
using QVKit.Frame;
using QVKit.Theme;
using QVKit.UICommon.Icons;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Development.Debugging;

/// <summary>
/// The developers' panel drawn over the game: every registered options object's options grouped under their
/// category labels, in a scrolling card in the theme's light or dark colours. Buttons run actions, fields edit
/// numbers (the value read back after the setter, which may clamp), switches flip bools. It opens and closes with
/// the registry's <see cref="DebugOptionsPanel.SetVisible"/>. Development builds only.
/// </summary>
public sealed partial class DebugOptionsPanelView : Component
{
    public const string CanvasName = "DebugOptionsPanel";

    /// <summary>Above every view and the loading curtain's peers, below the simulated ads and the kit's overlay.</summary>
    public const int SortOrder = Canvas.OverlaySortOrder - 20;

    private const float RowHeight = 116f;
    private const float HeaderHeight = 84f;

    private static readonly RuntimeLocal<DebugOptionsPanelView?> _installed = new();

    private readonly List<Action> _refreshers = [];
    private DebugOptionsPanel? _panel;
    private RectTransform? _card;
    private RectTransform? _content;
    private ScrollRect? _scroll;
    private Image? _cardFace;
    private Image? _headerFace;
    private Label? _title;
    private ThemeType _builtFor;

    /// <summary>The rows built for the last opening, in order: category headers and options.</summary>
    public IReadOnlyList<SceneObject> Rows => _rows;

    private readonly List<SceneObject> _rows = [];

    public ScrollRect? Scroll => _scroll;

    public bool IsShown => _card is not null && SceneObject.ActiveSelf;

    /// <summary>The panel the main scene installed on this runtime, if any.</summary>
    public static DebugOptionsPanelView? Installed => _installed.Value is { IsDestroyed: false } view ? view : null;

    /// <summary>The panel's canvas in the current scene, hooked to <paramref name="panel"/>.</summary>
    public static DebugOptionsPanelView Install(DebugOptionsPanel panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        var root = RectTransform.Create(CanvasName);
        var canvas = root.SceneObject.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1080f, 1920f);
        canvas.SortOrder = SortOrder;
        var view = root.SceneObject.AddComponent<DebugOptionsPanelView>();
        view.Bind(panel);
        _installed.Value = view;
        root.SceneObject.SetActive(panel.IsVisible);
        if (panel.IsVisible)
        {
            view.Rebuild();
        }
        return view;
    }

    /// <summary>A button row's button, found by the option's name (for scripted runs and tests).</summary>
    public Button? ButtonOf(string option) => Find(option)?.GetComponentInChildren<Button>();

    public InputField? FieldOf(string option) => Find(option)?.GetComponentInChildren<InputField>();

    public Toggle? SwitchOf(string option) => Find(option)?.GetComponentInChildren<Toggle>();

    public SceneObject? Find(string option) => _rows.FirstOrDefault(r => r.Name == option);

    protected override void OnDestroy()
    {
        if (_panel is not null)
        {
            _panel.VisibilityChanged -= OnVisibilityChanged;
        }
    }

    private void Bind(DebugOptionsPanel panel)
    {
        _panel = panel;
        panel.VisibilityChanged += OnVisibilityChanged;
    }

    private void OnVisibilityChanged(bool visible)
    {
        if (visible)
        {
            SceneObject.SetActive(true);
            Rebuild();
        }
        else
        {
            SceneObject.SetActive(false);
        }
    }

    /// <summary>The rows again from the registry: containers come and go, and a reload registers the versions again.</summary>
    private void Rebuild()
    {
        var theme = CurrentTheme();
        if (_card is null || theme != _builtFor)
        {
            BuildFrame(theme);
        }
        foreach (var row in _rows)
        {
            // Off at once, so the layout of this frame already leaves it out.
            row.SetActive(false);
            SceneObject.Destroy(row);
        }
        _rows.Clear();
        _refreshers.Clear();
        var seen = new HashSet<Type>();
        string? category = null;
        foreach (var container in _panel!.Containers.OfType<IDebugOptionContainer>())
        {
            if (!seen.Add(container.GetType()))
            {
                continue;
            }
            foreach (var option in container.Options)
            {
                if (option.Category != category)
                {
                    category = option.Category;
                    _rows.Add(Header(category));
                }
                _rows.Add(Row(option));
            }
        }
        _scroll!.VerticalNormalizedPosition = 1f;
        _scroll.StopMovement();
    }

    /// <summary>After an action the numbers and switches may have changed: each row reads its value again.</summary>
    private void RefreshValues()
    {
        foreach (var refresh in _refreshers)
        {
            refresh();
        }
    }

    private static ThemeType CurrentTheme() =>
        Configs.IsInstalled && Configs.SystemConfigs.IsInitialized ? Configs.SystemConfigs.ThemeSystem.CurrentTheme : ThemeType.Light;
}
#endif

using Engine.Assets;
using QVKit.UIView;

namespace QVKit.GameMenu;

/// <summary>
/// One panel of the home screen's strip: which panel it is, the view template it shows and the live view. The frame
/// re-parents <see cref="View"/> into its panel, so the view must exist once the system is initialised.
/// </summary>
public abstract class BaseMenuViewSystem
{
    [Serialized]
    private GameMenuTypes _menuType;

    [Serialized]
    private Views _viewTemplate;

    protected BaseMenuViewSystem(GameMenuTypes menuType, Views viewTemplate)
    {
        _menuType = menuType;
        _viewTemplate = viewTemplate;
    }

    public GameMenuTypes MenuType => _menuType;

    /// <summary>The identifier of the panel's view template.</summary>
    public Views ViewTemplate => _viewTemplate;

    /// <summary>The panel's live view; set by <see cref="Initialize"/>.</summary>
    public virtual BaseUIViewController? View { get; set; }

    public abstract void Initialize();

    public abstract void Hide();

    public abstract void Show(object? model);

    public abstract void LoadHomeView(BaseMenuViewData data);

    public abstract void LevelComplete();

    public abstract void SetBlockerState(bool state);
}

using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using QVKit.Frame;
using QVKit.MainMenu;
using QVKit.UIView;

namespace QVKit.Meta;

/// <summary>
/// The home screen's meta panel: it hosts the meta's map view, which the meta parents under it on every home visit,
/// and forwards the play button and the queued return animation to it. Main thread.
/// </summary>
public sealed class MetaView : BaseFullScreenView<MetaViewRefs>, IMetaView, IMetaWorldView
{
    private IMetaSystem? _metaSystem;
    private RectTransform? _metaContainer;
    private Vector3 _defaultScale = Vector3.One;
    private BaseMetaContainer? _metaContainerView;
    private bool _metaButtonState;

    /// <summary>The map view the meta put in the panel.</summary>
    public BaseMetaContainer? MetaContainerView => _metaContainerView;

    public bool MetaButtonState => _metaButtonState;

    private IMetaSystem MetaSystem => _metaSystem ??= Configs.SystemConfigs.MetaSystem;

    public override void Initialize()
    {
        base.Initialize();
        _metaSystem = Configs.SystemConfigs.MetaSystem;
        _metaContainer = ViewRefs.MetaContainer;
        _defaultScale = _metaContainer?.LocalScale ?? Vector3.One;
    }

    /// <summary>The model is the boxed context of the home visit; the map may animate after a completed level.</summary>
    public override void Show(object? model)
    {
        base.Show(model);
        // A meta without a map of its own leaves no earlier map behind.
        var previous = _metaContainerView;
        _metaContainerView = null;
        MetaSystem.LoadMeta(this, model is LoadHomeContextType.LevelComplete);
        if (previous is not null && !ReferenceEquals(previous, _metaContainerView) && !previous.IsDestroyed)
        {
            previous.SceneObject.SetActive(false);
        }
        _metaContainerView?.Show(model);
        if (Configs.IsInstalled)
        {
            var themes = Configs.SystemConfigs.ThemeSystem;
            ApplyTheme(themes.GetThemeProperty(themes.CurrentTheme).MainProperties.MainMenuConfigs);
        }
    }

    public override void Hide()
    {
        base.Hide();
        _metaContainerView?.Hide();
    }

    public void PlayButtonClicked()
    {
        if (_metaContainerView is { } map)
        {
            map.PlayButtonClicked();
        }
        else
        {
            MetaSystem.PlayButtonClicked();
        }
    }

    /// <summary>The home queue's step; without a map the queue goes on.</summary>
    public void PlayMetaAnimation()
    {
        if (_metaContainerView is { } map)
        {
            map.PlayMetaAnimation();
        }
        else
        {
            Configs.SystemConfigs.PopupSystem.ExecutePopupsQueue();
        }
    }

    public void SetMetaTransform(BaseMetaContainer container, bool state)
    {
        ArgumentNullException.ThrowIfNull(container);
        _metaContainerView = container;
        var rect = (RectTransform)container.Transform;
        rect.SetParent(ViewRefs.MetaContainer ?? (RectTransform)Transform, worldPositionStays: false);
        container.ResetCanvas();
        rect.LocalScale = Vector3.One;
        rect.LocalPosition = Vector3.Zero;
        rect.LocalRotation = Quaternion.Identity;
        container.SceneObject.SetActive(state);
    }

    public void SetMetaButtonState(bool state)
    {
        _metaButtonState = state;
        ViewRefs.MetaButton?.SceneObject.SetActive(state);
    }

    public void Enable()
    {
        ViewRefs.MetaButton?.SceneObject.SetActive(_metaButtonState);
        _metaContainerView?.SceneObject.SetActive(true);
    }

    public void Disable()
    {
        ViewRefs.MetaButton?.SceneObject.SetActive(false);
        _metaContainerView?.SceneObject.SetActive(false);
    }

    /// <summary>The building screen closed: the home frame and the map come back, and the world's menu hears that the upgrade is done.</summary>
    public void MoveIn()
    {
        ViewRefs.MetaButton?.SceneObject.SetActive(_metaButtonState);
        MetaHome.Frame?.MoveIn();
        MetaHome.SagaMainMenu?.SlideInPlayButton();
        _metaContainer?.TweenScale(_defaultScale, 0.5f).SetLink(SceneObject);
        if (Configs.IsInstalled && Configs.SystemConfigs.GameMenuSystem.MainMenuSystem is QVKit.MainMenu.WorldMainMenuSystem)
        {
            MetaUpgradeCompleted(LoadHomeContextType.LevelComplete);
        }
    }

    /// <summary>The upgrade is done (or there was none): the main menu animates in and runs the meta's level-complete steps.</summary>
    public static void MetaUpgradeCompleted(LoadHomeContextType context) =>
        Configs.SystemConfigs.GameMenuSystem.MainMenuSystem?.MetaUpgradeCompleted(context);

    public void MoveOut() => ViewRefs.MetaButton?.SceneObject.SetActive(false);

    /// <summary>The world meta's building screen over the panel.</summary>
    public void ShowMetaUpgradeView()
    {
        MetaHome.Frame?.MoveOut();
        MetaHome.Frame?.MoveOutPlayButton();
        Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.MetaUpgradeView, this));
        _metaContainer?.TweenScale(_defaultScale * 1.1f, 2f).SetLink(SceneObject);
    }

    /// <summary>A 3-D world draws its own sky; the panel's steps aside while it shows.</summary>
    public void SetSkyState(bool state)
    {
        ViewRefs.BgMaterial?.SceneObject.SetActive(state);
        ViewRefs.MainMenuVignette?.SceneObject.SetActive(state);
        ViewRefs.Sun?.SceneObject.SetActive(state);
    }

    public void UpdateBgColor()
    {
        if (ViewRefs.BgMaterial is { } sky)
        {
            sky.Top = MetaSystem.MetaBgColor(-1);
        }
    }

    /// <summary>The sky takes the main-menu background colour, the vignette its colour.</summary>
    public void ApplyTheme(MainMenuViewThemeConfigs configs)
    {
        ArgumentNullException.ThrowIfNull(configs);
        if (ViewRefs.BgMaterial is { } sky)
        {
            sky.Top = configs.MainMenuBgColor;
            sky.Bottom = configs.MainMenuBgBottomColor;
        }
        if (ViewRefs.Sun is { } sun)
        {
            // The sun's rings keep their fade outward; the theme sets how strongly it shines.
            sun.Alpha = configs.MapDecorationColor.A / 0.55f;
        }
        if (ViewRefs.MainMenuVignette is { } vignette)
        {
            vignette.Color = configs.MainMenuVignetteColor;
        }
    }

    protected override void AnimateIn()
    {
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

    /// <summary>The world meta's button opens the gallery of worlds.</summary>
    protected override void InitializeButtons() =>
        ViewRefs.MetaButton?.OnClick.AddListener(() =>
        {
            MetaFeedback.ButtonImpact();
            Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.MetaScrollView, this));
        });
}

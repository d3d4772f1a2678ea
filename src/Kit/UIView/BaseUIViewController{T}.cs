using QVKit.Frame;
using QVKit.Haptics;
using QVKit.Sound;

namespace QVKit.UIView;

/// <summary>
/// The view life cycle: a show registers events, initialises once (buttons, then texts), activates and animates in;
/// a hide unregisters and deactivates. Views that take a model override <see cref="Show"/>, call the base first and
/// then read the model.
/// </summary>
public abstract class BaseUIViewController<T> : BaseUIViewController
    where T : BaseUIViewRefs
{
    private T? _viewRefs;
    private bool _isInitialized;

    /// <summary>The view's references, set by its template.</summary>
    public T ViewRefs
    {
        get => _viewRefs ?? throw new InvalidOperationException($"View {ViewType} has no references; its template must set them.");
        set => _viewRefs = value;
    }

    public bool IsInitialized => _isInitialized;

    public override void Show(object? model)
    {
        RegisterEvents();
        if (!_isInitialized)
        {
            _isInitialized = true;
            Initialize();
        }
        SetState(true);
        AnimateIn();
    }

    public override void Hide()
    {
        UnregisterEvents();
        SetState(false);
    }

    public override void Uninitialize() => UnregisterEvents();

    /// <summary>Runs once per instance, on the first show (or earlier when a subclass calls it).</summary>
    public virtual void Initialize()
    {
        InitializeButtons();
        InitializeTexts();
        _isInitialized = true;
    }

    /// <summary>Activates or deactivates the view's object; nothing when it is gone.</summary>
    public void SetState(bool state)
    {
        if (!IsDestroyed && !SceneObject.IsDestroyed)
        {
            SceneObject.SetActive(state);
        }
    }

    /// <summary>The standard button feedback: a light haptic impact and the click sound.</summary>
    public void PlayButtonImpact()
    {
        var registry = Configs.SystemConfigs;
        registry.HapticSystem.PlayImpact(ImpactStrength.Light);
        registry.SoundSystem.PlaySoundEffect(SoundType.ButtonClick, false, false);
    }

    protected abstract void RegisterEvents();

    protected abstract void UnregisterEvents();

    protected abstract void InitializeTexts();

    protected abstract void InitializeButtons();

    protected abstract void AnimateIn();

    public abstract void AnimateOut(Action? onComplete);
}

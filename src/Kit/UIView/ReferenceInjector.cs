/*
 * Passes a UIViewRefs to UISystem.Inject from both Awake and Start. An attempt made before Configs
 * is installed does nothing, and a repeated one only stores the same reference again.
 */
using Engine;
using QVKit.Frame;

namespace QVKit.UIView;

/// <summary>Hands the main scene's view references to the view system, when created and again at its start.</summary>
public sealed class ReferenceInjector : Component
{
    private UIViewRefs? _uIViewRefs;
    private SystemConfig? _systemConfig;

    public UIViewRefs? ViewRefs
    {
        get => _uIViewRefs;
        set => _uIViewRefs = value;
    }

    public void InjectReferences()
    {
        if (!Configs.IsInstalled)
        {
            return;
        }
        _systemConfig ??= Configs.SystemConfigs;
        // With no reference assigned, it looks on its own object, where MainSceneUi.Build puts
        // both components.
        _uIViewRefs ??= GetComponent<UIViewRefs>();
        if (_uIViewRefs is not null)
        {
            _systemConfig.UISystem.Inject(_uIViewRefs);
        }
    }

    public void LoadReferences()
    {
    }

    public void UpdateReferences()
    {
    }

    protected override void Awake() => InjectReferences();

    protected override void Start() => InjectReferences();
}

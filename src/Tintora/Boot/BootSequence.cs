using Engine;
using QVKit.Loading;
using QVKit.Optimization;
using QVKit.Sdks;

namespace Tintora.Boot;

/// <summary>
/// The boot scene's start, spread over frames so that the loading screen is drawn before any heavy work: the first
/// frame only shows the screen (while start-up work on other threads goes on); then the configuration injector, the SDK initialiser and the loading controller wake
/// one frame after another, in that order, and the bar shows each finished step.
/// </summary>
public sealed class BootSequence : Component
{
    /// <summary>The bar once the configuration is loaded, and once the SDKs have started.</summary>
    public const float ConfigsLoadedFill = 0.08f;
    public const float SdksStartedFill = 0.14f;

    private int _step;

    public LoadingRefs? Refs { get; set; }

    /// <summary>Runs once the loading screen has been drawn, before the configuration injector wakes (the start-up work the boot needs by then).</summary>
    public Action? BeforeBoot { get; set; }

    protected override void Update()
    {
        switch (_step++)
        {
            case 0:
                // The first frame draws the loading screen as built.
                return;
            case 1:
                BeforeBoot?.Invoke();
                new SceneObject("Boot").AddComponent<BootController>();
                SetBar(ConfigsLoadedFill);
                return;
            case 2:
                new SceneObject(nameof(SdkInitializer)).AddComponent<SdkInitializer>();
                new SceneObject(nameof(PerformanceOptimization)).AddComponent<PerformanceOptimization>();
                SetBar(SdksStartedFill);
                return;
            default:
                var loading = new SceneObject(nameof(LoadingController)).AddComponent<LoadingController>();
                if (Refs is { } refs)
                {
                    loading.Bind(refs);
                }
                SceneObject.Destroy(SceneObject);
                return;
        }
    }

    private void SetBar(float fill)
    {
        if (Refs is { } refs)
        {
            refs.LoadingBar.FillAmount = fill;
        }
    }
}

using Engine;
using Engine.Diagnostics;
using QVKit.Loading;
using QVKit.Optimization;
using QVKit.Sdks;

namespace Tintora.Boot;

/// <summary>
/// The boot scene's start, held a frame so that the loading screen is drawn before any heavy work: the first frame
/// only shows the screen (while start-up work on other threads goes on); the next wakes the configuration injector,
/// the SDK initialiser and the loading controller, in that order, and sets the bar where the loading controller
/// takes it on.
/// </summary>
public sealed class BootSequence : Component
{
    /// <summary>The bar once the configuration is loaded and the SDKs have started.</summary>
    public const float SdksStartedFill = 0.14f;

    private int _step;

    public LoadingRefs? Refs { get; set; }

    /// <summary>Runs once the loading screen has been drawn, before the configuration injector wakes (the start-up work the boot needs by then).</summary>
    public Action? BeforeBoot { get; set; }

    protected override void Update()
    {
        StartupTrace.Mark(_step == 0 ? "boot sequence: loading screen" : "boot sequence: step");
        if (_step++ == 0)
        {
            // The first frame draws the loading screen as built.
            return;
        }
        // Then the boot wakes all at once: the configuration injector, the SDK initialiser, the performance tiers and
        // the loading controller, in that order (a frame apiece only showed the loading screen longer).
        BeforeBoot?.Invoke();
        new SceneObject("Boot").AddComponent<BootController>();
        new SceneObject(nameof(SdkInitializer)).AddComponent<SdkInitializer>();
        new SceneObject(nameof(PerformanceOptimization)).AddComponent<PerformanceOptimization>();
        SetBar(SdksStartedFill);
        var loading = new SceneObject(nameof(LoadingController)).AddComponent<LoadingController>();
        if (Refs is { } refs)
        {
            loading.Bind(refs);
        }
        SceneObject.Destroy(SceneObject);
    }

    private void SetBar(float fill)
    {
        if (Refs is { } refs)
        {
            refs.LoadingBar.FillAmount = fill;
        }
    }
}

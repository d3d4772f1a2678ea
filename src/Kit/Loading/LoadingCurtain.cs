using Engine;
using Engine.Logging;
using Engine.Tweening;
using Engine.UI;
using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.Loading;

/// <summary>
/// The loading screen kept over the main scene while it starts: the boot scene goes when the main scene activates,
/// but its screen stays on top until the first scene (the home screen or a level) has been drawn beneath it, then
/// fills its bar and fades out, so no frame between the two is empty.
/// </summary>
public sealed class LoadingCurtain : Component
{
    /// <summary>Above the views and the simulated ads, below the privacy notice and the blocking update screen.</summary>
    public const int SortOrder = Canvas.OverlaySortOrder - 5;

    public const float FillSeconds = 0.15f;
    public const float FadeSeconds = 0.3f;

    /// <summary>A main scene that never shows a first view (a failed start) still gets the window back after this.</summary>
    public static readonly TimeSpan GiveUpAfter = TimeSpan.FromSeconds(15);

    private LoadingRefs? _refs;
    private CanvasGroup? _group;
    private DateTime _since;
    private int _framesReady;
    private bool _lifting;

    /// <summary>True while the curtain is still drawn.</summary>
    public bool IsUp => !_lifting || (_group?.Alpha ?? 0f) > 0f;

    /// <summary>Moves the loading screen out of the boot scene so it survives the switch to the main scene.</summary>
    public static LoadingCurtain Keep(LoadingRefs refs)
    {
        ArgumentNullException.ThrowIfNull(refs);
        var root = refs.Canvas.SceneObject;
        SceneObject.DontDestroyOnLoad(root);
        var curtain = root.AddComponent<LoadingCurtain>();
        curtain._refs = refs;
        curtain._group = root.GetOrAddComponent<CanvasGroup>();
        curtain._since = Runtime.Current.TimeSource.UtcNow;
        return curtain;
    }

    /// <summary>The first scene is on screen: its first view is shown (or the blocking update screen is).</summary>
    private static bool FirstSceneShown()
    {
        if (!Configs.IsInstalled)
        {
            return false;
        }
        var registry = Configs.SystemConfigs;
        var ui = registry.UISystem;
        return ui.IsViewActive(Views.GameMenu) || ui.IsViewActive(Views.GameplayView) || registry.ForceUpdateSystem.IsBlocking;
    }

    protected override void LateUpdate()
    {
        if (_lifting)
        {
            return;
        }
        // One drawn frame of the new scene beneath the curtain first, so what the fade uncovers is complete.
        _framesReady = FirstSceneShown() ? _framesReady + 1 : 0;
        var timedOut = Runtime.Current.TimeSource.UtcNow - _since > GiveUpAfter;
        if (_framesReady < 2 && !timedOut)
        {
            return;
        }
        if (timedOut && _framesReady < 2)
        {
            Log.Warning("[Loading] No first scene was shown in time; the loading screen lifts anyway.");
        }
        Lift();
    }

    private void Lift()
    {
        _lifting = true;
        var group = _group!;
        group.CatchesPointer = false;
        group.Interactable = false;
        var bar = _refs!.LoadingBar;
        Tween.Kill(bar);
        Tween.Sequence()
            .Append(Tween.To(() => bar.FillAmount, v => bar.FillAmount = v, 1f, FillSeconds).SetEase(Ease.Linear))
            .Append(Tween.To(() => group.Alpha, a => group.Alpha = a, 0f, FadeSeconds).SetEase(Ease.OutQuad))
            .OnComplete(() => SceneObject.Destroy(SceneObject))
            .SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true)
            .SetLink(SceneObject);
    }
}

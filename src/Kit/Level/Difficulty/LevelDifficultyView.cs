using Engine.Tweening;
using QVKit.Frame;
using QVKit.UIView;

namespace QVKit.Level.Difficulty;

/// <summary>
/// The full-screen splash before a hard or super-hard level: after a short delay the banner of the difficulty
/// pops in, and after its duration the model's end action runs. The player cannot dismiss it. Real time.
/// </summary>
public sealed class LevelDifficultyView : BaseFullScreenView<LevelDifficultyViewRefs>
{
    private LevelDifficultyViewConfigs _levelDifficultyViewConfigs = new();
    private DelayedCall? _bannerCall;
    private DelayedCall? _endCall;

    /// <summary>The banner on screen, or null before it shows.</summary>
    public LevelDifficultyType? ShownBanner { get; private set; }

    public override void Initialize()
    {
        if (Configs.IsInstalled)
        {
            _levelDifficultyViewConfigs = Configs.SystemConfigs.LevelDifficultyIndicationSystem.LevelDifficultyViewConfigs;
        }
        base.Initialize();
    }

    public override void Show(object? model)
    {
        base.Show(model);
        StopCalls();
        ShownBanner = null;
        ViewRefs.HardLevelObj?.SetActive(false);
        ViewRefs.SuperHardLevelObj?.SetActive(false);
        if (model is not LevelDifficultyViewModel data)
        {
            return;
        }
        var configs = _levelDifficultyViewConfigs;
        _bannerCall = Tween.DelayedCall(configs.LevelDifficultyScreenDelay, () =>
        {
            _bannerCall = null;
            ShowBanner(data.Difficulty);
            _endCall = Tween.DelayedCall(configs.LevelDifficultyScreenDuration, () =>
            {
                _endCall = null;
                data.OnHidden?.Invoke();
            }, ignoreTimeScale: true);
        }, ignoreTimeScale: true);
    }

    public override void Hide()
    {
        StopCalls();
        base.Hide();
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
    }

    private void ShowBanner(LevelDifficultyType difficulty)
    {
        // Any value other than Hard is the stronger warning.
        var banner = difficulty == LevelDifficultyType.Hard ? ViewRefs.HardLevelObj : ViewRefs.SuperHardLevelObj;
        ShownBanner = difficulty == LevelDifficultyType.Hard ? LevelDifficultyType.Hard : LevelDifficultyType.SuperHard;
        if (banner is null)
        {
            return;
        }
        banner.SetActive(true);
        banner.Transform.LocalScale = new System.Numerics.Vector3(0.6f);
        banner.Transform.TweenScale(1f, 0.35f).SetEase(Ease.OutBack).SetUpdate(TweenUpdateKind.Normal, ignoreTimeScale: true);
    }

    private void StopCalls()
    {
        _bannerCall?.Kill();
        _endCall?.Kill();
        _bannerCall = null;
        _endCall = null;
    }
}

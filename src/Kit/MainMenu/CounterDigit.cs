using Engine.Tweening;
using QVKit.UICommon;

namespace QVKit.MainMenu;

/// <summary>One digit of the rolling level number: the leaving digit rises and tilts away while the next comes up from below.</summary>
public sealed class CounterDigit : RollingDigit
{
    private NoMetaMainMenuViewConfigs _config = new();

    protected override float RollDuration => _config.LevelTextAnimationDuration;

    protected override float RollHeight => _config.LevelTextHeightOffset;

    protected override float RollAngle => _config.LevelTextRotationAngle;

    protected override Ease RollEase => _config.LevelTextUpdateEase;

    public void Initialize(NoMetaMainMenuViewConfigs config) => _config = config ?? new NoMetaMainMenuViewConfigs();
}

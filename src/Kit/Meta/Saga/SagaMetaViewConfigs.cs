using QVKit.Localization;

namespace QVKit.Meta;

/// <summary>The texts of the map's info bubbles.</summary>
public sealed class SagaMetaViewConfigs : BaseSagaMetaViewConfigs
{
    public TextData GateStarsInfoText { get; set; } = new() { Key = LocalizedTextKeys.SagaLevelButton_GatesInfoViewText };

    public TextData GateLevelsInfoText { get; set; } = new() { Key = LocalizedTextKeys.SagaGate_LevelsInfo };

    public TextData ReplayLevelInfoText { get; set; } = new() { Key = LocalizedTextKeys.SagaLevelButton_ReplayInfo };

    public TextData LevelInfoText { get; set; } = new() { Key = LocalizedTextKeys.SagaLevelButton_PlayInfo };

    /// <summary>The stars still missing, or the levels text once none are missing.</summary>
    public TextData GateInfoText(int remainingStars)
    {
        if (remainingStars <= 0)
        {
            return GateLevelsInfoText;
        }
        GateStarsInfoText.SetArgs([remainingStars]);
        return GateStarsInfoText;
    }
}

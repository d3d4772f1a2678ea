using Engine.Assets;
using QVKit.Localization;

namespace QVKit.LiveOps.BattlePass;

/// <summary>The battle pass's texts: the shared ones and the onboarding's third step.</summary>
public sealed class BattlePassTextsData : BaseLiveOpsTextsData
{
    [Serialized]
    private TextData _tutorialStep3Text = new();

    public TextData TutorialStep3Text { get => _tutorialStep3Text; set => _tutorialStep3Text = value ?? new TextData(); }
}

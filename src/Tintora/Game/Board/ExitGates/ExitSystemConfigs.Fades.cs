using Engine.Tweening;

namespace Tintora.Board.ExitGates;

public sealed partial class ExitSystemConfigs
{
    public float GateNudge1Distance { get; set; } = 0.5f;

    public float GateNudge1OutDuration { get; set; } = 0.12f;

    public Ease GateNudge1OutEase { get; set; } = Ease.OutQuad;

    public float GateNudge1SnapBackDuration { get; set; } = 0.1f;

    public Ease GateNudge1SnapBackEase { get; set; } = Ease.InQuad;

    public float GateNudge2Distance { get; set; } = 0.25f;

    public float GateNudge2OutDuration { get; set; } = 0.08f;

    public Ease GateNudge2OutEase { get; set; } = Ease.OutQuad;

    public float GateNudge2SnapBackDuration { get; set; } = 0.12f;

    public Ease GateNudge2SnapBackEase { get; set; } = Ease.InQuad;

    /// <summary>Gates that no block on the board can use any more fade away.</summary>
    public bool ShouldFadeAway { get; set; }

    public float GateFadeOutDuration { get; set; } = 0.5f;

    public Ease GateFadeOutEase { get; set; } = Ease.InQuad;

    public float GateMechanismFadeOutDuration { get; set; } = 0.35f;

    public Ease GateMechanismFadeOutEase { get; set; } = Ease.InQuad;

    public float FadeOutDelay { get; set; } = 1f;

    /// <summary>Fraction of the fade at which its completion is announced.</summary>
    public float FadeCompleteCallbackInsertionPoint { get; set; } = 0.8f;

    public bool ShouldFixAdjacentGateWalls { get; set; }

    /// <summary>Indexed by gate size − 1.</summary>
    public float[] AdjacentGateWallThicknessMultipliersForDiffSizes { get; set; } = [1f, 1f, 1f, 1f];

    /// <summary>Indexed by gate size − 1.</summary>
    public float[] AdjacentGateWallInwardOffsetsForDiffSizes { get; set; } = [0f, 0f, 0f, 0f];

    public bool ShouldShowSuctionParticles { get; set; }

    /// <summary>Cells: how near a block must come to a gate for the suction to start.</summary>
    public float SuctionDetectionRange { get; set; }
}

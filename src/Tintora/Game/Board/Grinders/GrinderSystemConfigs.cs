using Engine.Tweening;
using QVKit.ResourceAssets;

namespace Tintora.Board.Grinders;

/// <summary>Tuning of the grinders: their ids, how an arm shrinks after an exit and how a spent grinder pops.</summary>
public sealed class GrinderSystemConfigs
{
    /// <summary>The bit template the board registers in code; the shipped asset names it too.</summary>
    public const string DefaultExtenderBitTemplate = "Board/Grinders/ExtenderBit";

    public float ShrinkDuration { get; set; }

    public Ease ShrinkEase { get; set; }

    public int GrinderIDSeed { get; set; } = 1000;

    public float DepleteTweenStartDelay { get; set; } = 0.2f;

    public float DepletedPopScaleFactor { get; set; } = 1.2f;

    public float DepletedPopDuration { get; set; } = 0.15f;

    public Ease DepletedPopEase { get; set; } = Ease.OutSine;

    /// <summary>Not read.</summary>
    public float DepletedParticlesInsertionPoint { get; set; } = 0.8f;

    public float CompleteDestroyDelay { get; set; } = 1f;

    public ResourcesTemplate ExtenderBitPrefab { get; set; } = new() { ResourceFilePath = DefaultExtenderBitTemplate };

    public float ExtenderBounceOutDuration { get; set; } = 0.2f;

    public Ease ExtenderBounceOutEase { get; set; } = Ease.OutQuad;

    public float ExtenderBounceInDuration { get; set; } = 0.2f;

    public Ease ExtenderBounceInEase { get; set; } = Ease.InQuad;

    /// <summary>Where bit i of an arm stands: i times this along the arm's local x.</summary>
    public float BitSpawnXOffset { get; set; } = -1.2f;

    public float BitMoveXOffset { get; set; } = 1.2f;

    public float LastBitMoveXOffset { get; set; } = 1.2f;

    public float BitBounceStrength { get; set; } = 0.3f;

    /// <summary>Not read.</summary>
    public float BitBounceDuration { get; set; } = 0.2f;
}

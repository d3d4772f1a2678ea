using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Tintora.Board.Blocks;

/// <summary>
/// Bomb tuning: what an accepted block-side revive gives (seconds for a time bomb, exits for an exit bomb), the
/// delay before the revive offer, the warning pulses and the wick.
/// </summary>
public sealed class BombBlockConfigs
{
    /// <summary>Set in the asset to the revive record's own reward, which the offer's badge shows.</summary>
    public int ReviveReward { get; set; } = 5;

    /// <summary>Seconds between an explosion and the revive offer.</summary>
    public float BombExplodeReviveUIDelay { get; set; } = 1f;

    public float BombBupScale { get; set; } = 0.1f;

    /// <summary>Pulse of the first warning; also the exit bomb's pulse and red flash.</summary>
    public float BombBupDurationAboveQuarter { get; set; } = 0.5f;

    /// <summary>Pulse of the second warning.</summary>
    public float BombBupDurationBelowQuarter { get; set; } = 0.2f;

    public Ease BombBupEase { get; set; } = Ease.OutSine;

    /// <summary>The wick's blend weight when the time runs out.</summary>
    public float BombWickShrinkWeight { get; set; } = 100f;

    public float BombShakeRotateDuration { get; set; } = 0.2f;

    public Vector3 BombShakeRotateStrength { get; set; } = new(0f, 0f, 14f);

    public int BombShakeRotateVibrato { get; set; } = 10;

    public float BombShakeRotateRandomness { get; set; } = 0.2f;

    public bool BombShakeRotateFadeOut { get; set; } = true;

    public Ease BombShakeRotateEase { get; set; } = Ease.OutSine;

    public float BombTextBupScale { get; set; } = 0.1f;

    public float BombTextBupDurationAboveQuarter { get; set; } = 0.5f;

    public float BombTextBupDurationBelowQuarter { get; set; } = 0.2f;

    public Ease BombTextBupEase { get; set; } = Ease.OutSine;

    /// <summary>The warning colour of the number.</summary>
    public Color bombTextFadeToColor { get; set; } = new(1f, 0f, 0f, 1f);

    /// <summary>Seconds: the first warning starts at or below it.</summary>
    public int FirstWarningTimeThreshold { get; set; } = 20;

    /// <summary>Seconds: the second warning starts at or below it + 1.</summary>
    public int SecondWarningTimeThreshold { get; set; } = 10;
}

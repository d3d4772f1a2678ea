using System.Numerics;
using Engine;
using Engine.Tweening;

namespace QVKit.Powerups;

/// <summary>
/// The propeller: comes in from beside the board, on the side away from its cell, along a banked arc that swells it
/// and tilts it out and back, and lands half a cell above the cell's centre. Its blades spin while it exists.
/// </summary>
public sealed class PropellerPowerupProductionObject : CellBreakingProductionObject
{
    private PropellerPowerupProductionData? _propellerPowerupProductionData;
    private PropellerPowerupConfigs _configs = new();
    private Sequence? _flight;
    private Transform? _blades;

    /// <summary>Blade turns per second.</summary>
    public float BladeSpeed { get; set; } = 2.5f;

    public PropellerPowerupProductionData? Data => _propellerPowerupProductionData;

    public void Configure(PropellerPowerupConfigs configs, Transform? blades)
    {
        _configs = configs ?? throw new ArgumentNullException(nameof(configs));
        _blades = blades;
    }

    protected override PowerupTypes Caller => PowerupTypes.Propeller;

    protected override IReadOnlyDictionary<QVKit.Level.MechanicTypes, int> Weights => _configs.MechanicProbabilities;

    protected override bool TryKeep(BasePowerupProductionData data)
    {
        if (data is not PropellerPowerupProductionData own)
        {
            return false;
        }
        _propellerPowerupProductionData = own;
        return true;
    }

    /// <summary>
    /// The start beside the board: left of it for a cell in the right half (cell x above half the columns), right of it
    /// otherwise, at a depth drawn between 0 and the column count; and the banked attitude of that side.
    /// </summary>
    public static (Vector3 Start, Vector3 BankEuler) StartOf(PropellerPowerupProductionData data, PropellerPowerupConfigs configs, float depth)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(configs);
        return data.EndPosition.X > data.MinX * 0.5f
            ? (new Vector3(-configs.DropOffset, 0f, depth), configs.LeftRotationFactor)
            : (new Vector3(data.MinX + configs.DropOffset, 0f, depth), configs.RightRotationFactor);
    }

    protected override void PrepareFlight()
    {
        if (_configs.ShouldScaleInitially && _propellerPowerupProductionData is { } data)
        {
            Transform.LocalScale *= data.ScaleMultiplier;
        }
    }

    protected override void Update()
    {
        if (_blades is not null)
        {
            _blades.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, BladeSpeed * MathF.Tau * Time.DeltaTime);
        }
    }

    protected override void Launch()
    {
        var data = _propellerPowerupProductionData!;
        var c = _configs;
        var (start, bankEuler) = StartOf(data, c, Random.NextSingle() * data.MinX);
        data.StartPosition = start;
        _flight?.Kill();
        var end = data.EndPosition + new Vector3(0.5f, 0.5f, 0.5f);
        Transform.Position = start;
        var bank = Random.NextSingle() < 0.5f ? -c.BankAmount : c.BankAmount;
        var control = (start + end) / 2f + Vector3.UnitY * c.LaunchHeight + Vector3.UnitZ * bank;
        var s0 = Transform.LocalScale;
        var q0 = Transform.Rotation;
        var s1 = s0 * c.ScaleFactor;
        var q1 = Rotations.Euler(bankEuler);
        var curve = c.Curve();
        var sequence = Tween.Sequence();
        sequence.AppendInterval(data.InitialDelay);
        sequence.Append(Tween.Custom(0f, 1f, c.FlightDuration, t =>
        {
            var (position, _) = RocketPowerupProductionObject.Arc(start, control, end, t);
            Transform.Position = position;
            if (c.ShouldScaleDuringTravel)
            {
                Transform.LocalScale = Vector3.Lerp(s0, s1, Math.Clamp(t, 0f, 1f));
            }
        }).SetEase(curve));
        sequence.Join(Tween.Custom(0f, 1f, c.FlightDuration, t =>
            Transform.Rotation = Quaternion.Slerp(q0, q1, MathF.Sin(t * MathF.PI))).SetEase(curve));
        sequence.OnComplete(() =>
        {
            _flight = null;
            if (c.ShouldScaleDuringTravel)
            {
                Transform.LocalScale = s0;
            }
            Land(end, data.Callback);
        });
        sequence.SetLink(SceneObject);
        _flight = sequence;
        SetActiveTrail(true);
    }
}

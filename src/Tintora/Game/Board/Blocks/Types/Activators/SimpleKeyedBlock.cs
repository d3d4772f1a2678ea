using System.Numerics;
using Engine;
using Engine.Tweening;
using QVKit.Powerups;
using Tintora.Board.Blocks.Core;
using Tintora.Board.ExitGates;
using Tintora.Level;
using DeviceKey = Engine.Devices.Key;

namespace Tintora.Board.Blocks.Types.Activators;

/// <summary>
/// A plain block with a key on top; it takes punches, magnets and rockets as a plain block does. Whenever it leaves for good (a gate, a booster) or loses its top layer to a
/// booster, the key flies to the first glass box still locked; with none left the key just vanishes. A key flies once.
/// </summary>
public sealed class SimpleKeyedBlock : ActivatorBlock
{
    private Key? _key;
    private float _keyYPos;
    private bool _released;

    public Key? Key => _key;

    /// <summary>Template set-up.</summary>
    public void BindKey(Key key) => _key = key ?? throw new ArgumentNullException(nameof(key));

    public override void Initialize(IBlockHandler handler)
    {
        base.Initialize(handler);
        var configs = BlockConfigs;
        _keyYPos = CarrierFlight.RestHeight(this, configs.KeyLocalYPosArrow, configs.KeyLocalYDoubleLayer, configs.KeyLocalYPos);
        if (_key is { } key)
        {
            key.Transform.LocalPosition = key.Transform.LocalPosition with { Y = _keyYPos };
            var blockScaleY = Transform.LocalScale.Y;
            if (blockScaleY > 0f)
            {
                // A flattened block must not flatten its key.
                key.Transform.LocalScale = key.Transform.LocalScale with { Y = key.Transform.LocalScale.Y / blockScaleY };
            }
            if (Layers?.PaintColors is { Count: > 0 } paints)
            {
                key.Paint(paints[0]);
            }
        }
    }

    public override void ExitFirstLayer(IBlockExitGate gate)
    {
        base.ExitFirstLayer(gate);
        ReleaseKey();
    }

    /// <summary>The top layer left: the key stays and takes the colour of the layer that remains.</summary>
    public override void ExitSecondLayer(IBlockExitGate gate)
    {
        base.ExitSecondLayer(gate);
        if (Layers?.PaintColors is { Count: > 1 } paints)
        {
            _key?.Paint(paints[1]);
        }
    }

    /// <summary>The plain block's punch; the key goes unless the block's counter bracket took the hit.</summary>
    public override void OnGotPunched()
    {
        var free = CanBlockExit;
        PunchTopLayerOrLeave();
        if (free)
        {
            ReleaseKey();
        }
    }

    public override void OnMagnetized(IReadOnlyList<BaseBlock> blocksTaken)
    {
        MagnetTopLayerOrLeave(blocksTaken);
        ReleaseKey();
    }

    public override void OnRocketHit(bool willCreateMoreBlocks)
    {
        var free = CanBlockExit;
        RocketTopLayerOrLeave(willCreateMoreBlocks);
        if (free)
        {
            ReleaseKey();
        }
    }

    /// <summary>Development builds poll their keys every frame, so a keyed block does not rest there.</summary>
    protected override bool HasFrameWork => Runtime.Current.Application.IsDevelopmentBuild;

    /// <summary>The box this key was meant for was bought open: the key is no longer needed.</summary>
    public void DisableKey() => _key?.SetActive(false);

    /// <summary>The key flies to the first box still locked, or vanishes when there is none; only once.</summary>
    public void ReleaseKey()
    {
        if (_released || _key is not { IsActive: true } key)
        {
            return;
        }
        _released = true;
        if (Handler.GetLockedBlock() is not { } lockBox)
        {
            key.SetActive(false);
            return;
        }
        Handler.AddCarrierInFlight(key);
        key.GoToPosition(lockBox.GetKeyPosition(), lockBox.OnKeyReached);
    }

    /// <summary>Development builds: L sends the key to the first locked box, K puts it back on its block.</summary>
    protected override void Update()
    {
        if (!Runtime.Current.Application.IsDevelopmentBuild || _key is not { IsDestroyed: false } key)
        {
            return;
        }
        if (Engine.Input.GetKeyDown(DeviceKey.L) && !key.IsFlying && Handler.GetLockedBlock() is { } lockBox)
        {
            Handler.AddCarrierInFlight(key);
            key.GoToPosition(lockBox.GetKeyPosition(), lockBox.OnKeyReached);
        }
        if (Engine.Input.GetKeyUp(DeviceKey.K))
        {
            key.SetParent(Transform);
            key.Reset();
            _released = false;
        }
    }

    /// <summary>The key first glides onto the first slot, so the power-up does not land on it.</summary>
    public override bool PlacePowerupOnBlock(BasePowerupProductionObject powerup, Vector3 eulerAngles, Vector3 scale, Vector3 offset,
        PowerupTypes type, bool placeDirectly)
    {
        if (_key is { } carried && Slots.Count > 0)
        {
            carried.Transform.TweenLocalMove(Slots[0].Position + new Vector3(0f, _keyYPos, 0f), CarrierGlideDuration).SetLink(carried.SceneObject);
        }
        return base.PlacePowerupOnBlock(powerup, eulerAngles, scale, offset, type, placeDirectly);
    }
}

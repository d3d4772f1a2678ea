using System.Numerics;
using Engine.Tweening;
using QVKit.Powerups;
using Tintora.Board.Blocks.Core;
using Tintora.Board.ExitGates;
using Tintora.Level;

namespace Tintora.Board.Blocks.Types.Activators;

/// <summary>
/// A plain block with a screwdriver of one colour on top. As it leaves for good the screwdriver flies to a screw of
/// its colour: a screw-locked gate's first, else a screwed box's; with neither it vanishes. A top layer leaving
/// changes nothing.
/// </summary>
public sealed class SimpleScrewedBlock : ActivatorBlock
{
    private ScrewDriver? _screwDriver;
    private float _screwDriverYPos;
    private bool _sent;

    private GameColors _screwDriverColor;

    /// <summary>The screwdriver's colour, the record's activator colour.</summary>
    public override GameColors? ScrewDriverColor => _screwDriverColor;

    public ScrewDriver? ScrewDriver => _screwDriver;

    /// <summary>The factory's: the record's activator colour, before <see cref="Initialize"/>.</summary>
    public void AssignScrewDriverColor(GameColors color) => _screwDriverColor = color;

    /// <summary>Template set-up.</summary>
    public void BindScrewDriver(ScrewDriver screwDriver) => _screwDriver = screwDriver ?? throw new ArgumentNullException(nameof(screwDriver));

    public override void Initialize(IBlockHandler handler)
    {
        base.Initialize(handler);
        var configs = BlockConfigs;
        _screwDriverYPos = CarrierFlight.RestHeight(this, configs.SDLocalYPosArrow, configs.SDLocalYDoubleLayer, configs.SDLocalYPos);
        if (_screwDriver is { } driver)
        {
            driver.Transform.LocalPosition = driver.Transform.LocalPosition with { Y = _screwDriverYPos };
            driver.Paint(configs.GetColorData(_screwDriverColor));
        }
    }

    /// <summary>Whether the screwdriver still shows on the block.</summary>
    public bool IsScrewDriverActive() => _screwDriver is { IsActive: true } driver && !driver.IsFlying;

    public void DisableScrewDriver() => _screwDriver?.SetActive(false);

    public override void ExitFirstLayer(IBlockExitGate gate)
    {
        base.ExitFirstLayer(gate);
        SendScrewDriver();
    }

    /// <summary>Held by a counter bracket the punch goes to the bracket and the screwdriver stays; otherwise the whole block goes.</summary>
    public override void OnGotPunched()
    {
        if (!CanBlockExit)
        {
            HandlePunch();
            return;
        }
        base.OnGotPunched();
        SendScrewDriver();
    }

    public override void OnMagnetized(IReadOnlyList<BaseBlock> blocksTaken)
    {
        base.OnMagnetized(blocksTaken);
        SendScrewDriver();
    }

    public override void OnRocketHit(bool willCreateMoreBlocks)
    {
        if (!CanBlockExit)
        {
            HandleRocket();
            return;
        }
        base.OnRocketHit(willCreateMoreBlocks);
        SendScrewDriver();
    }

    /// <summary>A gate's screw of the colour first, then a box's; with neither the screwdriver is hidden. Only once.</summary>
    public void SendScrewDriver()
    {
        if (_sent || _screwDriver is not { IsActive: true } driver)
        {
            return;
        }
        _sent = true;
        var color = _screwDriverColor;
        var box = Handler.GetScrewedLockedBlock(color);
        var gate = Handler.GetScrewedLockedGate(color);
        if (gate is not null)
        {
            gate.ExitScrew();
            var screw = gate.GetScrew(color);
            var target = screw is null ? driver.Transform.Position : gate.GetScrewPosition(screw);
            Handler.AddCarrierInFlight(driver);
            driver.GoToPosition(target, gate.OnScrewDriverReached, screw);
        }
        else if (box is not null)
        {
            box.ExitScrew();
            var screw = box.GetScrew(color);
            var target = screw is null ? driver.Transform.Position : box.GetScrewPosition(screw);
            Handler.AddCarrierInFlight(driver);
            driver.GoToPosition(target, box.OnKeyReached, screw);
        }
        else
        {
            driver.SetActive(false);
        }
    }

    /// <summary>The screwdriver first glides onto the first slot, so the power-up does not land on it.</summary>
    public override bool PlacePowerupOnBlock(BasePowerupProductionObject powerup, Vector3 eulerAngles, Vector3 scale, Vector3 offset,
        PowerupTypes type, bool placeDirectly)
    {
        if (_screwDriver is { } carried && Slots.Count > 0)
        {
            carried.Transform.TweenLocalMove(Slots[0].Position + new Vector3(0f, _screwDriverYPos, 0f), CarrierGlideDuration).SetLink(carried.SceneObject);
        }
        return base.PlacePowerupOnBlock(powerup, eulerAngles, scale, offset, type, placeDirectly);
    }
}

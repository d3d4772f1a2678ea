using Engine.Assets;

namespace QVKit.Powerups;

/// <summary>The paid extra time: adds its seconds when its clock reaches the HUD clock.</summary>
public class ExtraTimePowerup : BasePowerup
{
    [Serialized]
    private int _extraTime;

    /// <summary>Seconds added to the level timer.</summary>
    public int ExtraTime { get => _extraTime; set => _extraTime = value; }

    protected virtual bool IsPaid => true;

    public override void PlacePowerupOnBoard(BasePowerupProductionData data) =>
        PlaceOnBlock(data, Settings.ExtraTimePowerupConfigs, IsPaid, hideOutlineBeforeJump: !IsPaid);

    /// <summary>Another kind's data does nothing.</summary>
    public override void ApplyPowerup(BasePowerupProductionData data)
    {
        if (data is not ExtraTimePowerupProductionData extraTime)
        {
            return;
        }
        var clock = ClockFor();
        var session = LevelSession?.Invoke();
        extraTime.Callback = () => AddTime(clock, session);
        extraTime.ProductionObjTransform = clock.Transform;
        clock.SceneObject.SetActive(true);
        clock.InitializeAndPlayAnimation(extraTime);
    }

    /// <summary>
    /// The paid kind keeps one clock and reuses it while it exists and is not still flying (reusing a flying clock
    /// would cut its flight short and lose its seconds); the streak kind makes a new one every time.
    /// </summary>
    protected virtual BasePowerupProductionObject ClockFor() =>
        Ppo is ExtraTimePowerupProductionObject { RunningSequence: null } idle ? idle : NewPpo();

    protected override BasePowerupProductionObject CreateProductionObject() =>
        PowerupModels.ExtraTime(Settings.ExtraTimePowerupConfigs);

    private void AddTime(BasePowerupProductionObject clock, int? session)
    {
        if (!clock.IsDestroyed)
        {
            clock.SceneObject.SetActive(false);
        }
        if (session is { } started && LevelSession?.Invoke() != started)
        {
            return;
        }
        Levels.ActiveLevelTimer?.AddExtraTime(_extraTime);
    }
}

/// <summary>The extra time the streak plane drops: free, a new clock for every application.</summary>
public sealed class ExtraTimeStreakPowerup : ExtraTimePowerup
{
    protected override bool IsPaid => false;

    protected override BasePowerupProductionObject ClockFor() => NewPpo();
}

/// <summary>The paid rocket: breaks one cell out of another block.</summary>
public class RocketPowerup : BasePowerup
{
    protected virtual bool IsPaid => true;

    public override void PlacePowerupOnBoard(BasePowerupProductionData data) =>
        PlaceOnBlock(data, Settings.RocketPowerupConfigs, IsPaid, hideOutlineBeforeJump: false);

    /// <summary>Another kind's data does nothing.</summary>
    public override void ApplyPowerup(BasePowerupProductionData data)
    {
        if (data is not RocketPowerupProductionData rocket)
        {
            return;
        }
        var obj = NewPpo();
        obj.Transform.Position = rocket.StartPosition;
        obj.InitializeAndPlayAnimation(rocket);
    }

    protected override BasePowerupProductionObject CreateProductionObject() =>
        PowerupModels.Rocket(Settings.RocketPowerupConfigs);
}

/// <summary>The rocket the streak plane drops: free.</summary>
public sealed class RocketStreakPowerup : RocketPowerup
{
    protected override bool IsPaid => false;
}

/// <summary>The propeller: never rides a block; the board launches it from beside the board on a replay.</summary>
public sealed class PropellerPowerup : BasePowerup
{
    public override void PlacePowerupOnBoard(BasePowerupProductionData data)
    {
    }

    /// <summary>Another kind's data does nothing.</summary>
    public override void ApplyPowerup(BasePowerupProductionData data)
    {
        if (data is not PropellerPowerupProductionData propeller)
        {
            return;
        }
        NewPpo().InitializeAndPlayAnimation(propeller);
    }

    protected override BasePowerupProductionObject CreateProductionObject() =>
        PowerupModels.Propeller(Settings.PropellerPowerupConfigs);
}

/// <summary>The closed list of power-up kinds the registry's asset may name with <c>"$kind"</c>.</summary>
public static class PowerupKinds
{
    public static KindRegistry Register(KindRegistry kinds)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        kinds.Register<BasePowerup, ExtraTimePowerup>(nameof(ExtraTimePowerup));
        kinds.Register<BasePowerup, ExtraTimeStreakPowerup>(nameof(ExtraTimeStreakPowerup));
        kinds.Register<BasePowerup, RocketPowerup>(nameof(RocketPowerup));
        kinds.Register<BasePowerup, RocketStreakPowerup>(nameof(RocketStreakPowerup));
        kinds.Register<BasePowerup, PropellerPowerup>(nameof(PropellerPowerup));
        return kinds;
    }
}

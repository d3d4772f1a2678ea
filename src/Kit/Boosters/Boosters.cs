using QVKit.Boosters.Effects;

namespace QVKit.Boosters;

/// <summary>Stops the level clock for <see cref="BaseBooster.Impact"/> seconds.</summary>
public sealed class FreezeTime : BaseBooster<FreezeTimeApplicationData, FreezeTimeProductionObject>
{
    protected override FreezeTimeProductionObject CreateProductionObject() => FreezeTimeProductionObject.Create();
}

/// <summary>Knocks one block off the board.</summary>
public sealed class Punch : BaseBooster<PunchApplicationData, PunchProductionObject>
{
    protected override PunchProductionObject CreateProductionObject() => PunchProductionObject.Create();
}

/// <summary>Pulls every block of one colour off the board.</summary>
public sealed class Magnet : BaseBooster<MagnetApplicationData, MagnetProductionObject>
{
    protected override MagnetProductionObject CreateProductionObject() => MagnetProductionObject.Create();
}

namespace QVKit.Rewards;

/// <summary>Where coins are spent; the wallet's journey counters are keyed by it. The last three sit apart at 1000 on.</summary>
public enum CurrencySink
{
    Freeze = 0,
    Punch = 1,
    Magnet = 2,
    Rocket = 3,
    ExtraTime = 4,
    Revive = 5,
    Lives = 6,
    World = 7,
    Block = 8,
    Replay = 9,
    Propeller = 1000,
    NameChange = 1001,
    PirateQuest = 1002,
}

using System.Numerics;

namespace QVKit.Boosters;

/// <summary>What the booster tutorial shows: its kind, the two points it points between, and the booster slot.</summary>
public readonly record struct BoostersTutorialDataModel(
    bool CanShowBoosterTutorial,
    bool NonTutorialBooster,
    BoostersTutorialType TutorialType,
    Vector3 Position1,
    Vector3 Position2,
    int SlotId);

using System.Numerics;
using Engine.Assets;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>One entry of the map's prop list: a prop template, whether a fish swims beside it, and its offset from the slot.</summary>
public sealed record PirateQuestProp(Template Prefab, bool SpawnWithFish = false, Vector2 SlotOffset = default);

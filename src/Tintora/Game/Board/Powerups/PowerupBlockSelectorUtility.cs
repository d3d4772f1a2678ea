using QVKit.Level;
using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Types;
using Tintora.Board.Blocks.Types.Activators;
using Tintora.Board.Blocks.Types.CostDeduction;
using Tintora.Board.Blocks.Types.ExitActivation;
using Tintora.Board.Blocks.Types.ExitUrgency;
using Tintora.Board.Blocks.Types.Locked;
using Tintora.Level;

namespace Tintora.Board.Powerups;

/// <summary>
/// Picks the block a power-up goes for: a weighted draw over the candidates' mechanic types, then a uniform draw
/// within the chosen type, so a type's chance does not grow with its number of blocks. Each caller has its map of
/// the exact block classes it may pick; a class not in the map (also one derived from a listed class) is never picked.
/// </summary>
public static class PowerupBlockSelectorUtility
{
    public enum CallerType
    {
        Rocket = 0,
        Plane = 1,
        Propeller = 2,
    }

    private static readonly IReadOnlyDictionary<Type, Func<BaseBlock, MechanicTypes>> PlaneMap = Map(
        (typeof(SimpleBlock), Plain),
        (typeof(StripedBlock), _ => MechanicTypes.StripedBlock),
        (typeof(SimpleScrewedBlock), _ => MechanicTypes.ScrewDriverBlock),
        (typeof(SimpleKeyedBlock), _ => MechanicTypes.KeyedBlock),
        (typeof(ToggleBlock), _ => MechanicTypes.ToggleBlock));

    private static readonly (Type, Func<BaseBlock, MechanicTypes>)[] BreakableKinds =
    [
        (typeof(SimpleBlock), Plain),
        (typeof(StripedBlock), _ => MechanicTypes.StripedBlock),
        (typeof(SimpleScrewedBlock), _ => MechanicTypes.ScrewDriverBlock),
        (typeof(SimpleKeyedBlock), _ => MechanicTypes.KeyedBlock),
        (typeof(FrozenBlock), _ => MechanicTypes.FrozenBlock),
        (typeof(WoodenBlock), _ => MechanicTypes.WoodenBlock),
        (typeof(ScrewedLockedBlock), _ => MechanicTypes.ScrewedBlock),
        (typeof(LockedBlock), _ => MechanicTypes.LockedBlock),
        (typeof(BombBlock), _ => MechanicTypes.BombBlock),
        (typeof(MoveableWoodenBlock), _ => MechanicTypes.MoveableWood),
        (typeof(ColorSwappingBlock), _ => MechanicTypes.ColorSwappingBlock),
    ];

    private static readonly IReadOnlyDictionary<Type, Func<BaseBlock, MechanicTypes>> RocketMap =
        Map([.. BreakableKinds, (typeof(ToggleBlock), _ => MechanicTypes.ToggleBlock)]);

    private static readonly IReadOnlyDictionary<Type, Func<BaseBlock, MechanicTypes>> PropellerMap = Map(BreakableKinds);

    private static readonly IReadOnlyDictionary<Type, Func<BaseBlock, MechanicTypes>> NoMap = Map();

    /// <summary>
    /// One of <paramref name="blocks"/>, or null when no candidate's type weighs anything. A type missing from
    /// <paramref name="weights"/> weighs 0; <paramref name="random"/> is the draw's source (shared by default).
    /// </summary>
    public static BaseBlock? GetRandomBlockByMechanicType(CallerType caller, IEnumerable<BaseBlock> blocks,
        IReadOnlyDictionary<MechanicTypes, int> weights, Random? random = null)
    {
        ArgumentNullException.ThrowIfNull(blocks);
        ArgumentNullException.ThrowIfNull(weights);
        var map = MapOf(caller);
        var groups = new List<(int Weight, List<BaseBlock> Blocks)>();
        var byType = new Dictionary<MechanicTypes, int>();
        var total = 0;
        foreach (var block in blocks)
        {
            if (!map.TryGetValue(block.GetType(), out var classify) || IsBlockNotSuitableForPlane(caller, block))
            {
                continue;
            }
            var type = classify(block);
            if (!byType.TryGetValue(type, out var index))
            {
                index = groups.Count;
                byType[type] = index;
                var weight = Math.Max(0, weights.GetValueOrDefault(type));
                groups.Add((weight, []));
                total += weight;
            }
            groups[index].Blocks.Add(block);
        }
        if (total == 0)
        {
            return null;
        }
        random ??= Random.Shared;
        var r = random.Next(1, total + 1);
        var sum = 0;
        foreach (var (weight, members) in groups)
        {
            sum += weight;
            if (sum >= r)
            {
                return members[random.Next(0, members.Count)];
            }
        }
        return null;
    }

    /// <summary>True when a plane must not put a power-up on the block; always false for the other callers.</summary>
    public static bool IsBlockNotSuitableForPlane(CallerType caller, BaseBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        if (caller != CallerType.Plane)
        {
            return false;
        }
        var singleCell = block.ShapeTable.Count == 1 && block.ShapeTable[0].Count(c => c) == 1;
        return block.GetColor() == GameColors.Grey
            || (singleCell && (block.ActivatorType != BlockActivatorType.None || block.MovementType == BlockMovementType.HorizontalOnly))
            || block.MovementType == BlockMovementType.VerticalOnly;
    }

    /// <summary>The mechanic type the caller's map gives the block, or null when its class is not in that map.</summary>
    public static MechanicTypes? Classify(CallerType caller, BaseBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        return MapOf(caller).TryGetValue(block.GetType(), out var classify) ? classify(block) : null;
    }

    private static IReadOnlyDictionary<Type, Func<BaseBlock, MechanicTypes>> MapOf(CallerType caller) => caller switch
    {
        CallerType.Rocket => RocketMap,
        CallerType.Plane => PlaneMap,
        CallerType.Propeller => PropellerMap,
        _ => NoMap,
    };

    private static MechanicTypes Plain(BaseBlock block) =>
        block.CurrentLayer == BlockLayerType.Double ? MechanicTypes.DoubleLayerBlock
        : block.MovementType is BlockMovementType.HorizontalOnly or BlockMovementType.VerticalOnly ? MechanicTypes.ArrowBlock
        : block.ConnectedBlockData.IfConnected ? MechanicTypes.ConnectedBlocks
        : MechanicTypes.Normal;

    private static Dictionary<Type, Func<BaseBlock, MechanicTypes>> Map(params (Type Class, Func<BaseBlock, MechanicTypes> Classify)[] entries) =>
        entries.ToDictionary(e => e.Class, e => e.Classify);
}

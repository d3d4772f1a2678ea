using Tintora.Board.Blocks.Types.Activators;
using Tintora.Board.Blocks.Types.Locked;
using Tintora.Board.ExitGates.States;
using Tintora.Level;

namespace Tintora.Board.Blocks.Core;

// Glass boxes and their carriers: which box a key or screwdriver flies to, switching carriers off when a box is
// bought open, and the carriers still in the air.
public sealed partial class BlockSystem
{
    private readonly List<CarrierFlight> _carriersInFlight = [];

    /// <summary>Some key or screwdriver is still flying to its lock.</summary>
    public bool AreCarriersInFlight
    {
        get
        {
            _carriersInFlight.RemoveAll(c => c.IsDestroyed || !c.IsFlying);
            return _carriersInFlight.Count > 0;
        }
    }

    public void AddCarrierInFlight(CarrierFlight carrier)
    {
        ArgumentNullException.ThrowIfNull(carrier);
        if (!_carriersInFlight.Contains(carrier))
        {
            _carriersInFlight.Add(carrier);
        }
    }

    /// <summary>The first block of the board that is a key lock still locked; nearness plays no part.</summary>
    public ILockedKeyBlock? GetLockedBlock() =>
        _blocksOnBoard.Where(b => !b.IsDestroyed).OfType<ILockedKeyBlock>().FirstOrDefault(b => b.Locked);

    public ILockedScrewBlock? GetScrewedLockedBlock(GameColors color) =>
        _blocksOnBoard.Where(b => !b.IsDestroyed).OfType<ILockedScrewBlock>().FirstOrDefault(b => b.Locked && b.IfColorExists(color));

    public ILockedScrewGate? GetScrewedLockedGate(GameColors color) => _handler.GetScrewedLockedGate(color);

    public void DisableKeysOnBlocks()
    {
        foreach (var carrier in _blocksOnBoard.OfType<SimpleKeyedBlock>())
        {
            carrier.DisableKey();
        }
    }

    public void DisableScrewDriversOnBlocks(IReadOnlyList<ScrewHoles> screwHoles)
    {
        ArgumentNullException.ThrowIfNull(screwHoles);
        foreach (var hole in screwHoles)
        {
            _blocksOnBoard.OfType<SimpleScrewedBlock>()
                .FirstOrDefault(b => !b.IsDestroyed && b.ScrewDriverColor == hole.ScrewColor && b.IsScrewDriverActive())?
                .DisableScrewDriver();
        }
    }
}

using Tintora.Board.Blocks.Core;
using Tintora.Board.Blocks.Types.Activators;
using Tintora.Board.Blocks.Types.Locked;
using Tintora.Level;

namespace Tintora.Board.Blocks.Factory;

// What the glass boxes and their carriers take from the record before they initialise.
public partial class BlockFactory
{
    private static void ConfigureLocksAndCarriers(BaseBlock block, BlockData data)
    {
        switch (block)
        {
            case ScrewedLockedBlock screwed:
                screwed.ScrewColors = data.ExitActivationData.ScrewColor ?? [];
                break;
            case SimpleScrewedBlock carrier:
                carrier.AssignScrewDriverColor(data.ActivatorColor);
                break;
        }
    }
}

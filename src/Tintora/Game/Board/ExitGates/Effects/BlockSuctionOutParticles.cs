
namespace Tintora.Board.ExitGates.Effects;

/// <summary>The burst while a block goes through: system 0 is the dust, system 1 the light.</summary>
public sealed class BlockSuctionOutParticles : BlockSuctionParticles
{
    public void StopDust() => StopAt(0);

    public void StopLight() => StopAt(1);

    private void StopAt(int index)
    {
        if (index < Systems.Count)
        {
            Systems[index]?.Stop();
        }
    }
}

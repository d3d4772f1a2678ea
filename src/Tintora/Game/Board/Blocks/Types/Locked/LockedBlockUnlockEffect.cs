using Tintora.Board.Blocks.Effects;

namespace Tintora.Board.Blocks.Types.Locked;

/// <summary>The glass of an opened box shattering: its pieces are thrown apart on their rigid bodies, fade and shrink away.</summary>
public sealed class LockedBlockUnlockEffect : BreakEffect
{
    protected override string MismatchName => nameof(LockedBlockUnlockEffect);

    protected override (float From, float To, float Duration) FadeInValues(BlockSystemConfigs configs)
    {
        ArgumentNullException.ThrowIfNull(configs);
        return (configs.LockedBlockGlassBreakInitialFade, configs.LockedBlockGlassBreakFinalFade, configs.LockedBlockGlassBreakFadeDuration);
    }
}

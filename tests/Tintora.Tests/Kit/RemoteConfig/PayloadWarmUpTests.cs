using QVKit.RemoteConfig;
using Testing;

namespace Tintora.Tests.Kit.RemoteConfig;

/// <summary>The boot's worker warm-up of the payload records: every record's defaults read back quietly.</summary>
public sealed class PayloadWarmUpTests
{
    [Fact]
    public void Every_payload_record_of_the_kit_and_the_game_reads_its_own_defaults_back_without_a_warning()
    {
        using var log = new LogCapture();

        var read = PayloadWarmUp.Run(typeof(BaseRemoteData).Assembly, typeof(Tintora.Boot.ParallelBoot).Assembly);

        // The kit and the game carry some twenty payload records; a filter that let none through would warm nothing.
        Assert.True(read >= 20, $"{read} records read");
        Assert.DoesNotContain(log.Lines, l => l.Level >= Engine.Logging.LogLevel.Warning);
    }
}

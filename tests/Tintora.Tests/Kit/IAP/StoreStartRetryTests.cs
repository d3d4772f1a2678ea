/*
 * Drives the store's start through scripted failures and checks at which second it is asked again.
 * Each test builds a PurchaseKit with a list of failure reasons, lets StartsOver step the host and
 * note when InitializeCalls rises, and reads the reported errors through InitFailures. The first
 * start already happens while the kit is being built, so StartsOver lists retries only.
 */
using Platform.Network;
using Platform.Store;
using QVKit.Publisher;
using Testing;

namespace Tintora.Tests.Kit.IAP;

/// <summary>The store's start and its retries, on the manual clock: frames of a tenth of a second of real time.</summary>
[Trait("Category", "Game")]
public sealed class StoreStartRetryTests
{
    private const double Frame = 0.1;

    /// <summary>Runs <paramref name="seconds"/> of frames and returns the times (from now) at which the store was asked to start.</summary>
    private static List<double> StartsOver(PurchaseKit kit, double seconds, Action<double>? everyFrame = null)
    {
        var starts = new List<double>();
        var calls = kit.Store.InitializeCalls;
        for (var t = 0.0; t < seconds; t += Frame)
        {
            // Runs before the step, so a change such as going online already counts for this
            // frame.
            everyFrame?.Invoke(t);
            kit.Kit.Host.Step(Frame);
            // A start is noticed by the rise of the call counter and dated at the end of the
            // frame, hence t + Frame. Rounding to one decimal removes the drift of adding 0.1 many
            // times.
            if (kit.Store.InitializeCalls != calls)
            {
                calls = kit.Store.InitializeCalls;
                starts.Add(Math.Round(t + Frame, 1));
            }
        }
        return starts;
    }

    private static List<string> InitFailures() =>
        [.. PublisherEventLog.ReadAll().Where(e => e.ToString().Contains("retry_attempt", StringComparison.Ordinal)).Select(e => (string)e["extra"]!["error"]!)];

    [Fact]
    public void Purchasing_unavailable_is_retried_after_5_10_20_30_and_30_seconds_then_given_up_and_a_sixth_failure_starts_nothing()
    {
        // The first start and five retries use six failures. The seventh is a spare, so an
        // unwanted extra start would fail too instead of succeeding.
        using var kit = new PurchaseKit(store: s => s.FailInitialization([.. Enumerable.Repeat(InitializationFailureReason.PurchasingUnavailable, 7)]));
        Assert.Equal(1, kit.Store.InitializeCalls);

        var starts = StartsOver(kit, 100);

        // The waits add up: 5, 5 + 10 = 15, 15 + 20 = 35, 35 + 30 = 65, 65 + 30 = 95.
        Assert.Equal([5.0, 15.0, 35.0, 65.0, 95.0], starts.Select(s => Math.Round(s)).ToList());
        // Six failures leave two entries: the reason once, then the giving up.
        Assert.Equal(["PurchasingUnavailable", "GaveUp"], InitFailures());
        Assert.False(kit.Wrapper.IsRetryingInit);

        kit.Wrapper.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable, "late");
        // 40 s is longer than the longest wait of 30 s, so a retry set off by the late failure
        // would show here.
        Assert.Empty(StartsOver(kit, 40));
        Assert.False(kit.Wrapper.IsInitialized);
    }

    [Fact]
    public void Each_retry_first_waits_for_a_connection_while_offline()
    {
        using var kit = new PurchaseKit(store: s => s.FailInitialization(InitializationFailureReason.PurchasingUnavailable, InitializationFailureReason.NoProductsAvailable));
        var network = (ScriptedNetworkReachability)kit.Kit.Host.Services.Network;
        network.Online = false;

        // Offline for 12 s: the first back-off only starts once the connection is back.
        var starts = StartsOver(kit, 40, t => network.Online = t >= 12);

        // Online at 12 s plus 5 s gives 17. That retry takes the second scripted failure, and 10 s
        // later the one at 27 has none left and succeeds.
        Assert.Equal([17.0, 27.0], starts.Select(s => Math.Round(s)).ToList());
        Assert.True(kit.Wrapper.IsInitialized);
        Assert.False(kit.Wrapper.IsRetryingInit);
    }

    [Fact]
    public void Another_reason_is_reported_once_and_not_retried()
    {
        using var log = new LogCapture();
        using var kit = new PurchaseKit(store: s => s.FailInitialization(InitializationFailureReason.AppNotKnown));

        Assert.Empty(StartsOver(kit, 60));
        Assert.Equal(["AppNotKnown"], InitFailures());
        Assert.Contains("IAP Store init will not retry for reason: AppNotKnown", log.Errors);
    }

    [Fact]
    public void An_attempt_never_answered_times_out_after_30_seconds_and_the_next_back_off_follows()
    {
        using var log = new LogCapture();
        using var kit = new PurchaseKit(store: s => s.FailInitialization(InitializationFailureReason.PurchasingUnavailable));
        // Set after the kit is built, so the first start has had its scripted failure and only the
        // retries stay unanswered.
        kit.Store.AnswersInitialization = false;

        var starts = StartsOver(kit, 80);

        // Asked at 5 s, unanswered until 35 s, then 10 s of back-off.
        Assert.Equal([5.0, 45.0], starts.Select(s => Math.Round(s)).ToList());
        Assert.Contains(log.Errors, e => e.StartsWith("IAP Store init attempt 1 timed out waiting for callback. ", StringComparison.Ordinal));
        // The attempt of 45 s passed its 30 s limit at 75 s, so this answer comes late and is
        // still accepted.
        kit.Store.AnswerInitialization();
        Assert.True(kit.Wrapper.IsInitialized);
    }
}

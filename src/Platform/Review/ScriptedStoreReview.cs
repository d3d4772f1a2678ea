namespace Platform.Review;

/// <summary>A review service for tests: each step answers as the test sets it, at once, and is counted.</summary>
public sealed class ScriptedStoreReview : IStoreReview
{
    /// <summary>The request's error; null grants a ticket.</summary>
    public string? RequestError { get; set; }

    /// <summary>The launch's error; null completes it.</summary>
    public string? LaunchError { get; set; }

    /// <summary>Holds the launch's answer until <see cref="FinishLaunch"/>.</summary>
    public bool HoldLaunch { get; set; }

    public int Requests { get; private set; }

    public int Launches { get; private set; }

    private Action<string?>? _held;

    public void RequestReviewFlow(Action<ReviewTicket?, string?> done)
    {
        Requests++;
        done(RequestError is null ? new ReviewTicket($"scripted-{Requests}") : null, RequestError);
    }

    public void LaunchReviewFlow(ReviewTicket ticket, Action<string?> done)
    {
        Launches++;
        if (HoldLaunch)
        {
            _held = done;
            return;
        }
        done(LaunchError);
    }

    public void FinishLaunch()
    {
        var held = _held;
        _held = null;
        held?.Invoke(LaunchError);
    }
}

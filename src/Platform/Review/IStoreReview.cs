namespace Platform.Review;

/// <summary>A review flow the store granted; it is launched once.</summary>
public sealed record ReviewTicket(string Id);

/// <summary>
/// The store's in-app review service. Both steps answer later through their callback, on the caller's thread or
/// another: a ticket or an error for the request, null or an error for the launch.
/// </summary>
public interface IStoreReview
{
    void RequestReviewFlow(Action<ReviewTicket?, string?> done);

    void LaunchReviewFlow(ReviewTicket ticket, Action<string?> done);
}

/// <summary>What the player sees of a launched flow; the game draws it and answers through <see cref="ReviewPrompt"/>.</summary>
public interface IReviewPresenter
{
    void ShowReviewPrompt(ReviewPrompt prompt);
}

/// <summary>One shown prompt: the player submits a rating of one to five stars or puts it off; the first answer counts.</summary>
public sealed class ReviewPrompt
{
    private readonly Action<int?> _answered;
    private bool _isAnswered;

    public ReviewPrompt(Action<int?> answered)
    {
        ArgumentNullException.ThrowIfNull(answered);
        _answered = answered;
    }

    public bool IsAnswered => _isAnswered;

    /// <summary>Submits <paramref name="stars"/>, one to five.</summary>
    public void Submit(int stars)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(stars, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(stars, 5);
        Answer(stars);
    }

    public void NotNow() => Answer(null);

    private void Answer(int? stars)
    {
        if (_isAnswered)
        {
            return;
        }
        _isAnswered = true;
        _answered(stars);
    }
}

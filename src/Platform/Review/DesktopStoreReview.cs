using Engine.Logging;
using Engine.Timing;
using Newtonsoft.Json;
using Platform.Publisher;

namespace Platform.Review;

/// <summary>
/// The desktop's review service: a launch shows the game's "Enjoying Tintora?" prompt; Submit keeps the rating in
/// <c>reviews.json</c> of the data folder, and either answer ends the flow without error (as a store does, it never
/// tells the game whether a review was written). <see cref="FailRequests"/> (the setting file's "FailRequests") makes
/// every request fail.
/// </summary>
public sealed class DesktopStoreReview : IStoreReview
{
    public const string ReviewsFileName = "reviews.json";
    public const string SettingsFileName = "review-settings.json";

    private readonly string _reviewsPath;
    private readonly ITimeSource _time;
    private int _tickets;

    public DesktopStoreReview(string dataPath, ITimeSource time)
    {
        ArgumentNullException.ThrowIfNull(dataPath);
        ArgumentNullException.ThrowIfNull(time);
        _reviewsPath = Path.Combine(dataPath, ReviewsFileName);
        _time = time;
        FailRequests = ReadFailSetting(Path.Combine(dataPath, SettingsFileName));
    }

    public bool FailRequests { get; set; }

    /// <summary>Draws the prompt; without one a launch ends at once, unanswered.</summary>
    public IReviewPresenter? Presenter { get; set; }

    public void RequestReviewFlow(Action<ReviewTicket?, string?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (FailRequests)
        {
            done(null, "The review service is switched to fail.");
            return;
        }
        done(new ReviewTicket($"review-{++_tickets}"), null);
    }

    public void LaunchReviewFlow(ReviewTicket ticket, Action<string?> done)
    {
        ArgumentNullException.ThrowIfNull(ticket);
        ArgumentNullException.ThrowIfNull(done);
        if (Presenter is null)
        {
            done(null);
            return;
        }
        Presenter.ShowReviewPrompt(new ReviewPrompt(stars =>
        {
            if (stars is { } rating)
            {
                Keep(rating);
            }
            done(null);
        }));
    }

    /// <summary>The ratings kept so far, oldest first; an unreadable file reads as none.</summary>
    public IReadOnlyList<KeptReview> ReadReviews() => JsonFile.ReadOrNew<List<KeptReview>>(_reviewsPath, "Review", "it is started anew");

    private void Keep(int stars)
    {
        var reviews = ReadReviews().ToList();
        reviews.Add(new KeptReview(stars, _time.UtcNow));
        try
        {
            AtomicText.Write(_reviewsPath, JsonConvert.SerializeObject(reviews, Formatting.Indented));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Review] The rating could not be kept in {_reviewsPath}: {e.Message}");
        }
    }

    private static bool ReadFailSetting(string path) => JsonFile.ReadOrNew<ReviewSettings>(path, "Review", "requests succeed").FailRequests;

    private sealed class ReviewSettings
    {
        public bool FailRequests { get; set; }
    }
}

/// <summary>One rating the player submitted.</summary>
public sealed record KeptReview(int Stars, DateTime TimeUtc);

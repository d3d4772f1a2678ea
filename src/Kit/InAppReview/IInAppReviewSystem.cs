namespace QVKit.InAppReview;

/// <summary>The store's review prompt.</summary>
public interface IInAppReviewSystem
{
    /// <summary>Asked after every win; shows the prompt when its rules allow.</summary>
    void CheckForInAppReview();
}

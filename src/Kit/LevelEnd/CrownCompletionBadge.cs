namespace QVKit.LevelEnd;

/// <summary>The popup panel's badge: a crown over one of the affirmations.</summary>
public sealed class CrownCompletionBadge : BaseLevelCompletionBadge
{
    public override void Show(string affirmationText)
    {
        if (AffirmationText is not null)
        {
            AffirmationText.Text = affirmationText;
        }
    }
}

/*
 * Holds the scale offsets and seconds FeedbackTween uses: from a rest scale of 1, the defaults go
 * to 0.94, 1.06 and back within 0.5 s.
 */
namespace QVKit.Localization;

/// <summary>The selection feedback of a language button.</summary>
public sealed class LanguageButtonViewConfig
{
    public float ScaleIn { get; set; } = 0.06f;

    public float ScaleOut { get; set; } = 0.06f;

    public float ScaleInTime { get; set; } = 0.1f;

    public float ScaleOutTime { get; set; } = 0.2f;

    public float ScaleBackTime { get; set; } = 0.2f;

    public float FadeInTime { get; set; } = 0.2f;
}

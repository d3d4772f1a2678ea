namespace QVKit.Meta;

/// <summary>What the star-gated map drives on the saga main menu as home animation steps and from its play road.</summary>
public interface ISagaMainMenu
{
    /// <summary>Slides the play button in; does not continue the popups queue.</summary>
    void SlideInPlayButton();

    /// <summary>Reaches the map view's return animation.</summary>
    void PlayMetaAnimation();

    /// <summary>The play button's entrance after the map animation; continues the popups queue when it ends.</summary>
    void AnimatePlayButton(bool canSlideIn, bool canAnimateDifficulty);

    /// <summary>The stars counter shows <paramref name="stars"/>.</summary>
    void UpdateLevelModeCurrency(int stars);

    /// <summary>The stars counter's change animation.</summary>
    void PlayLevelCurrencyAnimation();

    void ShowZoneCompleted();

    void HideZoneCompleted();

    void ShowLivesPopup();

    /// <summary>The play button shows the level the meta will load now.</summary>
    void PlayButtonUpdate(bool isLevelComplete);
}

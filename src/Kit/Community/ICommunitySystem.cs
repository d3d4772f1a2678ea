namespace QVKit.Community;

/// <summary>Community links: the follow-us popup's schedule on the home screen.</summary>
public interface ICommunitySystem
{
    void Initialize();

    /// <summary>The community popups for a home visit of that kind.</summary>
    Queue<QVKit.PopupsQueue.PopupEntry> GetPopups(QVKit.Frame.LoadHomeContextType contextType);
}

/// <summary>The seven live settings, for tools and tests.</summary>
public interface ICommunitySystemEditor
{
    bool IsEnabled { get; set; }

    bool CanShowButtonsInSettingsSetting { get; set; }

    bool CanShowOnBoardingSetting { get; set; }

    int OnBoardingUnlockingLevel { get; set; }

    int OnBoardingLevelInterval { get; set; }

    int OnboardingShowCount { get; set; }

    int OnBoardingRewardAmount { get; set; }
}

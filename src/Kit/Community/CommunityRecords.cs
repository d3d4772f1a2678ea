using Engine.Assets;
using QVKit.RemoteConfig;

namespace QVKit.Community;

/// <summary>The social networks the game has pages on.</summary>
public enum SocialType
{
    Facebook = 0,
    Instagram = 1,
}

/// <summary>One network's page address, set in the asset (never built from outside input).</summary>
public sealed class SocialData
{
    [Serialized]
    public SocialType Type { get; set; }

    [Serialized]
    public string Url { get; set; } = string.Empty;
}

/// <summary>What the player has done with the follow-us popup, kept as JSON text; networks are keyed by name.</summary>
public sealed class CommunityData
{
    public int OnboardingShownCount { get; set; }

    public int LastOnboardingShownLevel { get; set; }

    public Dictionary<SocialType, bool>? SocialInteractions { get; set; } = [];
}

/// <summary>The "Community_System" topic's payload.</summary>
public sealed class CommunitySystemRemoteData : BaseRemoteData
{
    public bool IsEnabled { get; set; }

    public bool CanShowButtonsInSettings { get; set; }

    public bool CanShowOnBoarding { get; set; }

    public int OnBoardingUnlockingLevel { get; set; }

    public int OnBoardingLevelInterval { get; set; }

    public int OnboardingShowCount { get; set; }

    public int OnBoardingRewardAmount { get; set; }
}

using Engine;

namespace QVKit.LiveOps.PirateQuest;

/// <summary>The avatar crowd's settings: how it shrinks, how fast it hops and where it stands on a stone.</summary>
public sealed class PirateQuestAvatarControllerConfig
{
    /// <summary>Crowd avatars hidden per step reached.</summary>
    public int DecreaseInAvatarPerStep { get; set; } = 1;

    /// <summary>The crowd never shrinks below this many standing avatars.</summary>
    public int MinAvatarsOnStep { get; set; } = 10;

    /// <summary>Tint of a drowning rival's shadow (the widget draws in code, so an image is a tint).</summary>
    public Color ParticipantShadowSprite { get; set; } = new(0.05f, 0.2f, 0.35f, 0.45f);

    /// <summary>Tint of the player's marker while drowning.</summary>
    public Color YouSprite { get; set; } = Color.FromHex("#FFD23F");

    /// <summary>Seconds of one hop.</summary>
    public float JumpDuration { get; set; } = 0.5f;

    /// <summary>Catch-up length at which hops reach their shortest duration.</summary>
    public int MaxCatchUpHops { get; set; } = 6;

    public float CatchUpMinJumpDuration { get; set; } = 0.28f;

    /// <summary>Formation lift above a stone's centre.</summary>
    public float UserProfilesYOffset { get; set; } = 150f;

    /// <summary>Crowd scale relative to the stone scale.</summary>
    public float UserProfilesScaleOffset { get; set; } = 2f;

    /// <summary>Vertical correction of the crowd at the starting point.</summary>
    public float ProfileStartingYOffset { get; set; } = 150f;
}

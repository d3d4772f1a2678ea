using Engine.UI;

namespace QVKit.Rewards;

/// <summary>A reward cell's profile preview: the player's avatar with the frame around it.</summary>
public sealed class ProfileBPRewardItemRefs
{
    public Image? Avatar { get; set; }

    public Image? Frame { get; set; }
}

using Engine;

namespace QVKit.LiveOps.PirateQuest.View;

/// <summary>The colours of the home button's themed badge round the player's portrait: the disc (top, bottom) and its rim.</summary>
public sealed record PirateQuestBadgeLook(Color DiscTop, Color DiscBottom, Color Rim)
{
    public static PirateQuestBadgeLook Default { get; } = new(Color.FromHex("#7FD3F0"), Color.FromHex("#2E8FD0"), Color.FromHex("#F5C542"));
}

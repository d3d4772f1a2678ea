using System.Numerics;
using Engine;
using Engine.Assets;
using QVKit.UICommon;

namespace QVKit.LiveOps.PirateQuest.View;

/// <summary>
/// The quest's look in one seasonal theme, drawn in code: the grand-prize widget in its four variants, the decor that
/// sits on it, the screen's frame colour and backdrop, the join view's backdrop and the home badge's colours.
/// </summary>
public sealed class PirateQuestSeasonalThemeConfigs
{
    /// <summary>The decor the small grand-prize widget (matchmaking and info) carries.</summary>
    public Template? MiniCharacterDecorPrefab { get; init; }

    /// <summary>Whether snow drifts over the quest screen.</summary>
    public bool SnowParticles { get; init; }

    /// <summary>The quest screen's backdrop behind the map (top, bottom).</summary>
    public PirateQuestGradient Background { get; init; } = PirateQuestMapLook.Sea;

    /// <summary>The home button's badge colours; the badge itself belongs to the button.</summary>
    public PirateQuestBadgeLook PirateQuestPrefabSmall { get; init; } = PirateQuestBadgeLook.Default;

    /// <summary>The grand-prize widget without the water ripples (claim view).</summary>
    public Template PirateQuestRewardPrefabWithoutRipples { get; init; } = null!;

    /// <summary>The small grand-prize widget (matchmaking and info views).</summary>
    public Template PirateQuestRewardPrefabMatchmakingAndInfo { get; init; } = null!;

    /// <summary>The grand-prize widget of the quest screen.</summary>
    public Template PirateQuestRewardPrefab { get; init; } = null!;

    /// <summary>The grand-prize widget the onboarding points at.</summary>
    public Template PirateQuestRewardPrefabFTUE { get; init; } = null!;

    /// <summary>The colour of the screen's and popups' frame.</summary>
    public UIColor PopupColor { get; init; } = UIColor.LightBlue;

    /// <summary>The colour of the title's banner (the title itself is a localised text).</summary>
    public Color TitleText { get; init; } = Color.FromHex("#F2A93B");

    /// <summary>The join view's backdrop (top, bottom).</summary>
    public PirateQuestGradient JoinViewBgImage { get; init; } = new(Color.FromHex("#7FD3F0"), Color.FromHex("#2E8FD0"));

    public Vector2 MiniCharacterDecorPrefabPosition { get; init; }

    /// <summary>The decor the full-size grand-prize widget carries.</summary>
    public Template? CharacterDecorPrefab { get; init; }

    public Vector2 CharacterDecorPrefabPosition { get; init; }

    /// <summary>The chest's ribbon and the decor's colour.</summary>
    public Color Accent { get; init; } = Color.FromHex("#E5484D");
}

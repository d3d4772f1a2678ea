/*
 * Chooses the colours and templates that the quest's views draw with under a seasonal theme.
 * Current reads the theme in force and hands its data to Of, which prefers a look carried by that
 * data and otherwise asks For. For turns the theme type into arguments for Make, or returns the
 * shared Default when no arm matches. Make and Default use the same four reward templates, so the
 * drawn looks differ in decor, colours, backdrop and snow, not in the prize widget itself.
 */
using System.Numerics;
using Engine;
using QVKit.Frame;
using QVKit.Theme.Seasonal;
using QVKit.UICommon;
using QVKit.UICommon.Icons;

namespace QVKit.LiveOps.PirateQuest.View;

/// <summary>The quest's look for each seasonal theme, drawn in code: the default theme flies the pirate flag.</summary>
public static class PirateQuestSeasonalThemes
{
    /// <summary>
    /// Both positions go to Default as well as Make, so the decor sits in the same place whichever
    /// drawn look is used.
    /// </summary>
    private static readonly Vector2 DecorPosition = new(92f, 70f);
    private static readonly Vector2 MiniDecorPosition = new(64f, 48f);

    // A paler, colder sea under the snow; the other seasons keep the map's own.
    private static readonly PirateQuestGradient WinterSea = new(Color.FromHex("#A7D3EC"), Color.FromHex("#3F78AE"));

    /// <summary>
    /// The seasonal arms build a new object on each call, while the fallback returns one shared
    /// instance, so compare themes by type and not by the reference returned here. Spring, Easter
    /// and Mother's Day share one palette and only Easter swaps the heart for a gift.
    /// </summary>
    public static PirateQuestSeasonalThemeConfigs For(SeasonalThemeType theme) => theme switch
    {
        SeasonalThemeType.Christmas => Make(theme, IconKind.StarFull, UIColor.Red, "#E5484D", "#2F7D4A", "#DCEFFF", "#5E9ED6", WinterSea, snow: true),
        SeasonalThemeType.Valentine => Make(theme, IconKind.Heart, UIColor.Pink, "#F06A9B", "#B8336A", "#FFD3E2", "#E9739E"),
        SeasonalThemeType.Spring or SeasonalThemeType.Easter or SeasonalThemeType.MothersDay =>
            Make(theme, theme == SeasonalThemeType.Easter ? IconKind.Gift : IconKind.Heart, UIColor.Green, "#4CC17A", "#2E8A52", "#C9F2D8", "#4FB8A0"),
        SeasonalThemeType.Ocean => Make(theme, IconKind.StarFull, UIColor.LightBlue, "#2DB3D8", "#1D6FA8", "#A8E6F7", "#2E8FD0"),
        SeasonalThemeType.Musical => Make(theme, IconKind.Note, UIColor.Purple, "#9B6BF0", "#5A3FB0", "#E0D2FF", "#8C6BE0"),
        SeasonalThemeType.Space or SeasonalThemeType.SpookyNight => Make(theme, IconKind.Moon, UIColor.DarkPurple, "#7B5CE0", "#3B2A80", "#5B4FA8", "#241C5A"),
        SeasonalThemeType.CozyPicnic => Make(theme, IconKind.Heart, UIColor.Orange, "#F29A3A", "#B5653E", "#FFE2B8", "#F2A95E"),
        _ => Default,
    };

    /// <summary>The quest's look in a theme's data: its own when it gives one, else the drawn one.</summary>
    public static PirateQuestSeasonalThemeConfigs Of(SeasonalThemeData theme)
    {
        ArgumentNullException.ThrowIfNull(theme);
        // A look in the data replaces the drawn one whole. Properties it leaves unset keep the
        // defaults of PirateQuestSeasonalThemeConfigs and are not filled in from For.
        return theme.MainProperties.PirateQuestSeasonalThemeConfigs ?? For(theme.ThemeType);
    }

    /// <summary>The look of the seasonal theme in force.</summary>
    public static PirateQuestSeasonalThemeConfigs Current()
    {
        // The theme system is reached through Configs, so the default look is returned before that
        // lookup when nothing is installed.
        if (!Configs.IsInstalled)
        {
            return Default;
        }
        var themes = Configs.SystemConfigs.SeasonalThemeSystem;
        return Of(themes.GetThemeProperty(themes.CurrentTheme));
    }

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below the position fields. Above
    /// them it would copy zero vectors. Snow, colours and backdrops are left to the property
    /// defaults.
    /// </summary>
    private static PirateQuestSeasonalThemeConfigs Default { get; } = new()
    {
        CharacterDecorPrefab = PirateQuestMainRewardLook.Flag(small: false),
        CharacterDecorPrefabPosition = DecorPosition,
        MiniCharacterDecorPrefab = PirateQuestMainRewardLook.Flag(small: true),
        MiniCharacterDecorPrefabPosition = MiniDecorPosition,
        PirateQuestRewardPrefab = PirateQuestMainRewardLook.Main,
        PirateQuestRewardPrefabWithoutRipples = PirateQuestMainRewardLook.WithoutRipples,
        PirateQuestRewardPrefabMatchmakingAndInfo = PirateQuestMainRewardLook.MatchmakingAndInfo,
        PirateQuestRewardPrefabFTUE = PirateQuestMainRewardLook.Ftue,
    };

    /// <summary>
    /// The accent colours the decor and the Accent property, and the badge gets it mixed 40% of the
    /// way to white. The deep colour serves both the badge and the title. Omitting the sea keeps
    /// the map's own, as the themes other than Christmas do.
    /// </summary>
    private static PirateQuestSeasonalThemeConfigs Make(SeasonalThemeType theme, IconKind motif, UIColor popup, string accent, string deep,
        string skyTop, string skyBottom, PirateQuestGradient? sea = null, bool snow = false)
    {
        var accentColor = Color.FromHex(accent);
        var deepColor = Color.FromHex(deep);
        return new PirateQuestSeasonalThemeConfigs
        {
            CharacterDecorPrefab = PirateQuestMainRewardLook.Badge(theme, motif, accentColor, small: false),
            CharacterDecorPrefabPosition = DecorPosition,
            MiniCharacterDecorPrefab = PirateQuestMainRewardLook.Badge(theme, motif, accentColor, small: true),
            MiniCharacterDecorPrefabPosition = MiniDecorPosition,
            SnowParticles = snow,
            PirateQuestPrefabSmall = new PirateQuestBadgeLook(Color.Lerp(accentColor, Color.White, 0.4f), deepColor, Color.FromHex("#F5C542")),
            PirateQuestRewardPrefab = PirateQuestMainRewardLook.Main,
            PirateQuestRewardPrefabWithoutRipples = PirateQuestMainRewardLook.WithoutRipples,
            PirateQuestRewardPrefabMatchmakingAndInfo = PirateQuestMainRewardLook.MatchmakingAndInfo,
            PirateQuestRewardPrefabFTUE = PirateQuestMainRewardLook.Ftue,
            PopupColor = popup,
            TitleText = deepColor,
            JoinViewBgImage = new PirateQuestGradient(Color.FromHex(skyTop), Color.FromHex(skyBottom)),
            Background = sea ?? PirateQuestMapLook.Sea,
            Accent = accentColor,
        };
    }
}

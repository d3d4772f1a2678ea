using Engine;
using Engine.UI;
using Engine.UI.Icons;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.Powerups;
using QVKit.UICommon.Icons;

namespace QVKit.Streak.PreLevelPowerups;

/// <summary>How the pre-level screens name and picture a power-up: its localised name and its drawn icon.</summary>
public static class PowerupNames
{
    /// <summary>The name's text key of a kind; none for kinds the screens never show.</summary>
    public static LocalizedTextKeys NameKey(PowerupTypes kind) => kind switch
    {
        PowerupTypes.Rocket or PowerupTypes.RocketStreakPlane => LocalizedTextKeys.PrelevelBoosters_RocketName,
        PowerupTypes.ExtraTime or PowerupTypes.ExtraTimeStreakPlane => LocalizedTextKeys.PrelevelBoosters_ExtraTimeName,
        _ => LocalizedTextKeys.None,
    };

    /// <summary>The drawn icon of a kind, for assets whose sprite names no registered icon.</summary>
    public static IconKind IconOf(PowerupTypes kind) => kind switch
    {
        PowerupTypes.ExtraTime or PowerupTypes.ExtraTimeStreakPlane => IconKind.Clock,
        PowerupTypes.Propeller => IconKind.Propeller,
        _ => IconKind.Rocket,
    };

    /// <summary>The colour the drawn icon of a kind is shown in: the clock is a white glyph and takes the screens' blue.</summary>
    public static Color TintOf(PowerupTypes kind) => IconOf(kind) == IconKind.Clock ? Color.FromHex("#4D8BFF") : Color.White;

    /// <summary>The name in the player's language; the asset's own name where no text is kept.</summary>
    public static string Of(BasePowerup powerup)
    {
        ArgumentNullException.ThrowIfNull(powerup);
        var key = NameKey(powerup.PowerupType);
        return key == LocalizedTextKeys.None
            ? powerup.PowerupName
            : Configs.SystemConfigs.LocalizationSystem.GetText(key, powerup.PowerupName, null);
    }

    /// <summary>The asset's sprite when it names a registered icon, else the kind's drawn icon.</summary>
    public static Sprite Picture(BasePowerup powerup)
    {
        ArgumentNullException.ThrowIfNull(powerup);
        GameIcons.Register();
        return IconRegistry.IsRegistered(powerup.PowerupSprite)
            ? Sprite.FromIcon(powerup.PowerupSprite)
            : Sprite.FromIcon(IconOf(powerup.PowerupType));
    }
}

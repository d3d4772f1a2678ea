/*
 * Holds the look from which CounterButton.ApplyTheme restyles its images; a sprite without a file
 * path leaves its image unchanged.
 */
using Engine;
using QVKit.ResourceAssets;

namespace QVKit.UICommon;

/// <summary>The round counter buttons of the home screen in one theme.</summary>
public sealed class CounterButtonThemeConfigs
{
    public ResourcesSprite OutterRingImg { get; set; } = new();

    public ResourcesSprite CounterImg { get; set; } = new();

    public ResourcesSprite ProgressBGImg { get; set; } = new();

    public ResourcesSprite NotchImg { get; set; } = new();

    /// <summary>
    /// Unlike a sprite, a colour has no unset state, so this default is painted on too.
    /// </summary>
    public Color BgColor { get; set; } = Color.White;

    public ResourcesSprite LockedOutterRingImg { get; set; } = new();

    public ResourcesSprite LockedCounterImg { get; set; } = new();

    public Color LockedBgColor { get; set; } = Color.FromHex("#B8BCC8");
}

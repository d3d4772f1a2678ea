using Engine.Assets;
using QVKit.Localization;
using QVKit.Powerups;
using QVKit.RemoteConfig;

namespace QVKit.Streak;

/// <summary>One tier: the count of wins in a row that reaches it and the power-ups the plane drops, in drop order.</summary>
public sealed class PowerupsData
{
    public int RequiredWins { get; set; }

    /// <summary>The registry's own power-up assets (shared references); a paid kind here would cost one per drop.</summary>
    public List<BasePowerup> PowerUps { get; set; } = [];
}

/// <summary>The "Streak_System" record.</summary>
public sealed class StreakData : BaseRemoteData
{
    public int StreakUnlockLevel { get; set; }

    public bool IsStreakEnabled { get; set; }
}

/// <summary>The plane's template and the sprite names of the streak's planes, one per plane index (0 stands for no tier).</summary>
public sealed class StreakViewConfigs
{
    [Serialized]
    private List<string> _streakSprites = [];

    [Serialized]
    private string _streakCarrierObject = StreakCarrierModel.TemplateName;

    /// <summary>The name of the plane's template.</summary>
    public string StreakCarrierObject
    {
        get => _streakCarrierObject;
        set => _streakCarrierObject = value ?? string.Empty;
    }

    public List<string> StreakSprites
    {
        get => _streakSprites;
        set => _streakSprites = value ?? [];
    }

    public string GetStreakSprite(int index) => _streakSprites[index];
}

/// <summary>The info screen's texts.</summary>
public sealed class StreakTextsData : BaseTextsData
{
    public TextData ProgressInfoText { get; set; } = new();
}

/// <summary>What the pre-level screen is shown with.</summary>
/// <param name="StreakTierIndex">−1 without a tier.</param>
/// <param name="MaxRequiredWins">The last tier's threshold: the fill bar's full length.</param>
/// <param name="OnHidden">Hides the screen and lets the level start go on.</param>
/// <param name="BlocksOnBoard">The board in play, which picks the blocks the selected power-ups land on.</param>
public sealed record StreakViewModel(int StreakTierIndex, int StreakCount, int MaxRequiredWins, Action OnHidden, IPowerupBoard? BlocksOnBoard);

/*
 * Keeps each text in a serialized field behind a property. The join and info lines are text
 * records that go through GetLocalizedString on every read, while the notification title and text
 * come back exactly as stored. The setters swap null for an empty record or string, so assigning
 * null clears a text.
 */
using Engine.Assets;
using QVKit.Localization;

namespace QVKit.LiveOps;

/// <summary>The texts every live event shares: the join and info lines and its notification.</summary>
public abstract class BaseLiveOpsTextsData : BaseTextsData
{
    [Serialized]
    private TextData _joinInfoText = new();

    [Serialized]
    private TextData _infoProgressText = new();

    [Serialized]
    private string _notificationTitle = string.Empty;

    [Serialized]
    private string _notificationText = string.Empty;

    public string JoinInfoText => GetLocalizedString(_joinInfoText);

    public TextData JoinInfoTextData { get => _joinInfoText; set => _joinInfoText = value ?? new TextData(); }

    /// <summary>The raw record of <see cref="InfoStep1Text"/>.</summary>
    public TextData InfoProgressTextData { get => _infoProgressText; set => _infoProgressText = value ?? new TextData(); }

    /// <summary>
    /// Reads the progress record; there is no separate step field.
    /// </summary>
    public string InfoStep1Text => GetLocalizedString(_infoProgressText);

    public string NotificationTitle { get => _notificationTitle; set => _notificationTitle = value ?? string.Empty; }

    public string NotificationText { get => _notificationText; set => _notificationText = value ?? string.Empty; }
}

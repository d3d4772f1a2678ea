using Engine.Assets;
using QVKit.Warnings;

namespace QVKit.LiveOps;

/// <summary>The settings every live event shares; remote configuration overwrites some of them.</summary>
public abstract class BaseLiveOpsConfigs : IBaseLiveOpsConfigEditor
{
    [Serialized]
    private int _unlockingLevel = 1;

    [Serialized]
    private bool _isEnabled = true;

    [Serialized]
    private bool _canAlwaysShowLockedButton;

    [Serialized]
    private bool _isPreStateEnabled;

    [Serialized]
    private int _preStateDuration;

    [Serialized]
    private int _priority;

    [Serialized]
    private int _coolDownDuration;

    [Serialized]
    private int _eventDuration;

    [Serialized]
    private long _startTime;

    [Serialized]
    private bool _hasWarning;

    [Serialized]
    private string _liveOpsMainMenuButton = string.Empty;

    [Serialized]
    private WarningData? _warningData;

    /// <summary>The highest unlocked level at which the event unlocks.</summary>
    public int UnlockingLevel { get => _unlockingLevel; set => _unlockingLevel = value; }

    public bool IsEnabled { get => _isEnabled; set => _isEnabled = value; }

    /// <summary>The menu button shows its locked face even while the event would hide it.</summary>
    public bool CanAlwaysShowLockedButton { get => _canAlwaysShowLockedButton; set => _canAlwaysShowLockedButton = value; }

    public bool IsPreStateEnabled { get => _isPreStateEnabled; set => _isPreStateEnabled = value; }

    public int PreStateDuration { get => _preStateDuration; set => _preStateDuration = value; }

    /// <summary>The event's place among all events, ascending.</summary>
    public int Priority { get => _priority; set => _priority = value; }

    /// <summary>Carried; no event reads it.</summary>
    public int CoolDownTime => _coolDownDuration;

    /// <summary>Seconds.</summary>
    public int EventDuration { get => _eventDuration; set => _eventDuration = value; }

    /// <summary>Unix seconds.</summary>
    public long StartTime { get => _startTime; set => _startTime = value; }

    public bool HasWarning { get => _hasWarning; set => _hasWarning = value; }

    /// <summary>The name of the button template the main menu builds for the event; empty for none.</summary>
    public string LiveOpsMainMenuButton { get => _liveOpsMainMenuButton; set => _liveOpsMainMenuButton = value ?? string.Empty; }

    public WarningData? WarningData { get => _warningData; set => _warningData = value; }
}

namespace QVKit.LiveOps.PirateQuest;

/// <summary>The auto-show rule as the remote topic carries it, the mode as its name.</summary>
public sealed class RemotePirateQuestAutoShowConfig
{
    public RemotePirateQuestAutoShowConfig()
    {
    }

    public RemotePirateQuestAutoShowConfig(PirateQuestAutoShowConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        CanAutoShowViewOnLevelComplete = config.CanAutoShowViewOnLevelComplete;
        AutoFullScreenMode = config.AutoFullScreenMode.ToString();
        AutoShowInterval = config.AutoShowInterval;
    }

    public bool CanAutoShowViewOnLevelComplete { get; set; }

    public string? AutoFullScreenMode { get; set; }

    public int AutoShowInterval { get; set; }

    /// <summary>False and <paramref name="config"/> untouched unless the mode parses; else all three members are written.</summary>
    public bool ParseConfig(PirateQuestAutoShowConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (!PirateQuestExtensions.TryParseRemoteName<AutoFullScreenMode>(AutoFullScreenMode, out var mode))
        {
            return false;
        }
        config.CanAutoShowViewOnLevelComplete = CanAutoShowViewOnLevelComplete;
        config.AutoFullScreenMode = mode;
        config.AutoShowInterval = AutoShowInterval;
        return true;
    }
}

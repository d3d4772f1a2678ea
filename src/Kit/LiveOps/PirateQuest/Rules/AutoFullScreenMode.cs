namespace QVKit.LiveOps.PirateQuest;

/// <summary>When the quest screen opens by itself after a won level; the names are also the remote texts.</summary>
public enum AutoFullScreenMode
{
    Always = 0,
    EveryNth = 1,
    OnCheckpoint = 2,
}

namespace QVKit.LiveOps;

/// <summary>What authoring tools read and write of a live event; nothing at run time calls it.</summary>
public interface IBaseLiveOpsSystemEditor
{
    BaseLiveOpsTextsData? LiveOpsTextsData { get; set; }

    LiveOpsType LiveOpsType { get; }

    BaseLiveOpsConfigs LiveOpsConfigs { get; }

    /// <summary>Writes through to the settings.</summary>
    int UnlockingLevel { get; set; }
}

namespace QVKit.LiveOps;

/// <summary>What authoring tools write into an event's settings.</summary>
public interface IBaseLiveOpsConfigEditor
{
    int UnlockingLevel { set; }
}

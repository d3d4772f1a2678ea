using QVKit.Frame;

namespace QVKit.LiveOps.PirateQuest.View;

/// <summary>Finds the running quest among the live events, for parts built before anyone hands it to them.</summary>
public static class PirateQuestLookup
{
    public static PirateQuestSystem? Find() =>
        Configs.IsInstalled && Configs.SystemConfigs.LiveOpsSystem is LiveOpsSystem live
            ? live.LiveOpsSystems.OfType<PirateQuestSystem>().FirstOrDefault()
            : null;
}

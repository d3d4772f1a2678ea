#if DEBUG
using Engine;
using Engine.Logging;
using QVKit.Frame;

using QVKit.LiveOps;

namespace QVKit.Development.LiveOpsSample;

/// <summary>
/// Development builds: TINTORA_DEV_SAMPLE_EVENT=1 registers the sample event with the live-event manager: it unlocks at
/// level 2, shows its locked button meanwhile, and runs rounds of three days with its join, info, finish and claim views.
/// </summary>
public static class LiveOpsDevelopmentHook
{
    public const string Variable = "TINTORA_DEV_SAMPLE_EVENT";

    /// <summary>Registers the sample event when the variable asks for it; returns it then.</summary>
    public static PoolPartySystem? Apply(SystemConfig? registry)
    {
        if (registry is null || !Runtime.Current.Application.IsDevelopmentBuild
            || Environment.GetEnvironmentVariable(Variable) != "1")
        {
            return null;
        }
        var sample = CreateSample();
        ((LiveOpsSystem)registry.LiveOpsSystem).Register(sample);
        PoolPartyViewTemplates.Register(Runtime.Current.Resources.Templates, sample);
        Log.Info($"[LiveOps] {Variable}: the sample event runs in this session.");
        return sample;
    }

    /// <summary>The sample event as the development switch sets it up.</summary>
    public static PoolPartySystem CreateSample(LiveOpsType type = LiveOpsType.PoolParty, int unlockingLevel = 2) => new(new PoolPartyConfigs
    {
        UnlockingLevel = unlockingLevel,
        CanAlwaysShowLockedButton = true,
        EventDuration = 3 * 24 * 3600,
        LiveOpsMainMenuButton = PoolPartyButton.TemplateName,
    }, type);
}
#endif

using QVKit;
using QVKit.Warnings;

namespace QVKit.StandIns;

/// <summary>
/// Stands in for the warning system until it is built: keeps the registered progress-loss warnings (each once, in
/// order of registration) and whether they were shown in the current offer. Nothing registers any yet but the revive
/// screen's lives warning and tests, so by default there is nothing to warn about.
/// </summary>
public sealed class WarningSystemStandIn : ModuleStandIn
{
    private readonly List<WarningType> _warnings = [];

    public IReadOnlyList<WarningType> Warnings => _warnings;

    /// <summary>True when a warning is registered and the warnings have not been shown yet.</summary>
    public bool CanShowWarnings => _warnings.Count > 0 && !WarningsShown;

    public bool WarningsShown { get; set; }

    public void AddWarning(WarningType type)
    {
        Record($"{nameof(AddWarning)}({type})");
        if (!_warnings.Contains(type))
        {
            _warnings.Add(type);
        }
    }

    public void RemoveWarning(WarningType type)
    {
        Record($"{nameof(RemoveWarning)}({type})");
        _warnings.Remove(type);
    }
}

using Engine.Assets;

namespace QVKit.LiveOps.JourneyOffer;

/// <summary>The journey's settings: its weekly schedule and the built-in tier list, over the shared event settings.</summary>
public sealed class JourneyOfferConfigs : BaseLiveOpsConfigs
{
    [Serialized]
    private DayOfWeek[] _daysOfWeek = [];

    [Serialized]
    private int _startHour;

    [Serialized]
    private int _coolDownWeeks;

    [Serialized]
    private JourneyOfferTierData[] _journeyOfferTiers = [];

    public DayOfWeek[] DaysOfWeek { get => _daysOfWeek; set => _daysOfWeek = value ?? []; }

    /// <summary>The UTC hour a window opens.</summary>
    public int StartHour { get => _startHour; set => _startHour = value; }

    public int CoolDownWeeks { get => _coolDownWeeks; set => _coolDownWeeks = value; }

    /// <summary>The tier list in force; a committed remote list replaces it for the rest of the run.</summary>
    public JourneyOfferTierData[] JourneyOfferTiers { get => _journeyOfferTiers; set => _journeyOfferTiers = value ?? []; }
}

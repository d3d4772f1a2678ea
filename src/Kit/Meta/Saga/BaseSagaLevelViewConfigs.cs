/*
 * Holds the looks and motion settings that BaseSagaLevelButtonView reads. Looks are supplied as an
 * array and indexed by state in a dictionary, which the constructor and the array's setter refill
 * and Look queries.
 */
using Engine;
using Engine.Tweening;
using QVKit.UICommon;

namespace QVKit.Meta;

/// <summary>The looks of the level buttons per state and the timings of their scale and fill bar.</summary>
public sealed class BaseSagaLevelViewConfigs
{
    private readonly Dictionary<MetaSagaButtonState, BaseSagaLevelViewData> _levelViewsData = [];
    /// <summary>
    /// Initialised before the constructor body runs, so the first Rebuild already finds the default
    /// looks.
    /// </summary>
    private BaseSagaLevelViewData[] _sagaLevelsViewData = DefaultLooks();

    public BaseSagaLevelViewConfigs()
    {
        Rebuild();
    }

    public BaseSagaLevelViewData[] SagaLevelsViewData
    {
        get => _sagaLevelsViewData;
        set
        {
            // Null counts as an empty list. Replacing an element inside the array later doesn't
            // reach the dictionary until the property is set again.
            _sagaLevelsViewData = value ?? [];
            Rebuild();
        }
    }

    /// <summary>The look per state; a later entry for a state replaces an earlier one.</summary>
    public IReadOnlyDictionary<MetaSagaButtonState, BaseSagaLevelViewData> LevelViewsData => _levelViewsData;

    public float ScaleUpValue { get; set; } = 1.18f;

    /// <summary>
    /// Replaces ScaleUpValue when the button's state is Completed.
    /// </summary>
    public float ScaleUp3StarValue { get; set; } = 1.1f;

    public float ScaleUpDuration { get; set; } = 0.25f;

    public float ScaleUpDelay { get; set; }

    public Ease ScaleUpEase { get; set; } = Ease.OutBack;

    public float ScaleDownValue { get; set; } = 1f;

    public float ScaleDownDuration { get; set; } = 0.2f;

    public float ScaleDownDelay { get; set; }

    public Ease ScaleDownEase { get; set; } = Ease.OutQuad;

    public float FillBarDelay { get; set; } = 0.5f;

    public float FillBarDuration { get; set; } = 0.5f;

    public Ease FillBarEase { get; set; } = Ease.Linear;

    /// <summary>
    /// A state without an entry borrows a stored look, whose ButtonState then differs from the one
    /// asked for; with no looks at all it gets a fresh default one.
    /// </summary>
    public BaseSagaLevelViewData Look(MetaSagaButtonState state) =>
        _levelViewsData.TryGetValue(state, out var look) ? look : _levelViewsData.Values.FirstOrDefault() ?? new BaseSagaLevelViewData();

    private void Rebuild()
    {
        _levelViewsData.Clear();
        foreach (var look in _sagaLevelsViewData)
        {
            _levelViewsData[look.ButtonState] = look;
        }
    }

    private static BaseSagaLevelViewData[] DefaultLooks() =>
    [
        Look(MetaSagaButtonState.Locked, "#C9CCE0", "#9EA3C4", "#6E7399"),
        Look(MetaSagaButtonState.Active, "#FFD45C", "#FF9F1C", "#C8650A"),
        Look(MetaSagaButtonState.InComplete, "#7FD8FF", "#3C8CF0", "#2456B0"),
        Look(MetaSagaButtonState.Completed, "#9BF08A", "#3DBE5B", "#1F7F3A"),
    ];

    /// <summary>
    /// The edge colour fills both the bottom shadow and the number's outline; shines, shadow colour
    /// and ripple keep the defaults of BaseSagaLevelViewData.
    /// </summary>
    private static BaseSagaLevelViewData Look(MetaSagaButtonState state, string top, string bottom, string edge) => new()
    {
        ButtonState = state,
        TopGradient = new ColorGradient { Top = Color.FromHex(top), Bottom = Color.FromHex(bottom) },
        ShadowBottom = Color.FromHex(edge),
        TextOutline = Color.FromHex(edge),
    };
}

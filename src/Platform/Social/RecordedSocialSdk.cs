/*
 * Stands in for a social SDK by keeping a text line per call in the order the calls came, so a
 * test can compare the list.
 */
namespace Platform.Social;

/// <summary>The desktop's (and the tests') social SDK: initialises at once and records each call in order.</summary>
public sealed class RecordedSocialSdk : ISocialSdk
{
    private readonly List<string> _calls = [];

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<string> Calls => _calls;

    public void Initialize(Action onInitialized)
    {
        // Recorded and marked initialised before the callback runs, so calls made inside it land
        // after this entry.
        _calls.Add(nameof(Initialize));
        IsInitialized = true;
        onInitialized();
    }

    public void ActivateApp() => _calls.Add(nameof(ActivateApp));

    public void SetDataProcessingOptions(IReadOnlyList<string> options, int? country, int? state)
    {
        // A null country gives the short form: option A alone is recorded as
        // SetDataProcessingOptions([A]), with 1 and 2 as SetDataProcessingOptions([A], 1, 2).
        ArgumentNullException.ThrowIfNull(options);
        _calls.Add(country is null
            ? $"{nameof(SetDataProcessingOptions)}([{string.Join(", ", options)}])"
            : $"{nameof(SetDataProcessingOptions)}([{string.Join(", ", options)}], {country}, {state})");
    }
}

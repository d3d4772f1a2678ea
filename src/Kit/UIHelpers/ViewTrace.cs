namespace QVKit.UIHelpers;

/// <summary>Receives what views note they played: a test host's recorder.</summary>
public interface IViewTraceListener
{
    void Note(object view, string what, object? value);
}

/// <summary>
/// Where views note what they played (an animation, a trigger, a flight) so a test can see it. Only a test host sets
/// <see cref="Factory"/>; the shipped game sets none, so each note is dropped at once and nothing grows while it runs.
/// </summary>
public static class ViewTrace
{
    private static readonly Engine.RuntimeLocal<IViewTraceListener?> _listener = new(static () => Factory?.Invoke());

    /// <summary>Makes the listener of each new runtime; null (the shipped game) keeps none.</summary>
    public static Func<IViewTraceListener>? Factory { get; set; }

    /// <summary>The current runtime's listener, or null.</summary>
    public static IViewTraceListener? Listener => _listener.Value;

    public static void Note(object view, string what, object? value = null) => _listener.Value?.Note(view, what, value);
}

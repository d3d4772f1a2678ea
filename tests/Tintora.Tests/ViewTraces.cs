using System.Runtime.CompilerServices;
using QVKit.UIHelpers;

namespace Tintora.Tests;

/// <summary>
/// What the views noted they played in the current runtime, in order. The test assembly installs the listener for
/// every runtime it starts; the shipped game installs none.
/// </summary>
public static class ViewTraces
{
    [ModuleInitializer]
    internal static void Install() => ViewTrace.Factory = static () => new Recorder();

    private static Recorder Current => ViewTrace.Listener as Recorder
        ?? throw new InvalidOperationException("No view trace listener is installed in this runtime.");

    /// <summary>How many notes there are so far: pass it as <c>from</c> to read only the notes after it.</summary>
    public static int Mark => Current.Notes.Count;

    /// <summary>How often <paramref name="view"/> noted <paramref name="what"/> from note <paramref name="from"/> on.</summary>
    public static int Count(object view, string what, int from = 0) => Of(view, what, from).Count();

    /// <summary>The values of <paramref name="view"/>'s <paramref name="what"/> notes from note <paramref name="from"/> on, in order.</summary>
    public static IReadOnlyList<T> Values<T>(object view, string what, int from = 0) => [.. Of(view, what, from).Select(n => (T)n.Value!)];

    /// <summary>The value of <paramref name="view"/>'s last <paramref name="what"/> note, or null when there is none.</summary>
    public static T? Last<T>(object view, string what, int from = 0)
        where T : struct =>
        Of(view, what, from).Select(n => (T?)(T)n.Value!).LastOrDefault();

    /// <summary>How often <paramref name="view"/> noted <paramref name="what"/> after its last <paramref name="since"/> note.</summary>
    public static int CountSince(object view, string what, string since) => Count(view, what, After(view, since));

    /// <summary>The values of <paramref name="view"/>'s <paramref name="what"/> notes after its last <paramref name="since"/> note.</summary>
    public static IReadOnlyList<T> ValuesSince<T>(object view, string what, string since) => Values<T>(view, what, After(view, since));

    /// <summary>The value of <paramref name="view"/>'s last <paramref name="what"/> note after its last <paramref name="since"/> note, or null.</summary>
    public static T? LastSince<T>(object view, string what, string since)
        where T : struct =>
        Last<T>(view, what, After(view, since));

    private static IEnumerable<Entry> Of(object view, string what, int from) =>
        Current.Notes.Skip(from).Where(n => ReferenceEquals(n.View, view) && n.What == what);

    private static int After(object view, string since)
    {
        var notes = Current.Notes;
        for (var i = notes.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(notes[i].View, view) && notes[i].What == since)
            {
                return i + 1;
            }
        }
        return 0;
    }

    private readonly record struct Entry(object View, string What, object? Value);

    private sealed class Recorder : IViewTraceListener
    {
        public List<Entry> Notes { get; } = [];

        public void Note(object view, string what, object? value) => Notes.Add(new Entry(view, what, value));
    }
}

using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Tintora.Bench;

/// <summary>
/// The names of the methods the runtime compiles on the thread that marks frames, per marked frame. The runtime's
/// compile events reach a listener late, on a thread of its own, so each frame is marked by an event of ours at its
/// start and end and the compile events are placed by their time stamps once they have all arrived.
/// </summary>
public sealed class FrameJitLog : EventListener
{
    private const EventKeywords JitKeyword = (EventKeywords)0x10;

    private readonly ConcurrentQueue<(DateTime At, long Thread, string Method)> _compiled = new();
    private readonly List<(int Frame, DateTime Start, DateTime End)> _frames = [];
    private readonly Marks _marks = new();
    // The marking thread, as the runtime's events name it.
    private long _thread = -1;
    private (int Frame, DateTime Start)? _open;

    /// <summary>Marks the start of frame <paramref name="frame"/> on the calling thread.</summary>
    public void Start(int frame) => _marks.Mark(frame, start: true);

    /// <summary>Marks the end of the frame started last; <paramref name="keep"/> false forgets it (a fast frame).</summary>
    public void End(int frame, bool keep) => _marks.Mark(keep ? frame : -frame - 1, start: false);

    /// <summary>Forgets the frames kept so far (the first, whose marking compiled this listener's own code).</summary>
    public void Forget()
    {
        lock (_frames)
        {
            _frames.Clear();
        }
    }

    /// <summary>
    /// Waits for the compile events of the kept frames (until none has come for a second, at most five seconds),
    /// then gives each kept frame's compiled methods, in order, and forgets them.
    /// </summary>
    public IReadOnlyList<(int Frame, IReadOnlyList<string> Methods)> Collect()
    {
        lock (_frames)
        {
            if (_frames.Count == 0)
            {
                _compiled.Clear();
                return [];
            }
        }
        var waited = System.Diagnostics.Stopwatch.StartNew();
        var count = -1;
        var quietSince = 0L;
        while (waited.ElapsedMilliseconds < 5000)
        {
            if (_compiled.Count != count)
            {
                count = _compiled.Count;
                quietSince = waited.ElapsedMilliseconds;
            }
            else if (waited.ElapsedMilliseconds - quietSince > 1000)
            {
                break;
            }
            Thread.Yield();
        }
        var compiled = _compiled.ToArray();
        _compiled.Clear();
        var result = new List<(int, IReadOnlyList<string>)>();
        lock (_frames)
        {
            foreach (var (frame, start, end) in _frames)
            {
                result.Add((frame, compiled.Where(c => c.Thread == _thread && c.At >= start && c.At <= end).Select(c => c.Method).ToList()));
            }
            _frames.Clear();
        }
        return result;
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, JitKeyword);
        }
        else if (source.Name == Marks.SourceName)
        {
            EnableEvents(source, EventLevel.Informational);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventSource.Name == Marks.SourceName)
        {
            var frame = (int)e.Payload![0]!;
            var start = (bool)e.Payload[1]!;
            _thread = e.OSThreadId;
            if (start)
            {
                _open = (frame, e.TimeStamp);
            }
            else if (frame >= 0 && _open is { } open)
            {
                lock (_frames)
                {
                    _frames.Add((open.Frame, open.Start, e.TimeStamp));
                }
            }
            return;
        }
        if (e.EventName is "MethodJittingStarted_V1" or "MethodJittingStarted" && e.Payload is { Count: >= 6 } p)
        {
            _compiled.Enqueue((e.TimeStamp, e.OSThreadId, $"{p[4]}::{p[5]}"));
        }
    }

    [EventSource(Name = SourceName)]
    private sealed class Marks : EventSource
    {
        public const string SourceName = "Tintora-Bench-FrameMarks";

        [Event(1, Level = EventLevel.Informational)]
        public void Mark(int frame, bool start) => WriteEvent(1, frame, start);
    }
}

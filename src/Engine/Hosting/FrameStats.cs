using System.Globalization;
using System.Text;

namespace Engine.Hosting;

/// <summary>
/// Per-frame CPU times of a run, in milliseconds: the frame's logic, the draw-list build, the submission of the
/// draws (the rest of the present, buffer swap included), the whole frame, and the draws issued. After the game's
/// frames a host may draw a kept frame bare (no logic, no draw-list build: that frame's draws re-issued) to compare
/// with: the frame <see cref="KeepAt"/> names, else the frame of the most draws.
/// </summary>
public sealed class FrameStats
{
    private readonly List<Sample> _samples = [];
    private Sample _current;
    private long _decidedFrame = -1;
    private bool _keeps;

    /// <summary>The frames being recorded re-issue the kept frame's draws instead of running the game.</summary>
    public bool Bare { get; set; }

    /// <summary>The render passes keep a copy of one frame's draws for the bare frames.</summary>
    public bool KeepsDraws { get; set; }

    /// <summary>
    /// The frame whose draws are kept; null keeps the frame of the most draws seen (the first such), one after the
    /// first <see cref="WarmUpFrames"/> where the run has any.
    /// </summary>
    public long? KeepAt { get; set; }

    /// <summary>The boot frames the summary leaves out: a frame after them is kept before any of them.</summary>
    public int WarmUpFrames { get; set; }

    /// <summary>The frame whose draws the passes kept, with its draw counts; null before one was kept.</summary>
    public (long Frame, int Opaque, int Transparent)? Kept { get; private set; }

    public IReadOnlyList<Sample> Samples => _samples;

    /// <summary>Host, start of a frame's timing.</summary>
    public void BeginFrame(long frame) => _current = new Sample { Frame = frame, Bare = Bare };

    public void AddLogic(double ms) => _current.LogicMs += ms;

    /// <summary>Render slot: the renderer's own draw-list build.</summary>
    public void AddDrawList(double ms) => _current.DrawListMs += ms;

    /// <summary>Render slot: the draws handed to the backend this frame.</summary>
    public void AddDraws(int opaque, int transparent)
    {
        _current.OpaqueDraws += opaque;
        _current.TransparentDraws += transparent;
    }

    /// <summary>
    /// Render slot, after the scene's draws were counted (<see cref="AddDraws"/>): whether the passes keep a copy of
    /// this frame's draws. Every pass asking in the same frame gets the same answer.
    /// </summary>
    public bool KeepsThisFrame()
    {
        if (!KeepsDraws || Bare)
        {
            return false;
        }
        if (_decidedFrame == _current.Frame)
        {
            return _keeps;
        }
        _decidedFrame = _current.Frame;
        var draws = _current.OpaqueDraws + _current.TransparentDraws;
        _keeps = KeepAt is { } at ? _current.Frame == at : Kept is not { } kept || Beats(kept);
        if (_keeps)
        {
            Kept = (_current.Frame, _current.OpaqueDraws, _current.TransparentDraws);
        }
        return _keeps;
    }

    private bool Beats((long Frame, int Opaque, int Transparent) kept)
    {
        var booted = _current.Frame > WarmUpFrames;
        var keptBooted = kept.Frame > WarmUpFrames;
        return booted != keptBooted ? booted : _current.OpaqueDraws + _current.TransparentDraws > kept.Opaque + kept.Transparent;
    }

    /// <summary>Host, after the present: its time less the draw-list build is the submission.</summary>
    public void EndFrame(double presentMs, double frameMs)
    {
        _current.SubmitMs = Math.Max(0, presentMs - _current.DrawListMs);
        _current.FrameMs = frameMs;
        _samples.Add(_current);
    }

    /// <summary>
    /// The summary of the game's frames and, when drawn, the bare ones, one line each, which frame the bare ones
    /// redrew, and the ratios: all game frames against the bare redraw, and the game frames with the kept frame's
    /// draw counts against it (the same draws on both sides).
    /// </summary>
    public IReadOnlyList<string> Summary(int skipFirst)
    {
        var game = _samples.Where(s => !s.Bare).Skip(skipFirst).ToList();
        var bare = _samples.Where(s => s.Bare).Skip(Math.Min(skipFirst, 10)).ToList();
        var lines = new List<string> { Describe("game", game) };
        if (bare.Count > 0 && game.Count > 0)
        {
            lines.Add(Describe("bare", bare));
            var bareP50 = Math.Max(1e-6, Percentile(bare.Select(s => s.FrameMs), 0.5));
            if (Kept is { } kept)
            {
                lines.Add(Invariant($"[frame-stats] bare frames redraw frame {kept.Frame}: {kept.Opaque} opaque, {kept.Transparent} transparent draws"));
            }
            else if (KeepAt is { } at)
            {
                lines.Add(Invariant($"[frame-stats] frame {at} was never drawn: the bare frames redraw the last frame"));
            }
            var ratio = Percentile(game.Select(s => s.FrameMs), 0.5) / bareP50;
            lines.Add(Invariant($"[frame-stats] frame time game/bare p50: {ratio:0.00}"));
            if (Kept is { } same)
            {
                var alike = game.Where(s => s.OpaqueDraws == same.Opaque && s.TransparentDraws == same.Transparent).ToList();
                lines.Add(alike.Count == 0
                    ? Invariant($"[frame-stats] no game frame after the first {skipFirst} has frame {same.Frame}'s draws")
                    : Invariant($"[frame-stats] frame time game/bare p50, the {alike.Count} game frames with frame {same.Frame}'s draws: {Percentile(alike.Select(s => s.FrameMs), 0.5) / bareP50:0.00}"));
            }
        }
        return lines;
    }

    /// <summary>Writes one CSV row a frame, then the summary as comment lines.</summary>
    public void Write(string path, int skipFirst)
    {
        var text = new StringBuilder("frame,bare,logic_ms,drawlist_ms,submit_ms,frame_ms,opaque_draws,transparent_draws\n");
        foreach (var s in _samples)
        {
            text.Append(Invariant($"{s.Frame},{(s.Bare ? 1 : 0)},{s.LogicMs:0.0000},{s.DrawListMs:0.0000},{s.SubmitMs:0.0000},{s.FrameMs:0.0000},{s.OpaqueDraws},{s.TransparentDraws}\n"));
        }
        foreach (var line in Summary(skipFirst))
        {
            text.Append("# ").Append(line).Append('\n');
        }
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text.ToString());
    }

    private static string Describe(string what, List<Sample> samples)
    {
        if (samples.Count == 0)
        {
            return $"[frame-stats] {what}: no frames";
        }
        string Stat(string name, Func<Sample, double> value)
        {
            var values = samples.Select(value).ToList();
            return Invariant($"{name} p50 {Percentile(values, 0.5):0.000} p95 {Percentile(values, 0.95):0.000} max {values.Max():0.000} ms");
        }
        return Invariant($"[frame-stats] {what} {samples.Count} frames: ") + string.Join("; ",
            Stat("logic", s => s.LogicMs),
            Stat("draw list", s => s.DrawListMs),
            Stat("logic+draw list", s => s.LogicMs + s.DrawListMs),
            Stat("submit", s => s.SubmitMs),
            Stat("frame", s => s.FrameMs),
            Invariant($"draws max {samples.Max(s => s.OpaqueDraws)} opaque, {samples.Max(s => s.TransparentDraws)} transparent"));
    }

    private static double Percentile(IEnumerable<double> values, double p)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0)
        {
            return 0;
        }
        var rank = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    public struct Sample
    {
        public long Frame;
        public bool Bare;
        public double LogicMs;
        public double DrawListMs;
        public double SubmitMs;
        public double FrameMs;
        public int OpaqueDraws;
        public int TransparentDraws;
    }
}

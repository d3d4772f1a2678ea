using Engine;
using Engine.Logging;

namespace Tintora.DevScenes.RenderTest;

/// <summary>
/// Measures the real frame rate over <see cref="Frames"/> frames after a warm-up, from the runtime's time source,
/// and logs it once; the smoke test reads the line.
/// </summary>
internal sealed class FrameRateProbe : Component
{
    private long _startStamp;
    private int _seen;

    public int WarmUpFrames { get; set; } = 30;

    public int Frames { get; set; } = 300;

    public string Label { get; set; } = "render";

    protected override void Update()
    {
        _seen++;
        var time = Runtime.Current.TimeSource;
        if (_seen == WarmUpFrames)
        {
            _startStamp = time.GetTimestamp();
        }
        else if (_seen == WarmUpFrames + Frames)
        {
            var seconds = (double)(time.GetTimestamp() - _startStamp) / time.TimestampFrequency;
            var fps = Frames / Math.Max(seconds, 1e-9);
            Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"[{Label}] {Frames} frames in {seconds:0.000} s: {fps:0.0} fps"));
        }
    }
}

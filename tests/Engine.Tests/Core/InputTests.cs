/*
 * Checks how input given to the host between frames shows up in the static Input queries: down and
 * up last one frame, holding lasts until the release, and typed text is gone in the next frame.
 * Input is given first, and the step after it makes it visible.
 */
using System.Numerics;
using Engine.Devices;
using Testing;

namespace Engine.Tests.Core;

[Collection("Runtime")]
public sealed class InputTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Press_hold_and_release_are_each_seen_for_one_frame()
    {
        var seen = new List<string>();
        var probe = new SceneObject("probe").AddComponent<Probe>();
        probe.Seen = seen;

        _host.PointerDown(new Vector2(10f, 20f));
        _host.RunFrames(2);
        _host.PointerUp();
        _host.RunFrames(2);

        // The frame of the press already counts as held, while the frame of the release does not.
        Assert.Equal(["down+held", "held", "up", "-"], seen);
        Assert.Equal(new Vector2(10f, 20f), Input.PointerPosition);
    }

    [Fact]
    public void A_click_within_one_frame_gives_down_and_up_together()
    {
        _host.Pointer.Click(new Vector2(5f, 5f));
        _host.Step();
        // Press and release fall into the same frame, and neither may hide the other.
        Assert.True(Input.GetPointerDown());
        Assert.True(Input.GetPointerUp());
        _host.Step();
        Assert.False(Input.GetPointerDown());
    }

    [Fact]
    public void Keys_and_typed_text_reach_the_frame()
    {
        _host.Pointer.HoldKey(Key.A);
        _host.Pointer.Type("hé");
        _host.Step();
        Assert.True(Input.GetKeyDown(Key.A));
        Assert.Equal("hé", Input.TypedText);
        _host.Pointer.ReleaseKey(Key.A);
        _host.Step();
        Assert.True(Input.GetKeyUp(Key.A));
        Assert.Equal(string.Empty, Input.TypedText);
    }

    private sealed class Probe : Component
    {
        public List<string> Seen { get; set; } = [];

        protected override void Update()
        {
            var parts = new List<string>();
            if (Input.GetPointerDown())
            {
                parts.Add("down");
            }
            if (Input.GetPointer())
            {
                parts.Add("held");
            }
            if (Input.GetPointerUp())
            {
                parts.Add("up");
            }
            // A frame without pointer state still adds an entry, so the list holds one per update
            // and its order shows the timing.
            Seen.Add(parts.Count == 0 ? "-" : string.Join('+', parts));
        }
    }
}

/*
 * Runs the on-screen life of a simulated ad. Create builds the parts through
 * SimulatedAdScreenTemplate and hides them; ShowFullScreen takes a session and resets the panel;
 * Update then fades it in and counts down. FinishCountdown tells the session and swaps the badge
 * for the cross, and CloseClicked ends the session. The banner is switched on and off
 * independently of all this.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;
using Engine.UI.Widgets;
using Platform.Ads;

namespace QVKit.Ads;

/// <summary>
/// Draws the simulated network's ads on their own canvas above the views: the full-screen ad counts down in real
/// time (the game may be paused under it) and then offers its close cross; the banner is a strip at the bottom.
/// </summary>
public sealed class SimulatedAdScreen : Component, IAdPresenter
{
    /// <summary>
    /// Filled in by Create just after the component is added. Until then Refs throws, while
    /// IsBannerShown simply answers false.
    /// </summary>
    private SimulatedAdScreenRefs? _refs;
    /// <summary>
    /// Set only while a full-screen ad is open; null makes Update and CloseClicked do nothing.
    /// </summary>
    private AdSession? _session;
    private float _remaining;

    public AdSession? Session => _session;

    public bool IsBannerShown => _refs?.Banner.SceneObject.ActiveSelf ?? false;

    public SimulatedAdScreenRefs Refs => _refs ?? throw new InvalidOperationException("The ad screen has no parts.");

    public static SimulatedAdScreen Create()
    {
        var refs = SimulatedAdScreenTemplate.Build();
        var screen = refs.Root.SceneObject.AddComponent<SimulatedAdScreen>();
        screen._refs = refs;
        refs.CloseButton.OnClick.AddListener(screen.CloseClicked);
        refs.FullScreen.SceneObject.SetActive(false);
        refs.Banner.SceneObject.SetActive(false);
        return screen;
    }

    public void ShowFullScreen(AdSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        _session = session;
        // A negative countdown counts as zero, and the ad then finishes its countdown before this
        // method returns.
        _remaining = Math.Max(0f, session.CountdownSeconds);
        var refs = Refs;
        refs.FullScreen.SceneObject.SetActive(true);
        refs.FullScreenGroup.Alpha = 0f;
        refs.Card.LocalScale = new Vector3(0.85f);
        refs.CloseButton.SceneObject.SetActive(false);
        refs.CountdownBadge.SceneObject.SetActive(true);
        refs.RewardLabel.SceneObject.SetActive(session.IsRewarded);
        UpdateTexts();
        if (_remaining <= 0f)
        {
            FinishCountdown();
        }
    }

    public void ShowBanner(float height)
    {
        var refs = Refs;
        // Heights under 110 are raised: 50 becomes 110, while 150 stays. The X part is kept
        // because the banner's anchors already give it the full width.
        refs.Banner.SizeDelta = new Vector2(refs.Banner.SizeDelta.X, Math.Max(height, 110f));
        refs.Banner.SceneObject.SetActive(true);
    }

    public void HideBanner() => Refs.Banner.SceneObject.SetActive(false);

    /// <summary>The player's close: after the countdown it ends the ad; the cross is hidden before.</summary>
    public void CloseClicked()
    {
        var session = _session;
        if (session is null)
        {
            return;
        }
        // Cleared and hidden before Close, so a second click finds no session, and an ad started
        // from inside Close keeps its own session and panel.
        _session = null;
        Refs.FullScreen.SceneObject.SetActive(false);
        session.Close();
    }

    protected override void Update()
    {
        if (_session is null)
        {
            return;
        }
        var refs = Refs;
        var dt = Time.UnscaledDeltaTime;
        // Fade and grow in over a quarter second.
        refs.FullScreenGroup.Alpha = Math.Min(1f, refs.FullScreenGroup.Alpha + dt * 4f);
        // Growing from 0.85 to 1 at 0.6 a second takes 0.25 seconds, the same as the fade at 4 a
        // second.
        var scale = Math.Min(1f, refs.Card.LocalScale.X + dt * 0.6f);
        refs.Card.LocalScale = new Vector3(scale);
        // Stops here once the countdown is over, so the session is told only once. The fade above
        // still runs, even for an ad with no countdown.
        if (_remaining <= 0f)
        {
            return;
        }
        _remaining -= dt;
        if (_remaining <= 0f)
        {
            FinishCountdown();
        }
        UpdateTexts();
    }

    private void FinishCountdown()
    {
        // The last frame can overshoot below zero; the reset keeps the ring and the texts at zero.
        _remaining = 0f;
        var refs = Refs;
        refs.CountdownBadge.SceneObject.SetActive(false);
        refs.CloseButton.SceneObject.SetActive(true);
        _session?.CountdownFinished();
        UpdateTexts();
    }

    private void UpdateTexts()
    {
        var refs = Refs;
        // Rounds up, so 4.2 shows 5 and 0.3 shows 1; zero appears only when the time is really
        // over.
        var seconds = (int)Math.Ceiling(_remaining);
        refs.CountdownText.Text = seconds.ToString(CultureInfo.InvariantCulture);
        // With 2 of 5 seconds left the ring is 0.4 full. The pattern also avoids dividing by a
        // zero countdown.
        refs.CountdownRing.FillAmount = _session is { CountdownSeconds: > 0f } s ? _remaining / s.CountdownSeconds : 0f;
        refs.RewardLabel.Text = _remaining > 0f
            ? string.Format(CultureInfo.InvariantCulture, "Reward in {0} s", seconds)
            : "Reward earned!";
    }
}

/*
 * Opens the panel, presses one option per row and compares the panel's visibility two frames later
 * with the expected one. Two of the rows keep it open, the other ten close it.
 */
using QVKit.Development.Debugging;

namespace Tintora.Tests.Development.Debugging;

/// <summary>Which options close the developers' panel: each on a game of its own, since most of them move the game on.</summary>
[Trait("Category", "Game")]
public sealed class DebugPanelClosingTests
{
    [Theory]
    [InlineData(nameof(DebugOptions.ForceUpdateStars), true)]
    [InlineData(nameof(DebugOptions.Add1000Coins), true)]
    [InlineData(nameof(DebugOptions.UpdateBannerPosition), false)]
    [InlineData(nameof(DebugOptions.ToggleTestAds), false)]
    [InlineData(nameof(DebugOptions.PlayLevel), false)]
    [InlineData(nameof(DebugOptions.CompleteLevel), false)]
    [InlineData(nameof(DebugOptions.GoToLevel), false)]
    [InlineData(nameof(DebugOptions.FailLevel), false)]
    [InlineData(nameof(DebugOptions.AddBalloons), false)]
    [InlineData(nameof(DebugOptions.DecreaseTime), false)]
    [InlineData(nameof(DebugOptions.EndLevelTime), false)]
    [InlineData(nameof(DebugOptions.OpenMediationDebugger), false)]
    public void An_option_leaves_the_panel_open_or_closes_it(string option, bool staysOpen)
    {
        using var debug = new DebugKit();
        // The panel has to be open first, or the rows that expect it closed would pass without the
        // option doing anything.
        debug.Panel.SetVisible(true);

        debug.Run(option);
        // The two frames let a closing or reopening that comes just after the press count too.
        debug.Kit.Host.RunFrames(2);

        Assert.Equal(staysOpen, debug.Panel.IsVisible);
    }
}

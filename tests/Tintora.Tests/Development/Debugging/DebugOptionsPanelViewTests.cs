using QVKit.Currency;
using QVKit.Development.Debugging;
using QVKit.Frame;
using Tintora.Board.ExitGates;

namespace Tintora.Tests.Development.Debugging;

/// <summary>The panel's view over the registry, as the settings popup's hidden corner opens it in a development build.</summary>
[Trait("Category", "Game")]
public sealed class DebugOptionsPanelViewTests : IDisposable
{
    private readonly DebugKit _debug = new();

    public DebugOptionsPanelViewTests()
    {
        _debug.Panel.SetVisible(true);
        _debug.Kit.Host.RunFrames(2);
    }

    public void Dispose() => _debug.Dispose();

    private DebugOptionsPanelView View => DebugOptionsPanelView.Installed!;

    [Fact]
    public void Opening_lists_each_category_once_before_its_options_and_each_version_once()
    {
        var names = View.Rows.Select(r => r.Name).ToList();

        Assert.True(View.IsShown);
        Assert.Equal(["Category: Version", "QVKitVersion", "QVKitTorvelVersion", "Category: Secondary Network Test Ads", "ToggleTestAds"], names.Take(5));
        Assert.Equal(20, names.Count(n => n.StartsWith("Category: ", StringComparison.Ordinal)));
        Assert.Equal(3 + 20 + 54 - 1, names.Count);
        Assert.True(_debug.Kit.Registry.DebugOptions.Containers.Count(c => c is QVKit.Development.QVKitVersion) >= 2);
    }

    [Fact]
    public void A_typed_number_goes_through_the_setter_and_the_field_shows_what_was_kept()
    {
        var field = View.FieldOf(nameof(DebugOptions.StarsToAdd))!;

        field.OnEndEdit.Invoke("7");
        Assert.Equal(3, _debug.Options.StarsToAdd);
        Assert.Equal("3", field.Text);

        field.OnEndEdit.Invoke("two");
        Assert.Equal(3, _debug.Options.StarsToAdd);
        Assert.Equal("3", field.Text);
    }

    [Fact]
    public void A_switch_writes_the_gate_tuning_and_a_button_runs_its_option()
    {
        var coins = _debug.Kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin);

        View.SwitchOf(nameof(ExitSystemConfigs.ShouldFadeAway))!.IsOn = false;
        View.ButtonOf(nameof(DebugOptions.Add1000Coins))!.OnClick.Invoke();

        Assert.False(Configs.GameConfigs.ExitSystemConfigs.ShouldFadeAway);
        Assert.Equal(coins + 1000, _debug.Kit.Registry.CurrencySystem.GetCurrency(CurrencyType.Coin));
        Assert.True(View.IsShown);
    }

    [Fact]
    public void An_option_that_closes_the_panel_takes_the_view_away_and_the_next_opening_reads_the_values_again()
    {
        View.ButtonOf(nameof(DebugOptions.AddBalloons))!.OnClick.Invoke();
        Assert.False(View.IsShown);

        _debug.Options.LevelToStart = 12;
        _debug.Panel.SetVisible(true);

        Assert.True(View.IsShown);
        Assert.Equal("12", View.FieldOf(nameof(DebugOptions.LevelToStart))!.Text);
    }
}

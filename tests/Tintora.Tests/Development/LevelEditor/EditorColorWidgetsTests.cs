/*
 * Checks the editor's colour widgets against a running editor scene and the colour converter
 * against fixed values. xUnit creates a new instance for each test case, so each one boots its own
 * EditorHost and Dispose shuts it down; no selection or stored list carries over. The palette test
 * goes from a pointer click through to the editor's CurrentColor. The screw tests build a panel
 * with ScrewPanel, collect the lists it reports through the Initialize callback, and compare them
 * with what the dropdowns show.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Testing;
using Tintora.Level;
using Tintora.Development.LevelEditor.Properties;
using Tintora.Development.LevelEditor.SceneSetup;

namespace Tintora.Tests.Development.LevelEditor;

/// <summary>The palette, the screw-colour list and the display colours, in the editor scene over the shipped block colours.</summary>
[Trait("Category", "Game")]
public sealed class EditorColorWidgetsTests : IDisposable
{
    private readonly EditorHost _editor = new();

    public void Dispose() => _editor.Dispose();

    public static TheoryData<GameColors, float, float, float> DisplayColors => new()
    {
        { GameColors.Orange, 1f, 0.5f, 0f },
        { GameColors.Blue, 0f, 0f, 1f },
        { GameColors.Green, 0f, 1f, 0f },
        { GameColors.Purple, 0.5f, 0f, 0.5f },
        { GameColors.Red, 1f, 0f, 0f },
        { GameColors.Aqua, 0f, 1f, 1f },
        { GameColors.Yellow, 1f, 235f / 255f, 4f / 255f },
        { GameColors.DarkGreen, 0f, 0.5f, 0f },
        { GameColors.Pink, 1f, 0.5f, 0.5f },
        { GameColors.SeaGreen, 0.5f, 1f, 0.5f },
        { GameColors.Grey, 0.7f, 0.7f, 0.7f },
    };

    [Theory]
    [MemberData(nameof(DisplayColors))]
    public void Each_game_colour_has_its_display_colour(GameColors color, float r, float g, float b) =>
        Assert.Equal(new Color(r, g, b, 1f), EditorColorUtility.ConvertGameColor(color));

    /// <summary>
    /// The cast from int to enum is unchecked in C#, so undefined numbers really do reach the
    /// converter, which has to throw rather than fall back to some colour.
    /// </summary>
    [Theory]
    [InlineData(11)]
    [InlineData(-1)]
    public void Any_other_value_is_refused_naming_the_argument(int value)
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => EditorColorUtility.ConvertGameColor((GameColors)value));
        Assert.Equal("gameColor", e.ParamName);
    }

    [Fact]
    public void The_palette_shows_every_colour_from_the_block_configuration_outlines_aqua_at_start_and_only_the_picked_one_after_a_pick()
    {
        var palette = _editor.Editor.ColorPalette!;
        Assert.Equal(Enum.GetValues<GameColors>(), palette.Items.Keys.Order());
        Assert.Equal([GameColors.Aqua], palette.Items.Where(i => i.Value.IsOutlined).Select(i => i.Key));
        // The swatch must match the base colour in the block configuration, which is a different
        // source from the ConvertGameColor table tested above.
        Assert.Equal(EditorFixtures.Blocks.GetColorData(GameColors.Pink).BaseColor, palette.Items[GameColors.Pink].ColorImage!.Color);

        _editor.Click(palette.Items[GameColors.Red]);

        Assert.Equal([GameColors.Red], palette.Items.Where(i => i.Value.IsOutlined).Select(i => i.Key));
        Assert.Equal(GameColors.Red, _editor.Editor.CurrentColor);
        // SetSelectedColor moves the outline but leaves CurrentColor at Red, whereas the click
        // above changed both.
        palette.SetSelectedColor(GameColors.Grey);
        Assert.Equal([GameColors.Grey], palette.Items.Where(i => i.Value.IsOutlined).Select(i => i.Key));
        Assert.Equal(GameColors.Red, _editor.Editor.CurrentColor);
        palette.ClearSelection();
        Assert.DoesNotContain(palette.Items.Values, i => i.IsOutlined);
    }

    /// <summary>
    /// Parents the panel beside the palette, so it lives in the editor's own UI hierarchy. The
    /// caller must still call Initialize before setting up dropdowns.
    /// </summary>
    private EditorColorDropdownPanel ScrewPanel() => EditorPanels.ColorDropdownPanel(_editor.Editor.ColorPalette!.Transform.Parent!, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500f, 400f));

    [Fact]
    public void A_block_needing_three_screws_without_stored_colours_gets_three_orange_dropdowns_and_three_orange_entries()
    {
        var panel = ScrewPanel();
        // Keeps each reported list in order, so lists[^1] is the latest one and an empty outer
        // list means the callback did not run.
        var lists = new List<List<GameColors>>();
        panel.Initialize(lists.Add, new BlockCreationExitActivationData { ExitsRequired = 3 });

        panel.SetupDropdownsForScrewedLockedBlock();

        Assert.Equal(3, panel.Dropdowns.Count);
        Assert.All(panel.Dropdowns, d => Assert.Equal((GameColors.Orange, "Orange"), (d.CurrentColor, d.Dropdown!.ChosenText!)));
        Assert.All(panel.Dropdowns, d => Assert.Equal(Enum.GetNames<GameColors>(), d.Dropdown!.Options));
        Assert.Equal([GameColors.Orange, GameColors.Orange, GameColors.Orange], lists[^1]);

        // A dropdown's Value is the number of the colour, because its options are the enum names
        // in order. Changing one entry reports the whole list again.
        panel.Dropdowns[1].Dropdown!.Value = (int)GameColors.SeaGreen;

        Assert.Equal([GameColors.Orange, GameColors.SeaGreen, GameColors.Orange], lists[^1]);
        Assert.Equal(EditorColorUtility.ConvertGameColor(GameColors.SeaGreen), panel.Dropdowns[1].Swatch!.Color);
    }

    [Fact]
    public void Fewer_stored_colours_than_screws_start_from_the_stored_ones_and_log_for_each_extra_dropdown()
    {
        var panel = ScrewPanel();
        var lists = new List<List<GameColors>>();
        panel.Initialize(lists.Add, new BlockCreationExitActivationData { ExitsRequired = 3, ScrewColor = [GameColors.Purple] });
        using var log = new LogCapture();

        // Setup runs twice on purpose: one stored colour for three screws gives two errors per
        // run, so four in all, while the dropdown count stays at three because the second run does
        // not add to the first.
        panel.SetupDropdownsForScrewedLockedBlock();
        panel.SetupDropdownsForScrewedLockedBlock();

        Assert.Equal(4, log.Errors.Count(e => e == "provide appropriate number of screws!"));
        Assert.Equal(3, panel.Dropdowns.Count);
        Assert.Equal((GameColors.Purple, "Purple"), (panel.Dropdowns[0].CurrentColor, panel.Dropdowns[0].Dropdown!.ChosenText!));
        // The two extra dropdowns add nothing to the chosen colours until someone picks a value,
        // and setup alone reports no list.
        Assert.Equal([GameColors.Purple], panel.ChosenColors);
        Assert.Empty(lists);

        // Choosing on the third dropdown while one colour is stored appends Blue at index 1; the
        // untouched second dropdown leaves no gap or default entry.
        panel.Dropdowns[2].Dropdown!.Value = (int)GameColors.Blue;
        Assert.Equal([GameColors.Purple, GameColors.Blue], lists.Single());
    }
}

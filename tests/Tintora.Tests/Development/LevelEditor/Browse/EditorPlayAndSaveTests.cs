/*
 * Runs the same editor level through Save and then Play and expects the same answer from both.
 * Prepare sets up one of three situations by its label, and the test reads the outcome from the
 * panel's message and the play helper's result. For a refused level the two reasons must match
 * word for word and no file may exist.
 */
using Tintora.Level.Loading;
using Tintora.Development.LevelEditor;
using Tintora.Development.LevelEditor.Conversion;
using Tintora.Tests.Development.LevelEditor.Files;
using static Tintora.Tests.Development.LevelEditor.EditorFixtures;

namespace Tintora.Tests.Development.LevelEditor.Browse;

/// <summary>Play and Save build one record and guard it with one check: each editor level is taken by both or by neither, for the same reason.</summary>
[Trait("Category", "Game")]
public sealed class EditorPlayAndSaveTests : IDisposable
{
    private readonly EditorHost _editor = new();
    private readonly ScratchContent _content = new();

    public EditorPlayAndSaveTests() => _editor.Service.ContentFolder = _content.Folder;

    public void Dispose()
    {
        _editor.Dispose();
        _content.Dispose();
    }

    private EditorMode Editor => _editor.Editor;

    private void Prepare(string level)
    {
        // The labels must match the InlineData strings exactly; one that matches no case would
        // leave the board unpainted.
        switch (level)
        {
            case "new, no number yet":
                _editor.Paint((4, 4), (4, 5), (5, 4), (5, 5));
                // Confirms the premise of the case: painting alone gives no number.
                Assert.Equal(0, Editor.LevelData!.LevelId);
                break;
            case "loaded from its file":
                var record = LevelRecordLoader.FromConfigs(Blocks).Load(Path.Combine(KitHost.ShippedContent, "Levels", "Main", "level-01.json"));
                // Hands the built level straight to the bar, so the load window plays no part.
                Editor.TopHud!.LevelSelected(TintoraEditorLevelDataBuilder.Build(record, _editor.Service.LevelFlipperHorizontal, "level-01")!);
                break;
            case "a bad entry":
                _editor.Paint((4, 4), (4, 5));
                Editor.LevelData!.AllowedTime = float.NaN;
                break;
        }
    }

    [Theory]
    [InlineData("new, no number yet", true)]
    [InlineData("loaded from its file", true)]
    [InlineData("a bad entry", false)]
    public void Play_and_save_take_and_refuse_the_same_levels(string level, bool taken)
    {
        Prepare(level);
        Editor.TopHud!.OpenBrowseSavePanel();
        var panel = Editor.TopHud.BrowseSavePanel!;
        panel.SetMode(false);
        panel.NameInput!.Text = "both";

        panel.OnSave();
        // The outcome is read from the start of the message.
        var saved = panel.Message.StartsWith("Saved ", StringComparison.Ordinal);
        var helper = Editor.PlayLevelComponent!.Helper!;
        // Play runs second, on the level Save has just handled, so an unnumbered level may already
        // have been given its number.
        var played = helper.PlayGameFromEditor(Editor);

        Assert.True(saved == taken, $"{level}: save said {panel.Message}");
        Assert.True(played == taken, $"{level}: play said {helper.LastProblem}");
        if (!taken)
        {
            Assert.Equal(panel.Message, helper.LastProblem);
            Assert.Empty(_content.Files());
        }
    }
}

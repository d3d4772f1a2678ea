/*
 * Takes a level through the whole tool chain: load a shipped sample, paint one more cell, save it
 * into a new folder, then give the file to the level checker and to the game. Both of those run as
 * separate processes, so they see only the file on disk and nothing of the editor's memory.
 */
using System.Diagnostics;
using Testing;
using Tintora.Development.LevelEditor;
using Tintora.Tests.Development.LevelEditor.Files;

namespace Tintora.Tests.Development.LevelEditor.Browse;

/// <summary>A level opened by Load, painted on and saved by the window, then checked by tools/LevelCheck and played with <c>--level</c>.</summary>
[Trait("Category", "Game")]
public sealed class SavedLevelToolsTests : IDisposable
{
    private readonly EditorHost _editor = new();
    private readonly ScratchContent _content = new();
    /// <summary>
    /// Only a name is made here, unique per test so that parallel runs do not meet; Dispose
    /// therefore checks that the folder exists before deleting it.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "tintora-saved-level-" + Guid.NewGuid().ToString("N"));

    public SavedLevelToolsTests() => _editor.Service.ContentFolder = _content.Folder;

    public void Dispose()
    {
        _editor.Dispose();
        _content.Dispose();
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, recursive: true);
        }
    }

    [Fact]
    public void A_painted_level_saved_into_a_folder_passes_the_level_checker_and_plays_with_level()
    {
        var top = _editor.Editor.TopHud!;
        top.LoadLevel();
        Assert.True(top.LoadPanel!.OpenFile(Path.Combine(KitHost.ShippedContent, "Levels", "Samples", "play-test.json")), top.LoadPanel.Message);
        // Slot numbers run row by row, so the highest one is the last used cell of the bottom row.
        var corner = _editor.Editor.LevelData!.GridData.SlotsData.Max(s => s.EditorSlotID);
        // Dividing by the column count gives the row, the remainder the column. On a grid 20 wide,
        // slot 87 is row 4, column 7, and the cell painted is (5, 7), right below it.
        _editor.Paint((corner / EditorGrid.TotalGridColumns + 1, corner % EditorGrid.TotalGridColumns));
        top.OpenBrowseSavePanel();
        var panel = top.BrowseSavePanel!;
        panel.OnBrowseFolder();
        panel.NewFolderInput!.Text = "Painted";
        panel.OnAddFolder();
        panel.NameInput!.Text = "painted";
        panel.OnSave();
        var file = Path.Combine(_content.Root, "Levels", "Painted", "painted.json");
        Assert.True(File.Exists(file), panel.Message);

        var (exit, output) = RunLevelCheck(Path.GetDirectoryName(file)!);
        Assert.True(exit == 0, output);
        Assert.Contains("1 level files, 0 refused", output);

        // The frame limit makes the game end by itself; the three minutes below only bound a run
        // that hangs.
        using var game = ChildGameProcess.Start(_data, "--level", file, "--frames", "240");
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(3)) == 0, game.Output);
        Assert.Contains("[BoardSystem] Level 2: 4 x 6 board", game.Output);
    }

    private static (int Exit, string Output) RunLevelCheck(string folder)
    {
        // Output can be redirected only when the shell is not used to start the process.
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "LevelCheck.dll"), folder, "--content", KitHost.ShippedContent })
        {
            info.ArgumentList.Add(arg);
        }
        using var process = Process.Start(info)!;
        // Both streams are read while the process runs. Waiting first could hang, because a child
        // that fills a pipe nobody empties stops and never exits.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return (process.ExitCode, output.GetAwaiter().GetResult() + errors.GetAwaiter().GetResult());
    }
}

using Engine;
using Engine.Logging;
using Engine.UI;
using Newtonsoft.Json;
using static Tintora.Development.LevelEditor.Bars.EditorUi;
using static Tintora.Development.LevelEditor.SceneSetup.EditorWidgets;

namespace Tintora.Development.LevelEditor.History;

/// <summary>
/// The panel listing the editor's versions, newest first, from the shipped list (oldest first) in
/// <see cref="VersionsAsset"/>; its last entry is the current editor version. Main thread.
/// </summary>
public sealed class EditorVersionHistory : Component
{
    public const string VersionsAsset = "Assets/LevelEditor/EditorVersions.json";

    public const float RowHeight = 96f;

    private bool _filled;

    /// <summary>The versions, oldest first.</summary>
    public VersionInfo[] Versions { get; set; } = [];

    /// <summary>The parent of the rows.</summary>
    public RectTransform? ScrollContent { get; set; }

    /// <summary>The rows shown, newest first.</summary>
    public List<(Label Version, Label Notes)> Rows { get; } = [];

    public VersionInfo? CurrentVersionInfo => Versions is { Length: > 0 } versions ? versions[^1] : null;

    public string CurrentVersionString => CurrentVersionInfo?.Version ?? string.Empty;

    /// <summary>The shipped list under <paramref name="contentRoot"/>; empty, with a warning, when it cannot be read.</summary>
    public static VersionInfo[] Load(string contentRoot)
    {
        var path = Path.Combine(contentRoot, VersionsAsset);
        try
        {
            return JsonConvert.DeserializeObject<VersionList>(File.ReadAllText(path), new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error })?.Versions
                ?.Where(v => v is not null).ToArray() ?? [];
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"[EditorVersionHistory] {VersionsAsset} cannot be read: {ex.Message}");
            return [];
        }
    }

    public void Show()
    {
        Fill();
        SceneObject.SetActive(true);
        Transform.SetAsLastSibling();
    }

    public void Close() => SceneObject.SetActive(false);

    /// <summary>One row per version, newest first, made the first time the panel is shown.</summary>
    private void Fill()
    {
        if (_filled || ScrollContent is null)
        {
            return;
        }
        _filled = true;
        var newestFirst = Versions.Reverse().ToArray();
        ScrollContent.SizeDelta = new System.Numerics.Vector2(ScrollContent.SizeDelta.X, newestFirst.Length * RowHeight);
        for (var i = 0; i < newestFirst.Length; i++)
        {
            var row = Place("VersionRow", ScrollContent, new System.Numerics.Vector2(0.5f, 1f), new System.Numerics.Vector2(0f, -i * RowHeight - RowHeight / 2f), new System.Numerics.Vector2(860f, RowHeight - 8f));
            Card(row, i % 2 == 0 ? Bar : Paper, 18f);
            var version = Text("Version", Place("VersionSlot", row, Left, new System.Numerics.Vector2(20f, 0f), new System.Numerics.Vector2(120f, RowHeight - 16f)), newestFirst[i].Version, 30f, Ink, TextAnchor.MiddleLeft, bold: true);
            var notes = Text("Notes", Place("NotesSlot", row, Left, new System.Numerics.Vector2(150f, 0f), new System.Numerics.Vector2(690f, RowHeight - 16f)), newestFirst[i].Notes, 22f, SoftInk, TextAnchor.MiddleLeft);
            notes.Wrap = true;
            Rows.Add((version, notes));
        }
    }

    /// <summary>One entry of the list.</summary>
    public sealed class VersionInfo
    {
        public string Version { get; set; } = string.Empty;

        public string Notes { get; set; } = string.Empty;
    }

    private sealed class VersionList
    {
        public VersionInfo[]? Versions { get; set; }
    }
}

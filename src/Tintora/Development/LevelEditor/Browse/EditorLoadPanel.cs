/*
 * Shows the level files in a window and loads the pressed one into the editor. Create builds the
 * window once and leaves it hidden; Open shows it and calls Refresh, which rebuilds the rows from
 * the content folder. A row press runs OpenFile, which checks the file, converts its record to
 * editor data, hands that to the top bar and closes the panel. Problems go to ShowMessage, whose
 * text Update clears when the countdown ends.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Frame;
using QVKit.UICommon.Look;
using Tintora.Level.Loading;
using Tintora.Development.LevelEditor.Bars;
using Tintora.Development.LevelEditor.Conversion;
using Tintora.Development.LevelEditor.Files;
using static Tintora.Development.LevelEditor.Browse.EditorPanelControls;

namespace Tintora.Development.LevelEditor.Browse;

/// <summary>
/// The level list behind Load: the level files of the registry's folders; pressing one opens it through the strict
/// loader. A refused file is named with its first problem and the edited level stays. Main thread.
/// </summary>
public sealed class EditorLoadPanel : Component
{
    public static readonly Vector2 WindowSize = new(760f, 1040f);

    /// <summary>
    /// Seconds until the message is cleared; zero or less means that no countdown is running.
    /// </summary>
    private float _messageLeft;

    public EditorTopHud? TopBar { get; set; }

    public RectTransform? ListContent { get; set; }

    public Label? MessageText { get; set; }

    public bool IsOpen => SceneObject.ActiveSelf;

    public string Message => MessageText?.Text ?? string.Empty;

    /// <summary>The files listed now, with their buttons, in list order.</summary>
    public List<(string File, Button Button)> Listed { get; } = [];

    public static EditorLoadPanel Create(EditorTopHud topBar, Transform canvas)
    {
        ArgumentNullException.ThrowIfNull(topBar);
        var root = RectTransform.Create(nameof(EditorLoadPanel), canvas);
        root.Stretch();
        // The backdrop takes raycasts, so presses beside the window stop here and do not reach
        // what lies beneath.
        UiNodes.Rounded(root, BackdropColor, 0f, raycast: true);
        var panel = root.SceneObject.AddComponent<EditorLoadPanel>();
        panel.TopBar = topBar;
        var (box, stack) = Window("Window", root, WindowSize, 28f, 14f);
        var title = Text(Row("Title", stack, 56f), "Load Level", 40f, Color.White, TextAnchor.MiddleCenter);
        title.Bold = true;
        var hint = Text(Row("Hint", stack, 30f), "Level files of the saved folders (tap to open)", 26f, LabelColor, TextAnchor.MiddleLeft);
        hint.Wrap = false;
        // The only row with flexible height. Padding of 56, three gaps of 14 and the other rows'
        // 182 leave 760 of the window's 1040, so the list grows from its preferred 700 to 760.
        panel.ListContent = List("LevelList", Row("LevelList", stack, 700f, 300f, 1f)).Content;
        panel.MessageText = Text(Row("Message", stack, 96f), string.Empty, 24f, Color.White, TextAnchor.MiddleCenter);
        panel.MessageText.Wrap = true;
        // Placed on the box and not in the stack, whose layout group would treat the button as one
        // more row.
        CloseButton(box, panel.Close);
        root.SceneObject.SetActive(false);
        return panel;
    }

    private static EditorContentFolder? Content => EditorSceneHost.Service.ContentFolder;

    protected override void Update()
    {
        if (_messageLeft <= 0f)
        {
            return;
        }
        // Unscaled time keeps the countdown running when game time is slowed or paused.
        _messageLeft -= Runtime.Current.Clock.UnscaledDeltaTime;
        if (_messageLeft <= 0f && MessageText is not null)
        {
            MessageText.Text = string.Empty;
        }
    }

    public void Open()
    {
        SceneObject.SetActive(true);
        Transform.SetAsLastSibling();
        Refresh();
    }

    public void Close() => SceneObject.SetActive(false);

    public void Refresh()
    {
        if (ListContent is null)
        {
            return;
        }
        // Detaching changes ListContent.Children, so the loop walks a copy. It also takes the old
        // rows out of the layout before the new ones are added.
        foreach (var child in ListContent.Children.ToList())
        {
            SceneObject.Destroy(child.SceneObject);
            child.SetParent(null, worldPositionStays: false);
        }
        Listed.Clear();
        if (Content is not { HasLevelsFolder: true } content)
        {
            ShowMessage(Content is null ? "This run has no content folder to load from." : $"{Content.Root} has no {EditorContentFolder.LevelsFolderName}/ folder.");
            return;
        }
        var files = new EditorLevelFiles(content, Loader).ListLevels();
        foreach (var file in files)
        {
            var (button, _) = ListButton("LevelRow", ListContent, content.ToRelative(file) ?? file, () => OpenFile(file), 52f);
            Listed.Add((file, button));
        }
        if (files.Count == 0)
        {
            ShowMessage("The saved folders hold no level file yet.");
        }
    }

    /// <summary>Opens <paramref name="file"/> in the editor; false, with its first problem shown, when it is refused.</summary>
    public bool OpenFile(string file)
    {
        var shown = Content?.ToRelative(file) ?? file;
        var result = Loader.Check(file);
        if (result.Record is not { } record)
        {
            /// <summary>
            /// First throws on an empty sequence, so a refused result has to carry at least one
            /// error.
            /// </summary>
            var first = result.Errors.First();
            ShowMessage($"{shown}: {(first.JsonPath.Length == 0 ? "" : first.JsonPath + ": ")}{first.Message}");
            return false;
        }
        EditorLevelData? level;
        try
        {
            // Build throws ArgumentException for a board too large for the editor's grid; catching
            // it keeps the current level and shows the reason.
            level = TintoraEditorLevelDataBuilder.Build(record, EditorSceneHost.Service.LevelFlipperHorizontal, Path.GetFileNameWithoutExtension(file));
        }
        catch (ArgumentException e)
        {
            ShowMessage($"{shown}: {e.Message}");
            return false;
        }
        if (level is null || TopBar is null)
        {
            return false;
        }
        TopBar.LevelSelected(level);
        Close();
        return true;
    }

    private static LevelRecordLoader Loader => LevelRecordLoader.FromConfigs(Configs.GameConfigs.BlockSystemConfigs);

    private void ShowMessage(string text)
    {
        if (MessageText is null)
        {
            return;
        }
        MessageText.Text = text;
        MessageText.Color = ErrorColor;
        // Each message restarts the full six seconds, even while an earlier one is still showing.
        _messageLeft = 6f;
    }
}

/*
 * Edits the allowed time of the level the editor holds when the panel opens. Typing only changes
 * the warning and the button caption, through UpdateLabels; nothing is stored until SetTime parses
 * the field again, writes the level, notifies the top bar and closes the panel.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;

namespace Tintora.Development.LevelEditor.Bars;

/// <summary>The time panel: sets the level's allowed time in whole seconds, refusing anything below 1.</summary>
public sealed class EditorLevelTime : Component
{
    public const string TooLow = "Time can't be less than 1";

    public Label? WarningLabel { get; set; }

    public Label? SetButtonLabel { get; set; }

    public InputField? TimeInput { get; set; }

    public EditorMode? Editor { get; private set; }

    public EditorLevelData? Level { get; private set; }

    public EditorTopHud? TopBar { get; private set; }

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Open(EditorMode editor, EditorTopHud bar)
    {
        Editor = editor;
        TopBar = bar;
        Level = editor.LevelData;
        // Without a level there is nothing to edit, so the panel is not activated.
        if (Level is null)
        {
            return;
        }
        SceneObject.SetActive(true);
        if (WarningLabel is not null)
        {
            WarningLabel.Text = string.Empty;
        }
        SetButton("Set Time", Color.Black);
        // A level with no positive time is offered 60, but its stored value stays unchanged until
        // SetTime succeeds.
        var shown = Level.AllowedTime <= 0 ? "60" : Level.AllowedTime.ToString(CultureInfo.InvariantCulture);
        // The text is set without raising the change event, so UpdateLabels is called directly
        // afterwards.
        TimeInput?.SetTextWithoutNotify(shown);
        UpdateLabels(shown);
    }

    /// <summary>The input changed: a whole number below 1 warns, a valid one offers the update; other text leaves the labels.</summary>
    public void OnInputChanged(string text) => UpdateLabels(text);

    public void SetTime()
    {
        // The caption does not block a press, so the value is checked again here. Empty text,
        // "1.5", "0" or a number too large for an int returns early and leaves the panel open.
        if (Level is null || !int.TryParse(TimeInput?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var time) || time <= 0)
        {
            return;
        }
        // Must be stored before the top bar is told: LevelTimeUpdated ignores its argument and
        // reads AllowedTime from the editor's level.
        Level.AllowedTime = time;
        TopBar?.LevelTimeUpdated(time);
        Close();
    }

    public void Close() => SceneObject.SetActive(false);

    private void UpdateLabels(string text)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var time))
        {
            return;
        }
        if (time <= 0)
        {
            if (WarningLabel is not null)
            {
                WarningLabel.Text = TooLow;
            }
            SetButton("---", new Color(1f, 0f, 0f));
        }
        else
        {
            if (WarningLabel is not null)
            {
                WarningLabel.Text = string.Empty;
            }
            SetButton("Update", Color.Black);
        }
    }

    private void SetButton(string text, Color color)
    {
        if (SetButtonLabel is not null)
        {
            SetButtonLabel.Text = text;
            SetButtonLabel.Color = color;
        }
    }
}

/*
 * Rebuilds a column of colour dropdowns from a block's exit record and reports the choices through
 * a callback. Initialize must run first, as it supplies both the record and the callback;
 * SetupDropdownsForScrewedLockedBlock then replaces the rows and wires their listeners. Each later
 * choice passes through OnColorDropdownValueChanged, which updates the shared list and hands out a
 * copy.
 */
using Engine;
using Engine.Logging;
using Tintora.Level;

namespace Tintora.Development.LevelEditor.Properties;

/// <summary>
/// The screw colours of a block that needs a number of screws: one colour dropdown per required screw, started from
/// the stored colours (or Orange), each choice handed back as the whole list.
/// </summary>
public sealed class EditorColorDropdownPanel : Component
{
    /// <summary>
    /// Position i holds the colour of dropdown i; it is seeded from the stored colours or filled by
    /// the defaults.
    /// </summary>
    private readonly List<GameColors> _chosen = [];
    private Action<List<GameColors>>? _callback;
    private BlockCreationExitActivationData? _record;

    /// <summary>Builds one dropdown under the content parent.</summary>
    public Func<Transform, EditorColorDropdown>? DropdownTemplate { get; set; }

    public Transform? ContentParent { get; set; }

    public IReadOnlyList<GameColors> ChosenColors => _chosen;

    /// <summary>
    /// Searched afresh on each read; inactive rows are left out, so those hidden by a rebuild don't
    /// count.
    /// </summary>
    public IReadOnlyList<EditorColorDropdown> Dropdowns => (ContentParent ?? Transform).SceneObject
        .GetComponentsInChildren<EditorColorDropdown>(includeInactive: false);

    public void Initialize(Action<List<GameColors>> callback, BlockCreationExitActivationData record)
    {
        _callback = callback;
        _record = record;
        _chosen.Clear();
    }

    public void SetupDropdownsForScrewedLockedBlock()
    {
        if (_record is not { } record)
        {
            return;
        }
        var parent = ContentParent ?? Transform;
        foreach (var child in parent.Children.ToList())
        {
            // Hidden at once so the new dropdowns are the only ones shown; gone at the end of the frame.
            child.SceneObject.SetActive(false);
            SceneObject.Destroy(child.SceneObject);
        }
        // Read once before the loop, so the choice between stored and default colours holds for
        // all rows even if the callback replaces the record's array meanwhile.
        var stored = record.ScrewColor ?? [];
        if (stored.Length > 0)
        {
            _chosen.Clear();
            _chosen.AddRange(stored);
        }
        var template = DropdownTemplate ?? throw new InvalidOperationException("[EditorColorDropdownPanel] No dropdown template is set.");
        // Maps a dropdown entry to a colour by position, in ascending value order; the options
        // must be listed in that same order.
        var colors = Enum.GetValues<GameColors>().OrderBy(c => (int)c).ToArray();
        for (var i = 0; i < record.ExitsRequired; i++)
        {
            var item = template(parent);
            item.SceneObject.SetActive(true);
            item.Panel = this;
            item.Index = i;
            item.Dropdown?.SetOptions<GameColors>();
            if (stored.Length > 0)
            {
                // With 2 stored colours and 3 required, the third row logs an error and gets no
                // colour; a choice made there is appended.
                if (i >= stored.Length)
                {
                    Log.Error("provide appropriate number of screws!");
                }
                else
                {
                    item.CurrentColor = stored[i];
                    item.Dropdown?.SetValueWithoutNotify(Array.IndexOf(colors, stored[i]));
                    item.ColorSwatch(stored[i]);
                }
            }
            else
            {
                item.CurrentColor = GameColors.Orange;
                item.Dropdown?.SetValueWithoutNotify(0);
                item.ColorSwatch(GameColors.Orange);
                // Reports each default as it is set, so for 3 rows the callback receives lists of
                // 1, 2 and then 3 colours.
                OnColorDropdownValueChanged(i, GameColors.Orange);
            }
            if (item.Dropdown is { } dropdown)
            {
                dropdown.OnValueChanged.RemoveAllListeners();
                // The listener needs its own copy because a for loop shares one variable: with 3
                // rows, each listener would otherwise report index 3 and append instead of
                // replacing.
                var index = i;
                dropdown.OnValueChanged.AddListener(entry =>
                {
                    var color = colors[Math.Clamp(entry, 0, colors.Length - 1)];
                    item.CurrentColor = color;
                    item.ColorSwatch(color);
                    OnColorDropdownValueChanged(index, color);
                });
            }
        }
    }

    public void OnColorDropdownValueChanged(int index, GameColors color)
    {
        if (index < _chosen.Count)
        {
            _chosen[index] = color;
        }
        else
        {
            _chosen.Add(color);
        }
        // The receiver gets a new list, so keeping or changing it leaves the panel's own choices
        // alone.
        _callback?.Invoke([.. _chosen]);
    }
}

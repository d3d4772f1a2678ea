/*
 * Edits the direction and length of one grinder extender and reports each edit to its owner.
 * Initialize fills the widgets silently and stores two callbacks; after that the widgets' events
 * update Direction and Length and then call the change callback. The row stores nothing in the
 * slot itself: the owner reads both properties when it is called.
 */
using System.Globalization;
using Engine;
using Engine.UI.Widgets;
using Tintora.Level;

namespace Tintora.Development.LevelEditor.Properties;

/// <summary>One grinder extender in the slot properties panel: its direction, its length in cells and a remove button.</summary>
public sealed class EditorGrinderExtenderRow : Component
{
    /// <summary>
    /// The dropdown's options are made in this order, so an option's index is also the index of its
    /// direction here.
    /// </summary>
    private static readonly Directions[] AllDirections = [Directions.Left, Directions.Right, Directions.Up, Directions.Down];

    private Action? _onChanged;
    private Action<EditorGrinderExtenderRow>? _onRemoved;

    public Dropdown? DirectionDropdown { get; set; }

    public InputField? LengthInput { get; set; }

    public Button? RemoveButton { get; set; }

    public Directions Direction { get; set; }

    public int Length { get; set; } = 1;

    /// <summary>Whether the length field takes the keyboard: the panel's digit shortcuts wait meanwhile.</summary>
    public bool IsLengthInputFocused => LengthInput is { IsDestroyed: false, IsFocused: true };

    /// <param name="usedDirections">The other rows' directions; every direction stays on offer all the same.</param>
    public void Initialize(Directions direction, int length, IReadOnlyCollection<Directions> usedDirections, Action onChanged, Action<EditorGrinderExtenderRow> onRemoved)
    {
        Direction = direction;
        // A length of 0 or below becomes 1, the shortest extender.
        Length = length < 2 ? 1 : length;
        _onChanged = onChanged;
        _onRemoved = onRemoved;
        if (DirectionDropdown is { } dropdown)
        {
            // Old listeners go first, so a second Initialize does not make one edit report twice.
            dropdown.OnValueChanged.RemoveAllListeners();
            dropdown.SetOptions(AllDirections.Select(d => d.ToString()));
            dropdown.SetValueWithoutNotify(Array.IndexOf(AllDirections, Direction));
            dropdown.OnValueChanged.AddListener(OnDirectionChosen);
        }
        if (LengthInput is { } input)
        {
            input.OnValueChanged.RemoveAllListeners();
            input.SetTextWithoutNotify(Length.ToString(CultureInfo.InvariantCulture));
            input.OnValueChanged.AddListener(OnLengthChanged);
        }
        if (RemoveButton is { } remove)
        {
            remove.OnClick.RemoveAllListeners();
            remove.OnClick.AddListener(() => _onRemoved?.Invoke(this));
        }
    }

    public void OnDirectionChosen(int index)
    {
        if (index >= 0 && index < AllDirections.Length)
        {
            Direction = AllDirections[index];
        }
        // This runs for an index out of range as well; Direction then keeps its old value.
        _onChanged?.Invoke();
    }

    public void OnLengthChanged(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var length) && length > 0)
        {
            Length = length;
        }
        else
        {
            // Text such as "0", "-3" or an emptied field falls back to 1, and the field is
            // rewritten without notifying, so this method is not entered again.
            Length = 1;
            LengthInput?.SetTextWithoutNotify("1");
        }
        _onChanged?.Invoke();
    }
}

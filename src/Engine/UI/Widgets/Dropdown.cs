using System.Numerics;
using Engine.UI.Events;

namespace Engine.UI.Widgets;

/// <summary>
/// A closed list of text options showing the chosen one; a click opens the list over everything else on its canvas,
/// a click on an option picks it and closes the list, a click beside it closes it unchanged. Options can come from an
/// enumeration's names in value order. The value changes with or without running <see cref="OnValueChanged"/>.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private readonly List<string> _options = [];
    private readonly List<Button> _items = [];
    private int _value;
    private RectTransform? _list;

    /// <summary>Runs with the new index when it changes, except through <see cref="SetValueWithoutNotify"/>.</summary>
    public UiEvent<int> OnValueChanged { get; } = new();

    /// <summary>Shows the chosen option's text.</summary>
    public Label? CaptionText { get; set; }

    public IReadOnlyList<string> Options => _options;

    /// <summary>Height of one option row in the open list.</summary>
    public float ItemHeight { get; set; } = 64f;

    public float ItemFontSize { get; set; } = 30f;

    public Color ListColor { get; set; } = Color.White;

    public Color ItemTextColor { get; set; } = new(0.17f, 0.18f, 0.29f);

    /// <summary>The back of the chosen option in the open list.</summary>
    public Color ChosenItemColor { get; set; } = new(0.85f, 0.9f, 1f);

    /// <summary>The index of the chosen option, 0 .. options − 1 (0 without options). Setting it notifies.</summary>
    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public string? ChosenText => _value < _options.Count ? _options[_value] : null;

    public bool IsExpanded => _list is not null;

    /// <summary>The option rows of the open list (empty while closed).</summary>
    public IReadOnlyList<Button> Items => _items;

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    /// <summary>Replaces the options; the value is kept within them, without notifying.</summary>
    public void SetOptions(IEnumerable<string> options)
    {
        ArgumentNullException.ThrowIfNull(options);
        _options.Clear();
        _options.AddRange(options);
        Hide();
        Set(_value, notify: false);
        RefreshShownValue();
    }

    /// <summary>The names of <typeparamref name="TEnum"/> in value order as the options.</summary>
    public void SetOptions<TEnum>() where TEnum : struct, Enum =>
        SetOptions(Enum.GetValues<TEnum>().OrderBy(v => Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture)).Select(v => v.ToString()));

    public void ClearOptions() => SetOptions([]);

    public void RefreshShownValue()
    {
        if (CaptionText is not null && !CaptionText.IsDestroyed)
        {
            CaptionText.Text = ChosenText ?? string.Empty;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }
        if (IsExpanded)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    /// <summary>Opens the list below the control (above it when there is no room below); an open list is rebuilt.</summary>
    public void Show()
    {
        Hide();
        if (!IsInteractable() || _options.Count == 0)
        {
            return;
        }
        var root = RootRect();
        var own = RectTransform.RectIn(root);
        // A full-canvas catcher under the list: a click beside the list closes it and presses nothing else.
        var blocker = RectTransform.Create("Dropdown Blocker", root);
        blocker.Stretch();
        blocker.SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.001f);
        blocker.SceneObject.AddComponent<Button>().OnClick.AddListener(Hide);
        blocker.SetAsLastSibling();
        var height = ItemHeight * _options.Count + 12f;
        var list = RectTransform.Create("Dropdown List", blocker);
        var pivot = root.Pivot;
        list.SetAnchors(pivot, pivot, new Vector2(0f, 1f));
        list.SizeDelta = new Vector2(own.Width, height);
        var rootRect = root.Rect;
        var top = own.YMin - 6f;
        if (top - height < rootRect.YMin)
        {
            top = Math.Min(own.YMax + 6f + height, rootRect.YMax);
        }
        list.AnchoredPosition = new Vector2(own.XMin, top);
        var back = list.SceneObject.AddComponent<Image>();
        back.Color = ListColor;
        back.CornerRadius = 18f;
        for (var i = 0; i < _options.Count; i++)
        {
            _items.Add(Item(list, i));
        }
        _list = blocker;
    }

    /// <summary>Closes the list; nothing when it is closed.</summary>
    public void Hide()
    {
        _items.Clear();
        if (_list is { } list)
        {
            _list = null;
            list.SceneObject.SetActive(false);
            SceneObject.Destroy(list.SceneObject);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    protected override void OnDestroy() => Hide();

    private Button Item(RectTransform list, int index)
    {
        var rect = RectTransform.Create("Item " + index + ": " + _options[index], list);
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f));
        rect.SizeDelta = new Vector2(-12f, ItemHeight);
        rect.AnchoredPosition = new Vector2(0f, -6f - index * ItemHeight);
        var face = rect.SceneObject.AddComponent<Image>();
        face.Color = index == _value ? ChosenItemColor : ListColor;
        face.CornerRadius = 12f;
        var caption = RectTransform.Create("Text", rect);
        caption.Stretch();
        caption.OffsetMin = new Vector2(20f, 0f);
        var label = caption.SceneObject.AddComponent<Label>();
        label.Text = _options[index];
        label.FontSize = ItemFontSize;
        label.Color = ItemTextColor;
        label.Alignment = TextAnchor.MiddleLeft;
        label.RaycastTarget = false;
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(() =>
        {
            Hide();
            Value = index;
        });
        return button;
    }

    private RectTransform RootRect()
    {
        Transform node = Transform;
        while (node.Parent is RectTransform parent)
        {
            node = parent;
        }
        return (RectTransform)node;
    }

    private void Set(int value, bool notify)
    {
        value = _options.Count == 0 ? 0 : Math.Clamp(value, 0, _options.Count - 1);
        if (value == _value)
        {
            RefreshShownValue();
            return;
        }
        _value = value;
        RefreshShownValue();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }
}

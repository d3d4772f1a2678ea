using Engine;
using Engine.UI;

namespace QVKit.UICommon.Look;

/// <summary>
/// Sibling labels that read as one set (the captions of a grid of buttons) take one size: each shrinks to fit its
/// own rectangle, then all of them use the smallest of those sizes, so one long word does not leave its caption far
/// smaller than its neighbours. Sizes are worked out again whenever one of the texts changes.
/// </summary>
public sealed class SharedTextSize : Component
{
    private readonly List<(Label Label, float Max)> _labels = [];
    private string[] _texts = [];

    /// <summary>Gives the captions of a row of buttons one size, held by <paramref name="row"/>.</summary>
    public static SharedTextSize ForButtons(Transform row, params BaseButton[] buttons)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(buttons);
        var shared = row.SceneObject.AddComponent<SharedTextSize>();
        foreach (var button in buttons)
        {
            if (button.Texts.FirstOrDefault()?.Label is { } caption)
            {
                shared.Add(caption);
            }
        }
        return shared;
    }

    public void Add(Label label)
    {
        ArgumentNullException.ThrowIfNull(label);
        _labels.Add((label, label.MaxFontSize));
        _texts = [];
    }

    /// <summary>The size all labels of the set use now.</summary>
    public float Size { get; private set; }

    protected override void LateUpdate()
    {
        if (!TextsChanged())
        {
            return;
        }
        Share();
    }

    private bool TextsChanged()
    {
        if (_labels.Count != _texts.Length)
        {
            return true;
        }
        for (var i = 0; i < _texts.Length; i++)
        {
            if (!string.Equals(_labels[i].Label.Text, _texts[i], StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Fits every label on its own at its full range, then gives all of them the smallest size found.</summary>
    public void Share()
    {
        _texts = [.. _labels.Select(l => l.Label.Text)];
        var smallest = float.MaxValue;
        foreach (var (label, max) in _labels)
        {
            label.MaxFontSize = max;
            if (!string.IsNullOrWhiteSpace(label.Text))
            {
                smallest = MathF.Min(smallest, label.RenderedFontSize);
            }
        }
        if (smallest == float.MaxValue)
        {
            return;
        }
        Size = smallest;
        foreach (var (label, _) in _labels)
        {
            label.MaxFontSize = MathF.Max(label.MinFontSize, smallest);
        }
    }
}

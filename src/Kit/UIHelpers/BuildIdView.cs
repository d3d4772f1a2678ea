using Engine;
using Engine.UI;
using QVKit.Utils;

namespace QVKit.UIHelpers;

/// <summary>A label that shows the build's identifier when its scene starts; "***" until then, or without build information.</summary>
public sealed class BuildIdView : Component
{
    public const string Prefix = "Build ID: ";
    public const string Placeholder = Prefix + "***";

    private Label? _text;

    /// <summary>The label on the same object; it reads the placeholder from the start.</summary>
    public Label? Text
    {
        get => _text;
        set
        {
            _text = value;
            if (_text is not null)
            {
                _text.Text = Placeholder;
            }
        }
    }

    protected override void Start()
    {
        if (_text is not null && BuildRuntimeInfo.Instance is { } info)
        {
            _text.Text = Prefix + info.BuildId;
        }
    }
}

namespace Engine.UI.Text;

/// <summary>Everything that decides how a text is laid out, apart from the text and its rectangle.</summary>
public sealed record TextSettings
{
    public FontSet? Fonts { get; init; }

    /// <summary>Font size in canvas units (the em).</summary>
    public float FontSize { get; init; } = 40f;

    public Color Color { get; init; } = Color.White;

    public bool Bold { get; init; }

    /// <summary>Read the colour, size and bold tags; when false tags are shown as written.</summary>
    public bool RichText { get; init; } = true;

    public Engine.UI.TextAnchor Alignment { get; init; } = Engine.UI.TextAnchor.UpperLeft;

    public bool Wrap { get; init; } = true;

    public TextOverflow Overflow { get; init; } = TextOverflow.Overflow;

    /// <summary>Multiplies the distance between baselines.</summary>
    public float LineSpacing { get; init; } = 1f;

    /// <summary>Extra space after each character, in ems.</summary>
    public float CharacterSpacing { get; init; }

    /// <summary>Pick the largest size between <see cref="MinSize"/> and <see cref="MaxSize"/> at which the text fits.</summary>
    public bool AutoSize { get; init; }

    public float MinSize { get; init; } = 10f;

    public float MaxSize { get; init; } = 72f;
}

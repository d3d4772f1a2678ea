using Engine;
using Engine.UI;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.Typography;

namespace QVKit.UICommon;

/// <summary>
/// The kit's text label: it takes its text from the language tables by key (or shows its own text with key
/// <see cref="LocalizedTextKeys.None"/>), its font and outline from the typography, and, when given a text role,
/// its colour from the theme. It follows language and theme while enabled. A bad format shows the text unformatted.
/// </summary>
public sealed class AdaptiveText : Component, IThemeState, ILocalizationState
{
    private LocalizedTextKeys _textKey;
    private object?[] _args = [];

    public ThemeTextType TextType { get; set; } = ThemeTextType.None;

    public FontType FontStyle { get; set; } = FontType.Regular;

    public FontStroke FontStroke { get; set; }

    /// <summary>The label; the one on this object unless set.</summary>
    public Label? Label { get; set; }

    public LocalizedTextKeys TextKey => _textKey;

    public IReadOnlyList<object?> Args => _args;

    private Label? Text => Label ??= GetComponent<Label>();

    public void SetTextData(TextData textData)
    {
        _textKey = textData.Key;
        _args = textData.Args ?? [];
        if (_textKey != LocalizedTextKeys.None)
        {
            ApplyLanguage();
        }
        else if (Text is { } label)
        {
            label.Text = textData.Text;
        }
    }

    public void SetText(LocalizedTextKeys key, params object?[] args)
    {
        _textKey = key;
        _args = args ?? [];
        ApplyLanguage();
    }

    public void SetKey(LocalizedTextKeys key)
    {
        _textKey = key;
        ApplyLanguage();
    }

    public void SetArgs(params object?[] args)
    {
        _args = args ?? [];
        ApplyLanguage();
    }

    public void ApplyLanguage()
    {
        ApplyFont(FontStroke);
        if (Text is not { } label || KitServices.Localization is not { } localization)
        {
            return;
        }
        var text = localization.GetText(PluralForms.Pick(localization.CurrentLanguage, _textKey, _args), label.Text, null);
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        if (_args.Length > 0)
        {
            text = LocalizationSystem.Format(_textKey, text, _args);
        }
        label.Text = text;
    }

    public void ApplyFont(FontStroke fontStroke)
    {
        FontStroke = fontStroke;
        if (Text is not { } label || KitServices.Typography is not { } typography)
        {
            return;
        }
        var visual = typography.GetTextVisual(FontStyle, fontStroke);
        label.Fonts = visual.FontAsset;
        // A family without a bold face gets its bold thickened, so titles keep their weight in every script.
        label.Bold = FontStyle == FontType.ExtraBold;
        label.Effect = visual.Material;
    }

    /// <summary>The colour of this text's role in the theme; a role with no row in the theme is a configuration error.</summary>
    public void ApplyTheme(ThemeType theme)
    {
        if (Text is not { } label || KitServices.Theme is not { } system)
        {
            return;
        }
        var texts = system.GetThemeProperty(theme).MainProperties.TextsData;
        // The theme gives the hue; the alpha stays the view's, so a text faded out (a navigation caption at rest) is not
        // brought back by the theme being applied when its view shows again.
        label.Color = texts.TryGetValue(TextType, out var row)
            ? row.TextColor.WithAlpha(label.Color.A)
            : throw new KeyNotFoundException($"[AdaptiveText] The theme {theme} has no colour for the text role {TextType}.");
    }

    protected override void OnEnable()
    {
        KitServices.Localization?.StateSubscription.Subscribe(this);
        ApplyLanguage();
        if (TextType != ThemeTextType.None && KitServices.Theme is { } theme)
        {
            theme.StateSubscription.Subscribe(this);
            ApplyTheme(theme.CurrentTheme);
        }
    }

    protected override void OnDisable()
    {
        KitServices.Localization?.StateSubscription.UnSubscribe(this);
        if (TextType != ThemeTextType.None)
        {
            KitServices.Theme?.StateSubscription.UnSubscribe(this);
        }
    }
}

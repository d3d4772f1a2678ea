namespace QVKit.Localization;

/// <summary>A text a screen carries: a key, the plain text shown without a key (and the fallback), and format arguments.</summary>
public sealed class TextData
{
    public LocalizedTextKeys Key { get; set; }

    public string Text { get; set; } = string.Empty;

    public object[]? Args { get; set; }

    public void SetData(LocalizedTextKeys key, string text, object[]? args)
    {
        Key = key;
        Text = text;
        Args = args;
    }

    public void SetArgs(object[]? args) => Args = args;
}

namespace Engine.Hosting;

/// <summary>The clipboard of a run without a window: kept in memory for the process.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string _text = string.Empty;

    public string GetText() => _text;

    public void SetText(string text) => _text = text ?? string.Empty;
}

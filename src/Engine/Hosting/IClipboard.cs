/*
 * Lets callers share one clipboard contract; MemoryClipboard stores null as empty text.
 */
namespace Engine.Hosting;

public interface IClipboard
{
    string GetText();

    void SetText(string text);
}

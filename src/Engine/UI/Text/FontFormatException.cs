namespace Engine.UI.Text;

/// <summary>A font file that cannot be read; the message names the file and the table at fault.</summary>
public sealed class FontFormatException(string message) : Exception(message);

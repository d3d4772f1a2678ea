namespace QVKit.Utils;

public static partial class Utility
{
    /// <summary>
    /// Obfuscates a text reversibly: each UTF-16 code unit is XORed with the low 16 bits of <paramref name="key"/>.
    /// Applying it again with the same key gives the text back. This is not encryption: anyone can undo it, so it
    /// only keeps stored values from being read or edited at a glance. Never use it for secrets.
    /// </summary>
    public static string Scramble(string text, int key)
    {
        ArgumentNullException.ThrowIfNull(text);
        var mask = (char)(key & 0xFFFF);
        return string.Create(text.Length, (text, mask), static (output, state) =>
        {
            var (input, m) = state;
            for (var i = 0; i < input.Length; i++)
            {
                output[i] = (char)(input[i] ^ m);
            }
        });
    }
}

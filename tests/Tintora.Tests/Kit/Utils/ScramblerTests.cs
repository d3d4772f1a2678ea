/*
 * Checks that scrambling keeps the length and undoes itself when repeated with the same key, as
 * XOR on each UTF-16 unit does.
 */
using QVKit.Utils;

namespace Tintora.Tests.Kit.Utils;

public sealed class ScramblerTests
{
    [Theory]
    [InlineData("")]
    [InlineData("9223372036854775807")]
    [InlineData("-12")]
    [InlineData("\u0000\uffff\ud800")]
    public void Scrambling_twice_with_one_key_gives_the_text_back(string text)
    {
        var scrambled = Utility.Scramble(text, 0x5A17);

        Assert.Equal(text.Length, scrambled.Length);
        Assert.Equal(text, Utility.Scramble(scrambled, 0x5A17));
    }

    /// <summary>
    /// Both keys end in 0x2345 and differ just in the upper half, which must have no effect.
    /// </summary>
    [Fact]
    public void Only_the_low_sixteen_bits_of_the_key_act() =>
        Assert.Equal(Utility.Scramble("12345", 0x0001_2345), Utility.Scramble("12345", 0x7FFF_2345));

    [Fact]
    public void A_code_unit_equal_to_the_key_becomes_zero_and_the_text_changes()
    {
        Assert.Equal("\u0000", Utility.Scramble("\u2345", 0x2345));
        Assert.NotEqual("42", Utility.Scramble("42", 0x2345));
    }
}

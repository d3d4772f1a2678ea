/*
 * Checks which addresses ExternalLinks passes on to the desktop: https pages from both methods,
 * mail addresses only from OpenPageOrMail, and other schemes from neither. A scripted opener
 * records the addresses instead of opening them, and can be told to fail.
 */
using Platform.Links;
using Testing;

namespace Platform.Tests.Links;

public sealed class LinkPolicyTests
{
    /// <summary>
    /// The row with shell text after the slash is still an https address, so it is opened: the
    /// scheme decides, not the path.
    /// </summary>
    [Theory]
    [InlineData("https://tintora.example/privacy", false, true)]
    [InlineData("http://tintora.example/privacy", false, false)]
    [InlineData("mailto:support@tintora.example", true, true)]
    [InlineData("mailto:support@tintora.example", false, false)]
    [InlineData("file:///etc/passwd", true, false)]
    [InlineData("javascript:alert(1)", true, false)]
    [InlineData("https://a.example/; rm -rf ~", false, true)]
    [InlineData("", true, false)]
    public void Only_https_pages_and_support_mail_are_opened(string url, bool allowMail, bool opened)
    {
        var opener = new ScriptedUrlOpener();
        // ExternalLinks is called statically and reaches the opener through the host's services,
        // so the host has to live until the call is done.
        using var host = new TestHost(services: h => TestHost.LocalServices(h) with { Links = opener });
        var result = allowMail ? ExternalLinks.OpenPageOrMail(url) : ExternalLinks.OpenPage(url);

        Assert.Equal(opened, result);
        // A refused address must not reach the opener at all; a false result alone would not show
        // that.
        Assert.Equal(opened ? 1 : 0, opener.Opened.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_page_the_desktop_cannot_open_is_reported_with_its_address(bool fails)
    {
        var opener = new ScriptedUrlOpener { Fails = fails };
        using var host = new TestHost(services: h => TestHost.LocalServices(h) with { Links = opener });
        Uri? reported = null;

        // True means that the address was accepted, even when the opener then fails. The failure
        // is told only through the callback.
        Assert.True(ExternalLinks.OpenPage("https://tintora.example/privacy", address => reported = address));

        Assert.Equal(fails ? new Uri("https://tintora.example/privacy") : null, reported);
    }
}

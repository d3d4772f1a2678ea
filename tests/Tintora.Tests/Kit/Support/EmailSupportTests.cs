/*
 * Runs e-mail support in a full kit and checks Launch with and without an address: either a
 * floater explains that support is not set up, or one mail link goes to the opener. The scripted
 * opener keeps the links in a list for the tests to read.
 */
using Platform.Links;
using QVKit.Floaters;
using QVKit.Support;
using QVKit.UIView;

namespace Tintora.Tests.Kit.Support;

/// <summary>The shipped e-mail support: no built-in address, so the button says support is not set up; a set address writes to it.</summary>
[Trait("Category", "Game")]
public sealed class EmailSupportTests : IDisposable
{
    private readonly KitHost _kit = new();

    public EmailSupportTests()
    {
        _kit.RunUntilInitialized();
    }

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Fails the test if another kind of support is selected.
    /// </summary>
    private EmailSupport Email => Assert.IsType<EmailSupport>(_kit.Registry.SupportSystem.CustomerSupport);

    private ScriptedUrlOpener Opener => (ScriptedUrlOpener)_kit.Host.Services.Links;

    [Fact]
    public void Without_a_support_address_the_button_says_support_is_not_set_up_and_opens_no_mail()
    {
        Assert.False(Email.IsSetUp);
        Assert.Equal(string.Empty, Email.Url);

        Email.Launch();
        _kit.Host.RunFrames(2);

        var ui = _kit.Registry.UISystem;
        Assert.True(ui.IsViewActive(Views.GameFloaterView));
        Assert.Equal("Support is not set up in this build.", ((GameFloaterView)ui.GetView(Views.GameFloaterView)).ViewRefs.Floater!.Text);
        Assert.Empty(Opener.Opened);
    }

    [Fact]
    public void A_set_support_address_gets_the_mail_with_the_device_data()
    {
        Email.Setup("help@studio.example");
        Email.Initialize();

        Email.Launch();

        var mail = Assert.Single(Opener.Opened);
        // Compared only up to the body, whose device data is not fixed here. %3A is the colon and
        // %20 a space.
        Assert.StartsWith("mailto:help@studio.example?subject=Tintora%3A%20Support%20Request&body=", mail.OriginalString);
        Assert.False(_kit.Registry.UISystem.IsViewActive(Views.GameFloaterView));
    }
}

using System.Net;
using System.Runtime.InteropServices;
using Engine.Assets;
using Platform.Links;
using QVKit.Publisher;

namespace QVKit.Support;

/// <summary>
/// Support by e-mail: a new mail to the support address with the device's data in its body. When no mail program
/// takes the link, the composed mail is shown with a copy button.
/// </summary>
public sealed class EmailSupport : CustomerSupport
{
    [Serialized]
    private string _supportEmail = "support@tintora.example";

    private string _url = string.Empty;

    public override SupportType Type => SupportType.Email;

    public string Url => _url;

    public string Address => _supportEmail;

    public string Subject { get; private set; } = string.Empty;

    public string Body { get; private set; } = string.Empty;

    /// <summary>Shows the composed mail when no mail program took the link (the game's overlay by default; tests replace it).</summary>
    public Action<EmailSupport>? ShowComposedMail { get; set; }

    /// <summary>What the body names the machine as.</summary>
    public static string DeviceModel => "Desktop " + RuntimeInformation.ProcessArchitecture;

    public static string OperatingSystemText => RuntimeInformation.OSDescription;

    public override void Initialize()
    {
        Subject = BuildInfo.ProductName + ": Support Request";
        Body = "Hello,\n\nI need help with...\n\n---\nDevice Info: " + DeviceModel + "\nOS Info: " + OperatingSystemText + "\nBuild Version: "
            + BuildInfo.Version + "\n";
        _url = "mailto:" + _supportEmail + "?subject=" + Escape(Subject) + "&body=" + Escape(Body);
    }

    public override void Launch()
    {
        if (!ExternalLinks.OpenPageOrMail(_url, _ => NoMailProgram()))
        {
            NoMailProgram();
        }
    }

    /// <summary>URL escaping with spaces as "%20", never "+", so every mail program reads them as spaces.</summary>
    public static string Escape(string text) => WebUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);

    private void NoMailProgram() => (ShowComposedMail ?? MailComposeScreen.Show)(this);
}
